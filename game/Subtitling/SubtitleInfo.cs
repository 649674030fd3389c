using Foxglade.Engine.Core;

namespace Foxglade.Game.Subtitling;

/// <summary>One catalogue entry: everything needed to show a subtitle; a queued line (<see cref="SubtitleMessage"/>) adds its slot and slide.</summary>
public class SubtitleInfo
{
    /// <summary>The text to show, breaks and tabs already deleted.</summary>
    public string message;

    /// <summary>Seconds from queueing until the fade-out begins.</summary>
    public float duration;

    /// <summary>Text colour.</summary>
    public Color color;

    /// <summary>Whether the text is set in italics.</summary>
    public bool italic;

    /// <summary>Creates an entry.</summary>
    public SubtitleInfo(string msg, float drtn, Color clr, bool it)
    {
        message = msg;
        duration = drtn;
        color = clr;
        italic = it;
    }
}
