/*
 * Pins down how Subtitles.loadFromXML fills the static catalogue: text clean-up, styles,
 * durations, repeated ids, byte order marks and what remains after a failure. Tests write a small
 * file through SubtitleWorld, load it by name, then read the catalogue or the host's log. Loads
 * add to the catalogue instead of replacing it, and several tests expect it to be empty at their
 * start, so the class runs in the collection for class-wide state and makes a new world for each
 * test.
 */
using System.Xml;
using Foxglade.Engine.Core;
using Foxglade.Game.Subtitling;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Subtitling;

[Collection(ClassWideStateCollection.Name)]
public sealed class SubtitleCatalogueTests : IDisposable
{
    /// <summary>
    /// The id "late" is defined twice with different values to show that the last definition
    /// counts. The hint style writes italic as "true", which is read as upright; the styles that
    /// lean write "1".
    /// </summary>
    private const string Styles =
        """
        <style id="narrator" red="1" green="1" blue="1" italic="1" />
        <style id="hint" red="0.5" green="0.25" blue="1" italic="true" />
        <style id="late" red="0" green="0" blue="0" italic="0" />
        <style id="late" red="0.2" green="0.4" blue="0.6" italic="1" />
        """;

    private readonly SubtitleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// An undefined or empty style falls back to white italic, the same look as the narrator. For
    /// "twice" the second entry replaces the first completely, so the hint's colour goes as well as
    /// its text.
    /// </summary>
    [Theory]
    [InlineData("wrapped", "One two three.", 1f, 1f, 1f, true)]
    [InlineData("spaced", "  two  spaces  ", 1f, 1f, 1f, true)]
    [InlineData("hint", "Press E.", 0.5f, 0.25f, 1f, false)]
    [InlineData("undefined", "No such style.", 1f, 1f, 1f, true)]
    [InlineData("empty", "Empty style.", 1f, 1f, 1f, true)]
    [InlineData("late", "Later style wins.", 0.2f, 0.4f, 0.6f, true)]
    [InlineData("twice", "Second.", 1f, 1f, 1f, true)]
    [InlineData("marked", "A & B <i>c</i> d.", 1f, 1f, 1f, true)]
    public void An_entry_has_the_cleaned_text_and_the_look_of_its_style(string id, string text, float r, float g, float b, bool italic)
    {
        // Line breaks and tabs are removed while spaces stay, so "One", "two" and "three." are
        // parted only by the spaces written before each break. In "marked" the text of the nested
        // element is joined in, and the tags inside CDATA are plain characters.
        world.WriteSubtitles("s.xml", Styles,
            "<subtitle id=\"wrapped\" duration=\"1\" style=\"narrator\">\n\t\tOne \r\n\t\ttwo \n\t\tthree.\n\t</subtitle>" +
            "<subtitle id=\"spaced\" duration=\"1\" style=\"narrator\">  two  spaces  </subtitle>" +
            "<subtitle id=\"hint\" duration=\"1\" style=\"hint\">Press E.</subtitle>" +
            "<subtitle id=\"undefined\" duration=\"1\" style=\"commentary\">No such style.</subtitle>" +
            "<subtitle id=\"empty\" duration=\"1\" style=\"\">Empty style.</subtitle>" +
            "<subtitle id=\"late\" duration=\"1\" style=\"late\">Later style wins.</subtitle>" +
            "<subtitle id=\"twice\" duration=\"1\" style=\"hint\">First.</subtitle>" +
            "<subtitle id=\"twice\" duration=\"1\" style=\"narrator\">Second.</subtitle>" +
            "<subtitle id=\"marked\" duration=\"1\" style=\"narrator\">A &amp; B <b><![CDATA[<i>c</i>]]></b> d.</subtitle>");

        Subtitles.loadFromXML("s.xml");

        var entry = Subtitles.subtitlesDatabase[id];
        Assert.Equal(text, entry.message);
        Assert.Equal(new Color(r, g, b, 1f), entry.color);
        Assert.Equal(italic, entry.italic);
    }

