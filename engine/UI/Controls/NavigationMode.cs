namespace Foxglade.Engine.UI;

/// <summary>How a selectable finds its neighbour for a move.</summary>
public enum NavigationMode
{
    /// <summary>Moves never leave it, and it is never a neighbour found by position.</summary>
    None,

    /// <summary>By position, left and right only.</summary>
    Horizontal,

    /// <summary>By position, up and down only.</summary>
    Vertical,

    /// <summary>By position in all four directions.</summary>
    Automatic,

    /// <summary>The neighbours named in <see cref="Navigation"/>.</summary>
    Explicit,
}
