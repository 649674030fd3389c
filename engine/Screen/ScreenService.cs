using Foxglade.Engine.Core;
using Foxglade.Engine.Platform;

namespace Foxglade.Engine.Screen;

/// <summary>The screen: its size and supported resolutions, resolution changes, dynamic-resolution scale factors, sleep, frame rate and the device language.</summary>
/// <remarks>The 3D view is drawn at the scale factors when the main camera allows dynamic resolution; at the quality levels with dynamic resolution the scene renderer sets them itself.</remarks>
public sealed class ScreenService
{
    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>The <see cref="SleepTimeout"/> that leaves screen sleep to the system's setting.</summary>
    public const int SystemSetting = -2;

    // Raylib lists no video modes, so the common desktop sizes that fit the monitor stand in for them.
    private static readonly (int Width, int Height)[] CommonSizes =
    [
        (640, 480), (800, 600), (1024, 768), (1280, 720), (1280, 800), (1280, 1024), (1366, 768), (1440, 900),
        (1600, 900), (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1440), (2560, 1600), (3840, 2160),
    ];

    private readonly IWindowDevice window;
    private int targetFrameRate = -1;

    /// <summary>Creates the service over <paramref name="window"/>.</summary>
    public ScreenService(IWindowDevice window, SystemLanguage interfaceLanguage)
    {
        this.window = window;
        InterfaceLanguage = interfaceLanguage;
    }

    /// <summary>The screen of <paramref name="host"/>, created on first use.</summary>
    public static ScreenService Of(EngineHost host) =>
        host.System(h => new ScreenService(h.Window, DeviceLanguage.FromTag(h.Options.Language)));

    /// <summary>Current screen width in pixels.</summary>
    public int Width => window.Width;

    /// <summary>Current screen height in pixels.</summary>
    public int Height => window.Height;

    /// <summary>True while the game covers the whole monitor.</summary>
    public bool FullScreen => window.FullScreen;

    /// <summary>Whether the game's window has the keyboard focus.</summary>
    public bool HasFocus => window.HasFocus;

    /// <summary>Saves this frame, as drawn, as a PNG at <paramref name="path"/> when the frame ends; the folder is created.</summary>
    public void TakeScreenshot(string path) => window.RequestScreenshot(path);

    /// <summary>The device's interface language.</summary>
    public SystemLanguage InterfaceLanguage { get; }

    /// <summary>The resolutions the monitor supports, smallest first; the monitor's own size is among them.</summary>
    public IReadOnlyList<ScreenResolution> SupportedResolutions =>
        ResolutionsFor(window.MonitorWidth, window.MonitorHeight, window.MonitorRefreshRate);

    /// <summary>Horizontal dynamic-resolution scale factor, as last set.</summary>
    public float WidthScaleFactor { get; private set; } = 1f;

    /// <summary>Vertical dynamic-resolution scale factor, as last set.</summary>
    public float HeightScaleFactor { get; private set; } = 1f;

    /// <summary>Minutes of idleness before the screen sleeps, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    /// <remarks>A desktop window cannot hold off the screen saver, so the value only matters to those who read it.</remarks>
    public int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>Frames per second the game aims for; −1 leaves pacing to the window's own default.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            window.SetTargetFrameRate(value);
        }
    }

    /// <summary>Sets the screen to <paramref name="width"/> by <paramref name="height"/>, in a window or full screen.</summary>
    /// <remarks>Full screen covers the monitor at its own size; the requested size applies to the window.</remarks>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        window.SetResolution(width, height, fullScreen);
    }

    /// <summary>Sets the dynamic-resolution scale factors, each above 0 and at most 1.</summary>
    public void SetScaleFactors(float widthScale, float heightScale)
    {
        RequireScale(widthScale, nameof(widthScale));
        RequireScale(heightScale, nameof(heightScale));
        WidthScaleFactor = widthScale;
        HeightScaleFactor = heightScale;
    }

    /// <summary>The common sizes that fit a monitor, plus the monitor's own, ordered by width then height.</summary>
    /// <remarks>A monitor that reports no refresh rate (a virtual display) counts as 60 Hz.</remarks>
    public static ScreenResolution[] ResolutionsFor(int monitorWidth, int monitorHeight, int refreshRate)
    {
        int hz = refreshRate > 0 ? refreshRate : 60;
        return CommonSizes
            .Where(s => s.Width <= monitorWidth && s.Height <= monitorHeight)
            .Append((Width: monitorWidth, Height: monitorHeight))
            .Where(s => s.Width > 0 && s.Height > 0)
            .Distinct()
            .OrderBy(s => s.Width).ThenBy(s => s.Height)
            .Select(s => new ScreenResolution(s.Width, s.Height, hz))
            .ToArray();
    }

    private static void RequireScale(float scale, string name)
    {
        if (!(scale > 0f && scale <= 1f)) throw new ArgumentOutOfRangeException(name, scale, "A scale factor lies above 0 and at most 1.");
    }
}
