namespace Foxglade.Engine.Input;

/// <summary>One key, mouse button or gamepad button, as named in the input tables.</summary>
/// <param name="Source">The device.</param>
/// <param name="Code">The <see cref="KeyCode"/>, <see cref="MouseButton"/> or <see cref="GamepadButton"/> value.</param>
public readonly record struct InputControl(ControlSource Source, int Code)
{
    /// <summary>A keyboard key.</summary>
    public static InputControl Key(KeyCode key) => new(ControlSource.Key, (int)key);

    /// <summary>A mouse button.</summary>
    public static InputControl Mouse(MouseButton button) => new(ControlSource.Mouse, (int)button);

    /// <summary>A gamepad button.</summary>
    public static InputControl Pad(GamepadButton button) => new(ControlSource.Pad, (int)button);

    /// <summary>Whether the control is held, or went down during this frame (a tap within the frame counts).</summary>
    /// <param name="input">This frame's input.</param>
    /// <param name="pad">The gamepad to read, or null for any gamepad.</param>
    public bool IsHeld(RawInput input, int? pad) => Source switch
    {
        ControlSource.Key => input.IsKeyDown((KeyCode)Code) || input.WasKeyPressed((KeyCode)Code),
        ControlSource.Mouse => input.IsMouseDown((MouseButton)Code) || input.WasMousePressed((MouseButton)Code),
        _ => OnPads(input, pad, static (i, p, b) => i.IsGamepadDown(p, b)),
    };

    /// <summary>Whether the control went down this frame.</summary>
    public bool WentDown(RawInput input, int? pad) => Source switch
    {
        ControlSource.Key => input.WasKeyPressed((KeyCode)Code),
        ControlSource.Mouse => input.WasMousePressed((MouseButton)Code),
        _ => OnPads(input, pad, static (i, p, b) => i.WasGamepadPressed(p, b)),
    };

    /// <summary>Whether the control came up this frame.</summary>
    public bool WentUp(RawInput input, int? pad) => Source switch
    {
        ControlSource.Key => input.WasKeyReleased((KeyCode)Code),
        ControlSource.Mouse => input.WasMouseReleased((MouseButton)Code),
        _ => OnPads(input, pad, static (i, p, b) => i.WasGamepadReleased(p, b)),
    };

    private bool OnPads(RawInput input, int? pad, Func<RawInput, int, GamepadButton, bool> test)
    {
        if (pad is int one) return test(input, one, (GamepadButton)Code);
        for (int p = 0; p < RawInput.GamepadSlots; p++)
            if (test(input, p, (GamepadButton)Code)) return true;
        return false;
    }

    /// <inheritdoc/>
    public override string ToString() => Source switch
    {
        ControlSource.Key => ((KeyCode)Code).ToString(),
        ControlSource.Mouse => "Mouse " + (MouseButton)Code,
        _ => "Pad " + (GamepadButton)Code,
    };
}
