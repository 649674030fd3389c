using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;

namespace Foxglade.Engine.UI;

/// <summary>Text in the game's fonts (the device language's), placed in its rectangle by an alignment.</summary>
public sealed class TextElement : Graphic
{
    private readonly GuiStyle style = new();

    /// <summary>Creates a text element; text does not catch pointers unless asked.</summary>
    public TextElement() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>Upright, italic or bold.</summary>
    public FontStyle FontStyle { get; set; }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;

    /// <summary>Whether the text wraps to the rectangle's width.</summary>
    public bool WordWrap { get; set; }

    /// <inheritdoc/>
    protected internal override void Draw(IDraw2D draw, Rect rect, float alpha, float scale)
    {
        var color = FinalColor(alpha);
        if (Text.Length == 0 || color.A <= 0) return;
        style.FontSize = Math.Max(1, (int)MathF.Round(FontSize * scale));
        style.FontStyle = FontStyle;
        style.Alignment = Alignment;
        style.WordWrap = WordWrap;
        style.Normal = new GuiStyleState(Color.Clear, color);
        var gui = GuiSystem.Of(Host);
        // The GUI tint belongs to the GUI pass; canvas text ignores whatever a GUI hook left there.
        var tint = gui.Color;
        gui.Color = Color.White;
        gui.Label(rect, Text, style);
        gui.Color = tint;
    }
}
