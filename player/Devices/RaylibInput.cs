/*
 * Copies raylib's keyboard, mouse and gamepad state into a RawInput on each Poll. Held keys, mouse
 * buttons and the pointer are compared with what the previous poll saw, and only differences are
 * forwarded; queued key presses, typed characters, the wheel and connected pads are passed on
 * without such a comparison. Static tables pair engine codes with raylib codes and fix the index
 * that the held-state arrays use. Poll ends by applying the capture mode that the RawInput
 * requests, which changes how the next poll reports pointer movement.
 */
using System.Numerics;
using Foxglade.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GamepadAxis = Foxglade.Engine.Input.GamepadAxis;
using GamepadButton = Foxglade.Engine.Input.GamepadButton;
using MouseButton = Foxglade.Engine.Input.MouseButton;

namespace Foxglade.Player.Devices;

/// <summary>Keyboard, mouse and gamepads through raylib; taps within one frame come from its key queue.</summary>
internal sealed class RaylibInput : IInputDevice
{
    private static readonly (KeyCode Ours, KeyboardKey Theirs)[] Keys = BuildKeyTable();
    /// <summary>
    /// Must stay below Keys, because static initialisers run in textual order. ToDictionary throws
    /// on a repeated key, so a raylib key may appear only once in the table.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> FromRaylib = Keys.ToDictionary(k => k.Theirs, k => k.Ours);

    /// <summary>
    /// raylib names the face buttons by position, and numbers the triggers: 1 is the shoulder
    /// button, 2 the trigger read as a button. The analogue travel of the triggers is read
    /// separately, as axes.
    /// </summary>
    private static readonly (GamepadButton Ours, Raylib_cs.GamepadButton Theirs)[] Buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown), (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft), (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp), (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1), (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftTriggerButton, Raylib_cs.GamepadButton.LeftTrigger2), (GamepadButton.RightTriggerButton, Raylib_cs.GamepadButton.RightTrigger2),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb), (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft), (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
    ];

    private static readonly (MouseButton Ours, Raylib_cs.MouseButton Theirs)[] MouseButtons =
    [
        (MouseButton.Left, Raylib_cs.MouseButton.Left), (MouseButton.Right, Raylib_cs.MouseButton.Right), (MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    ];

    /// <summary>
    /// State at the last poll, index for index with Keys; mouseHeld pairs with MouseButtons in the
    /// same way.
    /// </summary>
    private readonly bool[] keysHeld = new bool[Keys.Length];
    private readonly bool[] mouseHeld = new bool[MouseButtons.Length];
    private Vector2 lastPointer;
    /// <summary>
    /// True before the first poll and again after each capture change, so it marks any poll whose
    /// mouse delta must be dropped.
    /// </summary>
    private bool firstFrame = true;
    private bool captured;

    /// <summary>
    /// Meant to run once per raylib frame: the wheel movement and mouse delta are per-frame values,
    /// so a second poll in the same frame would report the same wheel movement again.
    /// </summary>
    public void Poll(RawInput input)
    {
        // Only changes go in, so a key held by an input script stays held while the keyboard itself is idle.
        for (int i = 0; i < Keys.Length; i++)
        {
            bool down = IsKeyDown(Keys[i].Theirs);
            // A key held for three polls sends one true on the first and one false on the poll
            // that finds it released.
            if (down == keysHeld[i]) continue;
            keysHeld[i] = down;
            input.SetKey(Keys[i].Ours, down);
        }
        int k;
        // Drains the queue until raylib returns 0. A key pressed and released between two polls
        // looks unchanged to the loop above and is seen only here. Keys without a table entry are
        // dropped.
        while ((k = GetKeyPressed()) != 0)
            if (FromRaylib.TryGetValue((KeyboardKey)k, out var key)) input.QueueKeyPress(key);
        // Characters have a queue of their own, holding Unicode code points after layout and
        // modifiers, so they can't be derived from the key codes above.
        int c;
        while ((c = GetCharPressed()) != 0) input.AddTypedChar(c);

        // Like the keys, the pointer and its buttons go in only when they change, so what an input script
        // moved or holds stays put while the real mouse is idle.
        var pointer = GetMousePosition();
        if (firstFrame || pointer != lastPointer)
        {
            // The first frame's delta jumps from the origin to the pointer; so does the one after a capture change.
            input.SetMouse(pointer, firstFrame ? Vector2.Zero : GetMouseDelta());
            lastPointer = pointer;
        }
        input.AddMouseWheel(GetMouseWheelMove());
        for (int i = 0; i < MouseButtons.Length; i++)
        {
            bool down = IsMouseButtonDown(MouseButtons[i].Theirs);
            if (down == mouseHeld[i]) continue;
            mouseHeld[i] = down;
            input.SetMouseButton(MouseButtons[i].Ours, down);
        }
        // Cleared before the capture check below, which may set it again for the next poll.
        firstFrame = false;

        for (int pad = 0; pad < 4; pad++)
        {
            bool available = IsGamepadAvailable(pad);
            // The name is asked for only when a pad comes: it tells which labels its buttons carry.
            if (available && !input.IsGamepadConnected(pad)) input.SetGamepadName(pad, GetGamepadName_(pad));
            // Has to follow the name lookup, which recognises a new pad by the connected state
            // still left from the previous poll.
            input.SetGamepadConnected(pad, available);
            // An absent pad gets its connected flag and nothing else; its axes and buttons are not
            // written here.
            if (!available) continue;
            input.SetGamepadAxis(pad, GamepadAxis.LeftX, GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX));
            input.SetGamepadAxis(pad, GamepadAxis.LeftY, GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY));
            input.SetGamepadAxis(pad, GamepadAxis.RightX, GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightX));
            input.SetGamepadAxis(pad, GamepadAxis.RightY, GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightY));
            // raylib reports triggers from −1 (released) to 1 (pressed).
            input.SetGamepadAxis(pad, GamepadAxis.LeftTrigger, (GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) / 2f);
            // Maps −1 to 0, the halfway point 0 to 0.5, and 1 to 1.
            input.SetGamepadAxis(pad, GamepadAxis.RightTrigger, (GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) / 2f);
            foreach (var (ours, theirs) in Buttons) input.SetGamepadButton(pad, ours, IsGamepadButtonDown(pad, theirs));
        }

        // Acts only when the request changes, so the cursor calls are not repeated each frame.
        // Both sides start from a free cursor, as captured is false at first.
        if (input.MouseCaptureRequested != captured)
        {
            captured = input.MouseCaptureRequested;
            if (captured) DisableCursor();
            else EnableCursor();
            firstFrame = true;
        }
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        // A key missing from this table is neither polled nor recognised in the press queue.
        var table = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Quote, KeyboardKey.Apostrophe),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.Backslash, KeyboardKey.Backslash),
            (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.BackQuote, KeyboardKey.Grave), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End), (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
        };
        // These loops rely on both enums numbering each run consecutively: i = 25 pairs Z with Z,
        // and in the last loop i = 11 pairs F12 with F12.
        for (int i = 0; i < 26; i++) table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            table.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++) table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return [.. table];
    }
}
