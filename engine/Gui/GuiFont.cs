namespace Foxglade.Engine.Gui;

/// <summary>The faces text of one language is drawn with: Noto Sans for Latin, Greek and Cyrillic, a Noto Sans CJK face where the language needs one.</summary>
/// <remarks>
/// raylib has no font fallback and draws a missing glyph as blank, so each character picks its face:
/// Chinese, Japanese and Korean characters take the language's CJK face (in other languages the face of their
/// script); in those languages ASCII and punctuation stay in the CJK face too; everything else takes Noto Sans.
/// A face without the glyph hands the character to the next one, down to every face the game ships. In languages
/// without a CJK face of their own, Chinese characters in a text with kana take the Japanese face, and in a text
/// with Hangul the Korean one, so a Japanese message keeps Japanese forms throughout.
/// </remarks>
public sealed class GuiFont
{
    private readonly FontFace regular, italic, bold;
    private readonly CjkFaces? own;
    private readonly CjkFaces chinese, traditional, japanese, korean, han;
    private readonly CjkFaces[] everyCjk;
    private GuiFont? withJapaneseHan, withKoreanHan;

    internal GuiFont(string language, FontFace regular, FontFace italic, FontFace bold, CjkFaces? own,
        CjkFaces chinese, CjkFaces traditional, CjkFaces japanese, CjkFaces korean, CjkFaces? han = null)
    {
        Language = language;
        this.regular = regular;
        this.italic = italic;
        this.bold = bold;
        this.own = own;
        this.chinese = chinese;
        this.traditional = traditional;
        this.japanese = japanese;
        this.korean = korean;
        this.han = han ?? chinese;
        everyCjk = [chinese, traditional, japanese, korean];
    }

    /// <summary>The language tag the faces were chosen for.</summary>
    public string Language { get; }

    /// <summary>This font, or for a language without a CJK face of its own and a text with kana or Hangul, the font that draws its Chinese characters in that script's face.</summary>
    internal GuiFont ForText(ReadOnlySpan<char> text)
    {
        if (own is not null) return this;
        foreach (var rune in text.EnumerateRunes())
        {
            if (TextScript.IsKana(rune.Value)) return withJapaneseHan ??= WithHan(japanese);
            if (TextScript.IsHangul(rune.Value)) return withKoreanHan ??= WithHan(korean);
        }
        return this;
    }

    private GuiFont WithHan(CjkFaces faces) =>
        new(Language, regular, italic, bold, own, chinese, traditional, japanese, korean, faces);

    /// <summary>The Noto Sans face of a style, which also draws the replacement mark.</summary>
    internal FontFace Latin(FontStyle style) => style switch { FontStyle.Italic => italic, FontStyle.Bold => bold, _ => regular };

    /// <summary>The faces to try for a character, best first; may name a face twice.</summary>
    internal IEnumerable<FontFace> Candidates(int codepoint, FontStyle style)
    {
        var latin = Latin(style);
        var cjk = own?.For(style);
        if (TextScript.IsCjk(codepoint))
        {
            yield return cjk ?? ScriptFaces(codepoint).For(style);
            yield return ScriptFaces(codepoint).For(style);
            yield return latin;
        }
        else if (cjk is not null && TextScript.SharesCjkFace(codepoint))
        {
            yield return cjk;
            yield return latin;
        }
        else
        {
            yield return latin;
            if (cjk is not null) yield return cjk;
        }
        foreach (var faces in everyCjk)
            yield return faces.For(style);
    }

    private CjkFaces ScriptFaces(int codepoint) =>
        TextScript.IsKana(codepoint) ? japanese : TextScript.IsHangul(codepoint) ? korean : han;
}
