using Foxglade.Engine.Core;

namespace Foxglade.Game.Subtitling;

/// <summary>A named look that a subtitle file defines once and its lines refer to.</summary>
public sealed class SubtitleStyle
{
    /// <summary>Text colour; alpha is 1 for styles read from a file.</summary>
    public Color color;

    /// <summary>Whether the text is set in italics.</summary>
    public bool italic;

    /// <summary>Creates a style.</summary>
    public SubtitleStyle(Color clr, bool it)
    {
        color = clr;
        italic = it;
    }
}
