using System.Collections.Concurrent;

namespace Foxglade.Engine.Storage;

/// <summary>Lets one copy of the game save into a set of folders; a second copy started on the same folders runs but saves nothing.</summary>
/// <remarks>
/// The first copy holds <see cref="FileName"/> in the persistent data folder open and locked until it ends (the system
/// frees the lock when a copy dies). A copy that finds it held says so once in the log, and from then on
/// <see cref="AtomicFileWriter"/> leaves every file of its folders as the first copy wrote it. The folders a copy may
/// not write are process-wide, as the lock is. Folders no copy has locked (tests, tools) are written as always.
/// </remarks>
public sealed class SaveFolderLock : IDisposable
{
    /// <summary>The lock file's name in the persistent data folder.</summary>
    public const string FileName = "Foxglade.lock";

    private static readonly ConcurrentDictionary<string, byte> ReadOnlyFolders = new(StringComparer.Ordinal);

    private readonly FileStream? held;
    private readonly string[] folders;

    private SaveFolderLock(FileStream? held, string[] folders)
    {
        this.held = held;
        this.folders = folders;
    }

    /// <summary>Whether this copy holds the lock and saves.</summary>
    public bool Saves => held is not null;

    /// <summary>Takes the lock of <paramref name="folders"/>; when another copy holds it, gives <paramref name="warn"/> one notice and makes the folders read-only for this process.</summary>
    /// <remarks>Storage sits below the host and its log, so the notice goes out through the caller's warning line.</remarks>
    public static SaveFolderLock Take(GameFolders folders, Action<string> warn)
    {
        string[] guarded = [folders.PersistentDataFolder, folders.ApplicationDataPath];
        string path = Path.Combine(folders.PersistentDataFolder, FileName);
        try
        {
            Directory.CreateDirectory(folders.PersistentDataFolder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            RemoveLeftTempFiles(folders.PersistentDataFolder);
            return new SaveFolderLock(stream, []);
        }
        catch (IOException) when (File.Exists(path))
        {
            foreach (string folder in guarded) ReadOnlyFolders[folder] = 0;
            warn($"Another copy of Foxglade is running on {folders.PersistentDataFolder}; this copy does not save settings, progress or messages.");
            return new SaveFolderLock(null, guarded);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot hold a lock file cannot hold saves either; the saves themselves report that.
            return new SaveFolderLock(null, []);
        }
    }

    /// <summary>Whether files in <paramref name="folder"/> are left alone because another copy of the game saves there.</summary>
    internal static bool IsReadOnly(string folder) => ReadOnlyFolders.ContainsKey(Path.TrimEndingDirectorySeparator(folder));

    // Only the copy holding the lock may: any other writer's temp file could be in the middle of its write.
    private static void RemoveLeftTempFiles(string folder)
    {
        foreach (string temp in Directory.EnumerateFiles(folder, ".*" + AtomicFileWriter.TempSuffix))
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the next start; it harms nothing.
            }
        }
    }

    /// <summary>Frees the lock, or gives the folders back when another copy held it.</summary>
    public void Dispose()
    {
        held?.Dispose();
        foreach (string folder in folders) ReadOnlyFolders.TryRemove(folder, out _);
    }
}
