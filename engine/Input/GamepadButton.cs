namespace Foxglade.Engine.Input;

/// <summary>Gamepad buttons by position (South is A on an Xbox pad, Cross on a PlayStation pad).</summary>
public enum GamepadButton
{
#pragma warning disable CS1591 // Positional names.
    South, East, West, North, DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, LeftTriggerButton, RightTriggerButton, LeftStick, RightStick, Select, Start,
#pragma warning restore CS1591
}

/// <summary>Gamepad axes; sticks run −1 to 1 with +Y down as the pad reports it, triggers 0 to 1.</summary>
public enum GamepadAxis
{
#pragma warning disable CS1591 // The values name themselves.
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
#pragma warning restore CS1591
}

/// <summary>Mouse buttons.</summary>
public enum MouseButton
{
#pragma warning disable CS1591 // The values name themselves.
    Left, Right, Middle,
#pragma warning restore CS1591
}
