using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.Storage;
using Foxglade.Game.Menus;
using Foxglade.Game.Settings;

namespace Foxglade.Tests.Settings;

[Collection(ClassWideStateCollection.Name)]
public sealed class FirstRunDefaultsTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-firstrun-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    // Each frame takes the time the renderer needs at the level shown then (Very Low first), and the edge filter's on top.
    private static void Play(SettingsFixture fixture, float[] millisecondsByLevel, float edgeFilterMilliseconds = 1f, int frames = 800)
    {
        var quality = QualityService.Of(fixture.Host.Engine);
        for (int i = 0; i < frames; i++)
        {
            fixture.Host.FrameSeconds = (millisecondsByLevel[quality.Level] + (quality.EdgeSmoothing ? edgeFilterMilliseconds : 0f)) / 1000f;
            fixture.Host.Step();
        }
    }

    [Theory]
    // The glade on a quiet software renderer: every level holds, so the top one; multisampling would not, the edge filter does.
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", new[] { 7.2f, 8.5f, 10.3f, 11.5f, 11.3f, 11.2f }, 1.2f, "Ultra", 4)]
    // The same with a filter that would tip it over: no anti-aliasing.
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", new[] { 7.2f, 8.5f, 10.3f, 11.5f, 11.3f, 12.8f }, 1.2f, "Ultra", 0)]
    // The same renderer on a busy machine steps down to the first level inside the budget.
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", new[] { 9f, 11f, 14f, 16f, 17f, 18f }, 1.2f, "Low", 4)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", new[] { 5f, 5.5f, 6f, 7f, 7.5f, 8f }, 1.2f, "Ultra", 2)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", new[] { 2f, 2f, 2.5f, 3f, 3f, 3.5f }, 0.2f, "Ultra", 2)]
    [InlineData("Mesa Intel(R) UHD Graphics 620", new[] { 8f, 10f, 12.5f, 18f, 20f, 22f }, 0.5f, "Medium", 1)]
    // Nothing holds: the lowest level without anti-aliasing, dynamic resolution as the safety net.
    [InlineData("Mesa Intel(R) HD Graphics 4000", new[] { 40f, 45f, 50f, 60f, 70f, 80f }, 2f, "Very Low", 0)]
    public void A_first_run_measures_each_level_from_the_top_picks_the_highest_that_holds_and_stores_it(string renderer, float[] milliseconds, float edgeFilter, string level, int antiAliasing)
    {
        using (var first = new SettingsFixture(root))
        {
            first.Host.Window.GraphicsRenderer = renderer;
            Play(first, milliseconds, edgeFilter);
            Assert.Equal(level, QualityService.Of(first.Host.Engine).LevelName);
            Assert.Equal(antiAliasing == DisplayPreferences.EdgeSmoothingEntry, QualityService.Of(first.Host.Engine).EdgeSmoothing);
            Assert.Single(first.Lines, l => l.StartsWith("First run:", StringComparison.Ordinal) && l.Contains(renderer, StringComparison.Ordinal));
            // The pace is the window's own again, and v-sync as the player had it.
            Assert.Equal(-1, ScreenService.Of(first.Host.Engine).TargetFrameRate);
            Assert.Equal((true, 1), (first.Settings.vSyncToggle!.IsOn, first.Host.Window.VSyncCount));
        }

        var save = new TaggedSaveFile(Path.Combine(root, "p"));
        Assert.Equal(antiAliasing, save.ReadInt("Save.txt?tag=Pref_AntiAliasSlider"));
        using var second = new SettingsFixture(root);
        second.Host.Window.GraphicsRenderer = renderer;
        Play(second, [50f, 50f, 50f, 50f, 50f, 50f], frames: 200);
        Assert.Equal(level, QualityService.Of(second.Host.Engine).LevelName);
        Assert.DoesNotContain(second.Lines, l => l.StartsWith("First run:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_main_menu_leaves_the_choice_to_the_first_scene_played()
    {
        var fixture = new SettingsFixture(root, playable: false);
        using (fixture)
        {
            fixture.Host.Window.GraphicsRenderer = "llvmpipe (LLVM 15.0.6, 256 bits)";
            fixture.Host.Engine.Scenes.Register(new SceneDefinition("Played", scene => SettingsMenuBuilder.Build(scene, playable: true)));
            Play(fixture, [1f, 1f, 1f, 1f, 1f, 1f], frames: 200);
            Assert.DoesNotContain(fixture.Lines, l => l.StartsWith("First run:", StringComparison.Ordinal));

            fixture.Host.Engine.Scenes.Load(1);
            Play(fixture, [9f, 11f, 14f, 16f, 17f, 18f]);

            Assert.Equal("Low", QualityService.Of(fixture.Host.Engine).LevelName);
            Assert.Single(fixture.Lines, l => l.StartsWith("First run:", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_run_quit_from_the_main_menu_leaves_the_choice_to_the_next_run()
    {
        const string renderer = "llvmpipe (LLVM 15.0.6, 256 bits)";
        using (var menu = new SettingsFixture(root, playable: false))
        {
            menu.Host.Window.GraphicsRenderer = renderer;
            Play(menu, [1f, 1f, 1f, 1f, 1f, 1f], frames: 50);
            menu.Settings.QuitGame();
        }
        var save = new TaggedSaveFile(Path.Combine(root, "p")).Open("Save.txt");
        Assert.True(save.Exists("Pref_PrefsSaved"));
        Assert.False(save.Exists("Pref_GraphicsSlider"));

        using (var played = new SettingsFixture(root))
        {
            played.Host.Window.GraphicsRenderer = renderer;
            Play(played, [9f, 11f, 14f, 16f, 17f, 18f]);
            Assert.Single(played.Lines, l => l.StartsWith("First run:", StringComparison.Ordinal));
            // A quality level left out on purpose is no damage to warn of.
            Assert.DoesNotContain(played.Host.LogLines, l => l.Level == LogLevel.Warning);
        }
        Assert.Equal(1, new TaggedSaveFile(Path.Combine(root, "p")).ReadInt("Save.txt?tag=Pref_GraphicsSlider"));
    }

    [Fact]
    public void The_frames_measured_are_not_paced_by_the_window_or_v_sync()
    {
        using var run = new SettingsFixture(root);
        run.Host.Window.GraphicsRenderer = "llvmpipe (LLVM 15.0.6, 256 bits)";
        Play(run, [5f, 5f, 5f, 5f, 5f, 5f], frames: 20);

        Assert.True(ScreenService.Of(run.Host.Engine).TargetFrameRate > 120);
        Assert.Equal(0, run.Host.Window.VSyncCount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)")]
    public void A_headless_run_or_a_replay_at_a_fixed_frame_time_chooses_nothing(string renderer)
    {
        using var run = new SettingsFixture(root);
        // A renderer means a window at a fixed frame time, whose frames tell nothing of the machine.
        if (renderer.Length > 0)
        {
            run.Host.Window.GraphicsRenderer = renderer;
            FirstRunDefaults.NotMeasuredIn(run.Host.Engine);
        }
        Play(run, [50f, 50f, 50f, 50f, 50f, 50f], frames: 200);

        Assert.Equal("Ultra", QualityService.Of(run.Host.Engine).LevelName);
        Assert.DoesNotContain(run.Lines, l => l.StartsWith("First run:", StringComparison.Ordinal));
    }
}
