namespace Foxglade.Engine.Storage;

/// <summary>One tagged save file loaded into memory: read and set many tags, then <see cref="Save"/> once.</summary>
/// <remarks>
/// Get <see cref="TaggedSaveFile.Open"/>. Setters change only memory; nothing reaches the disk until
/// <see cref="Save"/>. A rewritten tag keeps its place in the file, a new tag is appended. Saving a damaged file
/// writes back the entries that were readable and drops the rest, after keeping the damaged file's bytes beside it
/// as "NAME.damaged" (the latest damaged file only), so what could not be read is never lost for good. Not thread-safe.
/// </remarks>
public sealed class TaggedSaveDocument
{
    internal const string Header = "Foxglade tagged save 1";

    /// <summary>What a damaged file's copy adds to its name.</summary>
    public const string DamagedSuffix = ".damaged";

    private readonly OrderedDictionary<string, object> entries;
    private readonly AtomicFileWriter writer;
    private byte[]? damagedBytes;

    internal TaggedSaveDocument(string folder, string fileName, AtomicFileWriter writer)
    {
        PlainFileName.Require(fileName, nameof(fileName));
        FileName = fileName;
        FilePath = Path.Combine(folder, fileName);
        this.writer = writer;
        try
        {
            entries = TypedEntryFile.Load(FilePath, Header, out string? warning, out damagedBytes);
            LoadWarning = warning;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A refusal already names the file and says why.
            throw new SaveDataException(e.Message.StartsWith(FilePath, StringComparison.Ordinal) ? e.Message : $"Could not read {FilePath}: {e.Message}", e);
        }
    }

    /// <summary>The file's name, as given in addresses.</summary>
    public string FileName { get; }

    /// <summary>The file's full path in the persistent data folder.</summary>
    public string FilePath { get; }

    /// <summary>Null when the file was whole or missing; otherwise one line naming the file and its damage, fit for a log warning.</summary>
    public string? LoadWarning { get; }

    /// <summary>The tags held, in file order.</summary>
    public IEnumerable<string> Tags => entries.Keys;

    /// <summary>Whether <paramref name="tag"/> holds a value.</summary>
    public bool Exists(string tag) => entries.ContainsKey(Checked(tag));

    /// <summary>The int under <paramref name="tag"/>.</summary>
    /// <exception cref="SaveDataException">The tag is missing or holds another type.</exception>
    public int GetInt(string tag) => Get<int>(tag);

    /// <summary>The float under <paramref name="tag"/>.</summary>
    /// <exception cref="SaveDataException">The tag is missing or holds another type.</exception>
    public float GetFloat(string tag) => Get<float>(tag);

    /// <summary>The bool under <paramref name="tag"/>.</summary>
    /// <exception cref="SaveDataException">The tag is missing or holds another type.</exception>
    public bool GetBool(string tag) => Get<bool>(tag);

    /// <summary>The string under <paramref name="tag"/>.</summary>
    /// <exception cref="SaveDataException">The tag is missing or holds another type.</exception>
    public string GetString(string tag) => Get<string>(tag);

    /// <summary>Removes <paramref name="tag"/>, in memory; whether it was there.</summary>
    public bool Delete(string tag) => entries.Remove(Checked(tag));

    /// <summary>Sets <paramref name="tag"/> to an int, in memory.</summary>
    public void SetInt(string tag, int value) => Set(tag, value);

    /// <summary>Sets <paramref name="tag"/> to a float, in memory.</summary>
    public void SetFloat(string tag, float value) => Set(tag, value);

    /// <summary>Sets <paramref name="tag"/> to a bool, in memory.</summary>
    public void SetBool(string tag, bool value) => Set(tag, value);

    /// <summary>Sets <paramref name="tag"/> to a string, in memory.</summary>
    public void SetString(string tag, string value) => Set(tag, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>The full path the damaged file's copy is kept at.</summary>
    public string DamagedCopyPath => FilePath + DamagedSuffix;

    /// <summary>Whether the next <see cref="Save"/> first keeps a copy of the damaged file at <see cref="DamagedCopyPath"/>.</summary>
    public bool KeepsDamagedCopy => damagedBytes is not null;

    /// <summary>Writes every entry to the file, replacing it atomically; creates the folder when missing.</summary>
    /// <remarks>Over a damaged file, its bytes go to <see cref="DamagedCopyPath"/> first; without that copy the file is not replaced.</remarks>
    /// <exception cref="IOException">The write failed; the previous file is unchanged.</exception>
    public void Save()
    {
        if (damagedBytes is not null)
        {
            writer.Write(DamagedCopyPath, damagedBytes);
            damagedBytes = null;
        }
        writer.Write(FilePath, TypedEntryFile.Serialize(Header, entries));
    }

    private T Get<T>(string tag)
    {
        if (!entries.TryGetValue(Checked(tag), out object? value))
        {
            string damage = LoadWarning is null ? "" : " " + LoadWarning;
            throw new SaveDataException($"Tag \"{tag}\" is not in {FilePath}.{damage}");
        }
        return value is T typed ? typed : throw new SaveDataException(
            $"Tag \"{tag}\" in {FilePath} holds a {TypedEntryFile.TypeName(value)}, not a {TypedEntryFile.TypeName(typeof(T))}.");
    }

    private void Set(string tag, object value) => entries[Checked(tag)] = value;

    private static string Checked(string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        return tag;
    }
}
