using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Foxglade.Player.Devices;

/// <summary>The display side of the desktop window: monitor, resolution, v-sync, frame cap and anti-aliasing.</summary>
/// <remarks>Raylib lists no video modes and takes multisampling only when the window is created.</remarks>
internal sealed class RaylibScreen(int defaultFrameRate, int antiAliasing)
{
    public int MonitorWidth => GetMonitorWidth(GetCurrentMonitor());

    public int MonitorHeight => GetMonitorHeight(GetCurrentMonitor());

    public int MonitorRefreshRate => GetMonitorRefreshRate(GetCurrentMonitor());

    public bool FullScreen => IsWindowFullscreen();

    /// <summary>The samples asked for, to keep for the next start; until then, those the window opened with.</summary>
    public int AntiAliasingForNextStart { get; private set; } = antiAliasing;

    /// <summary>The window flag that gives <paramref name="samples"/> anti-aliasing; raylib offers 4x or none.</summary>
    public static ConfigFlags AntiAliasingFlag(int samples) => samples > 0 ? ConfigFlags.Msaa4xHint : 0;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (fullScreen)
        {
            if (IsWindowFullscreen()) return;
            // Full screen from a size that is not a video mode breaks the layout, so cover the monitor at its own size.
            int monitor = GetCurrentMonitor();
            SetWindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
            ToggleFullscreen();
            return;
        }
        if (IsWindowFullscreen()) ToggleFullscreen();
        SetWindowSize(width, height);
    }

    public void SetVSync(int count)
    {
        // GLFW through raylib swaps on every blank or none: a count of 2 or more waits for every blank.
        if (count > 0) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void SetTargetFrameRate(int framesPerSecond) => SetTargetFPS(framesPerSecond > 0 ? framesPerSecond : defaultFrameRate);

    public void SetAntiAliasing(int samples) => AntiAliasingForNextStart = samples;
}
