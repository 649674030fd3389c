using System.Text;

namespace Foxglade.Game.Subtitling;

/// <summary>How long a line stays on screen by the subtitle files' own rule, and which stored durations are believable.</summary>
public static class ReadingTime
{
    /// <summary>The longest duration a file may give: far beyond any line, short enough that a line always leaves the screen.</summary>
    public const float MaxStoredSeconds = 60f;

    private const float BaseSeconds = 2.5f, SecondsPerCharacter = 0.06f, MaxSeconds = 9f;

    /// <summary>2.5 s plus 0.06 s a character (East Asian wide characters count twice), at most 9 s.</summary>
    public static float Of(string text)
    {
        int width = 0;
        foreach (Rune rune in text.EnumerateRunes()) width += IsWide(rune.Value) ? 2 : 1;
        return Math.Min(MaxSeconds, BaseSeconds + SecondsPerCharacter * width);
    }

    /// <summary>Whether a duration read from a file can be used as it stands: finite, not negative, not beyond <see cref="MaxStoredSeconds"/>.</summary>
    public static bool IsBelievable(float seconds) => seconds is >= 0f and <= MaxStoredSeconds;

    // Hangul, the CJK blocks and the full-width forms: what is set twice as wide as a Latin letter.
    private static bool IsWide(int c) =>
        c is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60) or (>= 0xFFE0 and <= 0xFFE6) or (>= 0x20000 and <= 0x3FFFD);
}
