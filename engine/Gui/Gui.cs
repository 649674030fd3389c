using System.Diagnostics.CodeAnalysis;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Gui;

/// <summary>The immediate-mode GUI of the host running on this thread, for use inside GUI hooks.</summary>
public static class Gui
{
    private static GuiSystem System => GuiSystem.Of(EngineHost.Current);

    /// <summary>The current skin; null returns to the default skin.</summary>
    [AllowNull]
    public static GuiSkin Skin { get => System.Skin; set => System.Skin = value; }

    /// <summary>The tint multiplied into everything drawn.</summary>
    public static Color Color { get => System.Color; set => System.Color = value; }

    /// <summary>Draws text in the skin's label style.</summary>
    public static void Label(Rect rect, string text) => System.Label(rect, text);

    /// <summary>Draws text in a style.</summary>
    public static void Label(Rect rect, string text, GuiStyle style) => System.Label(rect, text, style);

    /// <summary>Draws a box in the skin's box style.</summary>
    public static void Box(Rect rect, string text) => System.Box(rect, text);

    /// <summary>Draws a box in a style.</summary>
    public static void Box(Rect rect, string text, GuiStyle style) => System.Box(rect, text, style);

    /// <summary>Draws a button; true once, in the frame a press on it is released over it.</summary>
    public static bool Button(Rect rect, string text) => System.Button(rect, text);

    /// <summary>Draws a button in a style; true once, in the frame a press on it is released over it.</summary>
    public static bool Button(Rect rect, string text, GuiStyle style) => System.Button(rect, text, style);

    /// <summary>Draws a texture stretched into a rectangle, tinted.</summary>
    public static void DrawTexture(Rect rect, Texture texture) => System.DrawTexture(rect, texture);
}
