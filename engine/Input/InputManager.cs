using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Platform;

namespace Foxglade.Engine.Input;

/// <summary>The host's input manager: named axes and buttons from the input table, keys, mouse, touches and gamepads.</summary>
/// <remarks>
/// Button states and raw values are read from this frame's sample when asked; smoothed values advance once per
/// frame in the input stage, on unscaled time so menus still respond while game time stands still.
/// </remarks>
public sealed class InputManager : IInputStage
{
    private readonly EngineHost host;
    private readonly IInputDevice device;
    private readonly Dictionary<string, NamedInput> byName = [];
    private List<InputEntry> table = [];

    internal InputManager(EngineHost host)
    {
        this.host = host;
        device = host.Device<IInputDevice>();
        SetTable(InputTable.CreateDefault());
    }

    /// <summary>The input manager of a host, created on first use.</summary>
    public static InputManager Of(EngineHost host) => host.System(h => new InputManager(h));

    /// <summary>The entries in use.</summary>
    public IReadOnlyList<InputEntry> Table => table;

    /// <summary>This frame's raw device state, polled once as the frame's input step begins.</summary>
    public RawInput Raw { get; } = new();

    /// <summary>Replaces the input table; smoothed values start from rest.</summary>
    public void SetTable(IEnumerable<InputEntry> entries)
    {
        table = [.. entries];
        byName.Clear();
        foreach (var e in table)
        {
            if (!byName.TryGetValue(e.Name, out var named)) byName[e.Name] = named = new NamedInput();
            named.Entries.Add(e);
            named.Smoothed.Add(0f);
        }
    }

    /// <summary>Whether the table has an entry of this name.</summary>
    public bool HasName(string name) => byName.ContainsKey(name);

