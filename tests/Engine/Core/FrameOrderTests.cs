/*
 * Pins down the order in which a frame runs its hooks, routines and systems. Recorder components
 * and, in some cases, a StageRecorder system write entries such as "1:a.start" (frame, label,
 * event) to one shared journal, which is compared with the expected sequence. Entries for frame 0
 * come from the scene load, before the clock first ticks. Further tests cover time scale, delayed
 * removal, messages by name and background loading, and their expected frame numbers depend on the
 * exact count of steps taken before them.
 */
using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.Platform;

namespace Foxglade.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// A row holds the rule in words, shown on failure; a builder given the journal and the scene;
    /// the number of frames to step; and the whole journal expected. The 0.25 s wait starts in
    /// frame 1 and, at 0.1 s a frame, has seen 0.2 s by frame 3 and 0.3 s by frame 4, where it
    /// resumes.
    /// </summary>
    public static TheoryData<string, Action<List<string>, Scene>, int, string[]> Cases => new()
    {
        {
            "every component of a scene is created and enabled (as the load applies, before the clock ticks) before any starts",
            (j, s) =>
            {
                s.Create("a").AddComponent(new Recorder { Journal = j, Label = "a" });
                s.Create("b").AddComponent(new Recorder { Journal = j, Label = "b" });
            },
            1, ["0:a.create", "0:a.enable", "0:b.create", "0:b.enable", "1:a.start", "1:b.start", "1:a.update", "1:b.update"]
        },
        {
            "a routine's first segment runs inside the call that starts it; yielding null resumes next frame",
            (j, s) => s.Create("a").AddComponent(new Recorder { Journal = j, Label = "a", RoutineOnStart = r => Steps(r, null) }),
            2, ["0:a.create", "0:a.enable", "1:a.start", "1:a.seg0", "1:a.update", "2:a.update", "2:a.seg1"]
        },
        {
            "end-of-frame waits resume after drawing, in the same frame",
            (j, s) => s.Create("a").AddComponent(new Recorder { Journal = j, Label = "a", RoutineOnStart = r => Steps(r, Wait.EndOfFrame) }),
            1, ["0:a.create", "0:a.enable", "1:a.start", "1:a.seg0", "1:a.update", "1:a.seg1"]
        },
        {
            "game-time waits resume once enough game time has passed",
            (j, s) => s.Create("a").AddComponent(new Recorder { Journal = j, Label = "a", RoutineOnStart = r => Steps(r, Wait.Seconds(0.25f)) }),
            4, ["0:a.create", "0:a.enable", "1:a.start", "1:a.seg0", "1:a.update", "2:a.update", "3:a.update", "4:a.update", "4:a.seg1"]
        },
        {
            "scene requests take effect before the clock advances; then input, starts, the physics steps (hooks before the physics systems), updates, drawing and the GUI pass on top",
            (j, s) =>
            {
                // The system writes to the same journal as the component, so their relative order
                // can be checked. Frame 1 holds five physics steps, and in each the component's
                // hook comes before the system's entry.
                s.Host.AddSystem(new StageRecorder(j, s.Host));
                s.Create("a").AddComponent(new FrameRecorder { Journal = j, Label = "a" });
            },
            1,
            [
                "0:a.create", "0:a.enable", "1:input", "1:a.start",
                "1:a.physics", "1:physics", "1:a.physics", "1:physics", "1:a.physics", "1:physics", "1:a.physics", "1:physics", "1:a.physics", "1:physics",
                "1:a.update", "1:draw", "1:gui.begin", "1:a.gui", "1:gui.end",
            ]
        },
        {
            "a routine's next-frame wait resumes after the updates and before drawing",
            (j, s) =>
            {
                s.Host.AddSystem(new StageRecorder(j, s.Host));
                // Yields null in frame 1 and resumes in frame 2, between "2:a.update" and
                // "2:draw". Frame 2 lists no physics because both recorders leave it out after the
                // first frame.
                s.Create("a").AddComponent(new FrameRecorder { Journal = j, Label = "a", RoutineOnStart = r => Steps(r, null) });
            },
            2,
            [
                "0:a.create", "0:a.enable", "1:input", "1:a.start", "1:a.seg0",
                "1:a.physics", "1:physics", "1:a.physics", "1:physics", "1:a.physics", "1:physics", "1:a.physics", "1:physics", "1:a.physics", "1:physics",
                "1:a.update", "1:draw", "1:gui.begin", "1:a.gui", "1:gui.end",
                "2:input", "2:a.update", "2:a.seg1", "2:draw", "2:gui.begin", "2:a.gui", "2:gui.end",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_and_routines_run_in_frame_order(string because, Action<List<string>, Scene> build, int frames, string[] expected)
    {
        var journal = new List<string>();
        using var fixture = new HostFixture(scene => build(journal, scene));
        fixture.Host.Step(frames);
        // Compares the complete sequence, so an extra or missing entry fails too, and prints both
        // lists in full. The fixture is disposed after this, which keeps teardown events out of
        // the comparison.
        Assert.True(expected.SequenceEqual(journal), $"{because}\nexpected: {string.Join(", ", expected)}\nactual:   {string.Join(", ", journal)}");
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_waits_but_not_unscaled_ones()
    {
        var journal = new List<string>();
        using var fixture = new HostFixture(s =>
        {
            s.Create("game").AddComponent(new Recorder { Journal = journal, Label = "game", RoutineOnStart = r => Steps(r, Wait.Seconds(0.15f)) });
            s.Create("menu").AddComponent(new Recorder { Journal = journal, Label = "menu", RoutineOnStart = r => Steps(r, Wait.UnscaledSeconds(0.15f)) });
        });
        // Both waits begin in frame 1. At 0.1 s a frame, the unscaled one passes 0.15 s in frame
        // 3, though the scale is 0 from frame 2 on.
        fixture.Host.Step();
        fixture.Engine.Time.TimeScale = 0f;
        fixture.Host.Step(5);
        Assert.Contains("3:menu.seg1", journal);
        Assert.DoesNotContain(journal, e => e.EndsWith("game.seg1", StringComparison.Ordinal));
        fixture.Engine.Time.TimeScale = 1f;
        // Frames 2 to 6 added no game time, so the wait counts 0.1 s in frame 7 and ends in frame
        // 8.
        fixture.Host.Step(2);
        Assert.Contains("8:game.seg1", journal);
    }

    [Fact]
    public void Removal_waits_for_the_end_of_the_frame_and_deactivation_ends_routines()
    {
        var journal = new List<string>();
        Recorder? victim = null, looper = null;
        using var fixture = new HostFixture(s =>
        {
            victim = s.Create("victim").AddComponent(new Recorder { Journal = journal, Label = "victim" });
            looper = s.Create("looper").AddComponent(new Recorder { Journal = journal, Label = "looper", RoutineOnStart = Forever });
        });
        fixture.Host.Step();
        fixture.Engine.Destroy(victim!.SceneObject);
        journal.Add("asked");
        // Destroy just marks the object. It still gets its update in frame 2, and disable and
        // destroy follow at the end of that frame.
        Assert.False(victim.SceneObject.IsDestroyed);
        fixture.Host.Step();
        Assert.True(victim.SceneObject.IsDestroyed);
        Assert.Equal(["2:victim.update", "2:victim.disable", "2:victim.destroy"], journal.Where(e => e.StartsWith("2:victim", StringComparison.Ordinal)));

        looper!.SceneObject.SetActive(false);
        // Frames 3 to 5 pass while the looper is inactive, and frame 6 follows its reactivation.
        fixture.Host.Step(3);
        looper.SceneObject.SetActive(true);
        fixture.Host.Step();
        // No tick in frame 3 shows that deactivation ended the routine; none in frame 6 shows that
        // reactivation does not revive it. Frame 2 proves that it had been running.
        Assert.DoesNotContain(journal, e => e.StartsWith("3:looper.tick", StringComparison.Ordinal) || e.StartsWith("6:looper.tick", StringComparison.Ordinal));
        Assert.Contains("2:looper.tick", journal);
    }

    [Fact]
    public void Messages_by_name_reach_every_component_that_has_the_operation()
    {
        var journal = new List<string>();
        SceneObject? lamp = null;
        using var fixture = new HostFixture(s =>
        {
            lamp = s.Create("lamp");
            lamp.AddComponent(new Switchable { Journal = journal, Label = "one" });
            lamp.AddComponent(new Switchable { Journal = journal, Label = "two" });
            lamp.AddComponent(new Recorder { Journal = journal, Label = "plain" });
        });
        fixture.Host.Step();
        journal.Clear();
        lamp!.SendMessage("SwitchLight");
        // Sending a name that no component has is silently ignored, while binding it directly, as
        // below, throws.
        lamp.SendMessage("NoSuchOperation");
        // The prefix stays 1 because messages run inside the call, without a new frame. The plain
        // Recorder lacks the operation and adds nothing.
        Assert.Equal(["1:one.switched", "1:two.switched"], journal);
        Assert.Throws<MissingOperationException>(() => OperationBinding.Bind(lamp.Components[0], "NoSuchOperation"));
    }

    [Fact]
    public void A_held_back_load_stops_at_nine_tenths_until_activation_is_allowed()
    {
        using var fixture = new HostFixture(s => s.Create("first"));
        var scenes = fixture.Engine.Scenes;
        scenes.Register(new SceneDefinition("Second", s => s.Create("second")));
        fixture.Host.Step();
        // Scenes are loaded by index in order of registration; the fixture's own scene, First,
        // holds 0.
        var load = scenes.LoadInBackground(1);
        load.AllowActivation = false;
        // Far more frames than the load needs, so a progress of exactly 0.9 means it is held and
        // not merely slow.
        fixture.Host.Step(20);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("First", scenes.Active!.Name);
        load.AllowActivation = true;
        fixture.Host.Step(2);
        Assert.True(load.IsDone);
        Assert.Equal("Second", scenes.Active!.Name);
        // The new scene replaces the old one, so objects of the first can no longer be found.
        Assert.Null(fixture.Engine.Find("first"));
    }

    /// <summary>
    /// Runs to the yield when started and writes seg1 when the wait is over, so the frame on seg1
    /// shows when the routine resumed. A null wait means the next frame.
    /// </summary>
    private static IEnumerator Steps(Recorder r, object? wait)
    {
        r.Write("seg0");
        yield return wait;
        r.Write("seg1");
    }

    private static IEnumerator Forever(Recorder r)
    {
        // Has no exit of its own, so it runs until the host drops it. Yielding before writing puts
        // the first tick in the frame after the start.
        while (true)
        {
            yield return null;
            r.Write("tick");
        }
    }

    private sealed class Switchable : Recorder
    {
        /// <summary>
        /// Found by its name through SendMessage, so renaming it means changing the string in the
        /// test as well.
        /// </summary>
        public void SwitchLight() => Write("switched");
    }

    // A component that also notes its physics-step and GUI hooks; the first frame's physics steps only, as later ones repeat.
    private sealed class FrameRecorder : Recorder
    {
        protected internal override void OnPhysicsStep()
        {
            // Must use the same frame limit as StageRecorder.StepPhysics, or the expected pairs of
            // hook and system entries would no longer match.
            if (Host.Time.FrameCount <= 1) Write("physics");
        }

        protected internal override void OnGui() => Write("gui");
    }

    // A system in every frame stage, noting when each runs.
    private sealed class StageRecorder(List<string> journal, EngineHost host) : IInputStage, IPhysicsStage, IDrawStage, IGuiPassListener
    {
        public int DrawOrder => IDrawStage.View3D;

        public void SampleInput() => Note("input");

        public void StepPhysics(float dt)
        {
            if (host.Time.FrameCount <= 1) Note("physics");
        }

        public void Draw() => Note("draw");

        public void BeginGuiPass() => Note("gui.begin");

        public void EndGuiPass() => Note("gui.end");

        /// <summary>
        /// Uses the frame prefix of the Recorder entries but no label, which tells system entries
        /// from component ones.
        /// </summary>
        private void Note(string what) => journal.Add($"{host.Time.FrameCount}:{what}");
    }
}
