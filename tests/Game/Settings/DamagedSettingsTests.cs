/*
 * Feeds the settings menu broken preference files and checks what it loads, logs and writes back.
 * Files live in a temporary folder: tab-separated entries in `p/Save.txt`, or key=value lines in
 * `a/QualitySettings.ini` when the fixture saves as ini. The tests with fixed damage write the
 * file first and let a new `SettingsFixture` load it as it starts. The generated ones keep one
 * fixture running, rewrite the file for each sample and call `LoadPreferences` again.
 */
using System.Text;
using CsCheck;
using Foxglade.Engine.Core;
using Foxglade.Game.Settings;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Settings;

/// <summary>Damaged settings files: every readable value is used, each damage is a warning, and the damaged file is kept.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DamagedSettingsTests : IDisposable
{
    // A player's file, every value away from the scene's own, so a value that fell back shows.
    private static readonly string[] PlayerLines =
    [
        "Foxglade tagged save 1", "Pref_PrefsSaved\tint\t1", "Pref_CameraSensitivity\tfloat\t2.5", "Pref_GraphicsSlider\tint\t2",
        "Pref_AntiAliasSlider\tint\t1", "Pref_SubtitleDropdown\tint\t0", "Pref_ResDropdown\tint\t0",
        "Pref_WantedResolutionX\tint\t1024", "Pref_WantedResolutionY\tint\t768", "Pref_VSyncToggle\tint\t0",
        "Pref_WindowedModeToggle\tint\t0", "Pref_ImageEffectsToggle\tint\t0", "Pref_InvertToggle\tint\t1",
        "Pref_SubTitleToggle\tint\t0", "Pref_CommentaryToggle\tint\t1",
    ];

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets an empty folder and no file
    /// is left from another.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-damaged-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The number is the index in `PlayerLines` of the entry replaced, with the header at 0: 4 is
    /// anti-aliasing, 7 the wanted width, 2 the camera sensitivity. The first row's value is too
    /// large for an int.
    /// </summary>
    [Theory]
    [InlineData(4, "Pref_AntiAliasSlider\tint\t99999999999")]
    [InlineData(4, "Pref_AntiAliasSlider\tfloat\t1.5")]
    [InlineData(4, "Pref_AntiAli")]
    [InlineData(4, "\u0001\u00ff\t\t")]
    [InlineData(7, "Pref_WantedResolutionX\tint\t-5")]
    [InlineData(2, "Pref_CameraSensitivity\tfloat\tNaN")]
    [InlineData(2, "Pref_CameraSensitivity\tfloat\t-Infinity")]
    public void One_damaged_entry_costs_only_itself_warns_and_the_file_is_kept_before_it_is_written_over(int line, string damage)
    {
        // A copy, as the array is static and shared by all cases.
        var lines = PlayerLines.ToArray();
        lines[line] = damage;
        byte[] original = WriteSave(lines);
        using var run = new SettingsFixture(root);
        run.Host.Step(3);

        var s = run.Settings;
        Assert.Contains(run.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("Save.txt", StringComparison.Ordinal));
        Assert.Equal(2, s.qualityLevelSlider!.Value);
        // The damaged entry falls back to the scene's value (2, 1.06 or 1280), while every other
        // one keeps the player's. A refused width falls back alone and leaves the height at 768.
        Assert.Equal(line == 4 ? 2 : 1, s.antiAliasSlider!.Value);
        Assert.Equal(line == 2 ? 1.06f : 2.5f, s.cameraSensitivityValue);
        Assert.Equal((line == 7 ? 1280 : 1024, 768), (s.wantedResX, s.wantedResY));
        Assert.Equal([false, false, false, true, false, true],
            new[] { s.vSyncToggle!.IsOn, s.windowedModeToggle!.IsOn, s.imageEffectsToggle!.IsOn, s.invertToggle!.IsOn, s.subtitleToggle!.IsOn, s.commentaryToggle!.IsOn });

        string damagedCopy = Path.Combine(root, "p", "Save.txt.damaged");
        // Values that read but are refused (a NaN, a negative width) leave the file whole: only unreadable lines make a copy.
        bool lineDamaged = line == 4 && !damage.Contains("float", StringComparison.Ordinal);
        // Three of the seven rows expect a copy: the overflowing number, the cut-off name and the
        // junk line. It must match the first file byte for byte, so it has to be taken before the
        // save is rewritten.
        Assert.Equal(lineDamaged, File.Exists(damagedCopy));
        if (lineDamaged) Assert.Equal(original, File.ReadAllBytes(damagedCopy));
        var saved = File.ReadAllLines(Path.Combine(root, "p", "Save.txt"));
        // Only the names and their order are compared, since the value that fell back differs. The
        // damaged entry must be back in its place.
        Assert.Equal(PlayerLines.Select(Tag), saved.Select(Tag));
        Assert.All(saved.Skip(1), l => Assert.DoesNotContain("NaN", l));
    }

    [Fact]
    public void A_damaged_marker_is_a_warning_and_the_other_settings_still_load()
    {
        var lines = PlayerLines.ToArray();
        // The marker loses its value but keeps its name and type; it must still count as stored
        // preferences, or the whole file would be ignored.
        lines[1] = "Pref_PrefsSaved\tint";
        WriteSave(lines);
        using var run = new SettingsFixture(root);
        run.Host.Step();
        Assert.Contains(run.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"Pref_PrefsSaved\" marker", StringComparison.Ordinal));
        Assert.True(run.Settings.StoredPreferencesFound);
        Assert.Equal(2, run.Settings.qualityLevelSlider!.Value);
        Assert.True(run.Settings.invertToggle!.IsOn);
        Assert.True(File.Exists(Path.Combine(root, "p", "Save.txt.damaged")));
    }

    /// <summary>
    /// In order: a value that is no number, a line without "=", a width of 0, and a file that ends
    /// after two lines. Each leaves its setting at the scene's value: 2, windowed, or 1280.
    /// </summary>
    [Theory]
    [InlineData("Quality level=3\nAnti Alias level=x1\nWindowed Mode=0\nV Sync=0\nResolution(widthxheight)=800x600\n", 3, 2, false, 800)]
    [InlineData("Quality level=3\nAnti Alias level=1\nWindowed Mode\nV Sync=0\nResolution(widthxheight)=800x600\n", 3, 1, true, 800)]
    [InlineData("Quality level=3\nAnti Alias level=1\nWindowed Mode=0\nV Sync=0\nResolution(widthxheight)=0x600\n", 3, 1, false, 1280)]
    [InlineData("Quality level=3\nAnti Alias level=1\n", 3, 1, true, 1280)]
    public void A_damaged_line_of_the_text_file_costs_only_its_own_setting_and_the_file_is_kept(
        string text, int quality, int antiAlias, bool windowed, int width)
    {
        Directory.CreateDirectory(Path.Combine(root, "a"));
        string ini = Path.Combine(root, "a", "QualitySettings.ini");
        File.WriteAllText(ini, text);
        using var run = new SettingsFixture(root, saveAs: settingsMenu.saveFormat.iniFile);
        run.Host.Step(2);
        Assert.Equal(quality, run.Settings.qualityLevelSlider!.Value);
        Assert.Equal(antiAlias, run.Settings.antiAliasSlider!.Value);
        Assert.Equal(windowed, run.Settings.windowedModeToggle!.IsOn);
        Assert.Equal(width, run.Settings.wantedResX);
        Assert.Contains(run.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("QualitySettings.ini", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(ini + ".damaged"));
        // The file is written back with all five lines, even when only two were there.
        Assert.Equal(5, File.ReadAllLines(ini).Length);
    }

    [Fact]
    public void Any_text_file_loads_without_a_fault_and_every_intact_line_is_applied()
    {
        string[] valid = ["Quality level=3", "Anti Alias level=1", "Windowed Mode=0", "V Sync=0", "Resolution(widthxheight)=800x600"];
        using var run = new SettingsFixture(root, saveAs: settingsMenu.saveFormat.iniFile);
        run.Host.Step();
        string ini = Path.Combine(root, "a", "QualitySettings.ini");
        Directory.CreateDirectory(Path.Combine(root, "a"));
        // Picks one of the five lines and the junk to put there, and passes the index on so the
        // check knows which setting to leave out.
        var damagedLines = Gen.Select(Gen.Int[0, 4], Mutations.Of("x")).Select((at, junk) =>
        {
            var lines = valid.ToArray();
            // A line break in the junk would split it into several lines, which could then act as
            // settings of their own.
            lines[at] = junk.Replace("\n", "").Replace("\r", "");
            return (Text: string.Join('\n', lines) + "\n", Damaged: at);
        });
        // All samples share one file and one running menu, hence the single thread; in parallel
        // they would overwrite each other.
        damagedLines.Sample(c =>
        {
            File.WriteAllText(ini, c.Text);
            // Neither slider's expected value is 0, so a value left over from the previous sample
            // cannot pass for a loaded one.
            run.Settings.qualityLevelSlider!.Value = 0;
            run.Settings.antiAliasSlider!.Value = 0;
            run.Settings.LoadPreferences();
            if (c.Damaged != 0) Assert.Equal(3, run.Settings.qualityLevelSlider.Value);
            if (c.Damaged != 1) Assert.Equal(1, run.Settings.antiAliasSlider.Value);
            if (c.Damaged != 4) Assert.Equal((800, 600), (run.Settings.wantedResX, run.Settings.wantedResY));
        }, iter: 300, threads: 1);
        // Here any line may be broken, so no exact value can be expected, only a usable width.
        Gen.OneOf(Mutations.Random(), Mutations.Of(Encoding.UTF8.GetBytes(string.Join('\n', valid)))).Sample(bytes =>
        {
            File.WriteAllBytes(ini, bytes);
            run.Settings.LoadPreferences();
            Assert.InRange(run.Settings.wantedResX, 1, 16384);
        }, iter: 300, threads: 1);
        Assert.DoesNotContain(run.Host.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Any_save_file_loads_without_a_fault_and_keeps_the_values_in_range()
    {
        using var run = new SettingsFixture(root);
        run.Host.Step();
        // `WriteAllBytes` creates no folders, so this relies on the fixture having made `p` by
        // now.
        string save = Path.Combine(root, "p", "Save.txt");
        Gen.OneOf(Mutations.Random(), Mutations.Of(Encoding.UTF8.GetBytes(string.Join('\n', PlayerLines) + "\n"))).Sample(bytes =>
        {
            File.WriteAllBytes(save, bytes);
            run.Settings.LoadPreferences();
            // Rules out NaN and both infinities, which are valid floats and could otherwise be
            // read from a damaged entry.
            Assert.True(float.IsFinite(run.Settings.cameraSensitivityValue));
            Assert.InRange(run.Settings.wantedResX, 1, 16384);
            Assert.InRange(run.Settings.wantedResY, 1, 16384);
        }, iter: 300, threads: 1);
        Assert.DoesNotContain(run.Host.LogLines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The text before the first tab; a line without one, such as the header, comes back whole.
    /// </summary>
    private static string Tag(string line) => line.Split('\t')[0];

    /// <summary>
    /// Must be called before the fixture starts, which is when the file is loaded. Returns the
    /// exact bytes written for comparison with the kept copy.
    /// </summary>
    private byte[] WriteSave(string[] lines)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n");
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(root, "p")).FullName, "Save.txt"), bytes);
        return bytes;
    }
}
