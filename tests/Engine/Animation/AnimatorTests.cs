/*
 * Drives an Animator through a small simulated world in frames of 0.1 s. Build makes a door with a
 * hinge as its child from the controller a test describes; the test then sets parameters or asks
 * for cross-fades, steps frames, and reads state names, transforms or the events heard by the
 * door's EventCounter. Clips with an empty path move the door itself, and those naming Hinge turn
 * the child. Expected values come from frame counts times 0.1 s set against clip lengths.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Animation;

public sealed class AnimatorTests
{
    private static readonly Quaternion Shut = Quaternion.Identity;
    private static readonly Quaternion Wide = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

    /// <summary>
    /// A single key at time 0 keeps x constant, so the position read back tells which clip is
    /// playing, or in what proportion two are mixed; the length matters just for timing.
    /// </summary>
    private static AnimationClip Hold(string name, float x, float length = 2f) =>
        new AnimationClip(name) { Length = length }.Position("", (0f, new Vector3(x, 0, 0)));

    private static (TestWorld World, Animator Animator) Build(AnimatorController controller)
    {
        // Assigned inside the scene callback, which has to run before the TestWorld constructor
        // returns, or the caller would get null.
        Animator animator = null!;
        var world = new TestWorld(scene =>
        {
            var door = scene.Create("Door_Main");
            scene.Create("Hinge", door);
            door.AddComponent(new EventCounter());
            animator = door.AddComponent(new Animator { Controller = controller });
        }, frameSeconds: 0.1f);
        return (world, animator);
    }

    private static float HingeAngle(TestWorld w)
    {
        var q = w.Engine.Find("Hinge")!.Transform.LocalRotation;
        // The angle of a unit quaternion is 2 acos(w). Abs treats q and -q as the same rotation,
        // and the clamp keeps a w rounded just above 1 from giving NaN.
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
    }

    [Fact]
    public void A_boolean_parameter_swings_a_door_open_and_shut()
    {
        var controller = new AnimatorController("Door")
            .State("Closed", new AnimationClip("closed").Rotation("Hinge", (0f, Shut)))
            .State("Open", new AnimationClip("open").Rotation("Hinge", (0f, Shut), (1f, Wide)))
            .Bool("openDoor")
            .Transition("Closed", "Open", "openDoor", true, 0f)
            .Transition("Open", "Closed", "openDoor", false, 0.5f);
        var (w, animator) = Build(controller);
        // The world arrives inside a tuple, which cannot itself be declared with using, so this
        // second variable is what disposes it.
        using var _ = w;
        w.Step(5);
        Assert.Equal("Closed", animator.CurrentState);
        Assert.Equal(0f, HingeAngle(w), 2);

        animator.SetBool("openDoor", true);
        w.Step(5);
        // The opening transition has zero length, so five frames are 0.5 s into the one-second
        // swing: 45 of 90 degrees, compared to the whole degree.
        Assert.Equal(45f, HingeAngle(w), 0);
        // This makes 1.5 s in the state, past the last key at 1 s; the door holds at 90 degrees
        // and does not swing again.
        w.Step(10);
        Assert.True(animator.GetBool("openDoor"));
        Assert.Equal("Open", animator.CurrentState);
        Assert.Equal(90f, HingeAngle(w), 1);

        animator.SetBool("openDoor", false);
        w.Step();
        Assert.True(animator.IsInTransition);
        // Six frames after the change, 0.6 s have passed and the closing blend, set to 0.5, must
        // be over.
        w.Step(5);
        Assert.Equal("Closed", animator.CurrentState);
        Assert.Equal(0f, HingeAngle(w), 1);
    }

    [Fact]
    public void A_cross_fade_blends_over_a_share_of_the_clip_and_ends_in_the_new_state()
    {
        var (w, animator) = Build(new AnimatorController("Fox").State("Walk", Hold("walk", 0f)).State("SadWalk", Hold("sad", 10f)));
        using var _ = w;

        // The 0.5 is a share of a two-second clip, so the fade lasts 1 s. After five frames it is
        // half done, and x is midway between 0 and 10.
        animator.CrossFade("SadWalk", 0.5f);
        w.Step(5);
        Assert.True(animator.IsInTransition);
        Assert.Equal("SadWalk", animator.NextState);
        Assert.Equal(5f, w.Engine.Find("Door_Main")!.Transform.LocalPosition.X, 2);
        w.Step(6);

        Assert.False(animator.IsInTransition);
        Assert.Equal("SadWalk", animator.CurrentState);
        Assert.Equal(10f, w.Engine.Find("Door_Main")!.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Cross_fades_back_and_forth_allocate_nothing_once_each_clip_has_played()
    {
        var (w, animator) = Build(new AnimatorController("Deer").State("Graze", Hold("graze", 0f)).State("Look", Hold("look", 1f)));
        using var _ = w;
        // Warm-up: both clips play and both directions fade before measuring, so first-use
        // allocations stay out of the count. A fade takes 0.2 of 2 s, or 0.4 s, and is over well
        // within the ten frames.
        for (int i = 0; i < 4; i++)
        {
            animator.CrossFade(i % 2 == 0 ? "Look" : "Graze", 0.2f);
            w.Step(10);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            animator.CrossFade(i % 2 == 0 ? "Look" : "Graze", 0.2f);
            w.Step(10);
        }
        // The counter covers this thread alone. The last index, 19, is odd, so the run ends in
        // Graze.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Graze", animator.CurrentState);
    }

    [Fact]
    public void An_override_set_swaps_clips_at_once_keeping_state_and_parameters()
    {
        var walk = Hold("walk", 1f);
        var controller = new AnimatorController("Fox").State("Walk", walk).Bool("sad");
        var sad = new AnimatorOverrideSet("SadFox", controller).Swap(walk, Hold("walk sadly", 3f));
        var (w, animator) = Build(controller);
        using var _ = w;
        animator.SetBool("sad", true);
        w.Step(3);
        float before = animator.NormalizedTime;

        animator.Controller = sad;
        // Evaluating with zero elapsed time applies the new clip's pose without moving the clock,
        // which is why the normalized time can be compared exactly.
        animator.Evaluate(0f);

        Assert.Equal(3f, w.Engine.Find("Door_Main")!.Transform.LocalPosition.X);
        Assert.Equal("Walk", animator.CurrentState);
        Assert.Equal(before, animator.NormalizedTime);
        Assert.True(animator.GetBool("sad"));
        // The override set maps the clip on its own side; the controller it was built from still
        // gives the unswapped walk.
        Assert.Same(walk, controller.ClipOf(controller.Find("Walk")!));
    }

    [Fact]
    public void Clip_events_reach_the_object_by_name_once_per_pass_unless_bound()
    {
        var run = new AnimationClip("run") { Loop = true, Length = 1f }
            .Position("", (0f, Vector3.Zero))
            .Event(0.25f, "Footstep", "left")
            .Event(0.75f, "Footstep", "right")
            .Event(0.5f, "PlayJump");
        var (w, animator) = Build(new AnimatorController("Fox").State("Run", run));
        using var _ = w;
        int bound = 0;

        // About two passes of the one-second loop. The jump was added last but is heard between
        // the steps, because events fire by time and not in the order they were declared.
        w.Step(19);
        var heard = w.Engine.Find("Door_Main")!.GetComponent<EventCounter>()!.Heard;
        Assert.Equal(["step left", "jump", "step right", "step left", "jump", "step right"], heard);
        animator.BindEvent("PlayJump", () => bound++);
        w.Step(10);

        Assert.Equal(1, bound);
        // The third pass adds two footsteps to the six entries. Its jump went to the bound action
        // instead of the component, so it is missing here.
        Assert.Equal(8, heard.Count);
    }

    [Fact]
    public void Unknown_parameters_and_states_are_logged_and_ignored()
    {
        var (w, animator) = Build(new AnimatorController("Fox").State("Walk", Hold("walk", 0f)));
        using var _ = w;

        animator.SetBool("jump", true);
        animator.CrossFade("Fly", 0.3f);

        Assert.False(animator.GetBool("jump"));
        Assert.Equal("Walk", animator.CurrentState);
        // Counted after the GetBool above, so two warnings cover the whole test: reading an
        // unknown parameter gives false without adding a third.
        Assert.Equal(2, w.Host.LogLines.Count(l => l.Level == LogLevel.Warning));
    }
}
