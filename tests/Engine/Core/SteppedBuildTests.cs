/*
 * Checks scenes that are built in steps over several frames, and how background loads are held
 * back, let in, failed or dropped. GatedBuild yields its progress as a fraction and waits while
 * gateOpen is false, so a test decides when the build may finish. Tests register scenes after the
 * fixture's "First", which makes their indexes 1 and 2, then step the host and compare progress,
 * the active scene and the Recorder journal.
 */
using Foxglade.Engine.Core;

namespace Foxglade.Tests.Core;

public sealed class SteppedBuildTests
{
    /// <summary>
    /// Starts false for each test, as xUnit makes a new instance of the class for each one.
    /// </summary>
    private bool gateOpen;

    // Two quick steps, then a wait for outside work (the gate), then the last step.
    private IEnumerable<float> GatedBuild(Scene scene, List<string> journal)
    {
        scene.Create("hall").AddComponent(new Recorder { Journal = journal, Label = "hall" });
        yield return 0.25f;
        scene.Create("garden");
        yield return 0.5f;
        while (!gateOpen) yield return 0.5f;
        scene.Create("attic");
        yield return 1f;
    }

    [Fact]
    public void A_stepped_build_follows_its_own_progress_and_no_hook_runs_until_it_is_let_in()
    {
        var journal = new List<string>();
        using var fixture = new HostFixture(s => s.Create("first"));
        var scenes = fixture.Engine.Scenes;
        scenes.Register(SceneDefinition.Incremental("Second", s => GatedBuild(s, journal)));
        fixture.Host.Step();
        var load = scenes.LoadInBackground(1);
        // Set before the next step so that a finished build waits instead of replacing the active
        // scene.
        load.AllowActivation = false;

        fixture.Host.Step(3);
        // The build has reported 0.5 and building fills the first 0.9 of the progress, so 0.5 ×
        // 0.9 = 0.45.
        Assert.Equal(0.45f, load.Progress, 5);
        Assert.Empty(journal);
        Assert.Null(fixture.Engine.Find("hall"));

        gateOpen = true;
        fixture.Host.Step();
        // The build now reports 1, giving 1 × 0.9 = 0.9; the last tenth comes only with
        // activation.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("First", scenes.Active!.Name);
        Assert.Empty(journal);

        load.AllowActivation = true;
        // The sixth step: the clock still reads 5 when the scene is let in, which dates create and
        // enable to frame 5 and start and update to frame 6.
        fixture.Host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Second", scenes.Active!.Name);
        Assert.Null(fixture.Engine.Find("first"));
        Assert.NotNull(fixture.Engine.Find("attic"));
        // Activation comes first in the frame, before the clock moves on to the frame's number.
        Assert.Equal(["5:hall.create", "5:hall.enable", "6:hall.start", "6:hall.update"], journal);
    }

    [Fact]
    public void A_whole_build_still_loads_at_once_and_a_stepped_one_builds_whole_when_loaded_directly()
    {
        // A direct load runs the build to its end in one go, and with the gate closed the waiting
        // loop would never end.
        gateOpen = true;
        var journal = new List<string>();
        using var fixture = new HostFixture(s => s.Create("first"));
        var scenes = fixture.Engine.Scenes;
        scenes.Register(SceneDefinition.Incremental("Second", s => GatedBuild(s, journal)));
        fixture.Host.Step();
        scenes.Load(1);
        fixture.Host.Step();
        Assert.Equal("Second", scenes.Active!.Name);
        Assert.NotNull(fixture.Engine.Find("attic"));
        Assert.Contains("2:hall.start", journal);
    }

    [Fact]
    public void A_build_that_fails_half_way_is_logged_and_what_it_built_still_comes_in()
    {
        using var fixture = new HostFixture(s => s.Create("first"));
        var scenes = fixture.Engine.Scenes;
        scenes.Register(SceneDefinition.Incremental("Broken", Broken));
        fixture.Host.Step();
        var load = scenes.LoadInBackground(1);
        fixture.Host.Step(3);
        Assert.True(load.IsDone);
        Assert.Equal("Broken", scenes.Active!.Name);
        Assert.NotNull(fixture.Engine.Find("before"));
        Assert.Contains(fixture.Host.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("Building scene \"Broken\" failed"));

        // An iterator runs only as it is stepped, so "before" is created and 0.5 reported before
        // the next step throws.
        static IEnumerable<float> Broken(Scene scene)
        {
            scene.Create("before");
            yield return 0.5f;
            throw new InvalidOperationException("no more trees");
        }
    }

    [Fact]
    public void A_scene_loaded_outright_drops_a_held_back_load_that_nothing_can_let_in_any_more()
    {
        using var fixture = new HostFixture(s => s.Create("first"));
        var scenes = fixture.Engine.Scenes;
        scenes.Register(new SceneDefinition("Second", s => s.Create("second")));
        scenes.Register(new SceneDefinition("Third", s => s.Create("third")));
        fixture.Host.Step();
        var held = scenes.LoadInBackground(1);
        held.AllowActivation = false;
        fixture.Host.Step();
        scenes.Load(2);
        fixture.Host.Step();
        // Third has already replaced the scene, so allowing the old load now must have no effect,
        // even after three more frames.
        held.AllowActivation = true;
        fixture.Host.Step(3);
        Assert.False(held.IsDone);
        Assert.Equal("Third", scenes.Active!.Name);
        Assert.Null(fixture.Engine.Find("second"));
    }
}
