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
/// "Outbox.json.damaged", with a warning, and the outbox starts empty. A file that cannot be read at all (not a
/// regular file, too large, no access) is left alone with a warning, and the outbox lives in
/// <see cref="FallbackFileName"/> beside it, so new messages are still kept.
/// </remarks>
public sealed class MessageOutbox
{
    /// <summary>The file's name in the persistent data folder.</summary>
    public const string FileName = "Outbox.json";

    /// <summary>Where the outbox lives while <see cref="FileName"/> cannot be read.</summary>
    public const string FallbackFileName = "Outbox.fallback.json";

    /// <summary>The most messages kept waiting.</summary>
    public const int Capacity = 10;

    /// <summary>The longest message and author the service takes, in characters.</summary>
    public const int MaxMessageLength = 280, MaxAuthorLength = 40;

    // Ten messages at their longest are some 20 KB.
    private const int MaxFileBytes = 256 * 1024;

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
        if (Read(path, log) is { } entries) return new MessageOutbox(path, log, entries);
        string fallback = Path.Combine(folder, FallbackFileName);
        return new MessageOutbox(fallback, log, Read(fallback, log) ?? []);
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
            log.Warning($"{Path.GetFileName(path)} could not be written ({e.Message}).");
            return false;
        }
    }

    // Null when the file cannot be read at all; a damaged one gives what it holds of value, here nothing.
    private static List<Entry>? Read(string path, GameLog log)
    {
        string name = Path.GetFileName(path);
        byte[]? bytes;
        try
        {
            bytes = PlayerFile.Read(path, MaxFileBytes);
            if (bytes is null) return [];
        }
        catch (IOException e)
        {
            log.Warning($"{name} could not be read ({e.Message}); messages waiting in it are not sent this time, new ones are kept in {FallbackFileName}.");
            return null;
        }
        try
        {
            var read = JsonSerializer.Deserialize<List<Entry?>>(bytes, Json) ?? [];
            return [.. read.OfType<Entry>().Where(e => e.Message is { Length: > 0 }).Take(Capacity)
                .Select(e => new Entry(Cut(e.Message, MaxMessageLength), Cut(e.Author ?? "", MaxAuthorLength)))];
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException)
        {
            log.Warning($"{name} is damaged ({e.Message}); it is kept as {name}{TaggedSaveDocument.DamagedSuffix} and the outbox starts empty.");
            // The copy is of the bytes read, written by rename, so it never goes through a link.
            try { AtomicFileWriter.Default.Write(path + TaggedSaveDocument.DamagedSuffix, bytes); }
            catch (IOException copy) { log.Warning($"{name}{TaggedSaveDocument.DamagedSuffix} could not be written ({copy.Message})."); }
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
