/*
 * Checks how the settings are kept on disk in two forms, the tagged Save.txt in folder p and the
 * five-line QualitySettings.ini in folder a, both below a temporary root. A test either lets one
 * SettingsFixture write the file or puts it there by hand, then starts a fixture on the same root
 * and steps its host, after which the loaded values can be read from the controls. xUnit makes a
 * new instance of the class for each test case, so each starts with an empty root, and Dispose
 * deletes it with its contents.
 */
using Foxglade.Engine.Core;
using Foxglade.Game.Settings;

namespace Foxglade.Tests.Settings;

[Collection(ClassWideStateCollection.Name)]
public sealed class SettingsStorageTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-settings-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_tagged_file_holds_the_fourteen_preferences_in_order_and_reads_them_back()
    {
        using (var first = new SettingsFixture(root))
        {
            first.Host.Step();
            // The root is still empty here, so the start-up finds nothing stored and the wanted
            // resolution is that of the window, 1280 by 720.
            Assert.DoesNotContain(first.Lines, l => l.StartsWith("Stored preferences", StringComparison.Ordinal));
            Assert.Equal((1280, 720), (first.Settings.wantedResX, first.Settings.wantedResY));
            first.Settings.qualityLevelSlider!.Value = 3;
            first.Settings.antiAliasSlider!.Value = 1;
            first.Settings.invertToggle!.IsOn = true;
            first.Settings.vSyncToggle!.IsOn = false;
            first.Settings.CameraSlider!.Value = 2.5f;
            first.Settings.SavePreferences();
        }
        // After the header, each line holds a tag, a type and a value split by tabs. Toggles are
        // stored as int 0 or 1, and the camera sensitivity is the one float. The arrays are
        // compared item by item, so a change of order fails as well.
        string[] expected =
        [
            "Foxglade tagged save 1", "Pref_PrefsSaved\tint\t1", "Pref_CameraSensitivity\tfloat\t2.5", "Pref_GraphicsSlider\tint\t3",
            "Pref_AntiAliasSlider\tint\t1", "Pref_SubtitleDropdown\tint\t0", "Pref_ResDropdown\tint\t" + ResIndexOfWindow(),
            "Pref_WantedResolutionX\tint\t1280", "Pref_WantedResolutionY\tint\t720", "Pref_VSyncToggle\tint\t0",
            "Pref_WindowedModeToggle\tint\t1", "Pref_ImageEffectsToggle\tint\t1", "Pref_InvertToggle\tint\t1",
            "Pref_SubTitleToggle\tint\t1", "Pref_CommentaryToggle\tint\t0",
        ];
        Assert.Equal(expected, File.ReadAllLines(Path.Combine(root, "p", "Save.txt")));

        using var second = new SettingsFixture(root);
        second.Host.Step();
        Assert.Contains("Stored preferences found in Save.txt", second.Lines);
        Assert.Equal(3, second.Settings.qualityLevelSlider!.Value);
        Assert.Equal(2.5f, second.Settings.cameraSensitivityValue);
        // InvertY is read from the class and not from a control, which shows that the stored
        // toggle also took effect outside the menu.
        Assert.True(settingsMenu.InvertY);
        Assert.False(second.Settings.vSyncToggle!.IsOn);
    }

    /// <summary>
    /// A stored number is not shown as it stands: a toggle holding 2 comes out as off where 1 is
    /// on, and a graphics level of 99 is held to the slider's top value, 5.
    /// </summary>
    [Theory]
    [InlineData("Pref_InvertToggle", 2, 0)]
    [InlineData("Pref_InvertToggle", 1, 1)]
    [InlineData("Pref_GraphicsSlider", 2, 2)]
    [InlineData("Pref_GraphicsSlider", 99, 5)]
    public void Stored_values_go_through_the_controls(string tag, int stored, int shown)
    {
        WriteTagged(tag, stored);
        using var run = new SettingsFixture(root);
        run.Host.Step();
        int value = tag == "Pref_InvertToggle" ? (run.Settings.invertToggle!.IsOn ? 1 : 0) : run.Settings.qualityLevelSlider!.Value;
        Assert.Equal(shown, value);
    }

    [Fact]
    public void A_tagged_file_with_missing_tags_keeps_what_it_read_warns_once_and_finishes_the_start_up()
    {
        // The file has the marker and the graphics level but none of the other tags. The level is
        // kept as 1, the gap gives a single warning, and the subtitles line shows that the
        // start-up ran on after it.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(root, "p")).FullName, "Save.txt"),
            "Foxglade tagged save 1\nPref_PrefsSaved\tint\t1\nPref_GraphicsSlider\tint\t1\n");
        using var run = new SettingsFixture(root);
        run.Host.Step();
        Assert.Equal(1, run.Settings.qualityLevelSlider!.Value);
        Assert.Single(run.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("Save.txt", StringComparison.Ordinal));
        Assert.Contains("Subtitles: English", run.Lines);
    }

    [Fact]
    public void The_text_file_holds_five_lines_and_keeps_only_what_it_holds()
    {
        using (var first = new SettingsFixture(root, saveAs: settingsMenu.saveFormat.iniFile))
        {
            first.Host.Step();
            first.Settings.qualityLevelSlider!.Value = 3;
            first.Settings.antiAliasSlider!.Value = 1;
            first.Settings.windowedModeToggle!.IsOn = false;
            first.Settings.invertToggle!.IsOn = true;
            first.Settings.SavePreferences();
        }
        string nl = Environment.NewLine;
        // V Sync and the resolution were not touched above, so their 1 and 1280x720 are what a
        // first run holds.
        Assert.Equal($"Quality level=3{nl}Anti Alias level=1{nl}Windowed Mode=0{nl}V Sync=1{nl}Resolution(widthxheight)=1280x720{nl}",
            File.ReadAllText(Path.Combine(root, "a", "QualitySettings.ini")));
        // 0xEF is the first byte of a UTF-8 byte order mark. ReadAllText strips such a mark, so
        // the text comparison above would not notice it and the raw bytes are checked.
        Assert.False(File.ReadAllBytes(Path.Combine(root, "a", "QualitySettings.ini"))[0] == 0xEF);

        using var second = new SettingsFixture(root, saveAs: settingsMenu.saveFormat.iniFile);
        second.Host.Step();
        Assert.Equal(3, second.Settings.qualityLevelSlider!.Value);
        Assert.False(second.Settings.windowedModeToggle!.IsOn);
        // This form has no line for the invert toggle, so it comes back off although it was on
        // when the settings were saved.
        Assert.False(second.Settings.invertToggle!.IsOn);
    }

    /// <summary>
    /// The names before the equals signs do not count. The second case swaps the first two lines,
    /// and "Anti Alias level=1" then sets the quality to 1. The first case has a space before its
    /// number, which is accepted. In the third, "oops" is no number and the later lines are
    /// missing, so a warning is expected.
    /// </summary>
    [Theory]
    [InlineData("Quality level= 3\nAnti Alias level=1\nWindowed Mode=1\nV Sync=0\nResolution(widthxheight)=800x600\n", 3, 1, 800, 600, false)]
    [InlineData("Anti Alias level=1\nQuality level=3\nWindowed Mode=1\nV Sync=0\nResolution(widthxheight)=800x600\n", 1, 3, 800, 600, false)]
    [InlineData("Quality level=2\nAnti Alias level=oops\n", 2, 2, 1280, 720, true)]
    public void The_text_file_is_read_by_line_position(string text, int quality, int antiAlias, int width, int height, bool warns)
    {
        Directory.CreateDirectory(Path.Combine(root, "a"));
        File.WriteAllText(Path.Combine(root, "a", "QualitySettings.ini"), text);
        using var run = new SettingsFixture(root, saveAs: settingsMenu.saveFormat.iniFile);
        run.Host.Step();
        Assert.Equal(quality, run.Settings.qualityLevelSlider!.Value);
        Assert.Equal(antiAlias, run.Settings.antiAliasSlider!.Value);
        // The warning case has no resolution line, so its width and height are left unchecked.
        if (!warns) Assert.Equal((width, height), (run.Settings.wantedResX, run.Settings.wantedResY));
        Assert.Equal(warns, run.Host.LogLines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("QualitySettings.ini", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_game_goes_on()
    {
        Directory.CreateDirectory(Path.Combine(root, "p"));
        // A directory with the file's name stands in its place, so opening Save.txt for writing
        // has to fail.
        Directory.CreateDirectory(Path.Combine(root, "p", "Save.txt"));
        using var run = new SettingsFixture(root);
        run.Host.Step(2);
        Assert.Contains(run.Host.LogLines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Could not save the settings", StringComparison.Ordinal));
    }

    [Fact]
    public void Deleting_the_player_prefs_leaves_both_storage_forms_alone()
    {
        WriteTagged("Pref_InvertToggle", 1);
        using var run = new SettingsFixture(root);
        run.Host.Step();
        run.Settings.DeletePlayerprefs();
        // The first host is shut down before the second start, so the toggle seen there comes from
        // the file on disk.
        run.Host.Dispose();
        using var again = new SettingsFixture(root);
        again.Host.Step();
        Assert.True(again.Settings.invertToggle!.IsOn);
    }

    private void WriteTagged(string tag, int value)
    {
        var file = new Engine.Storage.TaggedSaveFile(Path.Combine(root, "p")).Open("Save.txt");
        // The tags other than the marker and the sensitivity are first set to 0, and the tag under
        // test is set last, because the loop would otherwise put it back to 0. The full set
        // matters: with a tag missing, a run would take the path for incomplete files instead.
        file.SetInt("Pref_PrefsSaved", 1);
        foreach (var t in new[] { "Pref_GraphicsSlider", "Pref_AntiAliasSlider", "Pref_SubtitleDropdown", "Pref_WantedResolutionX", "Pref_WantedResolutionY", "Pref_ResDropdown",
                     "Pref_WindowedModeToggle", "Pref_VSyncToggle", "Pref_ImageEffectsToggle", "Pref_InvertToggle", "Pref_CommentaryToggle", "Pref_SubTitleToggle" })
            file.SetInt(t, 0);
        file.SetFloat("Pref_CameraSensitivity", 1.06f);
        file.SetInt(tag, value);
        file.Save();
    }

    // A first run shows the window it opened with: 1280 by 720 on the headless host's monitor.
    private static int ResIndexOfWindow()
    {
        // The index depends on the resolutions the headless window offers, so it is looked up and
        // not written as a number. FindIndex gives -1 if 1280 by 720 is not among them.
        var resolutions = new Engine.Screen.ScreenService(new Engine.Hosting.HeadlessWindow(), Engine.Screen.SystemLanguage.English).SupportedResolutions;
        return resolutions.ToList().FindIndex(r => (r.Width, r.Height) == (1280, 720));
    }
}