    /// <summary>The smoothed value of a named axis, −1 to 1 for controls (analogue sources are scaled, not clamped).</summary>
    /// <exception cref="ArgumentException">The name is not in the input table.</exception>
    public float GetAxis(string name)
    {
        var named = Named(name);
        float best = 0f;
        for (int i = 0; i < named.Entries.Count; i++)
        {
            var e = named.Entries[i];
            float v = e.Analog == AnalogSource.None ? named.Smoothed[i] : Analog(e);
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        return best;
    }

    /// <summary>The unsmoothed value of a named axis: −1, 0 or 1 for controls, the scaled reading for analogue sources.</summary>
    /// <exception cref="ArgumentException">The name is not in the input table.</exception>
    public float GetAxisRaw(string name)
    {
        var named = Named(name);
        float best = 0f;
        foreach (var e in named.Entries)
        {
            float v = e.Analog == AnalogSource.None ? Digital(e) : Analog(e);
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        return best;
    }

    /// <summary>Whether one of the name's controls went down this frame (for an axis: a key or button in either direction).</summary>
    /// <exception cref="ArgumentException">The name is not in the input table.</exception>
    public bool GetButtonDown(string name) => AnyControl(Named(name), static (c, raw, pad) => c.WentDown(raw, pad));

    /// <summary>Whether one of the name's controls is held.</summary>
    /// <exception cref="ArgumentException">The name is not in the input table.</exception>
    public bool GetButton(string name) => AnyControl(Named(name), static (c, raw, pad) => c.IsHeld(raw, pad));

    /// <summary>Whether one of the name's controls came up this frame and none is held now.</summary>
    /// <exception cref="ArgumentException">The name is not in the input table.</exception>
    public bool GetButtonUp(string name)
    {
        var named = Named(name);
        return AnyControl(named, static (c, raw, pad) => c.WentUp(raw, pad))
            && !AnyControl(named, static (c, raw, pad) => c.IsHeld(raw, pad) && !c.WentUp(raw, pad));
    }

    /// <summary>Whether a key is held.</summary>
    public bool GetKey(KeyCode key) => Raw.IsKeyDown(key);

    /// <summary>Whether a key went down this frame (a tap within the frame counts).</summary>
    public bool GetKeyDown(KeyCode key) => Raw.WasKeyPressed(key);

    /// <summary>Whether a key came up this frame.</summary>
    public bool GetKeyUp(KeyCode key) => Raw.WasKeyReleased(key);

    /// <summary>Whether any key, mouse button or gamepad button went down this frame.</summary>
    public bool AnyKeyDown => Raw.AnyKeyPressed;

    /// <summary>The mouse position in pixels from the top-left corner.</summary>
    public Vector2 MousePosition => Raw.MousePosition;

    /// <summary>Mouse movement this frame in pixels (+Y down).</summary>
    public Vector2 MouseDelta => Raw.MouseDelta;

    /// <summary>Wheel notches this frame.</summary>
    public float MouseWheel => Raw.MouseWheel;

    /// <summary>Whether a mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => Raw.IsMouseDown(button);

    /// <summary>Whether a mouse button went down this frame.</summary>
    public bool GetMouseButtonDown(MouseButton button) => Raw.WasMousePressed(button);

    /// <summary>Whether a mouse button came up this frame.</summary>
    public bool GetMouseButtonUp(MouseButton button) => Raw.WasMouseReleased(button);

    /// <summary>Whether the mouse is captured for mouse-look (hidden, movement still reported).</summary>
    public bool MouseCaptured { get => Raw.MouseCaptureRequested; set => Raw.MouseCaptureRequested = value; }

    /// <summary>Whether the device reports touches; false on the desktop.</summary>
    public bool TouchSupported => Raw.TouchSupported;

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => Raw.TouchCount;

    /// <summary>Touch <paramref name="index"/> of this frame (finger id, phase, position).</summary>
    public TouchPoint GetTouch(int index) => Raw.Touches[index];

    /// <summary>Whether a gamepad is connected.</summary>
    public bool IsGamepadConnected(int pad) => Raw.IsGamepadConnected(pad);

    /// <summary>A gamepad axis: sticks −1 to 1 (+Y down), triggers 0 to 1.</summary>
    public float GetGamepadAxis(int pad, GamepadAxis axis) => Raw.GamepadAxisValue(pad, axis);

    /// <summary>Whether a gamepad button (face buttons, d-pad, shoulders, start) is held.</summary>
    public bool GetGamepadButton(int pad, GamepadButton button) => Raw.IsGamepadDown(pad, button);

    /// <summary>Whether a gamepad button went down this frame.</summary>
    public bool GetGamepadButtonDown(int pad, GamepadButton button) => Raw.WasGamepadPressed(pad, button);

    /// <summary>Whether a gamepad button came up this frame.</summary>
    public bool GetGamepadButtonUp(int pad, GamepadButton button) => Raw.WasGamepadReleased(pad, button);

    /// <inheritdoc/>
    void IInputStage.SampleInput()
    {
        Raw.BeginFrame();
        device.Poll(Raw);
        float dt = host.Time.UnscaledDeltaTime;
        foreach (var named in byName.Values)
            for (int i = 0; i < named.Entries.Count; i++)
            {
                var e = named.Entries[i];
                if (e.Analog == AnalogSource.None) named.Smoothed[i] = Smooth(e, named.Smoothed[i], Digital(e), dt);
            }
    }

    private static float Smooth(InputEntry e, float value, float target, float dt)
    {
        if (target == 0f) return MoveToward(value, 0f, e.Gravity * dt);
        if (e.Snap && value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
        return MoveToward(value, target, e.Sensitivity * dt);
    }

    private static float MoveToward(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);

    private float Digital(InputEntry e)
    {
        var raw = Raw;
        float v = 0f;
        foreach (var c in e.Positive)
            if (c.IsHeld(raw, e.Pad)) { v += 1f; break; }
        foreach (var c in e.Negative)
            if (c.IsHeld(raw, e.Pad)) { v -= 1f; break; }
        return e.Invert ? -v : v;
    }

    private float Analog(InputEntry e)
    {
        var raw = Raw;
        float v = e.Analog switch
        {
            AnalogSource.MouseX => raw.MouseDelta.X,
            AnalogSource.MouseY => -raw.MouseDelta.Y,
            AnalogSource.MouseWheel => raw.MouseWheel,
            _ => PadReading(raw, e),
        };
        if (e.Analog != AnalogSource.PadAxis || StickDeadZone.Partner(e.PadAxis) is null)
            if (MathF.Abs(v) < e.DeadZone) return 0f;
        v *= e.Sensitivity;
        return e.Invert ? -v : v;
    }

    private static float PadReading(RawInput raw, InputEntry e)
    {
        if (StickDeadZone.Partner(e.PadAxis) is not { } other) return PadAxisReading(raw, e.Pad, e.PadAxis);
        // A stick's two axes come from the same pad, so its dead zone sees the whole push.
        int? pad = e.Pad ?? FurthestPushed(raw, e.PadAxis, other);
        if (pad is not int p || !raw.IsGamepadConnected(p)) return 0f;
        var stick = new Vector2(raw.GamepadAxisValue(p, e.PadAxis), raw.GamepadAxisValue(p, other));
        return StickDeadZone.Apply(stick, e.DeadZone).X;
    }

    private static float PadAxisReading(RawInput raw, int? onePad, GamepadAxis axis)
    {
        if (onePad is int pad) return raw.IsGamepadConnected(pad) ? raw.GamepadAxisValue(pad, axis) : 0f;
        float best = 0f;
        for (int p = 0; p < RawInput.GamepadSlots; p++)
        {
            if (!raw.IsGamepadConnected(p)) continue;
            float v = raw.GamepadAxisValue(p, axis);
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        return best;
    }

    private static int? FurthestPushed(RawInput raw, GamepadAxis x, GamepadAxis y)
    {
        int? furthest = null;
        float best = -1f;
        for (int p = 0; p < RawInput.GamepadSlots; p++)
        {
            if (!raw.IsGamepadConnected(p)) continue;
            float length = new Vector2(raw.GamepadAxisValue(p, x), raw.GamepadAxisValue(p, y)).LengthSquared();
            if (length > best) (best, furthest) = (length, p);
        }
        return furthest;
    }

    private bool AnyControl(NamedInput named, Func<InputControl, RawInput, int?, bool> test)
    {
        var raw = Raw;
        foreach (var e in named.Entries)
        {
            foreach (var c in e.Positive)
                if (test(c, raw, e.Pad)) return true;
            foreach (var c in e.Negative)
                if (test(c, raw, e.Pad)) return true;
        }
        return false;
    }

    private NamedInput Named(string name) =>
        byName.TryGetValue(name, out var named) ? named : throw new ArgumentException($"\"{name}\" is not in the input table.", nameof(name));

    private sealed class NamedInput
    {
        public List<InputEntry> Entries { get; } = [];

        public List<float> Smoothed { get; } = [];
    }
}
