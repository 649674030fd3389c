namespace Foxglade.Engine.Platform;

/// <summary>A resolution change asked of a window.</summary>
/// <param name="Width">Requested width in pixels.</param>
/// <param name="Height">Requested height in pixels.</param>
/// <param name="FullScreen">Whether the window was to cover the monitor.</param>
public readonly record struct ResolutionRequest(int Width, int Height, bool FullScreen);
