/*
 * Tests the action map that MappingPlayers gives out per player number. Input is scheduled by
 * frame on the host's script, a Step runs that frame, and the player is then asked about an action
 * by name. Down and up answers hold for a single frame, so they have to be read between steps.
 */
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.InputMapping;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Input;

public sealed class MappingPlayerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;

    public MappingPlayerTests() => host = new HeadlessHost(new GameFolders(folder.Path, folder.Path, folder.Path));

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Fetched anew at each use, so a test can schedule input and step before it first asks for the
    /// player.
    /// </summary>
    private MappingPlayer Player0 => MappingPlayers.Of(host.Engine).Get(0);

    /// <summary>
    /// Frames 1 and 2 press and release the key, and frames 3 and 4 do the same with the button on
    /// gamepad 0. The key is up again before the button goes down, so the second press can only
    /// come from the gamepad.
    /// </summary>
    [Theory]
    [InlineData("UIDebug", KeyCode.Tab, GamepadButton.Select)]
    [InlineData("DebugUp", KeyCode.UpArrow, GamepadButton.DpadUp)]
    [InlineData("DebugRight", KeyCode.RightArrow, GamepadButton.DpadRight)]
    [InlineData("Run", KeyCode.LeftShift, GamepadButton.LeftStick)]
    [InlineData("Attack", KeyCode.LeftControl, GamepadButton.West)]
    [InlineData("Jump", KeyCode.Space, GamepadButton.South)]
    [InlineData("Menu", KeyCode.Escape, GamepadButton.Start)]
    public void Each_action_answers_to_its_key_and_to_its_gamepad_button(string action, KeyCode key, GamepadButton button)
    {
        host.Input.Script.At(1, i => i.SetKey(key, true));
        host.Input.Script.At(2, i => i.SetKey(key, false));
        host.Input.Script.At(3, i => { i.SetGamepadConnected(0, true); i.SetGamepadButton(0, button, true); });
        host.Input.Script.At(4, i => i.SetGamepadButton(0, button, false));

        host.Step();
        Assert.True(Player0.GetButtonDown(action) && Player0.GetButton(action));
        host.Step();
        Assert.True(Player0.GetButtonUp(action) && !Player0.GetButton(action));
        host.Step();
        Assert.True(Player0.GetButtonDown(action) && Player0.GetButton(action));
        host.Step();
        Assert.True(Player0.GetButtonUp(action));
    }

    [Fact]
    public void Any_button_is_pressed_only_in_the_frame_a_mapped_action_goes_down()
    {
        // Q is never released, so it is still held in frame 3 when Tab goes down. An unmapped key
        // must neither trigger the answer nor hide the mapped one.
        host.Input.Script.At(2, i => i.SetKey(KeyCode.Q, true));
        host.Input.Script.At(3, i => i.SetKey(KeyCode.Tab, true));
        var any = new List<bool>();
        for (int f = 1; f <= 4; f++)
        {
            host.Step();
            any.Add(Player0.GetAnyButtonDown());
        }

        // Q is in no action; holding Tab counts only on its first frame.
        Assert.Equal([false, false, true, false], any);
        Assert.True(Player0.GetButton("UIDebug"));
    }

    /// <summary>
    /// Space is mapped to Jump for player zero, so the false answer shows that player one skips the
    /// keyboard. Start on gamepad 1 reaches player one and must not leak to player zero.
    /// </summary>
    [Fact]
    public void Player_one_reads_only_the_second_gamepad_not_the_keyboard()
    {
        host.Input.Script.At(1, i =>
        {
            i.SetKey(KeyCode.Space, true);
            i.SetGamepadConnected(1, true);
            i.SetGamepadButton(1, GamepadButton.Start, true);
        });
        host.Step();
        var player1 = MappingPlayers.Of(host.Engine).Get(1);

        Assert.False(player1.GetButtonDown("Jump"));
        Assert.True(player1.GetButtonDown("Menu"));
        Assert.False(Player0.GetButtonDown("Menu"));
    }

    /// <summary>
    /// No frame has run here, so the name is checked against the map even before there is any
    /// input.
    /// </summary>
    [Fact]
    public void An_action_missing_from_the_map_is_an_error() =>
        Assert.Throws<ArgumentException>(() => Player0.GetButtonDown("Fly"));
}
