using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>On a first run (nothing stored yet), measures the machine in the first playable scene and picks the highest
/// quality level and the anti-aliasing that hold 60 frames a second, sets them in the menu, stores them and says so in the log.</summary>
/// <remarks>
/// Each level from the top down is shown for a few frames and the median of the next ones decides, by
/// <see cref="FirstRunChoice"/>. The window of a first run opens without multisampling, so its cost is estimated and
/// the stored choice applies from the next start; where it would not hold, the edge filter, which switches at once,
/// is measured on top of the chosen level. A menu over a still view would measure too high, so a scene that is not
/// played only marks the choice as owed to the next scene; until it is made, no quality level is stored, so a run quit
/// from the menu leaves it owed to the next run. Without a renderer (a headless run) nothing is chosen.
/// </remarks>
public sealed class FirstRunDefaults : Component
{
    private const int SettleFrames = 30, MeasuredFrames = 60;

    // Frames paced to 60 a second, by the window or by v-sync, would measure the pace instead of the work.
    private const int UnpacedFrameRate = 1000;

    private readonly float[] frameSeconds = new float[MeasuredFrames];
    private int frames, level;
    private float levelMedian;
    private bool smoothingTried, vSyncWanted;
    private int frameRateWanted;
    private string renderer = "";

    /// <summary>The settings component; its stored preferences decide whether this is a first run.</summary>
    public settingsMenu? settings;

    /// <summary>The quality drop-down; its selection indexes <see cref="QualityService.Levels"/>.</summary>
    public Dropdown? qualityLevelSlider;

    /// <summary>The anti-aliasing drop-down: off, 2, 4 or 8 samples, or the edge filter.</summary>
    public Dropdown? antiAliasSlider;

    /// <summary>The v-sync toggle; off while the machine is measured, as it is then put back.</summary>
    public Toggle? vSyncToggle;

    /// <summary>Whether this scene is played, so its frames tell what the machine can hold.</summary>
    public bool measureHere = true;

    /// <summary>Whether a choice was made and stored.</summary>
    public bool Chosen { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        renderer = Host.Window.GraphicsRenderer;
        var owed = Host.System(_ => new ChoiceOwed());
        if (settings is null || renderer.Length == 0 || owed.NotMeasured || (settings.QualityStored && !owed.Yes))
        {
            Enabled = false;
            return;
        }
        if (!measureHere)
        {
            // The menu shows the window as it is until the choice is made: without multisampling.
            owed.Yes = settings.QualityOwed = true;
            SetAntiAliasing(0);
            Enabled = false;
            return;
        }
        // A run quit while levels are tried stores none of them.
        settings.QualityOwed = true;
        // Levels are measured as the window is: without anti-aliasing.
        SetAntiAliasing(0);
        var screen = ScreenService.Of(Host);
        frameRateWanted = screen.TargetFrameRate;
        screen.TargetFrameRate = UnpacedFrameRate;
        if (vSyncToggle is not null)
        {
            vSyncWanted = vSyncToggle.IsOn;
            vSyncToggle.IsOn = false;
        }
        Show(QualityService.Levels.Count - 1);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (++frames <= SettleFrames) return;
        frameSeconds[frames - SettleFrames - 1] = Host.Time.UnscaledDeltaTime;
        if (frames < SettleFrames + MeasuredFrames) return;
        Array.Sort(frameSeconds);
        float median = frameSeconds[MeasuredFrames / 2];
        if (smoothingTried)
        {
            Choose(FirstRunChoice.Holds(median) ? DisplayPreferences.EdgeSmoothingEntry : 0, levelMedian);
            return;
        }
        if (!FirstRunChoice.Holds(median) && level > 0)
        {
            Show(level - 1);
            return;
        }
        levelMedian = median;
        int multisampling = FirstRunChoice.AntiAliasing(median, renderer);
        if (multisampling > 0 || !FirstRunChoice.Holds(median))
        {
            Choose(multisampling, median);
            return;
        }
        smoothingTried = true;
        frames = 0;
        SetAntiAliasing(DisplayPreferences.EdgeSmoothingEntry);
    }

    private void SetAntiAliasing(int entry)
    {
        if (antiAliasSlider is not null) antiAliasSlider.Value = entry;
        else DisplayPreferences.ApplyAntiAliasing(QualityService.Of(Host), entry);
    }

    private void Show(int index)
    {
        level = index;
        frames = 0;
        if (qualityLevelSlider is not null) qualityLevelSlider.Value = index;
        else QualityService.Of(Host).SetLevel(index);
    }

    private void Choose(int antiAliasing, float median)
    {
        SetAntiAliasing(antiAliasing);
        ScreenService.Of(Host).TargetFrameRate = frameRateWanted;
        if (vSyncToggle is not null) vSyncToggle.IsOn = vSyncWanted;
        Chosen = true;
        Enabled = false;
        Host.System(_ => new ChoiceOwed()).Yes = settings!.QualityOwed = false;
        string name = QualityService.Levels[level].Name;
        string samples = antiAliasing == DisplayPreferences.EdgeSmoothingEntry ? "FXAA"
            : DisplayPreferences.AntiAliasingSamples(antiAliasing) is int n and > 0 ? $"{n}x" : "off";
        Log.Info($"First run: the graphics renderer is \"{renderer}\" (frames of {median * 1000f:0.0} ms at {name}); chose quality {name} and anti-aliasing {samples}.");
        settings.SavePreferences();
    }

    /// <summary>Leaves the quality as stored, or at its default, for the whole run of <paramref name="host"/>.</summary>
    /// <remarks>For a replay at a fixed frame time: its frames all read the same, so they tell nothing of the machine.</remarks>
    public static void NotMeasuredIn(EngineHost host) => host.System(_ => new ChoiceOwed()).NotMeasured = true;

    // Per host, so the choice a main menu left owed survives the load of the scene that makes it.
    private sealed class ChoiceOwed
    {
        public bool Yes, NotMeasured;
    }
}