    /// <summary>
    /// The comma is a thousands separator in the invariant format and its place isn't checked, so
    /// "2,5" is 25 and not two and a half. Outer spaces and exponents are accepted, and the limits
    /// 0 and 60 both belong to the range.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("2,5", 25f)]
    [InlineData(" 1.5e1 ", 15f)]
    [InlineData("0", 0f)]
    [InlineData("60", 60f)]
    public void Durations_are_read_in_the_invariant_format(string written, float seconds)
    {
        world.WriteSubtitles("s.xml", "", $"<subtitle id=\"a\" duration=\"{written}\" style=\"x\">A</subtitle>");

        Subtitles.loadFromXML("s.xml");

        Assert.Equal(seconds, Subtitles.subtitlesDatabase["a"].duration);
        // This also shows that the style "x", which the file doesn't define, is accepted without a
        // warning.
        Assert.DoesNotContain(world.Host.LogLines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The values are not a number, below 0 or above 60. They are replaced instead of failing the
    /// load, unlike a duration that is missing.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("-1.5e1")]
    [InlineData("1e30")]
    [InlineData("Infinity")]
    [InlineData("60.01")]
    public void A_duration_that_is_not_believable_is_a_warning_and_the_line_gets_its_reading_time(string written)
    {
        world.WriteSubtitles("s.xml", "",
            $"<subtitle id=\"short\" duration=\"{written}\" style=\"x\">Fox.</subtitle>" +
            $"<subtitle id=\"wide\" duration=\"{written}\" style=\"x\">狐が目を覚ます。</subtitle>" +
            $"<subtitle id=\"long\" duration=\"{written}\" style=\"x\">{new string('a', 200)}</subtitle>");

        Subtitles.loadFromXML("s.xml");

        // Reading time starts at 2.5 seconds and adds 0.06 for each unit of width: "Fox." has 4
        // units and gets 2.74.
        Assert.Equal(2.5f + 0.06f * 4, Subtitles.subtitlesDatabase["short"].duration, 4);
        // Each of the eight wide characters counts as two units, so 16 units give 3.46 seconds.
        Assert.Equal(2.5f + 0.06f * 16, Subtitles.subtitlesDatabase["wide"].duration, 4);
        // 200 letters would come to 14.5 seconds, but the reading time is capped at 9.
        Assert.Equal(9f, Subtitles.subtitlesDatabase["long"].duration);
        // One warning sums up the whole file with the number of lines concerned, so a bad file
        // doesn't flood the log.
        var warning = Assert.Single(world.Host.LogLines, l => l.Level == LogLevel.Warning);
        Assert.Contains("\"s.xml\" gives 3 lines", warning.Message);
    }

    [Fact]
    public void A_later_load_replaces_its_own_ids_and_keeps_the_others()
    {
        world.WriteSubtitles("subtitles_en.xml", "", "<subtitle id=\"start\" duration=\"1\" style=\"\">Wake.</subtitle><subtitle id=\"only_en\" duration=\"1\" style=\"\">English.</subtitle>");
        world.WriteSubtitles("subtitles_fr.xml", "", "<subtitle id=\"start\" duration=\"2\" style=\"\">Réveil.</subtitle>");

        Subtitles.loadFromXML("subtitles_en.xml");
        Subtitles.loadFromXML("subtitles_fr.xml");

        Assert.Equal("Réveil.", Subtitles.getMessageByID("start"));
        Assert.Equal("English.", Subtitles.getMessageByID("only_en"));
        // Ids are compared with case, so "Start" is unknown although "start" is loaded.
        Assert.Equal("#error", Subtitles.getMessageByID("Start"));
    }

    /// <summary>
    /// The last row opens directly with the root element. A loader that dropped the first character
    /// without looking at it would lose the "&lt;" and fail here.
    /// </summary>
    [Theory]
    [InlineData(true, "<?xml version=\"1.0\"?>")]
    [InlineData(false, "<?xml version=\"1.0\"?>")]
    [InlineData(false, "")]
    public void A_byte_order_mark_is_skipped_and_a_file_without_one_loads_whole(bool byteOrderMark, string declaration)
    {
        world.WriteFile("s.xml", declaration + "<subtitles><texts><subtitle id=\"a\" duration=\"1\" style=\"\">A</subtitle></texts></subtitles>", byteOrderMark);

        Subtitles.loadFromXML("s.xml");

        Assert.Equal("A", Subtitles.getMessageByID("a"));
    }

    [Fact]
    public void Any_other_first_character_is_kept_and_fails_the_document()
    {
        world.WriteFile("x.xml", "X<subtitles><texts><subtitle id=\"a\" duration=\"1\" style=\"\">A</subtitle></texts></subtitles>", byteOrderMark: false);

        // Text before the root element isn't well-formed XML, so reading stops before it reaches
        // an entry.
        Assert.Throws<XmlException>(() => Subtitles.loadFromXML("x.xml"));
        Assert.Empty(Subtitles.subtitlesDatabase);
    }

    [Fact]
    public void A_subtitle_without_a_duration_keeps_the_entries_before_it_and_none_after()
    {
        world.WriteSubtitles("s.xml", "",
            "<subtitle id=\"a\" duration=\"1\" style=\"\">A</subtitle>" +
            "<subtitle id=\"b\" style=\"\">B</subtitle>" +
            "<subtitle id=\"c\" duration=\"1\" style=\"\">C</subtitle>");

        Assert.Throws<InvalidDataException>(() => Subtitles.loadFromXML("s.xml"));

        // Entries are stored as they are read and aren't taken back on failure: "a" is in before
        // "b" throws, and "c" is not reached.
        Assert.Equal(["a"], Subtitles.subtitlesDatabase.Keys);
    }

    /// <summary>
    /// The rows lack blue, hold a green that isn't a number, and lack the id. Each throws before
    /// the subtitle is stored, even though the subtitle itself is sound.
    /// </summary>
    [Theory]
    [InlineData("<style id=\"s\" red=\"1\" green=\"1\" italic=\"1\" />")]
    [InlineData("<style id=\"s\" red=\"1\" green=\"one\" blue=\"1\" italic=\"1\" />")]
    [InlineData("<style red=\"1\" green=\"1\" blue=\"1\" italic=\"1\" />")]
    public void A_faulty_style_leaves_the_catalogue_unchanged(string style)
    {
        world.WriteSubtitles("s.xml", style, "<subtitle id=\"a\" duration=\"1\" style=\"s\">A</subtitle>");

        Assert.Throws<InvalidDataException>(() => Subtitles.loadFromXML("s.xml"));

        Assert.Empty(Subtitles.subtitlesDatabase);
    }

    /// <summary>
    /// One row declares an entity inside the file and the other points to an outside file; the
    /// declaration alone is enough for refusal, whether or not an entity is used.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE subtitles [<!ENTITY who \"the fox\">]>")]
    [InlineData("<!DOCTYPE subtitles SYSTEM \"file:///etc/passwd\">")]
    public void A_file_that_declares_a_document_type_is_refused(string doctype)
    {
        world.WriteFile("s.xml", $"<?xml version=\"1.0\"?>{doctype}<subtitles><texts><subtitle id=\"a\" duration=\"1\" style=\"\">A</subtitle></texts></subtitles>");

        Assert.Throws<XmlException>(() => Subtitles.loadFromXML("s.xml"));

        Assert.Empty(Subtitles.subtitlesDatabase);
    }

    /// <summary>
    /// Only a subtitle directly under a texts element of the root counts. "loose" sits one level
    /// too high and "nested" one too low, while the second texts block is read like the first.
    /// </summary>
    [Fact]
    public void Entries_elsewhere_in_the_document_are_ignored()
    {
        world.WriteFile("s.xml",
            "<subtitles><subtitle id=\"loose\" duration=\"1\" style=\"\">L</subtitle>" +
            "<texts><group><subtitle id=\"nested\" duration=\"1\" style=\"\">N</subtitle></group></texts>" +
            "<texts><subtitle id=\"second\" duration=\"1\" style=\"\">S</subtitle></texts></subtitles>");

        Subtitles.loadFromXML("s.xml");

        Assert.Equal(["second"], Subtitles.subtitlesDatabase.Keys);
    }

    [Fact]
    public void An_empty_catalogue_answers_error()
    {
        Assert.Equal("#error", Subtitles.getMessageByID("start"));
    }

    [Fact]
    public void The_game_files_load_in_sequence_and_hold_the_demo_lines()
    {
        using var shipped = new SubtitleWorld(GameDataFolder.Path);

        foreach (string language in SubtitleFile.Languages) Subtitles.loadFromXML($"subtitles_{language}.xml");

        // The loads merge by id, so the right side counts the distinct ids of all the loaded
        // languages together. An extra id in another language would make it larger than the pt-BR
        // count.
        Assert.Equal(SubtitleFile.Load("pt-BR").Subtitles.Count(), Subtitles.subtitlesDatabase.Count);
        Assert.All(new[] { "start", "snap", "lorem" }, id => Assert.NotEqual("#error", Subtitles.getMessageByID(id)));
    }
}
