/*
 * Tests the first-person input and controller on a small physics scene. The constructor registers
 * a room with a floor, a player and a walk/run indicator, loads it and runs one frame, so the
 * component fields are filled before a test body starts. Tests then feed input through At, which
 * schedules a change relative to the current frame and runs up to it, and read the results from
 * the components, the indicator or the rigid body.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Packages;

public sealed class FirstPersonTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-fp-").FullName;
    private readonly HeadlessHost host;
    private FirstPersonInput input = null!;
    private FirstPersonPlayerEvents events = null!;
    private StateMachine indicator = null!;
    private SceneObject player = null!;

    public FirstPersonTests()
    {
        host = new HeadlessHost(new GameFolders(Path.Combine(root, "d"), Path.Combine(root, "p"), Path.Combine(root, "a")));
        host.Engine.Scenes.Register(new SceneDefinition("Room", scene =>
        {
            var canvas = scene.Create("Canvas");
            // Nothing here hands the indicator to the player's components, so the object and event
            // names are what tie them together: ShowRun and ShowWalk must match what the running
            // code sends.
            indicator = scene.Create("WalkRunIndicator", canvas).AddComponent(new StateMachineBuilder("Indicator")
                .State("Walk").On("ShowRun", "Run")
                .State("Run").On("ShowWalk", "Walk")
                .Build());
            // The box is 1 high and centred at -0.5, so its top lies at y = 0. The capsule's
            // centre is half its height above the player's origin, so a standing player has a Y
            // close to 0. The landing test depends on this.
            scene.Create("Floor").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
            player = scene.Create("SimplePlayer");
            player.Transform.Position = new Vector3(0, 0.05f, 0);
            player.AddComponent(new Rigidbody { Mass = 70f });
            player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            player.AddComponent(new FirstPersonController());
            events = player.AddComponent(new FirstPersonPlayerEvents());
            input = player.AddComponent(new FirstPersonInput());
        }));
        host.Engine.Scenes.Load(0);
        host.Step();
    }

    [Fact]
    public void Run_is_a_toggle_shown_by_the_indicator_and_the_left_trigger_flips_it_once_per_pull()
    {
        At(1, i => i.QueueKeyPress(KeyCode.LeftShift));
        Assert.True(input.myrun);
        Assert.True(events.Run.Active);
        Assert.Equal("Run", indicator.ActiveStateName);

        At(1, i => { i.SetGamepadConnected(0, true); i.SetGamepadAxis(0, GamepadAxis.LeftTrigger, 0.9f); });
        // The trigger stays pulled for six frames in all. Flipping on each of them would be an
        // even number of flips and leave running on, so false shows that the pull counted once.
        host.Step(5);
        Assert.False(input.myrun);
        Assert.Equal("Walk", indicator.ActiveStateName);
        Assert.False(events.Run.Active);
    }

    [Fact]
    public void The_right_trigger_past_half_way_attacks_and_no_gameplay_input_reads_nothing()
    {
        At(1, i => { i.SetGamepadConnected(0, true); i.SetGamepadAxis(0, GamepadAxis.RightTrigger, 0.6f); });
        Assert.True(input.AttackHeld);
        // The trigger is still at 0.6 from the step before, so AttackHeld turning false comes from
        // this switch and not from a release.
        events.AllowGameplayInput = false;
        At(1, i => i.QueueKeyPress(KeyCode.LeftShift));
        Assert.False(input.AttackHeld);
        Assert.False(input.myrun);
    }

    [Fact]
    public void Refreshing_the_default_state_keeps_the_current_look_settings()
    {
        input.MouseLookSensitivity = new System.Numerics.Vector2(7.6f, 7.6f);
        input.InvertLook = true;
        // Setting the look sensitivity leaves the default alone until RefreshDefaultState takes
        // the current values over.
        Assert.NotEqual(7.6f, input.DefaultSensitivity.X);
        input.RefreshDefaultState();
        Assert.Equal(7.6f, input.DefaultSensitivity.Y);
        Assert.True(input.DefaultInvert);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_jump_pressed_in_a_frame_followed_by_one_without_a_physics_step_still_jumps(int phase)
    {
        // Lets the player settle on the floor first, since a jump needs ground. The phase then
        // shifts the press by one frame, so the two cases cover both frames of a physics step.
        host.Step(60);
        // Two frames per physics step: whichever frame the press falls in, one of the two runs no step.
        host.FrameSeconds = 0.01f;
        host.Step(phase);
        At(1, i => i.QueueKeyPress(KeyCode.Space));
        host.Step(4);
        Assert.True(player.GetComponent<Rigidbody>()!.Velocity.Y > 2f);
    }

    [Fact]
    public void A_jump_pressed_in_the_air_does_not_fire_on_landing()
    {
        host.Step(60);
        player.Transform.Position = new Vector3(0, 1.5f, 0);
        // Gives the controller time to notice that it has left the floor before the press, while
        // the player is still falling.
        host.Step(3);
        var controller = player.GetComponent<FirstPersonController>()!;
        Assert.False(controller.Grounded);
        At(1, i => i.QueueKeyPress(KeyCode.Space));
        host.StepUntil(() => controller.Grounded, 120);
        // A press remembered until landing would have lifted the player above 0.1 by now.
        host.Step(10);
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.1f);
    }

    /// <summary>
    /// Counts from the current frame because the constructor and earlier steps have already used
    /// some up. With FrameCount at 61, framesAhead 1 schedules for frame 62 and runs it, so the
    /// change has been applied when this returns.
    /// </summary>
    private void At(int framesAhead, Action<RawInput> apply)
    {
        host.Input.Script.At(host.Engine.Time.FrameCount + framesAhead, apply);
        host.Step(framesAhead);
    }

    public void Dispose()
    {
        // The host comes first, since on Windows a directory cannot be deleted while a file in it
        // is open.
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
