using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>Puts the settings menu's display choices into effect: quality level, anti-aliasing, v-sync, resolution and windowed mode.</summary>
/// <remarks>
/// Changes are gathered and applied once per frame, after every on-start hook, so the menu's start-up load (which sets
/// each control and walks the whole resolution list) changes the window once. Anti-aliasing shows from the next start.
/// F11 and Alt+Enter switch between window and full screen through the windowed-mode toggle, and save.
/// </remarks>
public sealed class DisplayPreferences : Component
{
    /// <summary>The anti-aliasing drop-down's entry that smooths edges with a filter instead of multisampling.</summary>
    public const int EdgeSmoothingEntry = 4;

    // By the anti-aliasing drop-down's entries: off, 2x, 4x, 8x, and the edge filter, which needs no samples.
    private static readonly int[] SampleCounts = [0, 2, 4, 8, 0];

    /// <summary>The quality drop-down; its selection indexes <see cref="QualityService.Levels"/>.</summary>
    public Dropdown? qualityLevelSlider;

    /// <summary>The anti-aliasing drop-down: off, 2, 4 or 8 samples, or the edge filter.</summary>
    public Dropdown? antiAliasSlider;

    /// <summary>On for a window, off for full screen.</summary>
    public Toggle? windowedModeToggle;

    /// <summary>On to wait for every vertical blank.</summary>
    public Toggle? vSyncToggle;

    /// <summary>The resolution drop-down, listing the screen's supported resolutions in order.</summary>
    public Dropdown? resDropdown;

    /// <summary>The settings component that fills and loads these controls; with nothing stored, the window keeps its size and mode.</summary>
    public settingsMenu? settings;

    private bool qualityChanged = true, antiAliasingChanged = true, vSyncChanged = true, resolutionChanged = true, started;

    /// <summary>The samples of the anti-aliasing drop-down's entry <paramref name="selection"/>, or null past its entries.</summary>
    public static int? AntiAliasingSamples(int selection) =>
        selection >= 0 && selection < SampleCounts.Length ? SampleCounts[selection] : null;

    /// <summary>Puts the anti-aliasing drop-down's entry <paramref name="selection"/> into effect; an entry past its end changes nothing.</summary>
    public static void ApplyAntiAliasing(QualityService quality, int selection)
    {
        if (AntiAliasingSamples(selection) is not int samples) return;
        quality.AntiAliasing = samples;
        quality.EdgeSmoothing = selection == EdgeSmoothingEntry;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (qualityLevelSlider is not null) qualityLevelSlider.ValueChanged += _ => qualityChanged = true;
        if (antiAliasSlider is not null) antiAliasSlider.ValueChanged += _ => antiAliasingChanged = true;
        if (vSyncToggle is not null) vSyncToggle.ValueChanged += _ => vSyncChanged = true;
        if (windowedModeToggle is not null) windowedModeToggle.ValueChanged += _ => resolutionChanged = true;
        if (resDropdown is not null) resDropdown.ValueChanged += _ => resolutionChanged = true;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!started)
        {
            started = true;
            if (settings is { StoredPreferencesFound: false }) ShowCurrentWindow();
        }
        if (windowedModeToggle is not null && FullScreenKeyPressed())
        {
            // The keys flip the menu's own toggle, so the choice shows there and is kept like one made in the menu.
            windowedModeToggle.IsOn = !windowedModeToggle.IsOn;
            settings?.SavePreferences();
        }
        var quality = QualityService.Of(Host);
        if (qualityChanged && qualityLevelSlider is { Value: var level } && level < QualityService.Levels.Count)
        {
            quality.SetLevel(level);
            // A level brings its own anti-aliasing and v-sync; the player's own choices of those win.
            antiAliasingChanged = vSyncChanged = true;
        }
        if (antiAliasingChanged && antiAliasSlider is not null) ApplyAntiAliasing(quality, antiAliasSlider.Value);
        if (vSyncChanged && vSyncToggle is not null) quality.VSyncCount = vSyncToggle.IsOn ? 1 : 0;
        if (resolutionChanged && (resDropdown is not null || windowedModeToggle is not null)) ApplyResolution();
        qualityChanged = antiAliasingChanged = vSyncChanged = resolutionChanged = false;
    }

    // F11, or Alt+Enter as on most desktops.
    private bool FullScreenKeyPressed()
    {
        var input = Host.Input;
        bool alt = input.IsKeyDown(KeyCode.LeftAlt) || input.IsKeyDown(KeyCode.RightAlt);
        return input.WasKeyPressed(KeyCode.F11) || (alt && (input.WasKeyPressed(KeyCode.Return) || input.WasKeyPressed(KeyCode.KeypadEnter)));
    }

    // A first run opens as the command line asked; the menu shows that window instead of imposing its own default.
    private void ShowCurrentWindow()
    {
        var screen = ScreenService.Of(Host);
        if (windowedModeToggle is not null) windowedModeToggle.IsOn = !screen.FullScreen;
        if (resDropdown is not null)
        {
            var supported = screen.SupportedResolutions;
            for (int i = 0; i < supported.Count && i < resDropdown.Options.Count; i++)
                if (supported[i].Width == screen.Width && supported[i].Height == screen.Height) resDropdown.Value = i;
        }
        resolutionChanged = false;
    }

    private void ApplyResolution()
    {
        var screen = ScreenService.Of(Host);
        var supported = screen.SupportedResolutions;
        bool fullScreen = windowedModeToggle is null ? screen.FullScreen : !windowedModeToggle.IsOn;
        // An empty drop-down has chosen nothing yet, so the window keeps its size.
        var (width, height) = resDropdown is { Value: var i } && i < resDropdown.Options.Count && i < supported.Count
            ? (supported[i].Width, supported[i].Height)
            : (screen.Width, screen.Height);
        screen.SetResolution(width, height, fullScreen);
    }
}
