namespace Foxglade.Engine.Input;

/// <summary>The game's default input table, as its input settings would list it.</summary>
/// <remarks>
/// "_0" names read the first gamepad only (a console user's controller); "_PC" names and the plain names read
/// the keyboard, the mouse and every gamepad. Gamepad sticks report +Y down, so vertical stick entries invert.
/// Looking has one convention for every camera: "Mouse X" and "Mouse Y" are this frame's mouse movement in
/// <see cref="MouseUnitsPerPixel"/> (right and up positive), and "Look X" and "Look Y" the right stick (right and up
/// positive, a rate: a camera multiplies it by the frame's time).
/// </remarks>
public static class InputTable
{
    /// <summary>What one pixel of mouse movement reads on "Mouse X" and "Mouse Y" (and one notch on the wheel's axis).</summary>
    public const float MouseUnitsPerPixel = 0.1f;

    /// <summary>Creates the default entries.</summary>
    public static List<InputEntry> CreateDefault()
    {
        var k = InputControl.Key;
        var pad = InputControl.Pad;
        var table = new List<InputEntry>();

        InputControl[] right = [k(KeyCode.RightArrow), k(KeyCode.D)], left = [k(KeyCode.LeftArrow), k(KeyCode.A)];
        InputControl[] up = [k(KeyCode.UpArrow), k(KeyCode.W)], down = [k(KeyCode.DownArrow), k(KeyCode.S)];
        InputControl[] submit = [k(KeyCode.Return), k(KeyCode.KeypadEnter), k(KeyCode.Space)], cancel = [k(KeyCode.Escape), k(KeyCode.Backspace)];
        foreach (var (suffix, padIndex, keyboard) in new[] { ("_0", (int?)0, false), ("_PC", null, true) })
        {
            InputControl[] Plus(InputControl[] keys, GamepadButton button) => keyboard ? [.. keys, pad(button)] : [pad(button)];
            table.Add(Keys("Horizontal" + suffix, Plus(right, GamepadButton.DpadRight), Plus(left, GamepadButton.DpadLeft), padIndex));
            table.Add(Stick("Horizontal" + suffix, GamepadAxis.LeftX, padIndex, invert: false));
            table.Add(Keys("Vertical" + suffix, Plus(up, GamepadButton.DpadUp), Plus(down, GamepadButton.DpadDown), padIndex));
            table.Add(Stick("Vertical" + suffix, GamepadAxis.LeftY, padIndex, invert: true));
            table.Add(Button("Submit" + suffix, padIndex, Plus(submit, GamepadButton.South)));
            table.Add(Button("Cancel" + suffix, padIndex, Plus(cancel, GamepadButton.East)));
        }

        table.Add(Keys("Horizontal", [.. right, pad(GamepadButton.DpadRight)], [.. left, pad(GamepadButton.DpadLeft)], null));
        table.Add(Stick("Horizontal", GamepadAxis.LeftX, null, invert: false));
        table.Add(Keys("Vertical", [.. up, pad(GamepadButton.DpadUp)], [.. down, pad(GamepadButton.DpadDown)], null));
        table.Add(Stick("Vertical", GamepadAxis.LeftY, null, invert: true));

        table.Add(Mouse("Mouse X", AnalogSource.MouseX));
        table.Add(Mouse("Mouse Y", AnalogSource.MouseY));
        table.Add(Mouse("Mouse ScrollWheel", AnalogSource.MouseWheel));
        table.Add(Stick("Look X", GamepadAxis.RightX, null, invert: false));
        table.Add(Stick("Look Y", GamepadAxis.RightY, null, invert: true));
        table.Add(Stick("LeftTrigger", GamepadAxis.LeftTrigger, null, invert: false));
        table.Add(Stick("RightTrigger", GamepadAxis.RightTrigger, null, invert: false));

        table.Add(Button("Jump", null, [k(KeyCode.Space), pad(GamepadButton.South)]));
        table.Add(Button("Run", null, [k(KeyCode.LeftShift), k(KeyCode.RightShift), pad(GamepadButton.LeftStick)]));
        table.Add(Button("Attack", null, [InputControl.Mouse(MouseButton.Left), k(KeyCode.LeftControl), pad(GamepadButton.West)]));
        table.Add(Button("Menu", null, [k(KeyCode.Escape), pad(GamepadButton.Start)]));
        return table;
    }

    /// <summary>
    /// Gravity and Sensitivity keep InputEntry's own defaults here, unlike in Button.
    /// </summary>
    private static InputEntry Keys(string name, InputControl[] positive, InputControl[] negative, int? pad) => new()
    {
        Name = name,
        Positive = positive,
        Negative = negative,
        Pad = pad,
        Snap = true,
    };

    private static InputEntry Stick(string name, GamepadAxis axis, int? pad, bool invert) => new()
    {
        Name = name,
        Analog = AnalogSource.PadAxis,
        PadAxis = axis,
        Pad = pad,
        Sensitivity = 1f,
        DeadZone = 0.19f,
        Invert = invert,
    };

    private static InputEntry Mouse(string name, AnalogSource source) => new()
    {
        Name = name,
        Analog = source,
        Sensitivity = MouseUnitsPerPixel,
        DeadZone = 0f,
    };

    /// <summary>
    /// Only the positive side is filled, so a button has no opposing direction.
    /// </summary>
    private static InputEntry Button(string name, int? pad, InputControl[] controls) => new()
    {
        Name = name,
        Positive = controls,
        Pad = pad,
        Gravity = 1000f,
        Sensitivity = 1000f,
    };
}
