using System.Text;

namespace Foxglade.Engine.Gui;

/// <summary>Breaks text into lines that fit a width: at line breaks, at spaces, and between Chinese or Japanese characters.</summary>
/// <remarks>Greedy, one line at a time. A word wider than the whole width is broken between characters. The line list is reused.</remarks>
internal sealed class TextLayout
{
    /// <summary>The lines of the last layout; at least one.</summary>
    public List<TextLine> Lines { get; } = [];

    /// <summary>Lays out <paramref name="text"/>; <paramref name="maxWidth"/> infinite breaks only at line breaks.</summary>
    public void Layout(ReadOnlySpan<char> text, GlyphSet glyphs, float maxWidth)
    {
        Lines.Clear();
        int lineStart = 0, i = 0, previous = -1;
        float width = 0f, inkWidth = 0f;
        int breakEnd = -1, breakNext = -1;
        float breakWidth = 0f;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int units);
            int cp = rune.Value;
            if (cp == '\n')
            {
                Lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, i), inkWidth));
                i += units;
                lineStart = i;
                width = inkWidth = 0f;
                breakEnd = -1;
                previous = -1;
                continue;
            }
            float advance = glyphs[cp].Advance;
            if (cp == ' ')
            {
                // Spaces may hang past the edge; the line can end before the first of them.
                if (previous != ' ') { breakEnd = i; breakWidth = inkWidth; }
                breakNext = i + units;
                width += advance;
                i += units;
                previous = cp;
                continue;
            }
            if (previous >= 0 && i > lineStart && TextScript.MayBreakBetween(previous, cp))
            {
                breakEnd = breakNext = i;
                breakWidth = inkWidth;
            }
            if (width + advance > maxWidth && i > lineStart)
            {
                if (breakEnd > lineStart)
                {
                    Lines.Add(new TextLine(lineStart, breakEnd - lineStart, breakWidth));
                    i = breakNext;
                }
                else
                {
                    Lines.Add(new TextLine(lineStart, i - lineStart, inkWidth));
                }
                lineStart = i;
                width = inkWidth = 0f;
                breakEnd = -1;
                previous = -1;
                continue;
            }
            width += advance;
            inkWidth = width;
            i += units;
            previous = cp;
        }
        Lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, text.Length), inkWidth));
    }

    private static int TrimEnd(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end - start;
    }
}
