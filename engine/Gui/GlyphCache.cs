using Foxglade.Engine.Hosting;

namespace Foxglade.Engine.Gui;

/// <summary>Glyph advances from the font reader, per face and pixel size, and the glyph each character of a font resolves to.</summary>
/// <remarks>The reader is asked only for characters not seen before at that size; after that, lookups allocate nothing.</remarks>
internal sealed class GlyphCache(IFontMetrics? reader)
{
    /// <summary>Shear of a drawn italic, for faces that have no italic of their own.</summary>
    public const float DrawnItalicSlant = 0.2f;

    private readonly Dictionary<(FontFace, int), Dictionary<int, float>> advances = [];
    private readonly Dictionary<(GuiFont, FontStyle, int), GlyphSet> resolved = [];
    private readonly List<int> missing = [];
    private float[] scratch = new float[64];

    /// <summary>The glyphs of a font in a style at a size; call <see cref="Prepare"/> with the text first.</summary>
    public GlyphSet For(GuiFont font, FontStyle style, int size)
    {
        if (!resolved.TryGetValue((font, style, size), out var glyphs)) resolved[(font, style, size)] = glyphs = new GlyphSet();
        return glyphs;
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is resolved in <paramref name="glyphs"/>.</summary>
    public void Prepare(GlyphSet glyphs, GuiFont font, FontStyle style, int size, ReadOnlySpan<char> text)
    {
        missing.Clear();
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '\n' && !glyphs.Contains(rune.Value) && !missing.Contains(rune.Value)) missing.Add(rune.Value);
        if (missing.Count == 0) return;
        foreach (int cp in missing)
        {
            var (first, second) = font.Candidates(cp, style);
            float a = Advance(first, size, cp);
            var face = first;
            if (a < 0 && Advance(second, size, cp) is var b and >= 0)
            {
                face = second;
                a = b;
            }
            float slant = face.IsCjk && style == FontStyle.Italic ? DrawnItalicSlant : 0f;
            glyphs.Add(cp, new Glyph(face, MathF.Max(a, 0f), slant));
        }
    }

    private float Advance(FontFace face, int size, int cp)
    {
        if (!advances.TryGetValue((face, size), out var known)) advances[(face, size)] = known = [];
        if (known.TryGetValue(cp, out float a)) return a;
        if (reader is null) throw new InvalidOperationException("This host has no font metrics device, so it cannot lay out text.");
        // Ask for every character this text still lacks at once: one read of the face instead of one per character.
        var ask = missing.FindAll(c => !known.ContainsKey(c));
        if (scratch.Length < ask.Count) scratch = new float[ask.Count];
        reader.GetAdvances(face, size, [.. ask], scratch.AsSpan(0, ask.Count));
        for (int i = 0; i < ask.Count; i++) known[ask[i]] = scratch[i];
        return known[cp];
    }
}
