using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;

namespace Foxglade.Engine.UI;

/// <summary>A line of text placed in its rectangle by an alignment.</summary>
public sealed class TextElement : Graphic
{
    /// <summary>Creates a text element; text does not catch pointers unless asked.</summary>
    public TextElement() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>Where the line sits in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleLeft;

    /// <inheritdoc/>
    protected internal override void Draw(IDraw2D draw, Rect rect, float alpha, float scale)
    {
        var color = FinalColor(alpha);
        if (Text.Length == 0 || color.A <= 0) return;
        float size = FontSize * scale;
        float width = ApproximateWidth(Text, size);
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float x = rect.X + (rect.Width - width) * column / 2f;
        float y = rect.Y + (rect.Height - size) * row / 2f;
        draw.DrawText(Text, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
    }

    // The built-in font has no metrics to ask; its glyphs average about this wide.
    private static float ApproximateWidth(string text, float size) => text.Length * size * 0.6f;
}
