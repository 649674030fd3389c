namespace Foxglade.Engine.Gui;

/// <summary>Which characters belong to the Chinese, Japanese and Korean scripts, and where lines may break around them.</summary>
internal static class TextScript
{
    private const string NoBreakBefore = "、。，．！？：；）」』】〕〉》〗〙〛ー…‥々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ・！），．：；？］｝";
    private const string NoBreakAfter = "（「『【〔〈《〖〘〚（［｛“‘";

    /// <summary>Whether a code point is drawn with a Chinese, Japanese or Korean face.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF     // Hangul jamo
        or >= 0x2E80 and <= 0x9FFF        // radicals, CJK punctuation, kana, bopomofo, Hangul compatibility, ideographs
        or >= 0xAC00 and <= 0xD7AF        // Hangul syllables
        or >= 0xF900 and <= 0xFAFF        // compatibility ideographs
        or >= 0xFE30 and <= 0xFE4F        // vertical and compatibility forms
        or >= 0xFF00 and <= 0xFFEF        // full-width and half-width forms
        or >= 0x20000 and <= 0x3FFFF;     // supplementary ideographs

    /// <summary>Whether a code point is kana (Japanese).</summary>
    public static bool IsKana(int cp) => cp is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F;

    /// <summary>Whether a code point is Hangul (Korean).</summary>
    public static bool IsHangul(int cp) => cp is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF;

    /// <summary>Whether a Chinese, Japanese or Korean face should draw this character in text of those languages.</summary>
    /// <remarks>ASCII and general punctuation match the surrounding glyphs better in the same face; other Latin and Cyrillic do not exist there.</remarks>
    public static bool SharesCjkFace(int cp) => cp < 0x80 || cp is >= 0x2000 and <= 0x206F;

    /// <summary>Whether a code point is a format character with no glyph of its own: joiners, marks of direction, variation selectors, tags.</summary>
    /// <remarks>Emoji sequences carry these; they take no room and are not drawn, rather than each showing a replacement mark.</remarks>
    public static bool IsInvisible(int cp) =>
        cp is >= 0x200B and <= 0x200F     // zero-width space, joiners, direction marks
        or >= 0x202A and <= 0x202E        // direction embeddings
        or >= 0x2060 and <= 0x206F        // word joiner, invisible operators, direction isolates
        or >= 0xFE00 and <= 0xFE0F        // variation selectors
        or 0xFEFF                         // zero-width no-break space (byte order mark)
        or >= 0xE0000 and <= 0xE007F      // tags
        or >= 0xE0100 and <= 0xE01EF;     // variation selectors supplement

    /// <summary>Whether a line may break between two characters that are not separated by a space.</summary>
    /// <remarks>Chinese and Japanese break between characters; Korean, like Latin text, breaks at spaces.</remarks>
    public static bool MayBreakBetween(int before, int after) =>
        (BreaksAnywhere(before) || BreaksAnywhere(after)) && before != ' ' && after != ' '
        && !Contains(NoBreakBefore, after) && !Contains(NoBreakAfter, before);

    private static bool BreaksAnywhere(int cp) => IsCjk(cp) && !IsHangul(cp);

    private static bool Contains(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp);
}
