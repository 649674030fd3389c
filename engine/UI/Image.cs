using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.UI;

/// <summary>A sprite or a coloured box (square or with rounded corners) that can be filled partly from the left (bars).</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>A picture stretched over the rectangle and tinted by the colour; null draws a plain box.</summary>
    public Texture? Sprite { get; set; }

    /// <summary>Corner radius in reference pixels; 0 draws a plain rectangle. Sprites are drawn square.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether only <see cref="FillAmount"/> of the width is drawn.</summary>
    public bool Filled { get; set; }

    /// <summary>The drawn fraction of the width, clamped to 0 to 1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <inheritdoc/>
    protected internal override void Draw(IDraw2D draw, Rect rect, float alpha, float scale)
    {
        if (Filled) rect = rect with { Width = rect.Width * fillAmount };
        var color = FinalColor(alpha);
        if (rect.Width <= 0 || rect.Height <= 0 || color.A <= 0) return;
        if (Sprite is not null)
        {
            draw.DrawTexture(Sprite, rect, color);
            return;
        }
        float radius = MathF.Min(CornerRadius * scale, MathF.Min(rect.Width, rect.Height) / 2);
        if (radius > 0) draw.FillRoundedRect(rect, radius, color);
        else draw.FillRect(rect, color);
    }
}
