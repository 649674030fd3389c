using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Game.Props;

/// <summary>The keys the props answer to, and the gamepad buttons that stand in for them.</summary>
/// <remarks>E is North everywhere (the house, the shelter stone, the cottage), so a player learns one button for it;
/// the shoulders take the keys only the glade's props use.</remarks>
internal static class PropControls
{
    /// <summary>Stands in for E: open, slide, switch.</summary>
    public const GamepadButton InteractButton = GamepadButton.North;

    /// <summary>Stands in for F at the timber machine.</summary>
    public const GamepadButton UseButton = GamepadButton.RightShoulder;

    /// <summary>Stands in for G, which breaks a pane.</summary>
    public const GamepadButton BreakButton = GamepadButton.LeftShoulder;

    /// <summary>Whether E, or the interact button, went down this frame.</summary>
    public static bool UsePressed(EngineHost host) => Pressed(host, KeyCode.E, InteractButton);

    /// <summary>Whether G, or the break button, went down this frame.</summary>
    public static bool BreakPressed(EngineHost host) => Pressed(host, KeyCode.G, BreakButton);

    /// <summary>Whether <paramref name="key"/> or <paramref name="button"/> of the first gamepad went down this frame.</summary>
    public static bool Pressed(EngineHost host, KeyCode key, GamepadButton button)
    {
        var input = InputManager.Of(host);
        return input.GetKeyDown(key) || input.GetGamepadButtonDown(0, button);
    }
}
