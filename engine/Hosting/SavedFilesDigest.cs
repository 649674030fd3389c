using Foxglade.Engine.Core;
using Foxglade.Engine.Storage;

namespace Foxglade.Engine.Hosting;

/// <summary>The "saved" part of the state digest: every file in the persistent data folder but the logs, by name.</summary>
/// <remarks>The saved tags and preferences are what a later run starts from, so a scripted run must write the same bytes.</remarks>
public sealed class SavedFilesDigest(GameFolders folders) : IStateDigestSource
{
    /// <inheritdoc/>
    public string DigestName => "saved";

    /// <inheritdoc/>
    public void AddTo(StateDigest digest)
    {
        var folder = new DirectoryInfo(folders.PersistentDataFolder);
        if (!folder.Exists) return;
        foreach (var file in folder.EnumerateFiles().OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            if (file.Name is GameLog.FileName or GameLog.PreviousFileName) continue;
            digest.Add(file.Name);
            try
            {
                digest.Add(File.ReadAllBytes(file.FullName));
            }
            catch (IOException)
            {
                // Gone or locked between the listing and the read: counted as empty, as a missing file would be.
                digest.Add(-1);
            }
        }
    }
}
