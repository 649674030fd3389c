namespace Foxglade.Engine.Platform;

/// <summary>The window (or its headless stand-in) that frames are drawn into.</summary>
public interface IWindowDevice
{
    /// <summary>Width of the drawing area in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the drawing area in pixels.</summary>
    int Height { get; }

    /// <summary>Width of the monitor the window is on, in pixels.</summary>
    int MonitorWidth { get; }

    /// <summary>Height of the monitor the window is on, in pixels.</summary>
    int MonitorHeight { get; }

    /// <summary>Refresh rate of that monitor in Hz; 0 when it reports none.</summary>
    int MonitorRefreshRate { get; }

    /// <summary>The name the graphics driver gives its renderer (such as "llvmpipe (LLVM 15.0.6, 256 bits)"); empty without one.</summary>
    string GraphicsRenderer { get; }

    /// <summary>True while the window covers the whole monitor.</summary>
    bool FullScreen { get; }

    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Whether the window has the keyboard focus: false while the player is in another program.</summary>
    bool HasFocus { get; }

    /// <summary>Starts drawing a frame.</summary>
    void BeginFrame();

    /// <summary>Finishes the frame: takes a requested screenshot, then presents.</summary>
    void EndFrame();

    /// <summary>Sizes the window to <paramref name="width"/> by <paramref name="height"/>, or covers the monitor at its own size.</summary>
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Waits <paramref name="count"/> vertical blanks per presented frame; 0 turns v-sync off.</summary>
    void SetVSync(int count);

    /// <summary>Caps the frame rate; 0 or less restores the window's own pacing.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Asks for <paramref name="samples"/> multisample anti-aliasing (0 for none), which applies when the window is next created.</summary>
    void SetAntiAliasing(int samples);

    /// <summary>Saves the next finished frame as a PNG at exactly <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);
}
