namespace Foxglade.Engine.Screen;

/// <summary>A screen mode: width and height in pixels and the refresh rate in Hz.</summary>
public readonly record struct ScreenResolution(int Width, int Height, int RefreshRate);
