namespace Foxglade.Engine.Gui;

/// <summary>The face a style draws its text in.</summary>
public enum FontStyle
{
    /// <summary>Upright.</summary>
    Normal,

    /// <summary>Italic: the real italic face where one exists, upright glyphs drawn slanted where none does.</summary>
    Italic,

    /// <summary>Bold, in every script: Noto Sans Bold and the bold Chinese, Japanese and Korean faces.</summary>
    Bold,
}
