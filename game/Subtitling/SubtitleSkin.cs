using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;

namespace Foxglade.Game.Subtitling;

/// <summary>The look of subtitles: centred wrapped white lines over a translucent rounded box.</summary>
public static class SubtitleSkin
{
    /// <summary>A fresh skin; the subtitle component changes its label's size and face, so each component needs its own.</summary>
    public static GuiSkin Create()
    {
        var skin = new GuiSkin();
        // White text: every message's own colour comes in as the GUI tint.
        skin.Label = new GuiStyle
        {
            WordWrap = true,
            Alignment = TextAnchor.UpperCenter,
            Padding = new GuiPadding(4, 4, 2, 2),
            LineSpacing = 1.25f,
            Normal = new GuiStyleState(Color.Clear, Color.White),
            // A soft dark shadow keeps a line readable on a bright sky even with the box switched off.
            Shadow = new Color(0f, 0f, 0f, 0.6f),
        };
        // Dark enough that a white line reads over a bright sky, light enough to keep the world in view.
        skin.Box = new GuiStyle
        {
            CornerRadius = 10,
            Normal = new GuiStyleState(new Color(0.04f, 0.05f, 0.07f, 0.55f), Color.White),
        };
        return skin;
    }
}
