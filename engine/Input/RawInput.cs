using System.Numerics;

namespace Foxglade.Engine.Input;

/// <summary>This frame's keyboard, mouse, gamepad and touch state, filled once per frame by the input device.</summary>
/// <remarks>
/// A key pressed and released within one frame still counts as pressed (and released) that frame. What a device
/// hands in is checked here, the one way in: non-finite numbers are dropped, axes are clamped to -1..1, and
/// unknown buttons and invalid characters are ignored, so no device or script can put a NaN into the game.
/// </remarks>
public sealed class RawInput
{
    /// <summary>How many gamepads are read.</summary>
    public const int GamepadSlots = 4;

    private const int KeySlots = 512;
    private const int Pads = GamepadSlots;
    private const int MouseButtons = 3;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] keyDown = new bool[KeySlots], keyWasDown = new bool[KeySlots], keyTapped = new bool[KeySlots];
    private readonly bool[] mouseDown = new bool[3], mouseWasDown = new bool[3], mouseTapped = new bool[3];
    private readonly bool[,] padDown = new bool[Pads, ButtonCount], padWasDown = new bool[Pads, ButtonCount];
    private readonly float[,] padAxes = new float[Pads, AxisCount];
    private readonly bool[] padConnected = new bool[Pads];
    private readonly string[] padNames = [.. Enumerable.Repeat("", Pads)];
    private readonly List<TouchPoint> touches = [];
    private readonly System.Text.StringBuilder typed = new();
    private bool anyKeyTapped;

    /// <summary>Creates empty input; a change of bindings lets go of every held key and button.</summary>
    public RawInput() => Remap.Changed += ReleaseAll;

    /// <summary>The player's bindings, applied to every key and gamepad button handed in.</summary>
    public InputRemap Remap { get; } = new();

    /// <summary>The key that went down this frame as the player pressed it, before their bindings; for a controls page waiting for a key.</summary>
    public KeyCode? PhysicalKeyPressed { get; private set; }

    /// <summary>The gamepad button that went down this frame as pressed, before the player's bindings.</summary>
    public GamepadButton? PhysicalButtonPressed { get; private set; }

    /// <summary>The mouse position in pixels from the top-left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse movement since the last frame.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame (positive away from the player).</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Whether the device reports touches (false on the desktop).</summary>
    public bool TouchSupported { get; set; }

    /// <summary>Whether the game wants the mouse captured for mouse-look; the window device acts on it.</summary>
    public bool MouseCaptureRequested { get; set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText => typed.ToString();

    /// <summary>Touches this frame.</summary>
    public IReadOnlyList<TouchPoint> Touches => touches;

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => touches.Count;

    /// <summary>Whether any key or mouse button went down this frame.</summary>
    public bool AnyKeyPressed => anyKeyTapped;

    /// <summary>Whether a key is held.</summary>
    public bool IsKeyDown(KeyCode key) => keyDown[Slot(key)];

    /// <summary>Whether a key went down this frame.</summary>
    public bool WasKeyPressed(KeyCode key)
    {
        int k = Slot(key);
        return keyTapped[k] || (keyDown[k] && !keyWasDown[k]);
    }

    /// <summary>Whether a key came up this frame (a tap within the frame counts).</summary>
    public bool WasKeyReleased(KeyCode key)
    {
        int k = Slot(key);
        return (!keyDown[k] && keyWasDown[k]) || (keyTapped[k] && !keyDown[k]);
    }

    /// <summary>Whether a mouse button is held.</summary>
    public bool IsMouseDown(MouseButton b) => mouseDown[(int)b];

    /// <summary>Whether a mouse button went down this frame.</summary>
    public bool WasMousePressed(MouseButton b) => mouseTapped[(int)b] || (mouseDown[(int)b] && !mouseWasDown[(int)b]);

    /// <summary>Whether a mouse button came up this frame.</summary>
    public bool WasMouseReleased(MouseButton b) => (!mouseDown[(int)b] && mouseWasDown[(int)b]) || (mouseTapped[(int)b] && !mouseDown[(int)b]);

    /// <summary>Whether a gamepad is connected.</summary>
    public bool IsGamepadConnected(int pad) => pad is >= 0 and < Pads && padConnected[pad];

    /// <summary>The name the device gives a gamepad (empty when it gives none), which tells its family and so the labels on its buttons.</summary>
    public string GamepadName(int pad) => pad is >= 0 and < Pads ? padNames[pad] : "";

    /// <summary>A gamepad axis value.</summary>
    public float GamepadAxisValue(int pad, GamepadAxis axis) => pad is >= 0 and < Pads ? padAxes[pad, (int)axis] : 0f;

    /// <summary>Whether a gamepad button is held.</summary>
    public bool IsGamepadDown(int pad, GamepadButton b) => pad is >= 0 and < Pads && padDown[pad, (int)b];

    /// <summary>Whether a gamepad button went down this frame.</summary>
    public bool WasGamepadPressed(int pad, GamepadButton b) => pad is >= 0 and < Pads && padDown[pad, (int)b] && !padWasDown[pad, (int)b];

    /// <summary>Whether a gamepad button came up this frame.</summary>
    public bool WasGamepadReleased(int pad, GamepadButton b) => pad is >= 0 and < Pads && !padDown[pad, (int)b] && padWasDown[pad, (int)b];

    /// <summary>Starts a new frame: this frame's state becomes the previous one. Called by the host before the device polls.</summary>
    public void BeginFrame()
    {
        Array.Copy(keyDown, keyWasDown, KeySlots);
        Array.Clear(keyTapped);
        Array.Copy(mouseDown, mouseWasDown, 3);
        Array.Clear(mouseTapped);
        Array.Copy(padDown, padWasDown, padDown.Length);
        MouseDelta = Vector2.Zero;
        MouseWheel = 0;
        typed.Clear();
        anyKeyTapped = false;
        PhysicalKeyPressed = null;
        PhysicalButtonPressed = null;
        AgeTouches();
    }

    // A finger stays down from frame to frame until it ends: one that began or moved holds still, one that ended lifts.
    private void AgeTouches()
    {
        touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
    }

    /// <summary>Device side: a key's held state.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        if (down) PhysicalKeyPressed = key;
        if (Remap.Key(key) is not { } read) return;
        int k = Slot(read);
        if (down && !keyDown[k]) anyKeyTapped = true;
        keyDown[k] = down;
    }

    /// <summary>Device side: a key press read from the key queue (counts even if released again within the frame).</summary>
    public void QueueKeyPress(KeyCode key)
    {
        PhysicalKeyPressed = key;
        if (Remap.Key(key) is not { } read) return;
        keyTapped[Slot(read)] = true;
        anyKeyTapped = true;
    }

    /// <summary>Device side: the mouse position; the delta is taken from the last position unless given.</summary>
    public void SetMouse(Vector2 position, Vector2? delta = null)
    {
        if (!IsFinite(position) || (delta is { } d && !IsFinite(d))) return;
        MouseDelta += delta ?? position - MousePosition;
        MousePosition = position;
    }

    /// <summary>Device side: wheel notches.</summary>
    public void AddMouseWheel(float notches)
    {
        if (float.IsFinite(notches)) MouseWheel += notches;
    }

    /// <summary>Device side: a mouse button's held state.</summary>
    public void SetMouseButton(MouseButton b, bool down)
    {
        if ((uint)b >= MouseButtons) return;
        if (down && !mouseDown[(int)b]) anyKeyTapped = true;
        mouseDown[(int)b] = down;
    }

    /// <summary>Device side: a click that went down and up within the frame.</summary>
    public void QueueMouseClick(MouseButton b)
    {
        if ((uint)b >= MouseButtons) return;
        mouseTapped[(int)b] = true;
        anyKeyTapped = true;
    }

    /// <summary>Device side: a gamepad's connection.</summary>
    public void SetGamepadConnected(int pad, bool connected)
    {
        if (pad is >= 0 and < Pads) padConnected[pad] = connected;
    }

    /// <summary>Device side: a gamepad's name; kept to 100 characters, control characters dropped.</summary>
    public void SetGamepadName(int pad, string? name)
    {
        if (pad is < 0 or >= Pads) return;
        var kept = new string([.. (name ?? "").Where(c => !char.IsControl(c)).Take(100)]);
        padNames[pad] = kept;
    }

    /// <summary>Device side: a gamepad axis, clamped to -1..1; a non-finite value is dropped.</summary>
    public void SetGamepadAxis(int pad, GamepadAxis axis, float value)
    {
        if (pad is >= 0 and < Pads && (uint)axis < AxisCount && float.IsFinite(value)) padAxes[pad, (int)axis] = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Device side: a gamepad button's held state.</summary>
    public void SetGamepadButton(int pad, GamepadButton b, bool down)
    {
        if (pad is < 0 or >= Pads || (uint)b >= ButtonCount) return;
        if (down && !padDown[pad, (int)b]) PhysicalButtonPressed = b;
        if (Remap.Button(b) is not { } read) return;
        if (down && !padDown[pad, (int)read]) anyKeyTapped = true;
        padDown[pad, (int)read] = down;
    }

    // After a change of bindings a held control may now mean something else: all are let go, and read afresh.
    private void ReleaseAll()
    {
        Array.Clear(keyDown);
        Array.Clear(padDown);
    }

    /// <summary>Device side: what one finger did this frame; its movement since the last frame is worked out here.</summary>
    public void SetTouch(TouchPoint point)
    {
        if (!IsFinite(point.Position) || !Enum.IsDefined(point.Phase)) return;
        int i = touches.FindIndex(t => t.FingerId == point.FingerId);
        var delta = i >= 0 && point.Phase != TouchPhase.Began ? point.Position - touches[i].Position : Vector2.Zero;
        if (i >= 0) touches[i] = point with { Delta = delta };
        else touches.Add(point with { Delta = delta });
    }

    /// <summary>Device side: a typed character.</summary>
    public void AddTypedChar(int codepoint)
    {
        if (System.Text.Rune.IsValid(codepoint)) typed.Append(char.ConvertFromUtf32(codepoint));
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    private static int Slot(KeyCode key) => (int)key is >= 0 and < KeySlots ? (int)key : 0;
}
