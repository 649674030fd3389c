using Foxglade.Engine.Core;

namespace Foxglade.Game.Subtitles;

/// <summary>One queued subtitle line: its text, timing, slot and slide.</summary>
public sealed class SubtitleMessage
{
    /// <summary>Text to draw.</summary>
    public string message;

    /// <summary>Seconds from <see cref="created"/> until the fade-out begins.</summary>
    public float duration;

    /// <summary>Tint of the text.</summary>
    public Color color;

    /// <summary>Whether the text is drawn in italics.</summary>
    public bool italic;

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

    /// <summary>Creates a message in the bottom slot, made now.</summary>
    public SubtitleMessage(string msg, float drtn, Color clr, bool it)
    {
        message = msg;
        duration = drtn;
        color = clr;
        italic = it;
        created = Time.GameTime;
    }

    /// <summary>Whether the text has been measured.</summary>
    public bool calculated() => height != -1;

    /// <summary>Slides one slot up, from the slot the message is headed for.</summary>
    public void goToNextPosition() => SlideTo(position + 1);

    /// <summary>Slides to slot <paramref name="p"/>; the current slot starts no slide.</summary>
    public void goToPosition(int p)
    {
        if (p != position) SlideTo(p);
    }

    /// <summary>Quadratic ease-out from <paramref name="b"/> to <paramref name="b"/> + <paramref name="c"/> over <paramref name="d"/>.</summary>
    public static float ease(float t, float b, float c, float d) => b - c * (t / d) * ((t / d) - 2);

    private void SlideTo(int p)
    {
        oldPosition = position;
        position = p;
        startMoving = Time.GameTime;
        isMoving = true;
    }
}
