/*
 * Checks that story progress shares the tagged save file with the settings without harming them,
 * and that damaged progress is read as a fresh start. StoryProgressFile is used at two levels:
 * Save and Load take a folder and a log, while Read and Write work on an open TaggedSaveFile and
 * Read hands its warning back. Fixed cases cover a round trip, several kinds of damage and an
 * absent file. A property test then feeds generated content to Read, drawing on PlaceNames and
 * FlagNames.
 */
using System.Text;
using CsCheck;
using Foxglade.Engine.Core;
using Foxglade.Engine.Storage;
using Foxglade.Game.Story;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Story;

public sealed class StoryProgressFileTests : IDisposable
{
    /// <summary>
    /// The real names are joined by near misses. Enum.TryParse would accept "3" as a number and "
    /// Den" after trimming, so these two catch a reader that leans on it alone.
    /// </summary>
    private static readonly string[] PlaceNames = [.. Enum.GetNames<StoryPlace>(), "", "Attic", "3", "hollow", " Den"];
    /// <summary>
    /// A comma parts the flags in a list and a tab parts the fields of a line, so a flag holding
    /// either could not be read back as it was.
    /// </summary>
    private static readonly string[] FlagNames = ["Key_Door_Interior.002", "Door_Interior.003 unlocked", "", "a,b", "tab\there", "x"];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Progress_round_trips_through_the_save_file_and_leaves_the_settings_alone()
    {
        var file = new TaggedSaveFile(folder.Path);
        // The settings are written before the progress, so that Save has something in the file to
        // preserve.
        file.WriteInt("Save.txt?tag=Pref_PrefsSaved", 1);
        file.WriteFloat("Save.txt?tag=Pref_CameraSensitivity", 1.5f);
        var progress = new StoryProgress();
        progress.Reach(StoryPlace.Hollow);
        progress.Reach(StoryPlace.Cottage);
        progress.Reach(StoryPlace.House);
        progress.Set("Key_Door_Interior.002");
        progress.Set("Door_Interior.002 unlocked");

        StoryProgressFile.Save(folder.Path, progress, Log());
        var read = StoryProgressFile.Read(file.Open("Save.txt"), out string? warning);

        Assert.Null(warning);
        Assert.Equal(StoryPlace.House, read.LastPlace);
        Assert.Equal([StoryPlace.Hollow, StoryPlace.Cottage, StoryPlace.House], read.Reached);
        // Flags come back in alphabetical order and not as they were set: the door's flag was set
        // second and is read first.
        Assert.Equal(["Door_Interior.002 unlocked", "Key_Door_Interior.002"], read.Flags);
        Assert.Equal(1.5f, file.ReadFloat("Save.txt?tag=Pref_CameraSensitivity"));
        Assert.Equal(1, file.ReadInt("Save.txt?tag=Pref_PrefsSaved"));
    }

    /// <summary>
    /// The damage, case by case: an unknown place, a place stored as int, a last place missing from
    /// the reached list, a place reached twice, no flags line, and an empty flag between two
    /// commas.
    /// </summary>
    [Theory]
    [InlineData("Story_Place\tstring\tAttic\n")]
    [InlineData("Story_Place\tint\t3\n")]
    [InlineData("Story_Place\tstring\tSawmill\nStory_Reached\tstring\tHollow\nStory_Flags\tstring\t\n")]
    [InlineData("Story_Place\tstring\tSawmill\nStory_Reached\tstring\tSawmill,Sawmill\nStory_Flags\tstring\t\n")]
    [InlineData("Story_Place\tstring\tSawmill\nStory_Reached\tstring\tSawmill\n")]
    [InlineData("Story_Place\tstring\tSawmill\nStory_Reached\tstring\tSawmill\nStory_Flags\tstring\ta,,b\n")]
    public void Damaged_progress_starts_afresh_with_a_warning_and_keeps_the_settings(string storyLines)
    {
        File.WriteAllText(folder.File("Save.txt"), "Foxglade tagged save 1\nPref_GraphicsSlider\tint\t4\n" + storyLines);
        var log = Log();

        var progress = StoryProgressFile.Load(folder.Path, log);
        // Saving writes the fresh start over the damaged lines, and the graphics level of 4 has to
        // be there afterwards.
        StoryProgressFile.Save(folder.Path, progress, log);

        Assert.False(progress.HasBegun);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("starts afresh"));
        Assert.Equal(4, new TaggedSaveFile(folder.Path).ReadInt("Save.txt?tag=Pref_GraphicsSlider"));
    }

    [Fact]
    public void No_progress_kept_is_a_fresh_start_without_a_warning()
    {
        var log = Log();

        Assert.False(StoryProgressFile.Load(folder.Path, log).HasBegun);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Any_file_reads_as_whole_progress_or_as_a_fresh_start()
    {
        // Up to four names are joined by commas, so empty lists, repeated places and unknown names
        // come up too.
        var storyText = Gen.OneOf(PlaceNames).Array[0, 4].Select(a => string.Join(',', a));
        var flagText = Gen.OneOf(FlagNames).Array[0, 4].Select(a => string.Join(',', a));
        // An entry is a tab-separated line whose tag, type and value need not fit together, or a
        // piece of loose text, so broken lines can sit among good ones.
        var entry = Gen.OneOf(
            Gen.Select(Gen.OneOf("Story_Place", "Story_Reached", "Story_Flags", "Pref_InvertToggle"),
                Gen.OneOf("string", "int", "bool"), Gen.OneOf(storyText, flagText, Gen.String[0, 12]),
                (tag, type, value) => $"{tag}\t{type}\t{value}\n"),
            Gen.String[0, 30]);
        var text = Gen.Select(Gen.Bool, entry.Array[0, 6], (header, lines) => (header ? "Foxglade tagged save 1\n" : "") + string.Concat(lines));
        // Plain bytes are tried besides text, which brings in content that is not valid UTF-8.
        var bytes = Gen.OneOf(text.Select(Encoding.UTF8.GetBytes), Gen.Byte.Array[0, 200]);

        bytes.Sample(content =>
        {
            // CsCheck can run samples on several threads at once, so each one gets a folder of its
            // own.
            using var scratch = new TempFolder();
            File.WriteAllBytes(scratch.File("Save.txt"), content);
            var file = new TaggedSaveFile(scratch.Path).Open("Save.txt");
            var progress = StoryProgressFile.Read(file, out string? warning);
            // A sample fails when it returns false. These checks demand that a warning comes only
            // with a fresh start, that the last place is among the reached ones, and that each
            // flag passes IsValidFlag.
            if (warning is not null && progress.HasBegun) return false;
            if (progress.LastPlace is StoryPlace last && !progress.Reached.Contains(last)) return false;
            if (!progress.Flags.All(StoryProgress.IsValidFlag)) return false;
            // What was read writes back as it was.
            StoryProgressFile.Write(file, progress);
            var again = StoryProgressFile.Read(file, out string? second);
            return second is null && again.LastPlace == progress.LastPlace
                && again.Reached.SequenceEqual(progress.Reached) && again.Flags.SequenceEqual(progress.Flags);
        }, iter: 300);
    }

    /// <summary>
    /// The tests search Entries, so the log is told to keep them.
    /// </summary>
    private static GameLog Log() => new(null, null, false) { KeepEntries = true };
}
