/*
 * Answers named axis and button queries from the keyboard and gamepads, and passes mouse and touch
 * queries straight to the raw input. A name is split in two: its start picks the action, its
 * ending decides which devices count. The axis and button paths then poll keys first and pads in
 * index order, stopping at the first that answers. Nothing is stored between calls, so each answer
 * reflects the raw input at that moment.
 */
using System.Numerics;
using Foxglade.Engine.Input;

namespace Foxglade.Engine.UI;

/// <summary>Named UI input read straight from the raw devices: "Horizontal", "Vertical", "Submit" and "Cancel" with a suffix.</summary>
/// <remarks>
/// "_0" names read the first gamepad only; "_PC" and plain names also read the keyboard (arrows and WASD; Return, Enter and
/// Space submit; Escape and Backspace cancel). Sticks count from a dead zone of 0.19.
/// </remarks>
public sealed class RawUIInput(RawInput raw) : IUIInput
{
    private const float StickDeadZone = 0.19f;

    /// <inheritdoc/>
    public float GetAxisRaw(string name)
    {
        bool keys = UsesKeyboard(name);
        if (Is(name, "Horizontal"))
            return Axis(keys, KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A, GamepadButton.DpadRight, GamepadButton.DpadLeft, GamepadAxis.LeftX, 1f);
        if (Is(name, "Vertical"))
            return Axis(keys, KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S, GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadAxis.LeftY, -1f);
        // Nonzero only on the frame of the press, not while the button is held.
        if (Is(name, "Submit") || Is(name, "Cancel")) return GetButtonDown(name) ? 1f : 0f;
        return 0f;
    }

    /// <inheritdoc/>
    public bool GetButtonDown(string name)
    {
        bool keys = UsesKeyboard(name);
        // Sticks are not consulted here, so pushing one moves the axis but never counts as a
        // button press.
        if (Is(name, "Horizontal"))
            return Pressed(keys, KeyCode.RightArrow, KeyCode.D, GamepadButton.DpadRight) || Pressed(keys, KeyCode.LeftArrow, KeyCode.A, GamepadButton.DpadLeft);
        if (Is(name, "Vertical"))
            return Pressed(keys, KeyCode.UpArrow, KeyCode.W, GamepadButton.DpadUp) || Pressed(keys, KeyCode.DownArrow, KeyCode.S, GamepadButton.DpadDown);
        // Space is a third key, beyond the two that Pressed takes, so it needs its own keyboard
        // check.
        if (Is(name, "Submit"))
            return Pressed(keys, KeyCode.Return, KeyCode.KeypadEnter, GamepadButton.South) || (keys && raw.WasKeyPressed(KeyCode.Space));
        if (Is(name, "Cancel"))
            return Pressed(keys, KeyCode.Escape, KeyCode.Backspace, GamepadButton.East);
        return false;
    }

    /// <inheritdoc/>
    public Vector2 MousePosition => raw.MousePosition;

    /// <inheritdoc/>
    public bool GetMouseButton(MouseButton button) => raw.IsMouseDown(button);

    /// <inheritdoc/>
    public bool GetMouseButtonDown(MouseButton button) => raw.WasMousePressed(button);

    /// <inheritdoc/>
    public bool GetMouseButtonUp(MouseButton button) => raw.WasMouseReleased(button);

    /// <inheritdoc/>
    public bool TouchSupported => raw.TouchSupported;

    /// <inheritdoc/>
    public int TouchCount => raw.TouchCount;

    /// <inheritdoc/>
    public TouchPoint GetTouch(int index) => raw.Touches[index];

    /// <summary>
    /// A case-sensitive prefix match, so "Submit", "Submit_0" and "Submit_PC" all reach the same
    /// branch.
    /// </summary>
    private static bool Is(string name, string baseName) => name.StartsWith(baseName, StringComparison.Ordinal);

    /// <summary>
    /// Any ending other than "_0" also widens the pad search from pad 0 to pads 0 to 3.
    /// </summary>
    private static bool UsesKeyboard(string name) => !name.EndsWith("_0", StringComparison.Ordinal);

    private float Axis(bool keys, KeyCode plus, KeyCode plus2, KeyCode minus, KeyCode minus2, GamepadButton padPlus, GamepadButton padMinus,
        GamepadAxis stick, float stickSign)
    {
        float v = 0f;
        if (Held(keys, plus, plus2, padPlus)) v += 1f;
        if (Held(keys, minus, minus2, padMinus)) v -= 1f;
        // Opposite directions held together cancel to 0 and fall through to the sticks: left plus
        // right with a stick at 0.4 gives 0.4.
        if (v != 0f) return v;
        for (int pad = 0; pad < (keys ? 4 : 1); pad++)
        {
            // The sign turns a vertical reading of -0.5 into 0.5, matching the +1 of the up keys.
            // The value is returned unscaled, so the smallest nonzero size is 0.19.
            float s = raw.GamepadAxisValue(pad, stick) * stickSign;
            if (MathF.Abs(s) >= StickDeadZone) return s;
        }
        return 0f;
    }

    /// <summary>
    /// Counting presses as well as held keys lets a tap released within the frame still move the
    /// axis.
    /// </summary>
    private bool Held(bool keys, KeyCode a, KeyCode b, GamepadButton button)
    {
        if (keys && (raw.IsKeyDown(a) || raw.IsKeyDown(b) || raw.WasKeyPressed(a) || raw.WasKeyPressed(b))) return true;
        for (int pad = 0; pad < (keys ? 4 : 1); pad++)
            if (raw.IsGamepadDown(pad, button)) return true;
        return false;
    }

    private bool Pressed(bool keys, KeyCode a, KeyCode b, GamepadButton button)
    {
        if (keys && (raw.WasKeyPressed(a) || raw.WasKeyPressed(b))) return true;
        for (int pad = 0; pad < (keys ? 4 : 1); pad++)
            if (raw.WasGamepadPressed(pad, button)) return true;
        return false;
    }
}
