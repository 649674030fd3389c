using System.Xml;

namespace Foxglade.Tests.Text;

/// <summary>One subtitle file read the way the game reads it: the whole file decoded as UTF-8, first character dropped, the rest parsed as XML.</summary>
internal sealed class SubtitleFile
{
    /// <summary>The eleven languages, as they appear in the file names.</summary>
    public static readonly string[] Languages =
        ["en", "fr", "it", "de", "es", "ru", "zh-simplified", "zh-traditional", "ja", "ko", "pt-BR"];

    private SubtitleFile(string language, byte[] bytes, XmlDocument document)
    {
        Language = language;
        Bytes = bytes;
        Document = document;
    }

    public string Language { get; }

    public byte[] Bytes { get; }

    public XmlDocument Document { get; }

    public static string PathOf(string language) => GameDataFolder.File($"subtitles_{language}.xml");

    public static SubtitleFile Load(string language)
    {
        // File.ReadAllText would swallow the byte-order mark; the game decodes the bytes as they are.
        byte[] bytes = File.ReadAllBytes(PathOf(language));
        string text = new System.Text.UTF8Encoding(false, true).GetString(bytes);
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(text[1..]), settings))
            document.Load(reader);
        return new SubtitleFile(language, bytes, document);
    }

    public IEnumerable<XmlElement> Styles => Elements("subtitles/styles/style");

    public IEnumerable<XmlElement> Subtitles => Elements("subtitles/texts/subtitle");

    /// <summary>The message as shown: line feeds, carriage returns and tabs deleted.</summary>
    public static string Message(XmlElement subtitle) =>
        subtitle.InnerText.Replace("\n", "").Replace("\r", "").Replace("\t", "");

    private IEnumerable<XmlElement> Elements(string path) =>
        Document.SelectNodes(path)!.Cast<XmlElement>();
}
