using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Game.Props.House;

/// <summary>The house's use action: the E key, or on the first gamepad North (Y / Triangle) as at the shelter stone, or the right shoulder as at the cottage.</summary>
public static class UseButton
{
    /// <summary>Whether the use action was pressed this frame.</summary>
    public static bool WasPressed(EngineHost host)
    {
        var input = InputManager.Of(host);
        return input.GetKeyDown(KeyCode.E) || input.GetGamepadButtonDown(0, GamepadButton.North) || input.GetGamepadButtonDown(0, GamepadButton.RightShoulder);
    }
}
