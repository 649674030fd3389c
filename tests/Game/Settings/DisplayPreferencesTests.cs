/*
 * Checks how DisplayPreferences carries the menu's drop-downs and toggles over to the quality
 * level, anti-aliasing, v-sync and window size. The constructor fills and presets the controls,
 * then loads a scene holding the component, so each test starts from choices that were already
 * applied once. The tests change controls, call Host.Step and then read the headless window and
 * QualityService.
 */
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Platform;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Settings;

namespace Foxglade.Tests.Settings;

public sealed class DisplayPreferencesTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly Dropdown quality = Filled(QualityService.Levels.Select(l => l.Name));
    private readonly Dropdown antiAlias = Filled(["Off", "2x", "4x", "8x", "FXAA"]);
    private readonly Dropdown resolution;
    private readonly Toggle windowed = new() { IsOn = true };
    private readonly Toggle vSync = new();

    // On a 1920 by 1080 monitor: 640x480, 800x600, 1024x768, 1280x720, ...
    public DisplayPreferencesTests()
    {
        resolution = Filled(ScreenService.ResolutionsFor(1920, 1080, 60).Select(r => $"{r.Width} x {r.Height}"));
        // The choices must stand before Load, because the component applies them while loading.
        // Entry 1 is 2x in the anti-aliasing list and 800 by 600 in the resolution list.
        quality.Value = 4;
        antiAlias.Value = 1;
        resolution.Value = 1;
        game.Load(s => s.Create("Settings").AddComponent(new DisplayPreferences
        {
            qualityLevelSlider = quality, antiAliasSlider = antiAlias, resDropdown = resolution,
            windowedModeToggle = windowed, vSyncToggle = vSync,
        }));
    }

    public void Dispose() => game.Dispose();

    private HeadlessWindow Window => game.Host.Window;

    [Fact]
    public void At_start_the_window_takes_the_chosen_level_resolution_and_mode_with_the_players_anti_aliasing_and_v_sync()
    {
        Assert.Equal(4, QualityService.Of(game.Engine).Level);
        // Entry 1 reads 2x, so the window gets 2; the untouched v-sync toggle is off and gives 0.
        Assert.Equal((2, 0), (Window.AntiAliasing, Window.VSyncCount));
        Assert.Equal([new ResolutionRequest(800, 600, FullScreen: false)], Window.ResolutionRequests);
    }

    [Fact]
    public void Changes_within_a_frame_reach_the_window_once_at_its_update()
    {
        // Runs through every size before settling on entry 3, so sending each change on directly
        // would show as many extra requests.
        for (int i = 0; i < resolution.Options.Count; i++) resolution.Value = i;
        resolution.Value = 3;
        windowed.IsOn = false;
        // The one request here is still the one made by loading.
        Assert.Single(Window.ResolutionRequests);

        game.Host.Step();

        Assert.Equal(new ResolutionRequest(1280, 720, FullScreen: true), Window.ResolutionRequests[^1]);
        Assert.Equal(2, Window.ResolutionRequests.Count);
        // A step with nothing changed must not repeat the request.
        game.Host.Step();
        Assert.Equal(2, Window.ResolutionRequests.Count);
    }

    [Fact]
    public void A_new_quality_level_keeps_the_players_anti_aliasing_and_v_sync()
    {
        vSync.IsOn = true;
        quality.Value = 0;
        game.Host.Step();
        Assert.Equal((0, 2, 1), (QualityService.Of(game.Engine).Level, Window.AntiAliasing, Window.VSyncCount));

        antiAlias.Value = 3;
        vSync.IsOn = false;
        game.Host.Step();
        Assert.Equal((8, 0), (Window.AntiAliasing, Window.VSyncCount));
        // Level, anti-aliasing and v-sync leave size and mode alone, so no request joins the one
        // from loading.
        Assert.Single(Window.ResolutionRequests);
    }

    [Fact]
    public void The_edge_filter_smooths_the_view_at_once_without_multisampling_and_leaves_with_the_next_choice()
    {
        antiAlias.Value = DisplayPreferences.EdgeSmoothingEntry;
        game.Host.Step();
        Assert.True(QualityService.Of(game.Engine).EdgeSmoothing);
        Assert.Equal(0, Window.AntiAliasing);

        // Entry 2 reads 4x, so the filter must go off in the same step that brings 4 samples.
        antiAlias.Value = 2;
        game.Host.Step();
        Assert.Equal((false, 4), (QualityService.Of(game.Engine).EdgeSmoothing, Window.AntiAliasing));
    }

    private static Dropdown Filled(IEnumerable<string> options)
    {
        var dropdown = new Dropdown();
        dropdown.Options.AddRange(options);
        return dropdown;
    }
}
