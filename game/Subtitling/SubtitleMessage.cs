using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;

namespace Foxglade.Game.Subtitling;

/// <summary>One queued subtitle line: the catalogue's text, timing and look, with its slot and slide.</summary>
public sealed class SubtitleMessage : SubtitleInfo
{
    /// <summary>The slot the message stands in or moves to; 0 is the bottom slot.</summary>
    public int position;

    /// <summary>Measured height of the wrapped text in pixels; -1 until measured.</summary>
    public int height = -1;

    /// <summary>Game time when the message was made.</summary>
    public float created;

    /// <summary>The slot the current slide started from.</summary>
    public int oldPosition;

    /// <summary>Game time when the current slide started.</summary>
    public float startMoving;

    /// <summary>Whether a slide is in progress.</summary>
    public bool isMoving;

    /// <summary>Lines the measured text takes; 1 until measured.</summary>
    internal int Lines { get; private set; } = 1;

    /// <summary>Whether this holds a slot under a wrapped message rather than text of its own.</summary>
    internal bool IsSpacer { get; init; }

    /// <summary>Set in the pass whose drawing found the message's time up.</summary>
    internal bool Expired { get; private set; }

    /// <summary>Creates a message in the bottom slot, made now.</summary>
    public SubtitleMessage(string msg, float drtn, Color clr, bool it)
        : base(msg, drtn, clr, it) => created = Time.GameTime;

    /// <summary>Whether the text has been measured.</summary>
    public bool calculated() => height != -1;

    /// <summary>Slides one slot up, from the slot the message is headed for.</summary>
    public void goToNextPosition() => SlideTo(position + 1);

    /// <summary>Slides to slot <paramref name="p"/>; the current slot starts no slide.</summary>
    public void goToPosition(int p)
    {
        if (p != position) SlideTo(p);
    }

    /// <summary>Number of lines the measured text takes, at least 1.</summary>
    public int getLines()
    {
        var label = Subtitles.instance!.GuiSkin.Label;
        int firstLine = (int)label.CalcHeight("lp", Subtitles.instance.Host.Window.Width);
        int lineHeight = (int)label.LineHeight;
        if (height < 1) return 1;
        int sum = 0, lines = 0;
        do sum += lines++ == 0 ? firstLine : lineHeight;
        while (sum < height);
        return lines;
    }

    /// <summary>The y of slot <paramref name="i"/>, in pixels from the top of the screen.</summary>
    public int getPosition(int i) =>
        Subtitles.instance!.Host.Window.Height * Subtitles.instance.positionY / 100 - i * Subtitles.realLineSpacing;

    /// <summary>Draws the message for this pass: faded, slid and tinted; true once its time is up.</summary>
    /// <remarks>The message is still drawn in the pass that reports it expired.</remarks>
    public bool updateAndDraw()
    {
        Measure();
        return Draw(SlidY());
    }

    /// <summary>Measures the wrapped text once, in the face it is drawn in: italic glyphs are wider and may wrap to one more line.</summary>
    internal void Measure()
    {
        if (height != -1) return;
        var settings = Subtitles.instance!;
        var label = settings.GuiSkin.Label;
        var uprightFace = label.FontStyle;
        if (italic) label.FontStyle = FontStyle.Italic;
        height = (int)label.CalcHeight(message, ColumnWidth(settings));
        label.FontStyle = uprightFace;
        Lines = getLines();
    }

    /// <summary>This pass's y of the message's slot, part way along a slide in progress; ends the slide once its time is up.</summary>
    internal int SlidY()
    {
        var settings = Subtitles.instance!;
        int y = getPosition(position);
        if (!isMoving) return y;
        int from = getPosition(oldPosition);
        float elapsed = Time.GameTime - startMoving;
        float t = Progress(elapsed, settings.fadeInTime);
        y = oldPosition < position
            ? from - (int)ease(t, 0f, (position - oldPosition) * Subtitles.realLineSpacing, 1f)
            : from + (int)ease(t, 0f, (oldPosition - position) * Subtitles.realLineSpacing, 1f);
        if (elapsed > settings.fadeInTime) isMoving = false;
        return y;
    }

    /// <summary>Draws the measured message with its top at <paramref name="y"/>; true once its time is up.</summary>
    internal bool Draw(int y)
    {
        var settings = Subtitles.instance!;
        var screen = settings.Host.Window;
        var label = Gui.Skin!.Label;
        var uprightFace = label.FontStyle;
        if (italic) label.FontStyle = FontStyle.Italic;
        var savedTint = Gui.Color;
        var tint = color;
        float now = Time.GameTime;
        if (now < created + settings.fadeInTime)
            tint = tint.WithAlpha(ease(now - created, 0f, 1f, settings.fadeInTime));
        if (now > created + duration)
            tint = tint.WithAlpha(ease(Progress(now - (created + duration), settings.fadeOutTime), 1f, -1f, 1f));

        Gui.Color = tint;
        Gui.Label(new Rect(screen.Width * settings.marginPercent / 100, y, ColumnWidth(settings), height * 1.1f), message);
        Gui.Color = savedTint;
        label.FontStyle = uprightFace;
        Expired = now > created + duration + settings.fadeOutTime;
        return Expired;
    }

    private static int ColumnWidth(Subtitles settings) => (100 - 2 * settings.marginPercent) * settings.Host.Window.Width / 100;

    /// <summary>Quadratic ease-out from <paramref name="b"/> to <paramref name="b"/> + <paramref name="c"/> over <paramref name="d"/>.</summary>
    public static float ease(float t, float b, float c, float d) => b - c * (t / d) * ((t / d) - 2);

    // The ease turns back past its end; a late pass (a long frame, or drawing switched off) takes the end value.
    private static float Progress(float elapsed, float length) => elapsed >= length ? 1f : elapsed / length;

    private void SlideTo(int p)
    {
        oldPosition = position;
        position = p;
        startMoving = Time.GameTime;
        isMoving = true;
    }
}
