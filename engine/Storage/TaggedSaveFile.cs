namespace Foxglade.Engine.Storage;

/// <summary>The save-data service: typed values under tags in text files of the persistent data folder.</summary>
/// <remarks>
/// A value is named by an address, "Save.txt?tag=Pref_Volume": a plain file name (no folders, no leading dot) and a
/// tag. Each call reads the file afresh and each write replaces it atomically, so every write is durable on return
/// and a failed or interrupted write leaves the previous file whole. To read or write many tags with one file access,
/// use <see cref="Open"/>. The file format is described in engine/Storage/README.md. Not thread-safe.
/// </remarks>
public sealed class TaggedSaveFile
{
    private readonly AtomicFileWriter writer;

    /// <summary>Creates the service over <paramref name="persistentDataFolder"/> (see <see cref="GameFolders.PersistentDataFolder"/>).</summary>
    public TaggedSaveFile(string persistentDataFolder) : this(persistentDataFolder, AtomicFileWriter.Default)
    {
    }

    internal TaggedSaveFile(string persistentDataFolder, AtomicFileWriter writer)
    {
        ArgumentException.ThrowIfNullOrEmpty(persistentDataFolder);
        Folder = Path.GetFullPath(persistentDataFolder);
        this.writer = writer;
    }

    /// <summary>The absolute folder that file names are resolved against.</summary>
    public string Folder { get; }

    /// <summary>Loads one file (empty when missing) for batched reads and writes.</summary>
    /// <exception cref="ArgumentException"><paramref name="fileName"/> is not a plain file name.</exception>
    /// <exception cref="SaveDataException">The file exists but could not be read.</exception>
    public TaggedSaveDocument Open(string fileName) => new(Folder, fileName, writer);

    /// <summary>Whether the address's file exists and holds its tag.</summary>
    /// <exception cref="ArgumentException">The address is malformed or its file part is not a plain file name.</exception>
    /// <exception cref="SaveDataException">The file exists but could not be read.</exception>
    public bool Exists(string address)
    {
        var (fileName, tag) = SaveAddress.Parse(address);
        return Open(fileName).Exists(tag);
    }

    /// <summary>Reads the int at <paramref name="address"/>.</summary>
    /// <exception cref="SaveDataException">The tag is missing, holds another type, or the file is unreadable.</exception>
    public int ReadInt(string address) => Document(address, out string tag).GetInt(tag);

    /// <summary>Reads the float at <paramref name="address"/>.</summary>
    /// <exception cref="SaveDataException">The tag is missing, holds another type, or the file is unreadable.</exception>
    public float ReadFloat(string address) => Document(address, out string tag).GetFloat(tag);

    /// <summary>Reads the bool at <paramref name="address"/>.</summary>
    /// <exception cref="SaveDataException">The tag is missing, holds another type, or the file is unreadable.</exception>
    public bool ReadBool(string address) => Document(address, out string tag).GetBool(tag);

    /// <summary>Reads the string at <paramref name="address"/>.</summary>
    /// <exception cref="SaveDataException">The tag is missing, holds another type, or the file is unreadable.</exception>
    public string ReadString(string address) => Document(address, out string tag).GetString(tag);

    /// <summary>Writes an int at <paramref name="address"/>, creating the file or replacing the tag's value.</summary>
    /// <exception cref="IOException">The file could not be read or written; the previous file is unchanged.</exception>
    public void WriteInt(string address, int value) =>
        Write(address, (document, tag) => document.SetInt(tag, value));

    /// <summary>Writes a float at <paramref name="address"/>, creating the file or replacing the tag's value.</summary>
    /// <exception cref="IOException">The file could not be read or written; the previous file is unchanged.</exception>
    public void WriteFloat(string address, float value) =>
        Write(address, (document, tag) => document.SetFloat(tag, value));

    /// <summary>Writes a bool at <paramref name="address"/>, creating the file or replacing the tag's value.</summary>
    /// <exception cref="IOException">The file could not be read or written; the previous file is unchanged.</exception>
    public void WriteBool(string address, bool value) =>
        Write(address, (document, tag) => document.SetBool(tag, value));

    /// <summary>Writes a string at <paramref name="address"/>, creating the file or replacing the tag's value.</summary>
    /// <exception cref="IOException">The file could not be read or written; the previous file is unchanged.</exception>
    public void WriteString(string address, string value) =>
        Write(address, (document, tag) => document.SetString(tag, value));

    private void Write(string address, Action<TaggedSaveDocument, string> set)
    {
        var document = Document(address, out string tag);
        set(document, tag);
        document.Save();
    }

    private TaggedSaveDocument Document(string address, out string tag)
    {
        var parsed = SaveAddress.Parse(address);
        tag = parsed.Tag;
        return Open(parsed.FileName);
    }
}
