using System.Globalization;
using Foxglade.Engine.Input;
using Foxglade.Engine.Screen;
using Foxglade.Game.Translations;

namespace Foxglade.Game.Options;

/// <summary>Keys and gamepad buttons named as the player's device shows them: keys by what is printed on them, a
/// gamepad's buttons by the labels of its family (A/B/X/Y and LB/RB unless the pad's name says otherwise).</summary>
public static class ControlNames
{
    /// <summary>The makers whose pads label their buttons differently.</summary>
    public enum PadFamily
    {
        /// <summary>A, B, X, Y; LB, RB, LT, RT; Back and Start: the labels most desktop pads carry.</summary>
        Xbox,

        /// <summary>×, ○, □, △; L1, R1, L2, R2.</summary>
        PlayStation,

        /// <summary>B, A, Y, X by position; L, R, ZL, ZR.</summary>
        Nintendo,
    }

    /// <summary>The family a pad belongs to, from the name its driver reports.</summary>
    public static PadFamily FamilyOf(string padName)
    {
        bool Has(string word) => padName.Contains(word, StringComparison.OrdinalIgnoreCase);
        if (Has("PlayStation") || Has("DualShock") || Has("DualSense") || Has("Sony") || Has("PS4") || Has("PS5") || Has("PS3")) return PadFamily.PlayStation;
        if (Has("Nintendo") || Has("Switch") || Has("Joy-Con") || Has("Pro Controller")) return PadFamily.Nintendo;
        return PadFamily.Xbox;
    }

    /// <summary>The family of the first connected pad, or the common one when none is.</summary>
    public static PadFamily FamilyOf(RawInput input)
    {
        for (int pad = 0; pad < RawInput.GamepadSlots; pad++)
            if (input.IsGamepadConnected(pad)) return FamilyOf(input.GamepadName(pad));
        return PadFamily.Xbox;
    }

    /// <summary>A key's name: what a keyboard prints on it, or the word for it in <paramref name="language"/> where it carries none.</summary>
    public static string Key(KeyCode key, SystemLanguage language) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => ((char)('A' + (key - KeyCode.A))).ToString(),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => (key - KeyCode.Alpha0).ToString(CultureInfo.InvariantCulture),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "Num " + (key - KeyCode.Keypad0).ToString(CultureInfo.InvariantCulture),
        >= KeyCode.F1 and <= KeyCode.F12 => "F" + (key - KeyCode.F1 + 1).ToString(CultureInfo.InvariantCulture),
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        // The space bar and the right-hand copies of the modifiers print no word of their own.
        KeyCode.Space => MenuTranslations.For("Space", language),
        KeyCode.RightShift => MenuTranslations.For("Right Shift", language),
        KeyCode.RightControl => MenuTranslations.For("Right Ctrl", language),
        KeyCode.LeftShift => "Shift",
        KeyCode.LeftControl => "Ctrl",
        KeyCode.LeftAlt => "Alt",
        KeyCode.RightAlt => "AltGr",
        KeyCode.Return => "Enter",
        KeyCode.KeypadEnter => "Num Enter",
        KeyCode.Escape => "Esc",
        KeyCode.Delete => "Del",
        KeyCode.Insert => "Ins",
        KeyCode.PageUp => "PgUp",
        KeyCode.PageDown => "PgDn",
        KeyCode.Quote => "'",
        KeyCode.Comma => ",",
        KeyCode.Minus => "-",
        KeyCode.Period => ".",
        KeyCode.Slash => "/",
        KeyCode.Semicolon => ";",
        KeyCode.Equals => "=",
        KeyCode.LeftBracket => "[",
        KeyCode.Backslash => "\\",
        KeyCode.RightBracket => "]",
        KeyCode.BackQuote => "`",
        _ => key.ToString(),
    };

    /// <summary>A gamepad button's label on a pad of <paramref name="family"/>.</summary>
    public static string Button(GamepadButton button, PadFamily family) => (button, family) switch
    {
        (GamepadButton.South, PadFamily.PlayStation) => "×",
        (GamepadButton.East, PadFamily.PlayStation) => "○",
        (GamepadButton.West, PadFamily.PlayStation) => "□",
        (GamepadButton.North, PadFamily.PlayStation) => "△",
        (GamepadButton.South, PadFamily.Nintendo) => "B",
        (GamepadButton.East, PadFamily.Nintendo) => "A",
        (GamepadButton.West, PadFamily.Nintendo) => "Y",
        (GamepadButton.North, PadFamily.Nintendo) => "X",
        (GamepadButton.South, _) => "A",
        (GamepadButton.East, _) => "B",
        (GamepadButton.West, _) => "X",
        (GamepadButton.North, _) => "Y",
        (GamepadButton.LeftShoulder, PadFamily.PlayStation) => "L1",
        (GamepadButton.RightShoulder, PadFamily.PlayStation) => "R1",
        (GamepadButton.LeftTriggerButton, PadFamily.PlayStation) => "L2",
        (GamepadButton.RightTriggerButton, PadFamily.PlayStation) => "R2",
        (GamepadButton.LeftStick, PadFamily.PlayStation) => "L3",
        (GamepadButton.RightStick, PadFamily.PlayStation) => "R3",
        (GamepadButton.Select, PadFamily.PlayStation) => "Share",
        (GamepadButton.Start, PadFamily.PlayStation) => "Options",
        (GamepadButton.LeftShoulder, PadFamily.Nintendo) => "L",
        (GamepadButton.RightShoulder, PadFamily.Nintendo) => "R",
        (GamepadButton.LeftTriggerButton, PadFamily.Nintendo) => "ZL",
        (GamepadButton.RightTriggerButton, PadFamily.Nintendo) => "ZR",
        (GamepadButton.Select, PadFamily.Nintendo) => "−",
        (GamepadButton.Start, PadFamily.Nintendo) => "+",
        (GamepadButton.LeftShoulder, _) => "LB",
        (GamepadButton.RightShoulder, _) => "RB",
        (GamepadButton.LeftTriggerButton, _) => "LT",
        (GamepadButton.RightTriggerButton, _) => "RT",
        (GamepadButton.LeftStick, _) => "LS",
        (GamepadButton.RightStick, _) => "RS",
        (GamepadButton.Select, _) => "Back",
        (GamepadButton.Start, _) => "Start",
        (GamepadButton.DpadUp, _) => "↑",
        (GamepadButton.DpadDown, _) => "↓",
        (GamepadButton.DpadLeft, _) => "←",
        (GamepadButton.DpadRight, _) => "→",
        _ => button.ToString(),
    };
}
