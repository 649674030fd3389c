using Foxglade.Engine.Core;
using Foxglade.Engine.Platform;

namespace Foxglade.Engine.Screen;

/// <summary>Graphics quality: the named levels, the current one, v-sync and anti-aliasing.</summary>
/// <remarks>Multisampling can only be chosen when the window is created, so a change shows from the next start; edge smoothing shows at once.</remarks>
public sealed class QualityService(IWindowDevice window)
{
    /// <summary>The quality levels by index, lowest first.</summary>
    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Very Low", 0, 0, Shadows: false, DrawDistance: 0.4f, DynamicResolution: true),
        new("Low", 0, 0, Shadows: false, DrawDistance: 0.6f, DynamicResolution: true),
        new("Medium", 0, 1, DrawDistance: 0.75f, EdgeSmoothing: true), new("High", 2, 1, DrawDistance: 0.9f), new("Very High", 4, 1), new("Ultra", 4, 1),
    ];

    private static readonly int[] SampleCounts = [0, 2, 4, 8];

    private int vSyncCount = Levels[^1].VSyncCount;
    private int antiAliasing = Levels[^1].AntiAliasing;

    /// <summary>The quality settings of <paramref name="host"/>, created on first use.</summary>
    public static QualityService Of(EngineHost host) => host.System(h => new QualityService(h.Window));

    /// <summary>Index of the current level in <see cref="Levels"/>; the window starts at the highest.</summary>
    public int Level { get; private set; } = Levels.Count - 1;

    /// <summary>The current level's name.</summary>
    public string LevelName => Levels[Level].Name;

    /// <summary>The current level.</summary>
    public QualityLevel Current => Levels[Level];

    /// <summary>Vertical blanks waited per frame: 0 off, 1 every blank, 2 every second blank (up to 4).</summary>
    public int VSyncCount
    {
        get => vSyncCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 4);
            vSyncCount = value;
            window.SetVSync(value);
        }
    }

    /// <summary>Multisample anti-aliasing samples: 0, 2, 4 or 8; takes effect at the next start.</summary>
    public int AntiAliasing
    {
        get => antiAliasing;
        set
        {
            if (!SampleCounts.Contains(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Anti-aliasing takes 0, 2, 4 or 8 samples.");
            antiAliasing = value;
            window.SetAntiAliasing(value);
        }
    }

    /// <summary>Whether a filter over the finished 3D view smooths its edges; unlike multisampling, it switches at once.</summary>
    public bool EdgeSmoothing { get; set; } = Levels[^1].EdgeSmoothing;

    /// <summary>Switches to the level at <paramref name="index"/> and applies its anti-aliasing and v-sync.</summary>
    public void SetLevel(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Levels.Count);
        Level = index;
        AntiAliasing = Levels[index].AntiAliasing;
        EdgeSmoothing = Levels[index].EdgeSmoothing;
        VSyncCount = Levels[index].VSyncCount;
    }
}
