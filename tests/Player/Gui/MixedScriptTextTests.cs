/*
 * Draws mixed-script text through a GuiHost with the game's fonts, then inspects the recorded text
 * commands, the log and the code points asked of the font metrics. The tests set a draw callback
 * and step the host; callbacks read captured locals, so changing a local changes the next frame.
 * Font caches the coverage of each file for the whole class, and CountingMetrics records requests
 * before passing them on.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Hosting;
using Foxglade.Player.Devices;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Gui;

/// <summary>Other players' free text, measured and drawn with the shipped fonts: every character reaches a face or the replacement mark.</summary>
public sealed class MixedScriptTextTests
{
    private const string Message = "川の水が冷たい夜です。Привет! 🦊";
    private const string Mark = "\uFFFD";
    private const string MissingFox = "No font has U+1F98A; drawn as a replacement mark.";

    private static readonly Dictionary<string, FontCoverage> Coverage = [];

    /// <summary>
    /// The third column is the text expected in the draw commands, with one mark per code point no
    /// face has. The family emoji therefore gives three marks, while its U+200D joiners, the
    /// ideographic space and the no-break space are not drawn at all.
    /// </summary>
    public static TheoryData<string, string, string> Texts => new()
    {
        { "ja", Message, Message.Replace("🦊", Mark) },
        { "en", Message, Message.Replace("🦊", Mark) },
        { "zh-Hans", "Ёжик 狐狸 여우 🦊!", "Ёжик 狐狸 여우 " + Mark + "!" },
        { "ko", "여우 きつね 狐\u3000ＦＯＸ non\u00A0breaking", "여우 きつね 狐ＦＯＸ nonbreaking" },
        { "en", "family 👨\u200D👩\u200D👧 here", "family " + Mark + Mark + Mark + " here" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_character_is_drawn_by_a_face_that_has_it_or_as_the_replacement_mark(string language, string text, string drawn)
    {
        using var gui = new GuiHost(new RaylibFontMetrics(), GameDataFolder.Path, language);
        gui.Drawer.Draw = g => g.Label(new Rect(0, 0, 1200, 40), text, new GuiStyle { FontSize = 24 });
        gui.Host.Step();

        var runs = gui.Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        // A line is split into runs by face, so only the joined runs can be compared with the
        // expected text.
        Assert.Equal(drawn, string.Concat(runs.Select(r => r.Text)));
        foreach (var run in runs)
        {
            // Plain spaces are exempt from the coverage check.
            var lacking = run.Text!.EnumerateRunes().Where(r => r.Value != ' ' && !Font(run.Font!).Contains(r.Value)).ToList();
            Assert.True(lacking.Count == 0, $"{run.Font} lacks {string.Join(" ", lacking)} of \"{run.Text}\"");
            if (run.Text == Mark) Assert.Equal("NotoSans-Regular.ttf", run.Font);
        }
        // The label is one wide line, so each run must start to the right of the one before; equal
        // positions would mean text drawn on top of itself.
        for (int i = 1; i < runs.Count; i++)
            Assert.True(runs[i].Rect.X > runs[i - 1].Rect.X, $"run {i} \"{runs[i].Text}\" does not move on from \"{runs[i - 1].Text}\"");
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void A_wrapped_message_draws_as_many_lines_as_it_measures(string language)
    {
        using var gui = new GuiHost(new RaylibFontMetrics(), GameDataFolder.Path, language);
        var style = new GuiStyle { FontSize = 24, WordWrap = true };
        float height = 0f;
        gui.Drawer.Draw = g =>
        {
            // Measured and drawn at the same 150 pixels, since another width would wrap
            // differently.
            height = g.CalcHeight(style, Message, 150);
            g.Label(new Rect(0, 0, 150, height), Message, style);
        };
        gui.Host.Step();

        // Runs on one line share a Y, so distinct values count lines and not face changes.
        int drawnLines = gui.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Rect.Y).Distinct().Count();
        Assert.True(drawnLines > 1, "the message should wrap at 150 px");
        Assert.Equal(height, drawnLines * style.LineHeight + style.Padding.Vertical);
    }

    [Fact]
    public void A_character_no_face_has_is_logged_once_whatever_the_size_style_or_language()
    {
        using var gui = new GuiHost(new RaylibFontMetrics(), GameDataFolder.Path, "ja");
        // The callback captures this counter: frames 0 to 3 give sizes 20, 24, 28 and 32, run
        // through all three styles and alternate between ja and en.
        int frame = 0;
        gui.Drawer.Draw = g =>
        {
            var style = new GuiStyle { FontSize = 20 + 4 * frame, FontStyle = (FontStyle)(frame % 3), Font = g.Fonts.ForLanguage(frame % 2 == 0 ? "ja" : "en") };
            g.Label(new Rect(0, 0, 1200, 60), Message + " 🦊", style);
        };
        for (; frame < 4; frame++) gui.Host.Step();

        Assert.Single(gui.Host.LogLines, l => l.Message == MissingFox);
        // Any other "No font has" line would mean that a Japanese or Cyrillic character found no
        // face.
        Assert.DoesNotContain(gui.Host.LogLines, l => l.Message.StartsWith("No font has", StringComparison.Ordinal) && l.Message != MissingFox);
    }

    [Fact]
    public void Glyphs_are_measured_on_demand_and_only_once()
    {
        var metrics = new CountingMetrics(new RaylibFontMetrics());
        using var gui = new GuiHost(metrics, GameDataFolder.Path, "ja");
        string text = "川の水";
        gui.Drawer.Draw = g => g.Label(new Rect(0, 0, 1200, 40), text, new GuiStyle { FontSize = 24 });
        gui.Host.Step();
        // Sets ignore order and repeats, so this shows only which glyphs were asked for; the empty
        // list after the second frame shows they are kept.
        Assert.Equal(Codepoints("川の水"), new SortedSet<int>(metrics.Asked));

        metrics.Asked.Clear();
        gui.Host.Step();
        Assert.Empty(metrics.Asked);

        text = "川の水が鬱";
        gui.Host.Step();
        // The first three characters were measured earlier, so only the two new ones may be
        // requested.
        Assert.Equal(Codepoints("が鬱"), new SortedSet<int>(metrics.Asked));
    }

    private static SortedSet<int> Codepoints(string text) => [.. text.EnumerateRunes().Select(r => r.Value)];

    private static FontCoverage Font(string file)
    {
        // The dictionary is static and not safe for concurrent writes, so lookup and load happen
        // under one lock.
        lock (Coverage)
        {
            if (!Coverage.TryGetValue(file, out var font)) Coverage[file] = font = FontCoverage.Load(GameDataFolder.File("fonts", file));
            return font;
        }
    }

    private sealed class CountingMetrics(IFontMetrics inner) : IFontMetrics
    {
        public List<int> Asked { get; } = [];

        public void GetAdvances(FontFace face, int pixelSize, ReadOnlySpan<int> codepoints, Span<float> advances)
        {
            foreach (int cp in codepoints) Asked.Add(cp);
            inner.GetAdvances(face, pixelSize, codepoints, advances);
        }
    }
}
