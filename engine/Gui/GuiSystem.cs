using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Platform;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Gui;

/// <summary>The immediate-mode GUI of a host: the current skin and tint, and labels, boxes, buttons and textures drawn in screen rectangles.</summary>
/// <remarks>
/// The frame runs one pass, after the 3D view and the canvases, reading this frame's input sample.
/// More passes in the same frame are safe: they draw the same again, and a button reports its click only in the
/// first pass of the frame. Each pass starts with the default skin and a white tint. Rectangles are pixels from
/// the top-left corner; text is drawn at whole-pixel positions.
/// </remarks>
public sealed class GuiSystem : IGuiPassListener
{
    private readonly EngineHost host;
    private readonly IDraw2D draw;
    private readonly GlyphCache glyphs;
    private readonly TextLayout layout = new();
    private FontLibrary? fonts;
    private GuiSkin? skin;
    private int passFrame = -1, passInFrame, nextControl, pressedControl = -1;

    internal GuiSystem(EngineHost host)
    {
        this.host = host;
        draw = host.Device<IDraw2D>();
        glyphs = new GlyphCache(host.FindDevice<IFontMetrics>(), host.Log);
    }

    /// <summary>The GUI of a host, created on first use.</summary>
    public static GuiSystem Of(EngineHost host) => host.System(h => new GuiSystem(h));

    /// <summary>The game's font files and the font of each language.</summary>
    public FontLibrary Fonts => fonts ??= new FontLibrary(host.Options.Folders.GameDataFolder);

    /// <summary>The font of the device language.</summary>
    public GuiFont DefaultFont => Fonts.ForLanguage(host.Options.Language);

    /// <summary>The skin used when none is set.</summary>
    public GuiSkin DefaultSkin { get; } = new();

    /// <summary>The current skin; setting null returns to the default skin.</summary>
    [AllowNull]
    public GuiSkin Skin { get => skin ?? DefaultSkin; set => skin = value; }

    /// <summary>The tint multiplied into every colour drawn: backgrounds, text and textures.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Which pass of this frame is running: 0 for the first.</summary>
    public int PassInFrame => passInFrame;

    /// <inheritdoc/>
    public void BeginGuiPass()
    {
        int frame = host.Time.FrameCount;
        passInFrame = frame == passFrame ? passInFrame + 1 : 0;
        passFrame = frame;
        nextControl = 0;
        skin = null;
        Color = Color.White;
    }

    /// <inheritdoc/>
    public void EndGuiPass()
    {
        if (passInFrame == 0 && !host.Input.IsMouseDown(MouseButton.Left)) pressedControl = -1;
    }

    /// <summary>Draws text in the skin's label style.</summary>
    public void Label(Rect rect, string text) => Label(rect, text, Skin.Label);

    /// <summary>Draws text in a style.</summary>
    public void Label(Rect rect, string text, GuiStyle style) => DrawText(rect, text, style, style.Normal.TextColor);

    /// <summary>Draws a box with text in the skin's box style.</summary>
    public void Box(Rect rect, string text) => Box(rect, text, Skin.Box);

    /// <summary>Draws a box with text in a style.</summary>
    public void Box(Rect rect, string text, GuiStyle style)
    {
        DrawBackground(rect, style, style.Normal.Background);
        DrawText(rect, text, style, style.Normal.TextColor);
    }

    /// <summary>Draws a button in the skin's button style; true in the frame a press on it is released over it.</summary>
    public bool Button(Rect rect, string text) => Button(rect, text, Skin.Button);

    /// <summary>Draws a button in a style; true in the frame a press on it is released over it, once.</summary>
    /// <remarks>Buttons are told apart by the order they are drawn in within a pass.</remarks>
    public bool Button(Rect rect, string text, GuiStyle style)
    {
        int id = nextControl++;
        var input = host.Input;
        bool over = rect.Contains(input.MousePosition);
        bool clicked = false;
        if (passInFrame == 0)
        {
            if (over && pressedControl < 0 && input.WasMousePressed(MouseButton.Left)) pressedControl = id;
            if (pressedControl == id && input.WasMouseReleased(MouseButton.Left)) clicked = over;
        }
        bool pressed = pressedControl == id && over && (input.IsMouseDown(MouseButton.Left) || input.WasMousePressed(MouseButton.Left));
        var look = pressed ? style.Active : over && (pressedControl < 0 || pressedControl == id) ? style.Hover : style.Normal;
        DrawBackground(rect, style, look.Background);
        DrawText(rect, text, style, look.TextColor);
        return clicked;
    }

    /// <summary>Draws a texture stretched into a rectangle, tinted.</summary>
    public void DrawTexture(Rect rect, Texture texture) => draw.DrawTexture(texture, rect, Color);

