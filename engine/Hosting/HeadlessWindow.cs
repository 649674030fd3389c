namespace Foxglade.Engine.Hosting;

/// <summary>A window without pixels, for tests and unattended runs.</summary>
public sealed class HeadlessWindow(int width = 1280, int height = 720) : IWindowDevice
{
    /// <inheritdoc/>
    public int Width { get; set; } = width;

    /// <inheritdoc/>
    public int Height { get; set; } = height;

    /// <inheritdoc/>
    public bool CloseRequested => false;

    /// <summary>Raised when a frame begins, so recorders can start afresh.</summary>
    public event Action? FrameBegun;

    /// <inheritdoc/>
    public void BeginFrame() => FrameBegun?.Invoke();

    /// <inheritdoc/>
    public void EndFrame() { }

    /// <inheritdoc/>
    public void RequestScreenshot(string path) =>
        throw new NotSupportedException("A headless run has no pixels to save; run with a window for screenshots.");
}
