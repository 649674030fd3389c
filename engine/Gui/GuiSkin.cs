using Foxglade.Engine.Core;

namespace Foxglade.Engine.Gui;

/// <summary>A set of styles for labels, boxes and buttons, and the font they share.</summary>
public sealed class GuiSkin
{
    /// <summary>The game's default look: white wrapped labels, dark translucent boxes and buttons.</summary>
    public GuiSkin()
    {
        Label = new GuiStyle { WordWrap = true, Padding = new GuiPadding(3, 3, 2, 2) };
        Box = new GuiStyle
        {
            Alignment = TextAnchor.UpperCenter,
            Padding = GuiPadding.All(4),
            CornerRadius = 4,
            Normal = new GuiStyleState(new Color(0.08f, 0.09f, 0.11f, 0.6f), Color.White),
        };
        Button = new GuiStyle
        {
            Alignment = TextAnchor.MiddleCenter,
            Padding = GuiPadding.All(4),
            CornerRadius = 4,
            Normal = new GuiStyleState(new Color(0.16f, 0.18f, 0.22f, 0.85f), new Color(0.92f, 0.92f, 0.92f)),
            Hover = new GuiStyleState(new Color(0.26f, 0.29f, 0.35f, 0.9f), Color.White),
            Active = new GuiStyleState(new Color(0.10f, 0.11f, 0.14f, 0.95f), new Color(1f, 0.86f, 0.55f)),
        };
    }

    /// <summary>A deep copy of <paramref name="other"/>: changing the copy's styles leaves the original alone.</summary>
    public GuiSkin(GuiSkin other)
    {
        Font = other.Font;
        Label = new GuiStyle(other.Label);
        Box = new GuiStyle(other.Box);
        Button = new GuiStyle(other.Button);
    }

    /// <summary>The font of styles that name none; null uses the font of the device language.</summary>
    public GuiFont? Font { get; set; }

    /// <summary>The style of labels.</summary>
    public GuiStyle Label { get; set; }

    /// <summary>The style of boxes.</summary>
    public GuiStyle Box { get; set; }

    /// <summary>The style of buttons.</summary>
    public GuiStyle Button { get; set; }
}
