using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>Where a UI element sits inside its parent: anchors, pivot, size and offset, in reference pixels.</summary>
/// <remarks>
/// Coordinates run from the top-left, +Y down. The anchors are fractions of the parent's rectangle; the size adds to the
/// span between them and the offset moves the pivot away from its anchor point. Both are multiplied by the canvas scale.
/// An object without a layout fills its parent.
/// </remarks>
public sealed class RectLayout : Component
{
    /// <summary>The top-left anchor, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; }

    /// <summary>The bottom-right anchor, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; }

    /// <summary>The point of the element that the offset places, as a fraction of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond the span of the anchors (the whole size when the anchors meet).</summary>
    public Vector2 Size { get; set; } = new(100, 30);

    /// <summary>The pivot's distance from its anchor point.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Lays the element out against the whole window instead of its parent (full-screen blockers).</summary>
    public bool RelativeToScreen { get; set; }

    /// <summary>The rectangle in screen pixels from the last layout.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>A layout with both anchors and the pivot at one point of the parent.</summary>
    public static RectLayout Anchored(Vector2 anchor, Vector2 size, Vector2 offset = default) =>
        new() { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, Size = size, Offset = offset };

    /// <summary>A layout that stretches over the parent, inset by margins (left, top, right, bottom).</summary>
    public static RectLayout Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-left - right, -top - bottom), Offset = new((left - right) / 2, (top - bottom) / 2) };

    /// <summary>The element's rectangle inside <paramref name="parent"/> at <paramref name="scale"/> screen pixels per reference pixel.</summary>
    public Rect Place(Rect parent, float scale)
    {
        float minX = parent.X + parent.Width * AnchorMin.X, maxX = parent.X + parent.Width * AnchorMax.X;
        float minY = parent.Y + parent.Height * AnchorMin.Y, maxY = parent.Y + parent.Height * AnchorMax.Y;
        float width = maxX - minX + Size.X * scale, height = maxY - minY + Size.Y * scale;
        float pivotX = minX + (maxX - minX) * Pivot.X + Offset.X * scale;
        float pivotY = minY + (maxY - minY) * Pivot.Y + Offset.Y * scale;
        return new Rect(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
    }
}
