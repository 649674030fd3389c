using System.Globalization;
using System.Text;

namespace Foxglade.Engine.Storage;

/// <summary>The text format shared by the preference store and the tagged save file: typed values under string keys.</summary>
/// <remarks>
/// UTF-8 without a byte-order mark, lines ended by a line feed. The first line is a header naming the file kind and
/// format version. Each further line is one entry: <c>key TAB type TAB value</c>, with the key escaped by
/// <see cref="TextEscaping"/>; type is <c>int</c>, <c>float</c>, <c>bool</c> or <c>string</c>. Ints and floats are
/// written in the invariant culture (floats in their shortest round-trip form, also <c>NaN</c>, <c>Infinity</c>,
/// <c>-Infinity</c>), bools as <c>true</c>/<c>false</c>, strings escaped. Entries keep their order.
/// Reading is forgiving: every line that parses is kept, the others (and a last line without its line feed, which
/// is how a cut-off file ends) are skipped and described in one warning. Blank lines are ignored.
/// </remarks>
internal static class TypedEntryFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private const int ProblemsListed = 3;

    /// <summary>The largest file read: far beyond any settings or journey, small enough to never strain memory.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Reads <paramref name="path"/>; a missing file gives no entries. Other read failures throw.</summary>
    public static OrderedDictionary<string, object> Load(string path, string header, out string? warning) =>
        Load(path, header, out warning, out _);

    /// <summary>Reads <paramref name="path"/> and hands back the bytes of a damaged file, so they can be kept before it is replaced.</summary>
    public static OrderedDictionary<string, object> Load(string path, string header, out string? warning, out byte[]? damagedBytes)
    {
        damagedBytes = null;
        if (PlayerFile.Read(path, MaxBytes) is not { } bytes)
        {
            warning = null;
            return new OrderedDictionary<string, object>(StringComparer.Ordinal);
        }
        var entries = Parse(bytes, header, path, out warning);
        if (warning is not null) damagedBytes = bytes;
        return entries;
    }

    public static OrderedDictionary<string, object> Parse(ReadOnlySpan<byte> bytes, string header, string fileLabel, out string? warning)
    {
        var entries = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        var problems = new List<string>();
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }
        if (bytes.IsEmpty)
        {
            problems.Add("the file is empty");
        }
        int lineNumber = 0;
        while (!bytes.IsEmpty)
        {
            lineNumber++;
            int end = bytes.IndexOf((byte)'\n');
            ReadOnlySpan<byte> line = end < 0 ? bytes : bytes[..end];
            bytes = end < 0 ? [] : bytes[(end + 1)..];
            if (end < 0)
            {
                problems.Add($"line {lineNumber} is cut short");
                break;
            }
            if (line.EndsWith("\r"u8))
            {
                line = line[..^1];
            }
            ParseLine(line, lineNumber, header, entries, problems);
        }
        warning = problems.Count == 0 ? null : Describe(fileLabel, problems, entries.Count);
        return entries;
    }

    public static byte[] Serialize(string header, OrderedDictionary<string, object> entries)
    {
        var text = new StringBuilder(header.Length + 1 + entries.Count * 32).Append(header).Append('\n');
        foreach (var (key, value) in entries)
        {
            text.Append(TextEscaping.Escape(key)).Append('\t').Append(TypeName(value)).Append('\t')
                .Append(FormatValue(value)).Append('\n');
        }
        return StrictUtf8.GetBytes(text.ToString());
    }

    /// <summary>The format's name for the type of a stored value: int, float, bool or string.</summary>
    public static string TypeName(object value) => TypeName(value.GetType());

    /// <summary>The format's name for a storable type: int, float, bool or string.</summary>
    public static string TypeName(Type type) =>
        type == typeof(int) ? "int"
        : type == typeof(float) ? "float"
        : type == typeof(bool) ? "bool"
        : type == typeof(string) ? "string"
        : throw new ArgumentException($"Cannot store a {type}.", nameof(type));

    private static string FormatValue(object value) => value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        string s => TextEscaping.Escape(s),
        _ => throw new ArgumentException($"Cannot store a {value.GetType()}.", nameof(value)),
    };

    private static void ParseLine(ReadOnlySpan<byte> bytes, int lineNumber, string header,
        OrderedDictionary<string, object> entries, List<string> problems)
    {
        string line;
        try
        {
            line = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problems.Add($"line {lineNumber} is not UTF-8");
            return;
        }
        if (lineNumber == 1)
        {
            if (line == header)
            {
                return;
            }
            problems.Add($"line 1 is not the header \"{header}\"");
        }
        if (line.Length == 0)
        {
            return;
        }
        if (!TryParseEntry(line, out string key, out object? value))
        {
            if (lineNumber != 1)
            {
                problems.Add($"line {lineNumber} is unreadable");
            }
            return;
        }
        if (!entries.TryAdd(key, value))
        {
            problems.Add($"line {lineNumber} repeats key \"{key}\" (the later value is kept)");
            entries[key] = value;
        }
    }

    private static bool TryParseEntry(string line, out string key, out object value)
    {
        key = "";
        value = 0;
        string[] fields = line.Split('\t');
        if (fields.Length != 3 || !TextEscaping.TryUnescape(fields[0], out key))
        {
            return false;
        }
        string text = fields[2];
        switch (fields[1])
        {
            case "int" when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i):
                value = i;
                return true;
            case "float" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                value = f;
                return true;
            case "bool" when text is "true" or "false":
                value = text == "true";
                return true;
            case "string" when TextEscaping.TryUnescape(text, out string s):
                value = s;
                return true;
            default:
                return false;
        }
    }

    private static string Describe(string fileLabel, List<string> problems, int kept)
    {
        string listed = string.Join("; ", problems.Take(ProblemsListed));
        string more = problems.Count > ProblemsListed ? $"; and {problems.Count - ProblemsListed} more problems" : "";
        string entries = kept == 1 ? "entry was" : "entries were";
        return $"{fileLabel} is damaged ({listed}{more}); {kept} readable {entries} kept.";
    }
}
