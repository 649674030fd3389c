namespace Foxglade.Engine.Hosting;

/// <summary>The window (or its headless stand-in) that frames are drawn into.</summary>
public interface IWindowDevice
{
    /// <summary>Width of the drawing area in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the drawing area in pixels.</summary>
    int Height { get; }

    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Starts drawing a frame.</summary>
    void BeginFrame();

    /// <summary>Finishes the frame: takes a requested screenshot, then presents.</summary>
    void EndFrame();

    /// <summary>Saves the next finished frame as a PNG at exactly <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);
}
