/*
 * Drives the first-person input component in a one-room headless scene and checks the run toggle,
 * the gamepad triggers and the refresh of default look settings. The constructor registers and
 * loads the room, whose builder fills the component fields, and steps once. The tests then feed
 * raw input through At and read the components' state.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Packages;

public sealed class FirstPersonTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-fp-").FullName;
    private readonly HeadlessHost host;
    /// <summary>
    /// This and the two fields below are assigned by the scene builder, so they are usable only
    /// once the room has loaded.
    /// </summary>
    private FirstPersonInput input = null!;
    private FirstPersonPlayerEvents events = null!;
    private StateMachine indicator = null!;

    public FirstPersonTests()
    {
        host = new HeadlessHost(new GameFolders(Path.Combine(root, "d"), Path.Combine(root, "p"), Path.Combine(root, "a")));
        host.Engine.Scenes.Register(new SceneDefinition("Room", scene =>
        {
            var canvas = scene.Create("Canvas");
            indicator = scene.Create("WalkRunIndicator", canvas).AddComponent(new StateMachineBuilder("Indicator")
                .State("Walk").On("ShowRun", "Run")
                .State("Run").On("ShowWalk", "Walk")
                .Build());
            var player = scene.Create("SimplePlayer");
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
        // Nothing releases the trigger here. A flip in every frame would make six flips in all and
        // leave run on again, so run being off shows that one pull counts once.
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
        // The trigger is still at 0.6, so AttackHeld turning false below comes from this flag and
        // not from a release.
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
        // Makes sure 7.6 is not already the default; otherwise the check after the refresh could
        // pass with nothing copied.
        Assert.NotEqual(7.6f, input.DefaultSensitivity.X);
        input.RefreshDefaultState();
        Assert.Equal(7.6f, input.DefaultSensitivity.Y);
        Assert.True(input.DefaultInvert);
    }

    private void At(int framesAhead, Action<RawInput> apply)
    {
        // Schedules the input and steps exactly up to its frame, so it has been applied when this
        // returns.
        host.Input.Script.At(host.Engine.Time.FrameCount + framesAhead, apply);
        host.Step(framesAhead);
    }

    public void Dispose()
    {
        // The host's folders lie under root, so it is disposed before they are deleted.
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
