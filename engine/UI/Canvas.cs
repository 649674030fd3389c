using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.UI;

/// <summary>The root of a screen-space UI tree; its elements are laid out against the window and drawn over the 3D view.</summary>
/// <remarks>
/// A canvas below another canvas shares its parent's layout and only changes the drawing order: it is drawn (and hit first)
/// by its own <see cref="SortOrder"/>, which is how pop-up lists rise above the menu they belong to.
/// </remarks>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order are drawn later, over lower ones; equal orders keep the order they were enabled in.</summary>
    public int SortOrder { get; set; }

    /// <summary>The window size the layout is designed for; offsets and sizes are in these pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>How the scale follows the window: 0 by width, 1 by height, between them a blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>The camera the canvas belongs to; screen-space canvases draw the same with or without one.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per reference pixel for a window of the given size.</summary>
    public float ScaleFor(float width, float height)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        float byWidth = MathF.Log2(width / ReferenceResolution.X), byHeight = MathF.Log2(height / ReferenceResolution.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
    }
}
