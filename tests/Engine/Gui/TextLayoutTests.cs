/*
 * Checks how GUI labels are broken into lines, measured, aligned and split into runs by font face.
 * The tests draw a label inside a GUI pass, step the host, and read the text and rectangles of the
 * resulting draw commands. FixedAdvances gives characters known widths, so the expected positions
 * can be worked out by hand. DrawnLines puts the commands of one line back together, since a line
 * of mixed scripts is drawn in several pieces.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Hosting;

namespace Foxglade.Tests.Gui;

public sealed class TextLayoutTests : IDisposable
{
    // Size 20: Latin advances 10 px, CJK 20 px; line height ceil(20 × 1.2) = 24.
    private static readonly GuiStyle Wrapping = new() { FontSize = 20, WordWrap = true, Padding = new GuiPadding(0, 0, 3, 5) };

    private readonly GuiHost gui = new(new FixedAdvances());

    public void Dispose() => gui.Dispose();

    /// <summary>
    /// At 95 px nine Latin characters (90 px) fit, and the spaces at a break are dropped. In "日本。語"
    /// two characters would fill the 40 px, but "。" may not begin a line, so "本" moves down with
    /// it. In "abc日本" 30 + 20 = 50 fits in 60, and another 20 does not.
    /// </summary>
    [Theory]
    [InlineData("aaaa aaaa bbbb bbbb cccc", 95, new[] { "aaaa aaaa", "bbbb bbbb", "cccc" })]
    [InlineData("aaaa   bbbb", 60, new[] { "aaaa", "bbbb" })]
    [InlineData("abcdefghij", 45, new[] { "abcd", "efgh", "ij" })]
    [InlineData("ab\ncd", 1000, new[] { "ab", "cd" })]
    [InlineData("日本語の文章", 50, new[] { "日本", "語の", "文章" })]
    [InlineData("日本。語", 40, new[] { "日", "本。", "語" })]
    [InlineData("abc日本", 60, new[] { "abc日", "本" })]
    [InlineData("한국어 문장", 70, new[] { "한국어", "문장" })]
    public void Text_wraps_at_spaces_between_chinese_and_japanese_characters_and_inside_overlong_words(string text, float width, string[] lines)
    {
        gui.Drawer.Draw = g => g.Label(new Rect(0, 0, width, 500), text, Wrapping);
        gui.Host.Step();

        Assert.Equal(lines, DrawnLines());
    }

    [Fact]
    public void A_paragraph_that_wraps_to_three_lines_measures_three_line_heights_plus_padding_and_draws_one_pitch_apart()
    {
        const string text = "aaaa aaaa bbbb bbbb cccc";
        float height = 0;
        gui.Drawer.Draw = g =>
        {
            height = Wrapping.CalcHeight(text, 95);
            g.Label(new Rect(10, 100, 95, height), text, Wrapping);
        };
        gui.Host.Step();

        Assert.Equal(3 * 24 + 8, height);
        // Each line's 20 px glyph box is centred in its 24 px line, below the 3 px top padding.
        Assert.Equal([105f, 129f, 153f], gui.Commands.Select(c => c.Rect.Y));
    }

    [Fact]
    public void Without_word_wrap_only_line_breaks_start_new_lines()
    {
        // Works on a copy because Wrapping is shared by the tests. The first line is 19
        // characters, 190 px, and must stay whole in a width of 50.
        var style = new GuiStyle(Wrapping) { WordWrap = false };
        gui.Drawer.Draw = g => Assert.Equal(2 * 24 + 8, style.CalcHeight("aaaa aaaa bbbb bbbb\ncccc", 50));
        gui.Host.Step();

        Assert.Equal(2 * 24 + 8, gui.Gui.CalcHeight(style, "aaaa aaaa bbbb bbbb\ncccc", 50));
    }

    /// <summary>
    /// The block is 40 px wide and 24 px high, with the glyph box 2 px below its top. Centred in
    /// 100 px that gives x = 60 / 2 = 30 and y = 76 / 2 + 2 = 40; at the lower right, x = 60 and y
    /// = 76 + 2 = 78.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 2f)]
    [InlineData(TextAnchor.MiddleCenter, 30f, 40f)]
    [InlineData(TextAnchor.LowerRight, 60f, 78f)]
    public void Alignment_places_the_text_block_inside_the_rectangle_on_whole_pixels(TextAnchor anchor, float x, float y)
    {
        var style = new GuiStyle { FontSize = 20, Alignment = anchor };
        gui.Drawer.Draw = g => g.Label(new Rect(0, 0, 100, 100), "abcd", style);
        gui.Host.Step();

        Assert.Equal((x, y), (gui.Commands[0].Rect.X, gui.Commands[0].Rect.Y));
    }

    /// <summary>
    /// Each expected run is the face, a bar and the text, with the slant after @ in the italic
    /// rows. In English text "狐" alone takes the sc face, but the jp face once kana occur in the
    /// same text. A space stays with the run before it when that face has it, as in "嵐 ".
    /// </summary>
    public static TheoryData<string, FontStyle, string, string[]> Runs => new()
    {
        { "en", FontStyle.Normal, "Fox 狐", ["NotoSans-Regular.ttf|Fox ", "NotoSansCJKsc-Regular.otf|狐"] },
        { "en", FontStyle.Normal, "Fox 狐 きつね 여우", ["NotoSans-Regular.ttf|Fox ", "NotoSansCJKjp-Regular.otf|狐", "NotoSans-Regular.ttf| ", "NotoSansCJKjp-Regular.otf|きつね", "NotoSans-Regular.ttf| ", "NotoSansCJKkr-Regular.otf|여우"] },
        { "ja", FontStyle.Normal, "Fox狐Лиса", ["NotoSansCJKjp-Regular.otf|Fox狐", "NotoSans-Regular.ttf|Лиса"] },
        { "zh-Hant", FontStyle.Bold, "狐狸 ok", ["NotoSansCJKtc-Bold.otf|狐狸 ok"] },
        { "ja", FontStyle.Bold, "嵐 Ж", ["NotoSansCJKjp-Bold.otf|嵐 ", "NotoSans-Bold.ttf|Ж"] },
        { "ru", FontStyle.Bold, "Лиса", ["NotoSans-Bold.ttf|Лиса"] },
        { "pt-BR", FontStyle.Italic, "Ação", ["NotoSans-Italic.ttf|Ação@0"] },
        { "ko", FontStyle.Italic, "여우 é", ["NotoSansCJKkr-Regular.otf|여우 @0.2", "NotoSans-Italic.ttf|é@0"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_run_of_text_takes_the_face_of_its_language_and_script_and_only_faces_without_italics_are_slanted(
        string language, FontStyle fontStyle, string text, string[] runs)
    {
        var style = new GuiStyle { FontSize = 20, FontStyle = fontStyle };
        gui.Drawer.Draw = g => g.Label(new Rect(0, 0, 1000, 40), text, new GuiStyle(style) { Font = g.Fonts.ForLanguage(language) });
        gui.Host.Step();

        // The first run decides for the whole row whether slants are compared, so a row must give
        // @ on all its runs or on none.
        bool slanted = runs[0].Contains('@');
        Assert.Equal(runs, gui.Commands.Select(c => $"{c.Font}|{c.Text}" + (slanted ? $"@{c.Slant.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : "")));
    }

    [Fact]
    public void Runs_follow_each_other_by_their_measured_advances()
    {
        gui.Drawer.Draw = g => g.Label(new Rect(5, 0, 1000, 40), "ab狐c", new GuiStyle { FontSize = 20 });
        gui.Host.Step();

        // The label starts at 5; "ab" takes 2 × 10 px, giving 25, and "狐" takes 20 px, giving 45.
        Assert.Equal([5f, 25f, 45f], gui.Commands.Select(c => c.Rect.X));
    }

    /// <summary>
    /// Commands with the same Y form one line; GroupBy keeps the order of first appearance, so
    /// lines and their pieces stay in drawing order.
    /// </summary>
    private List<string> DrawnLines() =>
        gui.Commands.Where(c => c.Kind == DrawKind.Text).GroupBy(c => c.Rect.Y).Select(g => string.Concat(g.Select(c => c.Text))).ToList();
}
