/*
 * Numbers the keys so that RawInput can use a value directly as an array index, which requires
 * values below its 512 slots; anything outside lands in slot 0, the one for None.
 */
namespace Foxglade.Engine.Input;

/// <summary>Keyboard keys; printable keys carry their lower-case character code (E is 101, M is 109).</summary>
public enum KeyCode
{
    /// <summary>No key.</summary>
    None = 0,
#pragma warning disable CS1591 // The key names say it all.
    Backspace = 8, Tab = 9, Return = 13, Escape = 27, Space = 32, Quote = 39, Comma = 44, Minus = 45, Period = 46, Slash = 47,
    /// <summary>
    /// Unnumbered names count up from the one before, so Alpha9 is 57.
    /// </summary>
    Alpha0 = 48, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Semicolon = 59, Equals = 61, LeftBracket = 91, Backslash = 92, RightBracket = 93, BackQuote = 96,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    UpArrow = 256, DownArrow, LeftArrow, RightArrow, Insert, Home, End, PageUp, PageDown,
    F1 = 300, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift = 320, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    /// <summary>
    /// KeypadEnter ends up as 340, the highest value; inserting a name mid-row would shift those
    /// after it.
    /// </summary>
    Keypad0 = 330, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9, KeypadEnter,
#pragma warning restore CS1591
}
