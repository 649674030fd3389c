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
    private readonly Dictionary<int, List<Action<RawInput>>> byFrame = [];

    /// <summary>The last frame that has an event.</summary>
    public int LastFrame { get; private set; }

    /// <summary>Parses a script; throws <see cref="FormatException"/> naming the line of the first mistake.</summary>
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
            catch (Exception e) when (e is FormatException or ArgumentException or IndexOutOfRangeException or OverflowException)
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
        var w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        int frame = int.Parse(w[0], CultureInfo.InvariantCulture);
        string verb = w[1].ToLowerInvariant();
        switch (verb)
        {
            case "key":
                var key = Enum.Parse<KeyCode>(w[3], ignoreCase: true);
                switch (w[2].ToLowerInvariant())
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
                var button = Enum.Parse<GamepadButton>(w[3], ignoreCase: true);
                bool down = w[2].ToLowerInvariant() switch { "down" => true, "up" => false, _ => throw new FormatException("expected down or up") };
                At(frame, i => { i.SetGamepadConnected(0, true); i.SetGamepadButton(0, button, down); });
                break;
            case "axis":
                var axis = Enum.Parse<GamepadAxis>(w[2], ignoreCase: true);
                float value = Number(w[3]);
                At(frame, i => { i.SetGamepadConnected(0, true); i.SetGamepadAxis(0, axis, value); });
                break;
            case "touch":
                var touch = new TouchPoint(int.Parse(w[2], CultureInfo.InvariantCulture), Enum.Parse<TouchPhase>(w[3], ignoreCase: true),
                    new Vector2(Number(w[4]), Number(w[5])));
                At(frame, i => i.SetTouch(touch));
                break;
            case "touchscreen":
                bool supported = w[2].ToLowerInvariant() switch { "on" => true, "off" => false, _ => throw new FormatException("expected on or off") };
                At(frame, i => i.TouchSupported = supported);
                break;
            case "text":
                string typedText = line[(line.IndexOf("text", StringComparison.OrdinalIgnoreCase) + 4)..].TrimStart();
                At(frame, i => { foreach (var r in typedText.EnumerateRunes()) i.AddTypedChar(r.Value); });
                break;
            default:
                throw new FormatException($"unknown event \"{w[1]}\"");
        }
    }

    private void ParseMouse(int frame, string[] w)
    {
        switch (w[2].ToLowerInvariant())
        {
            case "move":
                var p = new Vector2(Number(w[3]), Number(w[4]));
                At(frame, i => i.SetMouse(p));
                break;
            case "wheel":
                float n = Number(w[3]);
                At(frame, i => i.AddMouseWheel(n));
                break;
            case "down" or "up" or "click":
                var b = Enum.Parse<MouseButton>(w[3], ignoreCase: true);
                string what = w[2].ToLowerInvariant();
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

    private static float Number(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
