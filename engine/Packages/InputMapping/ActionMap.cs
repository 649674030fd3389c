using Foxglade.Engine.Input;

namespace Foxglade.Engine.Packages.InputMapping;

/// <summary>A set of named actions for one player's keyboard and gamepad.</summary>
/// <param name="Name">The map's name.</param>
/// <param name="Actions">The actions, in order.</param>
public sealed record ActionMap(string Name, IReadOnlyList<InputAction> Actions)
{
    /// <summary>The default map for keyboard and gamepad.</summary>
    /// <remarks>
    /// The debug sequence is entered with "DebugUp", "DebugDown", "DebugLeft" and "DebugRight" (arrows or d-pad)
    /// while "UIDebug" (Tab or the gamepad's select button) is held.
    /// </remarks>
    public static ActionMap CreateDefault()
    {
        var k = InputControl.Key;
        var pad = InputControl.Pad;
        return new ActionMap("Default",
        [
            new("UIDebug", [k(KeyCode.Tab), pad(GamepadButton.Select)]),
            new("DebugUp", [k(KeyCode.UpArrow), pad(GamepadButton.DpadUp)]),
            new("DebugDown", [k(KeyCode.DownArrow), pad(GamepadButton.DpadDown)]),
            new("DebugLeft", [k(KeyCode.LeftArrow), pad(GamepadButton.DpadLeft)]),
            new("DebugRight", [k(KeyCode.RightArrow), pad(GamepadButton.DpadRight)]),
            new("Run", [k(KeyCode.LeftShift), k(KeyCode.RightShift), pad(GamepadButton.LeftStick)]),
            new("Attack", [k(KeyCode.LeftControl), pad(GamepadButton.West)]),
            new("Jump", [k(KeyCode.Space), pad(GamepadButton.South)]),
            new("Menu", [k(KeyCode.Escape), pad(GamepadButton.Start)]),
        ]);
    }
}
