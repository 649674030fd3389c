/*
 * Wraps raylib's window, of which a process has one, as the engine's window device. The
 * constructor opens it, and requests about the monitor, resolution, vsync, frame rate and
 * anti-aliasing go on to one RaylibScreen. A frame is drawn between BeginFrame and EndFrame; a
 * screenshot asked for before EndFrame is taken there, and ScreenshotSaved then holds the result.
 */
using Foxglade.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Foxglade.Player.Devices;

/// <summary>The desktop window: opens it, paces frames and saves screenshots at an exact path.</summary>
internal sealed class RaylibWindow : IWindowDevice, IDisposable
{
    private readonly RaylibScreen screen;
    /// <summary>
    /// Null while no screenshot is pending; a second request before EndFrame replaces the first.
    /// </summary>
    private string? screenshotPath;

    public RaylibWindow(int width, int height, bool fullscreen, int antiAliasing)
    {
        screen = new RaylibScreen(defaultFrameRate: 60, antiAliasing);
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags as it creates the window, so they must be set before
        // InitWindow.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | RaylibScreen.AntiAliasingFlag(antiAliasing));
        InitWindow(width, height, "Foxglade");
        WindowIcon.Apply();
        GraphicsRenderer = GlRenderer.Name();
        // Raylib closes on Escape by default; with no exit key, Escape is left to the game.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);
        SetWindowMinSize(640, 360);
        if (fullscreen) screen.SetResolution(width, height, fullScreen: true);
    }

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    public bool CloseRequested => WindowShouldClose();

    public bool HasFocus => KeepsFocus || IsWindowFocused();

    /// <summary>Whether the window reports the focus whatever the desktop does.</summary>
    public bool KeepsFocus { get; init; }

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
            // Read before EndDrawing, which swaps the buffers and so ends this frame's hold on the
            // back buffer.
            ScreenshotSaved = SaveScreenshot(screenshotPath);
            screenshotPath = null;
        }
        EndDrawing();
    }

    public void RequestScreenshot(string path) => screenshotPath = path;

    public int MonitorWidth => screen.MonitorWidth;

    public int MonitorHeight => screen.MonitorHeight;

    public int MonitorRefreshRate => screen.MonitorRefreshRate;

    public string GraphicsRenderer { get; }

    public bool FullScreen => screen.FullScreen;

    public void SetResolution(int width, int height, bool fullScreen) => screen.SetResolution(width, height, fullScreen);

    public void SetVSync(int count) => screen.SetVSync(count);

    public void SetTargetFrameRate(int framesPerSecond) => screen.SetTargetFrameRate(framesPerSecond);

    public void SetAntiAliasing(int samples) => screen.SetAntiAliasing(samples);

    private static bool SaveScreenshot(string path)
    {
        // Queued 2D draws must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        // Made absolute first, so a bare file name such as "shot.png" still yields a folder to
        // create.
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = ExportImage(image, full);
        UnloadImage(image);
        return ok;
    }

    /// <summary>
    /// Closing destroys the OpenGL context, so whatever holds GPU resources must be disposed first;
    /// GameRunner declares the window before the renderers for that order.
    /// </summary>
    public void Dispose() => CloseWindow();
}
