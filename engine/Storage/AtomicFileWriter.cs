namespace Foxglade.Engine.Storage;

/// <summary>Replaces a file's content so that a crash or failure at any point leaves either the old or the new file.</summary>
/// <remarks>
/// Writes a hidden temp file of its own ("." + name + "." + process id + "." + counter + ".tmp") in the same folder,
/// flushes it to disk, then renames it over the target, so two copies of the game saving at once never share a temp
/// file. A rename that fails (another program holding the target, as Windows does) is tried once more. The copy that
/// holds the <see cref="SaveFolderLock"/> removes temp files left by a crash when it starts. The folder is created when
/// missing. In a folder another copy of the game holds, nothing is written (that copy has said so once).
/// </remarks>
public sealed class AtomicFileWriter(Action<string>? beforeCommit = null)
{
    internal const string TempSuffix = ".tmp";

    // Process-wide, as the process id in the name is: two writers in one process still never share a name.
    private static long written;

    /// <summary>The writer without test hooks.</summary>
    public static AtomicFileWriter Default { get; } = new();

    /// <summary>Writes <paramref name="contents"/> to <paramref name="path"/>; throws <see cref="IOException"/> on failure.</summary>
    public void Write(string path, byte[] contents)
    {
        string folder = Path.GetDirectoryName(path) ?? throw new ArgumentException("Path has no folder.", nameof(path));
        if (SaveFolderLock.IsReadOnly(folder)) return;
        string temp = TempPathFor(path);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            beforeCommit?.Invoke(temp);
            Commit(temp, path);
        }
        catch (UnauthorizedAccessException e)
        {
            TryDelete(temp);
            throw new IOException($"Could not write {path}: {e.Message}", e);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    internal static string TempPathFor(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Interlocked.Increment(ref written)}{TempSuffix}");

    private static void Commit(string temp, string path)
    {
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch (IOException) when (File.Exists(temp))
        {
            // A reader that has the target open for a moment refuses a rename on Windows; one more try is enough.
            Thread.Sleep(50);
            File.Move(temp, path, overwrite: true);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed; that error is the one worth reporting.
        }
    }
}
