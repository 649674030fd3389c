using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Foxglade.Engine.Core;
using Foxglade.Engine.Storage;

namespace Foxglade.Game.Messages;

/// <summary>Messages the player left that the service has not taken yet, kept in "Outbox.json" in the persistent
/// data folder until they are sent, so a message left offline is not lost.</summary>
/// <remarks>
/// Written atomically after every change. Bounded: at most <see cref="Capacity"/> messages, each cut to the
/// service's limits, so the file stays small whatever happens. A damaged file is kept beside as
/// "Outbox.json.damaged", with a warning, and the outbox starts empty.
/// </remarks>
public sealed class MessageOutbox
{
    /// <summary>The file's name in the persistent data folder.</summary>
    public const string FileName = "Outbox.json";

    /// <summary>The most messages kept waiting.</summary>
    public const int Capacity = 10;

    /// <summary>The longest message and author the service takes, in characters.</summary>
    public const int MaxMessageLength = 280, MaxAuthorLength = 40;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string path;
    private readonly GameLog log;
    private readonly List<Entry> entries;

    private MessageOutbox(string path, GameLog log, List<Entry> entries)
    {
        this.path = path;
        this.log = log;
        this.entries = entries;
    }

    /// <summary>The messages waiting, oldest first.</summary>
    public IReadOnlyList<Entry> Waiting => entries;

    /// <summary>The host's outbox, read from the persistent folder on first use.</summary>
    public static MessageOutbox Of(EngineHost host) => host.System(h => Load(h.Options.Folders.PersistentDataFolder, h.Log));

    /// <summary>Reads the outbox in <paramref name="folder"/>; a missing file is an empty outbox.</summary>
    public static MessageOutbox Load(string folder, GameLog log)
    {
        string path = Path.Combine(folder, FileName);
        return new MessageOutbox(path, log, Read(path, log));
    }

    /// <summary>Adds a message to send; false when it is empty, the outbox is full or cannot be written, and nothing was kept.</summary>
    public bool Add(string message, string author)
    {
        message = Cut(message, MaxMessageLength);
        if (message.Length == 0 || entries.Count >= Capacity) return false;
        entries.Add(new Entry(message, Cut(author, MaxAuthorLength)));
        if (Save()) return true;
        entries.RemoveAt(entries.Count - 1);
        return false;
    }

    /// <summary>Takes a sent message out.</summary>
    public void Remove(Entry sent)
    {
        if (entries.Remove(sent)) Save();
    }

    private bool Save()
    {
        try
        {
            AtomicFileWriter.Default.Write(path, JsonSerializer.SerializeToUtf8Bytes(entries, Json));
            return true;
        }
        catch (IOException e)
        {
            log.Warning($"{FileName} could not be written ({e.Message}).");
            return false;
        }
    }

    private static List<Entry> Read(string path, GameLog log)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return [];
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} could not be read ({e.Message}); messages waiting in it are not sent this time.");
            return [];
        }
        try
        {
            var read = JsonSerializer.Deserialize<List<Entry?>>(bytes, Json) ?? [];
            return [.. read.OfType<Entry>().Where(e => e.Message is { Length: > 0 }).Take(Capacity)
                .Select(e => new Entry(Cut(e.Message, MaxMessageLength), Cut(e.Author ?? "", MaxAuthorLength)))];
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException)
        {
            log.Warning($"{FileName} is damaged ({e.Message}); it is kept as {FileName}.damaged and the outbox starts empty.");
            try { File.Copy(path, path + ".damaged", overwrite: true); }
            catch (Exception copy) when (copy is IOException or UnauthorizedAccessException) { log.Warning($"{FileName}.damaged could not be written ({copy.Message})."); }
            return [];
        }
    }

    // By whole characters, so an emoji is never cut in half.
    private static string Cut(string text, int limit)
    {
        text = text.Trim();
        var runes = text.EnumerateRunes().Take(limit + 1).ToArray();
        return runes.Length <= limit ? text : string.Concat(runes.Take(limit).Select(r => r.ToString()));
    }

    /// <summary>One message waiting to be sent.</summary>
    /// <param name="Message">The text.</param>
    /// <param name="Author">The author's name, possibly empty.</param>
    public sealed record Entry([property: JsonPropertyName("message")] string Message, [property: JsonPropertyName("author")] string Author);
}
