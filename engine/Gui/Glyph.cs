namespace Foxglade.Engine.Gui;

/// <summary>How one character is drawn: its face, its advance in whole pixels and the slant of a drawn italic.</summary>
internal readonly record struct Glyph(FontFace Face, float Advance, float Slant);
