namespace Foxglade.Engine.Gui;

/// <summary>How one character is drawn: its face, its advance in whole pixels, the slant of a drawn italic and what stands for it.</summary>
internal readonly record struct Glyph(FontFace Face, float Advance, float Slant, GlyphForm Form = GlyphForm.Own);
