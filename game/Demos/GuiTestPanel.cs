/*
 * Lays out a fixed page for checking text and widgets by eye: language samples and italics on the
 * left, a wrapped paragraph, a button and two textures on the right. The texture is generated once
 * on creation, and each GUI pass then redraws everything from constants, that texture and the
 * click count. The right column hangs from the paragraph's measured height, so its items move
 * together when the text wraps differently.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Demos;

/// <summary>Draws the GUI test scene's panel every GUI pass.</summary>
public sealed class GuiTestPanel : Component
{
    // The Chinese, Japanese and Korean lines come from the subtitles, so the shipped font subsets hold them.
    private static readonly (string Language, string Text)[] Lines =
    [
        ("en", "English: The fox wakes in the hollow after the storm."),
        ("fr", "Français : le renard s'éveille au creux du vallon, ému."),
        ("de", "Deutsch: Der Fuchs erwacht in der Mulde – größer, müde."),
        ("it", "Italiano: la volpe si sveglia nella conca, è già sera."),
        ("es", "Español: ¿El zorro? Despierta en la hondonada, señor."),
        ("pt-BR", "Português: a raposa acorda na cavidade. Ação, você, pão."),
        ("ru", "Русский: Лиса просыпается в лощине после грозы."),
        ("zh-Hans", "暴风雨在夜里过去了，一只狐狸睁开了眼睛。"),
        ("zh-Hant", "暴風雨在夜裡過去了，一隻狐狸睜開了眼睛。"),
        ("ja", "嵐は夜のうちに過ぎ去った。一匹のキツネが目を開けた。"),
        ("ko", "폭풍은 밤사이 지나갔다. 여우 한 마리가 눈을 떴다."),
    ];

    private const string Paragraph =
        "A place is a shelter if you let it. The fox walks on through the glade, past the old sawmill and the cottage " +
        "whose porch light still burns, and the evening fog settles over the stream. 一只狐狸睁开了眼睛。";

    private Texture? texture;
    private int clicks;

    /// <inheritdoc/>
    protected override void OnCreate() => texture = MakeTexture();

    /// <inheritdoc/>
    protected override void OnGui()
    {
        var gui = GuiSystem.Of(Host);
        // Rows are 40 apart, so the eleventh starts at 424 and ends at 458, just clear of the
        // italic line at 480; a twelfth would overlap it.
        for (int i = 0; i < Lines.Length; i++)
        {
            var style = new GuiStyle { Font = gui.Fonts.ForLanguage(Lines[i].Language), FontSize = 24 };
            gui.Label(new Rect(40, 24 + i * 40, 620, 34), Lines[i].Text, style);
        }

        var italic = new GuiStyle { FontSize = 26, FontStyle = FontStyle.Italic, Normal = new GuiStyleState(Color.Clear, new Color(1f, 0.9f, 0.6f)) };
        gui.Label(new Rect(40, 480, 620, 36), "Italic: the narrator speaks softly — Лиса спит.", italic);
        italic.Font = gui.Fonts.ForLanguage("ja");
        gui.Label(new Rect(40, 520, 620, 36), "一匹のキツネが目を開けた。", italic);

        var paragraph = new GuiStyle(gui.Skin.Label) { FontSize = 20, Padding = GuiPadding.All(8) };
        // The width measured here must match the 540 drawn below, or the wrapping and the height
        // disagree.
        float height = paragraph.CalcHeight(Paragraph, 540);
        gui.Box(new Rect(700, 24, 540, height), "");
        gui.Label(new Rect(700, 24, 540, height), Paragraph, paragraph);

        // The caption is built before the click is counted, so a new count shows from the next
        // pass.
        if (gui.Button(new Rect(700, 60 + height, 240, 44), clicks == 0 ? "Press me" : $"Pressed {clicks}×")) clicks++;

        // The tint is put back so that the second texture shows the same pixels without the
        // orange.
        var tint = gui.Color;
        gui.Color = new Color(1f, 0.55f, 0.3f);
        gui.DrawTexture(new Rect(700, 130 + height, 128, 128), texture!);
        gui.Color = tint;
        gui.DrawTexture(new Rect(850, 130 + height, 128, 128), texture!);
    }

    private static Texture MakeTexture() => Texture.Generate(32, 32, (x, y) =>
    {
        // Integer division makes squares of 8 pixels: (0, 0) sums to 0 and is light, (8, 0) sums
        // to 1 and is dark.
        float shade = ((x / 8) + (y / 8)) % 2 == 0 ? 0.95f : 0.45f;
        return new Color(shade, shade, shade * 0.9f + 0.1f * y / 31f);
    });
}
