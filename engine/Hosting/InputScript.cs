using System.Globalization;
using System.Numerics;
using Foxglade.Engine.Input;

namespace Foxglade.Engine.Hosting;

/// <summary>Timed input events by frame number, read from a text file (see the README for the format).</summary>
/// <remarks>
/// One event per line: <c>FRAME key down|up|tap KEY</c>, <c>FRAME mouse move X Y</c>,
/// <c>FRAME mouse down|up|click left|right|middle</c>, <c>FRAME mouse wheel N</c>,
/// <c>FRAME pad down|up BUTTON</c>, <c>FRAME axis AXIS VALUE</c>, <c>FRAME touch ID PHASE X Y</c>,
/// <c>FRAME touchscreen on|off</c>, <c>FRAME text WORDS</c>. Frames count from 1; '#' starts a comment.
/// A touch stays down, still, until a line ends it.
/// </remarks>
public sealed class InputScript
{
    // Screen positions are pixels: a million either way is already far off any screen.
    private const float MaxCoordinate = 1_000_000f;

    private readonly Dictionary<int, List<Action<RawInput>>> byFrame = [];

    /// <summary>The last frame that has an event.</summary>
    public int LastFrame { get; private set; }

    /// <summary>Parses a script; throws <see cref="FormatException"/> naming the line of the first mistake.</summary>
    /// <remarks>Every value is checked here, so a script that reads plays without a fault: names must be known, numbers finite, axes within -1..1.</remarks>
    public static InputScript Parse(string text)
    {
        var script = new InputScript();
        int lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            try
            {
                script.ParseLine(line);
            }
            catch (FormatException e)
            {
                throw new FormatException($"Input script line {lineNumber}: \"{line}\": {e.Message}");
            }
        }
        return script;
    }

    /// <summary>Adds an event in code (the tests' way of scripting input).</summary>
    public void At(int frame, Action<RawInput> apply)
    {
        if (frame < 1) throw new ArgumentOutOfRangeException(nameof(frame), "Frames count from 1.");
        if (!byFrame.TryGetValue(frame, out var list)) byFrame[frame] = list = [];
        list.Add(apply);
        LastFrame = Math.Max(LastFrame, frame);
    }

    /// <summary>Applies the events of one frame.</summary>
    public void Apply(int frame, RawInput input)
    {
        if (!byFrame.TryGetValue(frame, out var list)) return;
        foreach (var a in list) a(input);
    }

    private void ParseLine(string line)
    {
        var w = new Words(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        int frame = w.Whole(0, "frame number", 1, int.MaxValue);
        switch (w.Word(1, "event").ToLowerInvariant())
        {
            case "key":
                string action = w.Word(2, "down, up or tap").ToLowerInvariant();
                var key = w.Name<KeyCode>(3, "key");
                switch (action)
                {
                    case "down": At(frame, i => i.SetKey(key, true)); break;
                    case "up": At(frame, i => i.SetKey(key, false)); break;
                    case "tap": At(frame, i => i.QueueKeyPress(key)); break;
                    default: throw new FormatException("expected down, up or tap");
                }
                break;
            case "mouse":
                ParseMouse(frame, w);
                break;
            case "pad":
                bool down = w.Word(2, "down or up").ToLowerInvariant() switch { "down" => true, "up" => false, _ => throw new FormatException("expected down or up") };
                var button = w.Name<GamepadButton>(3, "gamepad button");
                At(frame, i => { i.SetGamepadConnected(0, true); i.SetGamepadButton(0, button, down); });
                break;
            case "axis":
                var axis = w.Name<GamepadAxis>(2, "axis");
                float value = w.Number(3, "axis value", -1f, 1f);
                At(frame, i => { i.SetGamepadConnected(0, true); i.SetGamepadAxis(0, axis, value); });
                break;
            case "touch":
                var touch = new TouchPoint(w.Whole(2, "finger number", 0, 9), w.Name<TouchPhase>(3, "touch phase"),
                    new Vector2(w.Number(4, "x", -MaxCoordinate, MaxCoordinate), w.Number(5, "y", -MaxCoordinate, MaxCoordinate)));
                At(frame, i => i.SetTouch(touch));
                break;
            case "touchscreen":
                bool supported = w.Word(2, "on or off").ToLowerInvariant() switch { "on" => true, "off" => false, _ => throw new FormatException("expected on or off") };
                At(frame, i => i.TouchSupported = supported);
                break;
            case "text":
                string typedText = line[(line.IndexOf("text", StringComparison.OrdinalIgnoreCase) + 4)..].TrimStart();
                At(frame, i => { foreach (var r in typedText.EnumerateRunes()) i.AddTypedChar(r.Value); });
                break;
            default:
                throw new FormatException($"unknown event \"{w.Word(1, "event")}\" (key, mouse, pad, axis, touch, touchscreen or text)");
        }
    }

    private void ParseMouse(int frame, Words w)
    {
        switch (w.Word(2, "move, wheel, down, up or click").ToLowerInvariant())
        {
            case "move":
                var p = new Vector2(w.Number(3, "x", -MaxCoordinate, MaxCoordinate), w.Number(4, "y", -MaxCoordinate, MaxCoordinate));
                At(frame, i => i.SetMouse(p));
                break;
            case "wheel":
                float n = w.Number(3, "wheel notches", -1000f, 1000f);
                At(frame, i => i.AddMouseWheel(n));
                break;
            case "down" or "up" or "click":
                var b = w.Name<MouseButton>(3, "mouse button");
                string what = w.Word(2, "down, up or click").ToLowerInvariant();
                At(frame, i =>
                {
                    if (what == "click") i.QueueMouseClick(b);
                    else i.SetMouseButton(b, what == "down");
                });
                break;
            default:
                throw new FormatException("expected move, wheel, down, up or click");
        }
    }

    /// <summary>The words of one line, read with messages that say what was expected.</summary>
    private readonly struct Words(string[] words)
    {
        public string Word(int index, string expected) =>
            index < words.Length ? words[index] : throw new FormatException($"too few words: expected {expected} as word {index + 1}");

        public int Whole(int index, string what, int min, int max)
        {
            string text = Word(index, what);
            return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
                ? n
                : throw new FormatException($"the {what} must be a whole number from {min} to {max}, not \"{text}\"");
        }

        public float Number(int index, string what, float min, float max)
        {
            string text = Word(index, what);
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= min && v <= max
                ? v
                : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"the {what} must be a number from {min} to {max}, not \"{text}\""));
        }

        // Names only: Enum.Parse would also take any number, such as a button 99 that no pad has.
        public T Name<T>(int index, string what) where T : struct, Enum
        {
            string text = Word(index, what);
            return !char.IsAsciiDigit(text[0]) && text[0] != '-' && Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value)
                ? value
                : throw new FormatException($"unknown {what} \"{text}\" (known: {string.Join(", ", Enum.GetNames<T>().Take(12))}{(Enum.GetNames<T>().Length > 12 ? ", ..." : "")})");
        }
    }
}
