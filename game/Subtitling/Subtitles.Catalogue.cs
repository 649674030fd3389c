using System.Globalization;
using System.Text;
using System.Xml;
using Foxglade.Engine.Core;
using Foxglade.Engine.Storage;
using Foxglade.Game.Options;

namespace Foxglade.Game.Subtitling;

public sealed partial class Subtitles
{
    // A subtitle file is outside input: no document type, no entity or file it could pull in.
    private static readonly XmlReaderSettings ReaderSettings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>The catalogue: message ID (ordinal, case-sensitive) to entry. Loads add and replace; nothing removes.</summary>
    public static readonly Dictionary<string, SubtitleInfo> subtitlesDatabase = new(StringComparer.Ordinal);

    // Ten times the largest file we ship in any language.
    private const int MaxFileBytes = 1 << 20;

    /// <summary>Reads a subtitle file from the game data folder and merges its lines into the catalogue.</summary>
    /// <remarks>A duration that is not finite, is negative or is beyond <see cref="ReadingTime.MaxStoredSeconds"/> is replaced by the line's reading time, with one warning for the file.</remarks>
    /// <param name="file">A file name in the game data folder, such as "subtitles_en.xml".</param>
    /// <exception cref="IOException">The file is missing, not a regular file, too large or cannot be read.</exception>
    /// <exception cref="XmlException">The text (after a byte-order mark) is not one well-formed document, or declares a document type.</exception>
    /// <exception cref="InvalidDataException">An entry lacks an attribute or has a number that does not parse; the subtitles before it are kept.</exception>
    public static void loadFromXML(string file)
    {
        string path = Path.Join(EngineHost.Current.Options.Folders.GameDataFolder, file);
        byte[] bytes = PlayerFile.Read(path, MaxFileBytes) ?? throw new FileNotFoundException($"{path} is missing.", path);
        string text = Encoding.UTF8.GetString(bytes);
        var document = new XmlDocument { XmlResolver = null, PreserveWhitespace = true };
        try
        {
            // Editors differ in whether they write the mark; only the mark itself is skipped.
            using var reader = XmlReader.Create(new StringReader(text.StartsWith('\uFEFF') ? text[1..] : text), ReaderSettings);
            document.Load(reader);
        }
        catch (ArgumentException e)
        {
            // The reader reports a few malformed declarations (a bad version) this way; to the caller it is a bad document.
            throw new XmlException(e.Message, e);
        }

        var styles = new Dictionary<string, SubtitleStyle>(StringComparer.Ordinal);
        foreach (XmlElement style in document.SelectNodes("subtitles/styles/style")!)
        {
            string id = Attribute(style, "id");
            var color = new Color(Number(style, "red"), Number(style, "green"), Number(style, "blue"));
            styles[id] = new SubtitleStyle(color, Attribute(style, "italic") == "1");
        }

        var unbelievable = new List<string>();
        try
        {
            foreach (XmlElement subtitle in document.SelectNodes("subtitles/texts/subtitle")!)
                Add(subtitle, styles, unbelievable);
        }
        finally
        {
            if (unbelievable.Count > 0)
                Log.Warning($"The subtitle file \"{file}\" gives {unbelievable.Count} lines a duration that is not a believable number of seconds "
                    + $"({string.Join(", ", unbelievable.Take(3).Select(Shown))}); they stay for their reading time instead.");
        }
    }

    private static void Add(XmlElement subtitle, Dictionary<string, SubtitleStyle> styles, List<string> unbelievable)
    {
        string id = Attribute(subtitle, "id");
        string message = subtitle.InnerText.Replace("\n", "").Replace("\r", "").Replace("\t", "");
        float duration = Number(subtitle, "duration");
        if (!ReadingTime.IsBelievable(duration))
        {
            unbelievable.Add(id);
            duration = ReadingTime.Of(message);
        }
        var info = new SubtitleInfo(message, duration, Color.White, true);
        if (styles.TryGetValue(Attribute(subtitle, "style"), out var look))
        {
            info.color = look.color;
            info.italic = look.italic;
        }
        subtitlesDatabase[id] = info;
    }

    /// <summary>Loads like <see cref="loadFromXML"/>, but a missing or damaged file is a warning: the catalogue keeps the lines it has and the game goes on.</summary>
    /// <returns>Whether the whole file was read.</returns>
    public static bool LoadOrWarn(string file)
    {
        try
        {
            loadFromXML(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or XmlException or InvalidDataException)
        {
            Log.Warning($"The subtitle file \"{file}\" could not be read ({e.Message}); {subtitlesDatabase.Count} subtitle lines are known.");
            return false;
        }
    }

    // An ID in a log line: bounded, quoted, no control characters.
    private static string Shown(string id) => $"\"{new string([.. id.Take(40).Select(c => char.IsControl(c) ? '?' : c)])}\"";

    /// <summary>The text of the entry <paramref name="id"/>, or "#error" when the catalogue has none.</summary>
    public static string getMessageByID(string id) =>
        subtitlesDatabase.TryGetValue(id, out var info) ? WithControls(info.message) : "#error";

    // Hints name the player's own controls, looked up each time so a rebind shows at once.
    private static string WithControls(string message) => instance is { } shown ? ControlPrompts.Fill(message, shown.Host) : message;

    private static string Attribute(XmlElement element, string name) =>
        element.GetAttributeNode(name)?.Value
        ?? throw new InvalidDataException($"A \"{element.Name}\" element has no \"{name}\" attribute.");

    private static float Number(XmlElement element, string name)
    {
        string value = Attribute(element, name);
        // Invariant on purpose: a comma is a group separator, so "2,5" reads as 25 on every device.
        return float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new InvalidDataException($"The \"{name}\" of a \"{element.Name}\" element is not a number: \"{value}\".");
    }
}