    /// <summary>The height <paramref name="style"/> needs for <paramref name="text"/> at <paramref name="width"/> pixels: lines times line height, plus padding.</summary>
    public float CalcHeight(GuiStyle style, string text, float width)
    {
        LayOut(style, text, width);
        return layout.Lines.Count * style.LineHeight + style.Padding.Vertical;
    }

    /// <summary>The size <paramref name="style"/> needs for <paramref name="text"/> without wrapping: the widest line and the lines' height, plus padding.</summary>
    public Vector2 CalcSize(GuiStyle style, string text)
    {
        LayOutWithin(style, text, float.PositiveInfinity);
        float widest = 0f;
        foreach (var line in layout.Lines) widest = MathF.Max(widest, line.Width);
        return new Vector2(widest + style.Padding.Horizontal, layout.Lines.Count * style.LineHeight + style.Padding.Vertical);
    }

    private GuiFont FontOf(GuiStyle style) => style.Font ?? Skin.Font ?? DefaultFont;

    private GlyphSet LayOut(GuiStyle style, string text, float width) =>
        LayOutWithin(style, text, style.WordWrap ? width - style.Padding.Horizontal : float.PositiveInfinity);

    private GlyphSet LayOutWithin(GuiStyle style, string text, float maxWidth)
    {
        var font = FontOf(style).ForText(text);
        var resolved = glyphs.For(font, style.FontStyle, style.FontSize);
        glyphs.Prepare(resolved, font, style.FontStyle, style.FontSize, text);
        layout.Layout(text, resolved, maxWidth);
        return resolved;
    }

    private void DrawBackground(Rect rect, GuiStyle style, Color background)
    {
        var c = background * Color;
        if (c.A <= 0f) return;
        if (style.CornerRadius > 0f) draw.FillRoundedRect(rect, style.CornerRadius, c);
        else draw.FillRect(rect, c);
    }

    private void DrawText(Rect rect, string text, GuiStyle style, Color textColor)
    {
        if (text.Length == 0) return;
        var resolved = LayOut(style, text, rect.Width);
        var color = textColor * Color;
        if (color.A <= 0f) return;
        var pad = style.Padding;
        float contentWidth = rect.Width - pad.Horizontal, contentHeight = rect.Height - pad.Vertical;
        float lineHeight = style.LineHeight;
        int anchor = (int)style.Alignment;
        float across = (anchor % 3) / 2f, down = (anchor / 3) / 2f;
        float top = rect.Y + pad.Top + (contentHeight - layout.Lines.Count * lineHeight) * down;
        float glyphTop = MathF.Round((lineHeight - style.FontSize) / 2f);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            float x = MathF.Round(rect.X + pad.Left + (contentWidth - line.Width) * across);
            float y = MathF.Round(top + i * lineHeight) + glyphTop;
            var span = text.AsSpan(line.Start, line.Length);
            if (style.Shadow.A > 0f)
                DrawRuns(span, resolved, new Vector2(x, y) + style.ShadowOffset, style.FontSize, style.Shadow.WithAlpha(style.Shadow.A * color.A));
            DrawRuns(span, resolved, new Vector2(x, y), style.FontSize, color);
        }
    }

    /// <summary>Draws a line face by face: each run of characters that share a face and slant is one device call.</summary>
    /// <remarks>A character no face has is drawn as the replacement mark on its own; an invisible one is skipped.</remarks>
    private void DrawRuns(ReadOnlySpan<char> line, GlyphSet resolved, Vector2 at, int size, Color color)
    {
        int runStart = 0;
        float runWidth = 0f;
        Glyph run = default;
        for (int i = 0; i < line.Length;)
        {
            Rune.DecodeFromUtf16(line[i..], out var rune, out int units);
            var g = resolved[rune.Value];
            bool own = g.Form == GlyphForm.Own;
            if (i > runStart && (!own || g.Face != run.Face || g.Slant != run.Slant))
            {
                draw.DrawTextRun(run.Face, size, line[runStart..i], at, color, run.Slant);
                at.X += runWidth;
                runStart = i;
                runWidth = 0f;
            }
            i += units;
            if (!own)
            {
                if (g.Form == GlyphForm.Replacement) draw.DrawTextRun(g.Face, size, GlyphCache.ReplacementMark, at, color, g.Slant);
                at.X += g.Advance;
                runStart = i;
                continue;
            }
            if (runStart == i - units) run = g;
            runWidth += g.Advance;
        }
        if (line.Length > runStart) draw.DrawTextRun(run.Face, size, line[runStart..], at, color, run.Slant);
    }
}
