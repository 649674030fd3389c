namespace Foxglade.Engine.Gui;

/// <summary>The face a style draws its text in.</summary>
public enum FontStyle
{
    /// <summary>Upright.</summary>
    Normal,

    /// <summary>Italic: the real italic face where one exists, upright glyphs drawn slanted where none does.</summary>
    Italic,

    /// <summary>Bold where a bold face exists (Latin and Cyrillic); the Chinese, Japanese and Korean faces stay regular.</summary>
    Bold,
}
