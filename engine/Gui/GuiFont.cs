namespace Foxglade.Engine.Gui;

/// <summary>The faces text of one language is drawn with: Noto Sans for Latin and Cyrillic, a Noto Sans CJK face where the language needs one.</summary>
/// <remarks>
/// raylib has no font fallback and draws a missing glyph as blank, so each character picks its face:
/// Chinese, Japanese and Korean characters take the language's CJK face (in other languages the face of their
/// script); in those languages ASCII and punctuation stay in the CJK face too; everything else takes Noto Sans.
/// A face without the glyph hands the character to the next one.
/// </remarks>
public sealed class GuiFont
{
    internal GuiFont(string language, FontFace regular, FontFace italic, FontFace bold, FontFace? cjk,
        FontFace chinese, FontFace japanese, FontFace korean)
    {
        Language = language;
        Regular = regular;
        Italic = italic;
        Bold = bold;
        Cjk = cjk;
        Chinese = chinese;
        Japanese = japanese;
        Korean = korean;
    }

    /// <summary>The language tag the faces were chosen for.</summary>
    public string Language { get; }

    internal FontFace Regular { get; }

    internal FontFace Italic { get; }

    internal FontFace Bold { get; }

    /// <summary>The language's own CJK face, or null for languages written in Latin or Cyrillic letters.</summary>
    internal FontFace? Cjk { get; }

    internal FontFace Chinese { get; }

    internal FontFace Japanese { get; }

    internal FontFace Korean { get; }

    /// <summary>The faces to try for a character, best first.</summary>
    internal (FontFace First, FontFace Second) Candidates(int codepoint, FontStyle style)
    {
        var latin = style switch { FontStyle.Italic => Italic, FontStyle.Bold => Bold, _ => Regular };
        if (TextScript.IsCjk(codepoint)) return (Cjk ?? ScriptFace(codepoint), latin);
        if (Cjk is not null && TextScript.SharesCjkFace(codepoint)) return (Cjk, latin);
        return (latin, Cjk ?? Chinese);
    }

    private FontFace ScriptFace(int codepoint) =>
        TextScript.IsKana(codepoint) ? Japanese : TextScript.IsHangul(codepoint) ? Korean : Chinese;
}
