using Foxglade.Engine.Core;
using Foxglade.Engine.Storage;

namespace Foxglade.Game.Story;

/// <summary>Keeps the story's progress in the tagged save file "Save.txt", under tags of its own beside the settings' "Pref_" tags.</summary>
/// <remarks>
/// Three string tags: "Story_Place" (the last place, empty before the first), "Story_Reached" and "Story_Flags" (names
/// joined by commas). Writing goes through the save file's atomic replace and leaves every other tag as it was. Damaged
/// progress is never half used: the story starts afresh and the caller logs the warning.
/// </remarks>
public static class StoryProgressFile
{
    /// <summary>The save file.</summary>
    public const string FileName = "Save.txt";

    /// <summary>The tag of the last place reached.</summary>
    public const string PlaceTag = "Story_Place";

    /// <summary>The tag of the places reached.</summary>
    public const string ReachedTag = "Story_Reached";

    /// <summary>The tag of the flags.</summary>
    public const string FlagsTag = "Story_Flags";

    private static readonly string[] Tags = [PlaceTag, ReachedTag, FlagsTag];

    /// <summary>Reads the progress from <paramref name="file"/>: none kept gives fresh progress; damaged gives fresh progress and a warning.</summary>
    public static StoryProgress Read(TaggedSaveDocument file, out string? warning)
    {
        warning = null;
        if (!Tags.Any(file.Exists)) return new StoryProgress();
        try
        {
            string place = file.GetString(PlaceTag);
            var reached = Places(file.GetString(ReachedTag));
            var flags = Names(file.GetString(FlagsTag));
            StoryPlace? last = place.Length == 0 ? null : Place(place);
            if (reached is null || flags is null || (last is null && place.Length > 0) || flags.Count > StoryProgress.MaxFlags
                || (last is null && reached.Count > 0) || (last is StoryPlace at && !reached.Contains(at)))
                throw new SaveDataException("the story's tags do not describe a journey");
            return StoryProgress.From(reached, last, flags);
        }
        catch (SaveDataException e)
        {
            warning = $"{FileName}: the story's progress is damaged ({e.Message}); the story starts afresh.";
            return new StoryProgress();
        }
    }

    /// <summary>Reads the progress kept in the persistent data folder; logs a warning and gives fresh progress when it is damaged or unreadable.</summary>
    public static StoryProgress Load(string persistentDataFolder, GameLog log)
    {
        try
        {
            var progress = Read(new TaggedSaveFile(persistentDataFolder).Open(FileName), out string? warning);
            if (warning is not null) log.Warning(warning);
            return progress;
        }
        catch (IOException e)
        {
            log.Warning($"{FileName}: {e.Message}; the story starts afresh.");
            return new StoryProgress();
        }
    }

    /// <summary>Sets the story's tags of <paramref name="file"/> in memory; the other tags stay.</summary>
    public static void Write(TaggedSaveDocument file, StoryProgress progress)
    {
        file.SetString(PlaceTag, progress.LastPlace?.ToString() ?? "");
        file.SetString(ReachedTag, string.Join(',', progress.Reached));
        file.SetString(FlagsTag, string.Join(',', progress.Flags));
    }

    /// <summary>Writes the progress into the save file of the persistent data folder, atomically; a failure is logged and the old file stays.</summary>
    public static void Save(string persistentDataFolder, StoryProgress progress, GameLog log)
    {
        try
        {
            var file = new TaggedSaveFile(persistentDataFolder).Open(FileName);
            Write(file, progress);
            file.Save();
        }
        catch (IOException e)
        {
            log.Error($"Could not keep the story's progress in {FileName}: {e.Message}");
        }
    }

    private static StoryPlace? Place(string name) =>
        Enum.GetNames<StoryPlace>().Contains(name, StringComparer.Ordinal) ? Enum.Parse<StoryPlace>(name) : null;

    private static List<StoryPlace>? Places(string text)
    {
        var places = new List<StoryPlace>();
        foreach (string name in Names(text) ?? [""])
        {
            if (Place(name) is not StoryPlace place || places.Contains(place)) return null;
            places.Add(place);
        }
        return places;
    }

    private static List<string>? Names(string text)
    {
        if (text.Length == 0) return [];
        var names = text.Split(',');
        return names.All(StoryProgress.IsValidFlag) ? [.. names] : null;
    }
}
