namespace Foxglade.Engine.Storage;

/// <summary>Moves the player's files from folders an older build used into the folder this build uses, once.</summary>
public static class EarlierFolders
{
    /// <summary>Moves every file of each folder in <paramref name="earlier"/> into <paramref name="target"/> and removes the emptied folder.</summary>
    /// <remarks>
    /// A file the target already has stays where it was, so nothing is written over; the earlier folder then stays too.
    /// Once a folder is emptied and gone, later starts find nothing to move.
    /// </remarks>
    /// <returns>One line per folder moved or left, fit for the log.</returns>
    public static List<string> MoveInto(IReadOnlyList<string> earlier, string target)
    {
        var notes = new List<string>();
        foreach (string folder in earlier)
        {
            if (!Directory.Exists(folder) || Path.GetFullPath(folder) == Path.GetFullPath(target)) continue;
            try
            {
                Directory.CreateDirectory(target);
                var left = new List<string>();
                foreach (string file in Directory.EnumerateFiles(folder))
                {
                    string to = Path.Combine(target, Path.GetFileName(file));
                    if (File.Exists(to)) left.Add(Path.GetFileName(file));
                    else File.Move(file, to);
                }
                if (left.Count == 0 && !Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
                notes.Add(left.Count == 0
                    ? $"The game's files were moved from {folder} to {target}."
                    : $"The game's files were moved from {folder} to {target}, but for {string.Join(", ", left)}, which {target} already has; those stay in {folder}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                notes.Add($"The game's files in {folder} could not all be moved to {target} ({e.Message}); what was not moved stays there.");
            }
        }
        return notes;
    }
}
