using Foxglade.Engine.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Foxglade.Player.Devices;

/// <summary>The desktop window: opens it, paces frames and saves screenshots at an exact path.</summary>
internal sealed class RaylibWindow : IWindowDevice, IDisposable
{
    private string? screenshotPath;

    public RaylibWindow(int width, int height, bool fullscreen)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        InitWindow(width, height, "Foxglade");
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);
        SetWindowMinSize(640, 360);
        if (fullscreen) SetFullscreen(true);
    }

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    public bool CloseRequested => WindowShouldClose();

    /// <summary>Seconds the last frame took, capped so a stall does not fling the simulation.</summary>
    public static float LastFrameSeconds => MathF.Min(GetFrameTime(), 0.1f);

    /// <summary>Whether the last screenshot was written.</summary>
    public bool? ScreenshotSaved { get; private set; }

    public void BeginFrame()
    {
        BeginDrawing();
        ClearBackground(Color.Black);
    }

    public void EndFrame()
    {
        if (screenshotPath is not null)
        {
            ScreenshotSaved = SaveScreenshot(screenshotPath);
            screenshotPath = null;
        }
        EndDrawing();
    }

    public void RequestScreenshot(string path) => screenshotPath = path;

    public void SetFullscreen(bool on)
    {
        if (on == IsWindowFullscreen()) return;
        if (on)
        {
            // Going full screen from a size that is not a video mode breaks the layout: match the monitor first.
            int m = GetCurrentMonitor();
            SetWindowSize(GetMonitorWidth(m), GetMonitorHeight(m));
        }
        ToggleFullscreen();
    }

    private static bool SaveScreenshot(string path)
    {
        // Queued 2D draws must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = ExportImage(image, full);
        UnloadImage(image);
        return ok;
    }

    public void Dispose() => CloseWindow();
}
