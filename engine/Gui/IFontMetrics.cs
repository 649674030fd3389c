namespace Foxglade.Engine.Gui;

/// <summary>Glyph advances of a font face at a pixel size; both hosts use the same reader, so text wraps alike.</summary>
public interface IFontMetrics
{
    /// <summary>Writes the advance in whole pixels of each code point, or −1 where the face has no glyph for it.</summary>
    /// <param name="face">The font file.</param>
    /// <param name="pixelSize">The font size in pixels (ascender to descender).</param>
    /// <param name="codepoints">The code points to measure.</param>
    /// <param name="advances">Receives one advance per code point.</param>
    void GetAdvances(FontFace face, int pixelSize, ReadOnlySpan<int> codepoints, Span<float> advances);
}
