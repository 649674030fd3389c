/*
 * Builds menu controls as small trees of scene objects and returns the component that callers
 * listen to. Button, Toggle, Slider, Dropdown and InputField each start with Control, which places
 * a background row, add their text through Caption, and then attach the interactive component with
 * the shared Tints. Vertical positions count downwards from the parent's top edge, because Row
 * anchors and pivots there. Nothing is remembered between calls, so handlers and slider ranges are
 * left to the caller.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Look;

/// <summary>Builds the demo menu's panels and controls in one look: dark slate panels, fox-orange selection.</summary>
internal static class MenuWidgets
{
    /// <summary>
    /// RowHeight is also the threshold at which InputField turns multiline, so changing it moves
    /// that switch as well as the size of the controls.
    /// </summary>
    public const float RowWidth = 440, RowHeight = 44;

    /// <summary>
    /// One block shared by the controls and by the drop-down's items. Disabled is the Normal colour
    /// at 0.45 alpha, so the two should change together.
    /// </summary>
    public static readonly ColorBlock Tints = new(
        Normal: new Color(0.24f, 0.28f, 0.35f),
        Highlighted: new Color(0.33f, 0.39f, 0.49f),
        Pressed: new Color(0.17f, 0.19f, 0.24f),
        Selected: new Color(0.86f, 0.52f, 0.2f),
        Disabled: new Color(0.24f, 0.28f, 0.35f, 0.45f));

    /// <summary>
    /// The title's line box is 30 * 1.5 = 45 tall and starts at 22, so it ends 67 below the panel's
    /// top edge.
    /// </summary>
    public static SceneObject Panel(Scene scene, SceneObject parent, string name, Vector2 size, string title)
    {
        var panel = scene.Create(name, parent);
        panel.AddComponent(RectLayout.Anchored(new(0.5f, 0.5f), size));
        panel.AddComponent(new Image { Color = new Color(0.09f, 0.1f, 0.13f), CornerRadius = 14 });
        panel.AddComponent(new CanvasGroup());
        Label(scene, panel, "Title", title, 30, new Vector2(0, 22), TextAnchor.MiddleCenter, FontStyle.Bold);
        return panel;
    }

    /// <summary>
    /// The box is always RowWidth wide and one and a half font sizes tall: size 22 gives 33. A
    /// caller that needs another width changes the RectLayout afterwards.
    /// </summary>
    public static TextElement Label(Scene scene, SceneObject parent, string name, string text, float size, Vector2 at,
        TextAnchor alignment = TextAnchor.MiddleLeft, FontStyle style = FontStyle.Normal)
    {
        var obj = scene.Create(name, parent);
        obj.AddComponent(Row(at, new Vector2(RowWidth, size * 1.5f)));
        return obj.AddComponent(new TextElement { Text = text, FontSize = size, Alignment = alignment, FontStyle = style, Color = new Color(0.93f, 0.91f, 0.86f) });
    }

    public static Button Button(Scene scene, SceneObject parent, string name, string text, float y)
    {
        var obj = Control(scene, parent, name, y, out var background);
        Caption(scene, obj, text, TextAnchor.MiddleCenter, 0);
        return obj.AddComponent(new Button { TargetGraphic = background, Colors = Tints });
    }

    /// <summary>
    /// The mark is a separate image inside the box, inset by 5 on each side, and is handed to the
    /// Toggle as its Checkmark.
    /// </summary>
    public static Toggle Toggle(Scene scene, SceneObject parent, string name, string text, float y, bool on)
    {
        var obj = Control(scene, parent, name, y, out var background);
        var box = scene.Create("Box", obj);
        box.AddComponent(RectLayout.Anchored(new(0, 0.5f), new(24, 24), new(14, 0)));
        box.AddComponent(new Image { Color = new Color(0.08f, 0.09f, 0.11f), CornerRadius = 5 });
        var check = scene.Create("Checkmark", box);
        check.AddComponent(RectLayout.Stretch(5, 5, 5, 5));
        var mark = check.AddComponent(new Image { Color = new Color(0.98f, 0.8f, 0.45f), CornerRadius = 3 });
        // The box takes 14 to 38 from the left edge, so an inset of 52 leaves a gap of 14 before
        // the text. Caption applies the inset on the right too.
        Caption(scene, obj, text, TextAnchor.MiddleLeft, 52);
        var toggle = obj.AddComponent(new Toggle { TargetGraphic = background, Colors = Tints, Checkmark = mark });
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    /// <summary>
    /// Leaves the range and the value text unset. The caller sets MinValue and MaxValue, and fills
    /// valueText from its own ValueChanged handler in whatever format it needs.
    /// </summary>
    public static Slider Slider(Scene scene, SceneObject parent, string name, string text, float y, out TextElement valueText)
    {
        var obj = Control(scene, parent, name, y, out var background);
        Caption(scene, obj, text, TextAnchor.MiddleLeft, 14);
        var track = scene.Create("Track", obj);
        // The pivot is on the track's left edge, 10 right of the row's centre, so in a 440-wide
        // row the track runs from 230 to 380.
        var trackLayout = track.AddComponent(new RectLayout { AnchorMin = new(0.5f, 0.5f), AnchorMax = new(0.5f, 0.5f), Pivot = new(0, 0.5f), Size = new(150, 8), Offset = new(10, 0) });
        track.AddComponent(new Image { Color = new Color(0.08f, 0.09f, 0.11f), CornerRadius = 4 });
        var fill = scene.Create("Fill", track);
        var fillLayout = fill.AddComponent(new RectLayout { Size = Vector2.Zero });
        fill.AddComponent(new Image { Color = new Color(0.98f, 0.8f, 0.45f), CornerRadius = 4 });
        var handle = scene.Create("Handle", track);
        var handleLayout = handle.AddComponent(RectLayout.Anchored(new(0, 0.5f), new(16, 22)));
        // Centres the handle on its anchor point, so it straddles the track's end instead of
        // starting at it.
        handleLayout.Pivot = new(0.5f, 0.5f);
        handle.AddComponent(new Image { Color = new Color(0.95f, 0.94f, 0.9f), CornerRadius = 5 });
        var value = scene.Create("Value", obj);
        value.AddComponent(new RectLayout { AnchorMin = new(1, 0.5f), AnchorMax = new(1, 0.5f), Pivot = new(1, 0.5f), Size = new(56, 30), Offset = new(-10, 0) });
        valueText = value.AddComponent(new TextElement { FontSize = 20, Alignment = TextAnchor.MiddleRight, Color = new Color(0.93f, 0.91f, 0.86f) });
        return obj.AddComponent(new Slider { TargetGraphic = background, Colors = Tints, Track = trackLayout, Fill = fillLayout, Handle = handleLayout });
    }

    /// <summary>
    /// The options keep the order given, and callers use their index as the value. With none passed
    /// the list starts empty, as for the resolution drop-down in the settings menu.
    /// </summary>
    public static Dropdown Dropdown(Scene scene, SceneObject parent, string name, string text, float y, params string[] options)
    {
        var obj = Control(scene, parent, name, y, out var background);
        Caption(scene, obj, text, TextAnchor.MiddleLeft, 14);
        var caption = scene.Create("Caption", obj);
        // Anchored to the right half of the row, 220 of 440, and narrowed by 24 to 196, which
        // keeps the chosen option clear of the label on the left.
        caption.AddComponent(new RectLayout { AnchorMin = new(0.5f, 0), AnchorMax = new(1, 1), Size = new(-24, 0), Offset = new(-12, 0) });
        var captionText = caption.AddComponent(new TextElement { FontSize = 22, Alignment = TextAnchor.MiddleRight, Color = new Color(0.98f, 0.8f, 0.45f) });
        var dropdown = obj.AddComponent(new Dropdown
        {
            TargetGraphic = background, Colors = Tints, CaptionText = captionText, ItemColors = Tints, ItemColor = Color.White,
        });
        dropdown.Options.AddRange(options);
        return dropdown;
    }

    /// <summary>A one-line field, or a wrapping one from the top when taller than a row.</summary>
    public static InputField InputField(Scene scene, SceneObject parent, string name, string placeholder, float y, float height = RowHeight)
    {
        var obj = Control(scene, parent, name, y, out var background, height);
        // The default height of 44 is not above RowHeight, so it gives one centred line; a height
        // of 100, say, wraps from the upper left with 10 free above and below.
        bool multiline = height > RowHeight;
        var alignment = multiline ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft;
        var text = Caption(scene, obj, "", alignment, 14, multiline ? 10 : 0);
        text.WordWrap = multiline;
        // The hint uses the same alignment and insets as the text, so typed words start exactly
        // where the hint stood.
        var hint = Caption(scene, obj, placeholder, alignment, 14, multiline ? 10 : 0);
        hint.Color = new Color(0.6f, 0.62f, 0.66f);
        hint.FontStyle = FontStyle.Italic;
        return obj.AddComponent(new InputField { TargetGraphic = background, Colors = Tints, TextComponent = text, Placeholder = hint, CharacterLimit = 24 });
    }

    /// <summary>
    /// Hands the background back through the out parameter because each caller needs it as
    /// TargetGraphic. Its colour is not set here; the Tints go to the interactive component
    /// instead.
    /// </summary>
    private static SceneObject Control(Scene scene, SceneObject parent, string name, float y, out Image background, float height = RowHeight)
    {
        var obj = scene.Create(name, parent);
        obj.AddComponent(Row(new Vector2(0, y), new Vector2(RowWidth, height)));
        background = obj.AddComponent(new Image { CornerRadius = 8 });
        return obj;
    }

    /// <summary>
    /// The child is named "Label", and OptionsMenuBuilder.Binding finds it by that name, so the two
    /// must be renamed together.
    /// </summary>
    private static TextElement Caption(Scene scene, SceneObject parent, string text, TextAnchor alignment, float inset, float top = 0)
    {
        var obj = scene.Create("Label", parent);
        obj.AddComponent(RectLayout.Stretch(left: inset, top: top, right: inset, bottom: top));
        return obj.AddComponent(new TextElement { Text = text, FontSize = 22, Alignment = alignment, Color = new Color(0.95f, 0.94f, 0.9f) });
    }

    /// <summary>
    /// Both the anchors and the pivot sit at the top centre, so at.X moves the row's middle and
    /// at.Y its top edge.
    /// </summary>
    private static RectLayout Row(Vector2 at, Vector2 size) =>
        new() { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), Size = size, Offset = at };
}
