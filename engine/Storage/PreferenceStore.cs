namespace Foxglade.Engine.Storage;

/// <summary>The engine's preference store: int, float and string values under string keys, kept across runs.</summary>
/// <remarks>
/// Loaded once at construction from <see cref="FileName"/> in the persistent data folder. Setters and deletions change
/// memory only; <see cref="Save"/> writes the file atomically, and only the store's owner calls it: nothing saves on
/// quit. A damaged or unreadable file does not stop the game: its readable entries are kept and
/// <see cref="LoadWarning"/> says what was wrong.
/// A getter whose key is missing or holds another type returns its default. Keys and strings may hold any
/// characters. The file format is described in engine/Storage/README.md. Not thread-safe.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>The store's file name in the persistent data folder.</summary>
    public const string FileName = "prefs.txt";

    internal const string Header = "Foxglade preferences 1";

    private readonly OrderedDictionary<string, object> entries;
    private readonly AtomicFileWriter writer;
    private bool changed;

    // What could not be read (a pipe, a link, no access) is not written over either.
    private readonly bool unreadable;

    /// <summary>Loads the store from <see cref="FileName"/> in <paramref name="persistentDataFolder"/>; a missing file gives an empty store.</summary>
    public PreferenceStore(string persistentDataFolder) : this(persistentDataFolder, AtomicFileWriter.Default)
    {
    }

    internal PreferenceStore(string persistentDataFolder, AtomicFileWriter writer)
    {
        ArgumentException.ThrowIfNullOrEmpty(persistentDataFolder);
        FilePath = Path.Combine(Path.GetFullPath(persistentDataFolder), FileName);
        this.writer = writer;
        try
        {
            entries = TypedEntryFile.Load(FilePath, Header, out string? warning);
            LoadWarning = warning;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            entries = new OrderedDictionary<string, object>(StringComparer.Ordinal);
            unreadable = true;
            LoadWarning = $"Could not read {FilePath} ({e.Message}); starting with no preferences, and they are not saved.";
        }
    }

    /// <summary>The store's full file path.</summary>
    public string FilePath { get; }

    /// <summary>Null when the file was whole or missing; otherwise one line naming the file and its damage, fit for a log warning.</summary>
    public string? LoadWarning { get; }

    /// <summary>Whether <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key) => entries.ContainsKey(Checked(key));

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Sets <paramref name="key"/> to an int, replacing a value of any type.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Sets <paramref name="key"/> to a float, replacing a value of any type.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Sets <paramref name="key"/> to a string, replacing a value of any type.</summary>
    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Removes <paramref name="key"/> and its value; nothing happens when it is missing.</summary>
    public void DeleteKey(string key) => changed |= entries.Remove(Checked(key));

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        changed |= entries.Count > 0;
        entries.Clear();
    }

    /// <summary>Writes the store to its file if anything changed since the last load or save.</summary>
    /// <exception cref="IOException">The write failed, or the file could not be read at load and is left alone; the changes stay pending.</exception>
    public void Save()
    {
        if (!changed)
        {
            return;
        }
        if (unreadable)
        {
            throw new IOException($"{FilePath} could not be read when the store was loaded, so it is left alone.");
        }
        writer.Write(FilePath, TypedEntryFile.Serialize(Header, entries));
        changed = false;
    }

    private T Get<T>(string key, T defaultValue) =>
        entries.TryGetValue(Checked(key), out object? value) && value is T typed ? typed : defaultValue;

    private void Set(string key, object value)
    {
        entries[Checked(key)] = value;
        changed = true;
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
