using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;

namespace Foxglade.Game.Props.Cottage;

/// <summary>The look of the cottage's hint labels: large white letters, with a soft shadow so they read against a bright sky.</summary>
internal static class HintStyle
{
    /// <summary>A new style in <paramref name="font"/>; without one the GUI picks the device language's font.</summary>
    public static GuiStyle Create(GuiFont? font) => new()
    {
        FontSize = 35,
        Font = font,
        Normal = new GuiStyleState(Color.Clear, new Color(1, 1, 1, 1)),
        Shadow = new Color(0f, 0f, 0f, 0.55f),
    };
}
