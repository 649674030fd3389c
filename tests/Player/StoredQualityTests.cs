/*
 * Checks which quality settings a host has after StoredQuality.Apply when the save file holds
 * valid values, nothing, or a damaged level. Each test prepares the folder before it builds the
 * host, then applies and reads the result from QualityService.
 */
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Screen;
using Foxglade.Engine.Storage;
using Foxglade.Player;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Player;

public sealed class StoredQualityTests
{
    /// <summary>
    /// The anti-aliasing slider stores a step, not a sample count: 2 gives 4 samples. A null leaves
    /// that key out of the file, and the setting is then expected to be 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, "Low", 4, 0)]
    [InlineData(3, 0, 1, "High", 0, 1)]
    [InlineData(0, null, null, "Very Low", 0, 0)]
    public void Every_scene_starts_at_the_stored_quality_anti_aliasing_and_v_sync(int level, int? antiAlias, int? vSync, string name, int samples, int vSyncCount)
    {
        using var folder = new TempFolder();
        var save = new TaggedSaveFile(folder.Path);
        save.WriteInt("Save.txt?tag=Pref_GraphicsSlider", level);
        if (antiAlias is int a) save.WriteInt("Save.txt?tag=Pref_AntiAliasSlider", a);
        if (vSync is int v) save.WriteInt("Save.txt?tag=Pref_VSyncToggle", v);
        using var host = new HeadlessHost(Folders(folder));

        StoredQuality.Apply(host.Engine, Folders(folder));

        var quality = QualityService.Of(host.Engine);
        Assert.Equal((name, samples, vSyncCount), (quality.LevelName, quality.AntiAliasing, quality.VSyncCount));
    }

    [Theory]
    [InlineData("")]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)")]
    public void With_nothing_stored_every_renderer_keeps_the_top_level_for_the_first_run_to_measure(string renderer)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(Folders(folder));
        // Set before Apply, so a choice based on the renderer's name would show in the level.
        host.Window.GraphicsRenderer = renderer;

        StoredQuality.Apply(host.Engine, Folders(folder));

        Assert.Equal("Ultra", QualityService.Of(host.Engine).LevelName);
    }

    /// <summary>
    /// Even the name of a real level is refused, because the level is stored as a number.
    /// </summary>
    [Theory]
    [InlineData("9")]
    [InlineData("-3")]
    [InlineData("High")]
    public void A_damaged_or_out_of_range_level_keeps_the_top_level(string stored)
    {
        using var folder = new TempFolder();
        new TaggedSaveFile(folder.Path).WriteString("Save.txt?tag=Pref_GraphicsSlider", stored);
        // The bad value is followed by a broken line, so Apply has to cope with both at once.
        File.AppendAllText(Path.Combine(folder.Path, "Save.txt"), "\u0000garbage");
        using var host = new HeadlessHost(Folders(folder));

        StoredQuality.Apply(host.Engine, Folders(folder));

        Assert.Equal("Ultra", QualityService.Of(host.Engine).LevelName);
    }

    /// <summary>
    /// One folder plays all three roles, so the save written by a test is where Apply looks.
    /// </summary>
    private static GameFolders Folders(TempFolder folder) => new(folder.Path, folder.Path, folder.Path);
}
