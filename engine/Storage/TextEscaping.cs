using System.Globalization;
using System.Text;

namespace Foxglade.Engine.Storage;

/// <summary>Backslash escaping that keeps any string on one line of a tab-separated record.</summary>
/// <remarks>
/// Escaped: backslash as <c>\\</c>, tab as <c>\t</c>, line feed as <c>\n</c>, carriage return as <c>\r</c>, every
/// other control character and every unpaired surrogate as <c>\uXXXX</c> (four hex digits). Everything else is
/// written as is, so the UTF-8 file stays readable.
/// </remarks>
internal static class TextEscaping
{
    public static string Escape(string text)
    {
        StringBuilder? builder = null;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                builder?.Append(c).Append(text[i + 1]);
                i++;
                continue;
            }
            string? escaped = c switch
            {
                '\\' => @"\\",
                '\t' => @"\t",
                '\n' => @"\n",
                '\r' => @"\r",
                _ when char.IsControl(c) || char.IsSurrogate(c) => $"\\u{(int)c:X4}",
                _ => null,
            };
            if (escaped is null)
            {
                builder?.Append(c);
                continue;
            }
            builder ??= new StringBuilder(text.Length + 8).Append(text, 0, i);
            builder.Append(escaped);
        }
        return builder?.ToString() ?? text;
    }

    public static bool TryUnescape(string text, out string result)
    {
        result = text;
        int slash = text.IndexOf('\\');
        if (slash < 0)
        {
            return true;
        }
        var builder = new StringBuilder(text.Length).Append(text, 0, slash);
        for (int i = slash; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            if (++i == text.Length)
            {
                return false;
            }
            switch (text[i])
            {
                case '\\': builder.Append('\\'); break;
                case 't': builder.Append('\t'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                case 'u' when i + 4 < text.Length
                    && ushort.TryParse(text.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code):
                    builder.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        result = builder.ToString();
        return true;
    }
}
