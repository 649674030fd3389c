using Foxglade.Engine.Gui;
using Raylib_cs;

namespace Foxglade.Player.Devices;

/// <summary>Glyph advances read with raylib's CPU-only font loader: the very numbers raylib advances by when it draws.</summary>
/// <remarks>
/// Needs no window, so the headless host measures text exactly as the desktop player does. Font files are checked
/// first (<see cref="FontFiles"/>). Whether a face has a character comes from its cmap, so empty glyphs such as the
/// ideographic space count as present while raylib gives them no image.
/// </remarks>
public sealed unsafe class RaylibFontMetrics : IFontMetrics
{
    // Without any usable font file, text is laid out with the built-in font's rough advance: half the size.
    private const float BuiltInAdvance = 0.5f;

    private readonly Dictionary<FontFace, FontFiles.Checked?> files = [];
    private readonly Dictionary<string, FontCoverage?> coverage = [];

    /// <inheritdoc/>
    public void GetAdvances(FontFace face, int pixelSize, ReadOnlySpan<int> codepoints, Span<float> advances)
    {
        if (codepoints.Length == 0) return;
        if (FontFiles.Read(files, face) is not { } file)
        {
            advances[..codepoints.Length].Fill(MathF.Round(pixelSize * BuiltInAdvance));
            return;
        }
        var mapped = CoverageOf(file);
        GlyphInfo* glyphs;
        fixed (byte* d = file.Data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, file.Data.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null)
        {
            // The file passed its checks but not at this size: lay the text out as the built-in font would.
            advances[..codepoints.Length].Fill(MathF.Round(pixelSize * BuiltInAdvance));
            return;
        }
        try
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                bool present = mapped?.Contains(codepoints[i]) ?? (g.Image.Data is not null || codepoints[i] == ' ');
                // raylib advances by the glyph's image width when the advance is 0 (see DrawTextEx).
                advances[i] = present ? (g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width) : -1f;
            }
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    private FontCoverage? CoverageOf(FontFiles.Checked file)
    {
        if (coverage.TryGetValue(file.Path, out var known)) return known;
        try
        {
            known = FontCoverage.Parse(file.Data);
        }
        catch (InvalidDataException)
        {
            known = null;
        }
        return coverage[file.Path] = known;
    }
}
