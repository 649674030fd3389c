/*
 * Checks the shipped subtitle files against each other and against the table of IDs and styles the
 * game asks for. Most tests are theories that run once per language and read the file through
 * SubtitleFile.Load, which parses it as the game does. A new message or style has to be added to
 * every language file and to the expectations here, or these tests fail.
 */
using System.Globalization;
using System.Xml;

namespace Foxglade.Tests.Text;

public class SubtitleFileTests
{
    // The message IDs that the story and the demo stones ask for, with the style of each.
    private static readonly Dictionary<string, string> StoryLines = new()
    {
        ["start"] = "narrator", ["snap"] = "narrator", ["lorem"] = "hint",
        ["intro_1"] = "narrator", ["intro_2"] = "narrator", ["intro_3"] = "narrator",
        ["sawmill_1"] = "narrator", ["sawmill_2"] = "narrator",
        ["cottage_1"] = "narrator", ["cottage_2"] = "narrator",
        ["house_1"] = "narrator", ["shelter_1"] = "narrator",
        ["den_1"] = "narrator", ["den_2"] = "narrator",
        ["ending_1"] = "narrator", ["ending_2"] = "narrator",
        ["comm_1"] = "commentary", ["comm_2"] = "commentary", ["comm_3"] = "commentary",
        ["comm_4"] = "commentary", ["comm_5"] = "commentary", ["comm_6"] = "commentary",
        ["hint_use"] = "hint", ["hint_use_pad"] = "hint", ["hint_cap"] = "hint",
    };

    public static TheoryData<string> Languages => new(SubtitleFile.Languages);

    [Fact]
    public void The_data_folder_holds_exactly_the_eleven_subtitle_files()
    {
        // The wildcard also catches a file for a language that is not in the list. Both sides are
        // sorted ordinally because the directory listing has no promised order.
        var names = Directory.GetFiles(GameDataFolder.Path, "subtitles_*.xml").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(SubtitleFile.Languages.Select(l => $"subtitles_{l}.xml").Order(StringComparer.Ordinal), names);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void File_starts_with_a_byte_order_mark_and_parses_without_it(string language)
    {
        var file = SubtitleFile.Load(language);
        // The loader drops the first character unseen. Without the mark that would be the opening
        // "<", and the XML would no longer parse.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, file.Bytes.Take(3));
        Assert.Equal("subtitles", file.Document.DocumentElement!.Name);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void File_holds_each_story_line_once_in_its_style(string language)
    {
        var subtitles = SubtitleFile.Load(language).Subtitles.ToList();
        var ids = subtitles.Select(s => s.GetAttribute("id")).ToList();
        // Checked apart from the comparison below so that a repeated ID shows up as a difference
        // in counts.
        Assert.Equal(ids.Distinct(StringComparer.Ordinal).Count(), ids.Count);
        Assert.Equal(StoryLines.Keys.Order(StringComparer.Ordinal), ids.Order(StringComparer.Ordinal));
        // The lookup by ID cannot fail here, because the ID lists were just found equal.
        foreach (var s in subtitles)
            Assert.True(StoryLines[s.GetAttribute("id")] == s.GetAttribute("style"),
                $"{language}: \"{s.GetAttribute("id")}\" has style \"{s.GetAttribute("style")}\"");
    }

    [Fact]
    public void All_files_hold_the_same_ids()
    {
        // Sets ignore order and repeats, so this compares only which IDs exist.
        var english = SubtitleFile.Load("en").Subtitles.Select(s => s.GetAttribute("id")).ToHashSet(StringComparer.Ordinal);
        foreach (string language in SubtitleFile.Languages)
        {
            var ids = SubtitleFile.Load(language).Subtitles.Select(s => s.GetAttribute("id"));
            Assert.True(english.SetEquals(ids), $"subtitles_{language}.xml differs from subtitles_en.xml in its IDs");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void File_defines_the_three_styles_like_the_english_one(string language)
    {
        // Each style becomes one line of text, sorted so that file order does not matter. Values
        // are compared as written, so "1.0" differs from "1", and an absent attribute shows as an
        // empty value.
        static string[] Styles(SubtitleFile f) => f.Styles
            .Select(s => string.Join(" ", new[] { "id", "red", "green", "blue", "italic" }.Select(a => $"{a}={s.GetAttribute(a)}")))
            .Order(StringComparer.Ordinal).ToArray();
        string[] english = Styles(SubtitleFile.Load("en"));
        // Pinning the English styles to literal values also pins the other languages, which are
        // compared with them next.
        Assert.Equal(
            ["id=commentary red=1 green=0.85 blue=0.45 italic=0", "id=hint red=0.66 green=0.82 blue=1 italic=0",
             "id=narrator red=1 green=1 blue=1 italic=1"], english);
        Assert.Equal(english, Styles(SubtitleFile.Load(language)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_duration_is_an_invariant_number_of_at_most_nine_seconds(string language)
    {
        foreach (var s in SubtitleFile.Load(language).Subtitles)
        {
            string text = s.GetAttribute("duration");
            // Parsing ignores the machine's culture, so "4.5" passes everywhere and "4,5" nowhere.
            // Zero fails and exactly 9 passes.
            Assert.True(!text.Contains(',') && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                && seconds > 0 && seconds <= 9, $"{language}: \"{s.GetAttribute("id")}\" has duration \"{text}\"");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_one_trimmed_line(string language)
    {
        foreach (var s in SubtitleFile.Load(language).Subtitles)
        {
            string raw = s.InnerText;
            // Message deletes line feeds, carriage returns and tabs, so equality with the raw text
            // proves there were none.
            Assert.True(raw.Length > 0 && raw == SubtitleFile.Message(s) && raw == raw.Trim() && !raw.Contains("  "),
                $"{language}: \"{s.GetAttribute("id")}\" is empty, spans lines, holds tabs or has stray spaces");
            // InnerText would also join the text of nested elements, so child nodes other than
            // plain text are ruled out separately.
            Assert.All(s.ChildNodes.Cast<XmlNode>(), n => Assert.Equal(XmlNodeType.Text, n.NodeType));
        }
    }
}
