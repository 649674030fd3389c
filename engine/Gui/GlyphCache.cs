using System.Globalization;
using System.Text;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Gui;

/// <summary>Glyph advances from the font reader, per face and pixel size, and the glyph each character of a font resolves to.</summary>
/// <remarks>
/// The reader is asked only for characters not seen before at that size; after that, lookups allocate nothing.
/// A character no face has resolves to the replacement mark, and the log says so once per character.
/// </remarks>
internal sealed class GlyphCache(IFontMetrics? reader, GameLog? log)
{
    /// <summary>Shear of a drawn italic, for faces that have no italic of their own.</summary>
    public const float DrawnItalicSlant = 0.2f;

    /// <summary>What stands for a character no face has.</summary>
    public const string ReplacementMark = "\uFFFD";

    private const int IdeographicSpace = 0x3000;

    private readonly Dictionary<(FontFace, int), Dictionary<int, float>> advances = [];
    private readonly Dictionary<(GuiFont, FontStyle, int), GlyphSet> resolved = [];
    private readonly HashSet<int> reported = [];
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
            glyphs.Add(cp, Resolve(font, style, size, cp));
    }

    private Glyph Resolve(GuiFont font, FontStyle style, int size, int cp)
    {
        if (TextScript.IsInvisible(cp)) return new Glyph(font.Latin(style), 0f, 0f, GlyphForm.Invisible);
        if (cp != ' ' && Rune.GetUnicodeCategory(new Rune(cp)) == UnicodeCategory.SpaceSeparator)
        {
            // raylib gives empty glyphs other than U+0020 no advance, so these spaces would vanish: they take the room
            // of a space, and the ideographic space that of an ideograph.
            var face = font.Candidates(cp, style).First();
            return new Glyph(face, MathF.Max(Advance(face, size, cp == IdeographicSpace ? '一' : ' '), 0f), 0f, GlyphForm.Invisible);
        }
        foreach (var face in font.Candidates(cp, style))
        {
            if (Advance(face, size, cp) is var a and >= 0)
                return new Glyph(face, a, face.IsCjk && style == FontStyle.Italic ? DrawnItalicSlant : 0f);
        }
        if (reported.Add(cp)) log?.Info($"No font has U+{cp:X4}; drawn as a replacement mark.");
        var latin = font.Latin(style);
        return new Glyph(latin, MathF.Max(Advance(latin, size, ReplacementMark[0]), 0f), 0f, GlyphForm.Replacement);
    }

    private float Advance(FontFace face, int size, int cp)
    {
        if (!advances.TryGetValue((face, size), out var known)) advances[(face, size)] = known = [];
        if (known.TryGetValue(cp, out float a)) return a;
        if (reader is null) throw new InvalidOperationException("This host has no font metrics device, so it cannot lay out text.");
        // Ask for every character this text still lacks at once: one read of the face instead of one per character.
        var ask = missing.FindAll(c => c != cp && !known.ContainsKey(c));
        ask.Add(cp);
        if (scratch.Length < ask.Count) scratch = new float[ask.Count];
        reader.GetAdvances(face, size, [.. ask], scratch.AsSpan(0, ask.Count));
        for (int i = 0; i < ask.Count; i++) known[ask[i]] = scratch[i];
        return known[cp];
    }
}
