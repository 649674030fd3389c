namespace Foxglade.Engine.Gui;

/// <summary>Space in pixels between a rectangle's edges and its text.</summary>
public readonly record struct GuiPadding(int Left, int Right, int Top, int Bottom)
{
    /// <summary>The same padding on every side.</summary>
    public static GuiPadding All(int pixels) => new(pixels, pixels, pixels, pixels);

    /// <summary>Left plus right.</summary>
    public int Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public int Vertical => Top + Bottom;
}
