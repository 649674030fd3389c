using Foxglade.Engine.Gui;
using Foxglade.Engine.Hosting;
using Raylib_cs;

namespace Foxglade.Player.Devices;

/// <summary>Glyph advances read with raylib's CPU-only font loader: the very numbers raylib advances by when it draws.</summary>
/// <remarks>Needs no window, so the headless host measures text exactly as the desktop player does.</remarks>
public sealed unsafe class RaylibFontMetrics : IFontMetrics
{
    private readonly Dictionary<FontFace, byte[]> files = [];

    /// <inheritdoc/>
    public void GetAdvances(FontFace face, int pixelSize, ReadOnlySpan<int> codepoints, Span<float> advances)
    {
        if (codepoints.Length == 0) return;
        byte[] data = FontFiles.Read(files, face);
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) throw new InvalidDataException($"raylib cannot read the font \"{face.FileName}\".");
        try
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                bool drawn = g.Image.Data is not null || codepoints[i] == ' ';
                // raylib advances by the glyph's image width when the advance is 0 (see DrawTextEx).
                advances[i] = drawn ? (g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width) : -1f;
            }
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }
}
