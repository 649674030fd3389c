using Foxglade.Engine.Core;

namespace Foxglade.Engine.Gui;

/// <summary>How labels, boxes and buttons draw: font, size, face style, alignment, wrapping, padding and colours.</summary>
/// <remarks>A plain object: making one, or copying one, loads nothing, so a new style in every GUI pass is cheap.</remarks>
public sealed class GuiStyle
{
    /// <summary>A style with white text, no background, upper-left alignment and no wrapping.</summary>
    public GuiStyle() { }

    /// <summary>A copy of <paramref name="other"/>.</summary>
    public GuiStyle(GuiStyle other)
    {
        Font = other.Font;
        FontSize = other.FontSize;
        FontStyle = other.FontStyle;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        Padding = other.Padding;
        LineSpacing = other.LineSpacing;
        CornerRadius = other.CornerRadius;
        Normal = other.Normal;
        Hover = other.Hover;
        Active = other.Active;
        Shadow = other.Shadow;
        ShadowOffset = other.ShadowOffset;
    }

    /// <summary>A shadow drawn under the text (its alpha scaled by the text's), so a line reads on any background; clear for none.</summary>
    public Color Shadow { get; set; } = Color.Clear;

    /// <summary>Where the shadow sits relative to the text, in pixels.</summary>
    public System.Numerics.Vector2 ShadowOffset { get; set; } = new(1, 2);

    /// <summary>The font; null uses the current skin's font, or the font of the device language.</summary>
    public GuiFont? Font { get; set; }

    /// <summary>Font size in pixels (ascender to descender); text is drawn from an atlas made for this size.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The size is below 1.</exception>
    public int FontSize { get; set => field = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Font sizes start at 1 pixel."); } = 20;

    /// <summary>Upright, italic or bold.</summary>
    public FontStyle FontStyle { get; set; }

    /// <summary>Where text sits in its rectangle.</summary>
    public TextAnchor Alignment { get; set; }

    /// <summary>Whether text wraps to the rectangle's width (less padding).</summary>
    public bool WordWrap { get; set; }

    /// <summary>Space between the rectangle's edges and the text.</summary>
    public GuiPadding Padding { get; set; }

    /// <summary>Line pitch as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Corner radius of the background in pixels; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The look when not hovered or pressed.</summary>
    public GuiStyleState Normal { get; set; } = new(Color.Clear, Color.White);

    /// <summary>The look of a button under the mouse.</summary>
    public GuiStyleState Hover { get; set; } = new(Color.Clear, Color.White);

    /// <summary>The look of a button while pressed.</summary>
    public GuiStyleState Active { get; set; } = new(Color.Clear, Color.White);

    /// <summary>Distance in whole pixels from one line's top to the next.</summary>
    public float LineHeight => MathF.Ceiling(FontSize * LineSpacing);

    /// <summary>The height this style needs for <paramref name="text"/> in a rectangle <paramref name="width"/> pixels wide: lines times line height, plus padding.</summary>
    /// <remarks>Measured with the GUI of the host running on this thread.</remarks>
    public float CalcHeight(string text, float width) => GuiSystem.Of(EngineHost.Current).CalcHeight(this, text, width);
}
