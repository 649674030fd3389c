using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>On a first run (nothing stored yet), picks the quality level and anti-aliasing that fit the machine, from
/// the graphics renderer and the time of the first frames, sets them in the menu, stores them and says so in the log.</summary>
/// <remarks>
/// A software renderer (no graphics card) gets Low without anti-aliasing at once. A graphics card keeps the top level
/// unless its first frames are slow, then a lower one. Without a renderer (a headless run) nothing is chosen. The
/// window of a first run opens without multisampling; the stored anti-aliasing applies from the next start.
/// </remarks>
public sealed class FirstRunDefaults : Component
{
    private const int SkippedFrames = 30, MeasuredFrames = 60;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "basic render"];

    private readonly float[] frameSeconds = new float[MeasuredFrames];
    private int frames;
    private string renderer = "";

    /// <summary>The settings component; its stored preferences decide whether this is a first run.</summary>
    public settingsMenu? settings;

    /// <summary>The quality drop-down; its selection indexes <see cref="QualityService.Levels"/>.</summary>
    public Dropdown? qualityLevelSlider;

    /// <summary>The anti-aliasing drop-down: off, 2, 4 or 8 samples.</summary>
    public Dropdown? antiAliasSlider;

    /// <summary>Whether a choice was made and stored.</summary>
    public bool Chosen { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        renderer = Host.Devices.Window.GraphicsRenderer;
        if (settings is null || settings.StoredPreferencesFound || renderer.Length == 0)
        {
            Enabled = false;
            return;
        }
        if (IsSoftware(renderer)) Choose("Low", antiAliasing: 0, "a software renderer");
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Chosen || ++frames <= SkippedFrames) return;
        frameSeconds[frames - SkippedFrames - 1] = Host.Time.UnscaledDeltaTime;
        if (frames < SkippedFrames + MeasuredFrames) return;
        Array.Sort(frameSeconds);
        float median = frameSeconds[MeasuredFrames / 2];
        string measured = $"frames of {median * 1000f:0.0} ms";
        if (median > 1f / 30f) Choose("Medium", 0, measured);
        else if (median > 1f / 50f) Choose("High", 1, measured);
        else Choose("Ultra", 2, measured);
    }

    /// <summary>Whether the renderer's name is one of a software rasteriser's.</summary>
    public static bool IsSoftware(string rendererName) =>
        SoftwareRenderers.Any(s => rendererName.Contains(s, StringComparison.OrdinalIgnoreCase));

    private void Choose(string level, int antiAliasing, string why)
    {
        int index = Math.Max(0, QualityService.Levels.ToList().FindIndex(l => l.Name == level));
        if (qualityLevelSlider is not null) qualityLevelSlider.Value = index;
        if (antiAliasSlider is not null) antiAliasSlider.Value = antiAliasing;
        Chosen = true;
        Enabled = false;
        string samples = DisplayPreferences.AntiAliasingSamples(antiAliasing) is int n and > 0 ? $"{n}x" : "off";
        Log.Info($"First run: the graphics renderer is \"{renderer}\" ({why}); chose quality {level} and anti-aliasing {samples}.");
        settings!.SavePreferences();
    }
}
