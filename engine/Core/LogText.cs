using System.Globalization;
using System.Text;

namespace Foxglade.Engine.Core;

/// <summary>Makes outside text (a web reply, a file's content) safe to write to the log.</summary>
/// <remarks>
/// Control characters become '?', so no escape sequence reaches a terminal and every entry stays on its line;
/// '&lt;' and '&gt;' become '‹' and '›', so no colour markup in the text is taken for the log's own; and the text
/// is cut to a bound, saying how much was left off.
/// </remarks>
public static class LogText
{
    /// <summary>The bound <see cref="Quote"/> uses unless told otherwise, in characters.</summary>
    public const int DefaultLimit = 300;

    /// <summary>The text with control characters and markup brackets replaced and cut to <paramref name="limit"/> characters.</summary>
    public static string Quote(string? text, int limit = DefaultLimit)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int kept = 0, total = 0;
        var shown = new StringBuilder(Math.Min(text.Length, limit) + 32);
        foreach (var rune in text.EnumerateRunes())
        {
            total++;
            if (kept == limit) continue;
            kept++;
            if (Rune.IsControl(rune)) shown.Append('?');
            else if (rune.Value == '<') shown.Append('‹');
            else if (rune.Value == '>') shown.Append('›');
            else shown.Append(rune.ToString());
        }
        if (total > kept) shown.Append(CultureInfo.InvariantCulture, $"… ({total - kept} more characters)");
        return shown.ToString();
    }
}
