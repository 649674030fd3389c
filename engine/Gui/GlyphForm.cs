namespace Foxglade.Engine.Gui;

/// <summary>What is drawn for a character.</summary>
internal enum GlyphForm
{
    /// <summary>The character's own glyph from its face.</summary>
    Own,

    /// <summary>The replacement mark U+FFFD from Noto Sans, because no face has the character.</summary>
    Replacement,

    /// <summary>Nothing, only room: a format character such as a zero-width joiner (no room), or a space other than U+0020.</summary>
    Invisible,
}
