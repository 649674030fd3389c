using Foxglade.Engine.Platform;

namespace Foxglade.Engine.Hosting;

/// <summary>A window without pixels, for tests and unattended runs; it records what the game asks of the display.</summary>
/// <remarks>Like the desktop window, full screen takes the monitor's size whatever size was asked for.</remarks>
public sealed class HeadlessWindow(int width = 1280, int height = 720) : IWindowDevice
{
    private readonly List<ResolutionRequest> resolutionRequests = [];

    /// <inheritdoc/>
    public int Width { get; set; } = width;

    /// <inheritdoc/>
    public int Height { get; set; } = height;

    /// <inheritdoc/>
    public int MonitorWidth { get; set; } = 1920;

    /// <inheritdoc/>
    public int MonitorHeight { get; set; } = 1080;

    /// <inheritdoc/>
    public int MonitorRefreshRate { get; set; } = 60;

    /// <inheritdoc/>
    /// <remarks>Empty: a headless run draws nothing, so nothing is chosen from it.</remarks>
    public string GraphicsRenderer { get; set; } = "";

    /// <inheritdoc/>
    public bool FullScreen { get; private set; }

    /// <inheritdoc/>
    public bool CloseRequested => false;

    /// <inheritdoc/>
    /// <remarks>Set by a test to stand for the player switching to another program.</remarks>
    public bool HasFocus { get; set; } = true;

    /// <summary>Every resolution change asked for, oldest first.</summary>
    public IReadOnlyList<ResolutionRequest> ResolutionRequests => resolutionRequests;

    /// <summary>The last v-sync count asked for; 1 until then.</summary>
    public int VSyncCount { get; private set; } = 1;

    /// <summary>The last frame-rate cap asked for; 0 (the window's own pacing) until then.</summary>
    public int TargetFrameRate { get; private set; }

    /// <summary>The anti-aliasing samples asked for, for the next start; 4 until then.</summary>
    public int AntiAliasing { get; private set; } = 4;

    /// <summary>Raised when a frame begins, so recorders can start afresh.</summary>
    public event Action? FrameBegun;

    /// <inheritdoc/>
    public void BeginFrame() => FrameBegun?.Invoke();

    /// <inheritdoc/>
    public void EndFrame() { }

    /// <inheritdoc/>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        resolutionRequests.Add(new ResolutionRequest(width, height, fullScreen));
        FullScreen = fullScreen;
        (Width, Height) = fullScreen ? (MonitorWidth, MonitorHeight) : (width, height);
    }

    /// <inheritdoc/>
    public void SetVSync(int count) => VSyncCount = count;

    /// <inheritdoc/>
    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    /// <inheritdoc/>
    public void SetAntiAliasing(int samples) => AntiAliasing = samples;

    /// <summary>The screenshots asked for, oldest first; a headless run has no pixels, so none is written.</summary>
    public List<string> ScreenshotRequests { get; } = [];

    /// <inheritdoc/>
    public void RequestScreenshot(string path) => ScreenshotRequests.Add(path);
}
