using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;

namespace Foxglade.Engine.UI;

/// <summary>A UI element that draws into its layout rectangle and can be hit by pointers.</summary>
public abstract class Graphic : Component
{
    /// <summary>The element's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier a selectable sets to show its state (normal, highlighted, pressed…).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour to draw with under <paramref name="alpha"/>, the opacity of the groups above.</summary>
    protected Color FinalColor(float alpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * alpha };
    }

    /// <summary>Draws the element into <paramref name="rect"/> (screen pixels) at <paramref name="scale"/> screen pixels per reference pixel.</summary>
    protected internal abstract void Draw(IDraw2D draw, Rect rect, float alpha, float scale);
}
