namespace Foxglade.Engine.Storage;

/// <summary>Replaces a file's content so that a crash or failure at any point leaves either the old or the new file.</summary>
/// <remarks>
/// Writes a hidden temp file ("." + name + ".tmp") in the same folder, flushes it to disk, then renames it over the
/// target. A temp file left by a crash is overwritten by the next write. The folder is created when missing.
/// </remarks>
public sealed class AtomicFileWriter(Action<string>? beforeCommit = null)
{
    /// <summary>The writer without test hooks.</summary>
    public static AtomicFileWriter Default { get; } = new();

    /// <summary>Writes <paramref name="contents"/> to <paramref name="path"/>; throws <see cref="IOException"/> on failure.</summary>
    public void Write(string path, byte[] contents)
    {
        string folder = Path.GetDirectoryName(path) ?? throw new ArgumentException("Path has no folder.", nameof(path));
        string temp = TempPathFor(path);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            beforeCommit?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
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
        Path.Combine(Path.GetDirectoryName(path) ?? "", "." + Path.GetFileName(path) + ".tmp");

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
