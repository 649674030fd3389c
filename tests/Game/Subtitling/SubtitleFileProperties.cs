/*
 * Tries the subtitle loader with generated input: whole files must arrive exactly, damaged ones
 * may fail only in the documented ways, and a written duration must always load as a believable
 * one. File turns generated lines into a document, and Clean predicts the text that will be kept,
 * so it serves both the writing and the checks. The samples of a test share one world, one file
 * name and the static catalogue, so they run on a single thread.
 */
using System.Globalization;
using System.Security;
using System.Text;
using System.Xml;
using CsCheck;
using Foxglade.Engine.Core;
using Foxglade.Game.Subtitling;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Subtitling;

[Collection(ClassWideStateCollection.Name)]
public sealed class SubtitleFileProperties : IDisposable
{
    private readonly SubtitleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The "prop_" prefix keeps generated ids apart from "keep_me", which must survive the damaged
    /// files. Durations stay within 0 to 60, so none is replaced by a reading time.
    /// </summary>
    private static readonly Gen<(string Id, string Text, float Duration)> Line =
        Gen.Select(Gen.Char['a', 'z'].Array[1, 8].Select(c => "prop_" + new string(c)), Gen.String[0, 40], Gen.Float[0f, 60f]);

    /// <summary>
    /// With a repeated id the later line would replace the earlier one, and the check of the
    /// earlier would fail.
    /// </summary>
    private static readonly Gen<List<(string Id, string Text, float Duration)>> Lines =
        Line.List[1, 12].Select(list => list.DistinctBy(l => l.Id).ToList());

    /// <summary>
    /// Text is cleaned before it is escaped, because escaping can't make a forbidden control
    /// character legal in XML. The "R" format writes a float so that it reads back as exactly the
    /// same value.
    /// </summary>
    private static string File(IEnumerable<(string Id, string Text, float Duration)> lines)
    {
        var texts = new StringBuilder();
        foreach (var (id, text, duration) in lines)
            texts.Append(CultureInfo.InvariantCulture,
                $"<subtitle id=\"{id}\" duration=\"{duration:R}\" style=\"n\">{SecurityElement.Escape(Clean(text))}</subtitle>\n");
        return $"\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<subtitles><styles><style id=\"n\" red=\"1\" green=\"0.5\" blue=\"0\" italic=\"1\"/></styles>\n<texts>\n{texts}</texts></subtitles>\n";
    }

    // What XML can carry of a random string, and what the loader keeps of it.
    private static string Clean(string text) => new([.. text.Where(c => XmlConvert.IsXmlChar(c) && c is not ('\n' or '\r' or '\t'))]);

    [Fact]
    public void A_whole_file_puts_every_line_in_the_catalogue_exactly()
    {
        Lines.Sample(lines =>
        {
            // The text already starts with a byte order mark, so the encoder is told not to add
            // its own.
            System.IO.File.WriteAllText(Path.Combine(world.Host.Engine.Options.Folders.GameDataFolder, "p.xml"), File(lines), new UTF8Encoding(false));
            Assert.True(Subtitles.LoadOrWarn("p.xml"));
            foreach (var (id, text, duration) in lines)
            {
                var entry = Subtitles.subtitlesDatabase[id];
                Assert.Equal(Clean(text), entry.message);
                Assert.Equal(duration, entry.duration);
                Assert.Equal(new Color(1f, 0.5f, 0f), entry.color);
            }
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void A_damaged_file_fails_only_with_a_warning_and_keeps_the_lines_already_known()
    {
        world.WriteSubtitles("keep.xml", "", "<subtitle id=\"keep_me\" duration=\"2\" style=\"\">Kept.</subtitle>");
        Subtitles.loadFromXML("keep.xml");
        string path = Path.Combine(world.Host.Engine.Options.Folders.GameDataFolder, "p.xml");
        // Mixes plain random bytes with mutated valid files; the latter get past the first
        // characters and reach the deeper parts of the loader.
        Gen.OneOf(Mutations.Random(), Lines.Select(l => Encoding.UTF8.GetBytes(File(l))).SelectMany(Mutations.Of)).Sample(bytes =>
        {
            System.IO.File.WriteAllBytes(path, bytes);
            try
            {
                Subtitles.loadFromXML("p.xml");
            }
            catch (Exception e) when (e is XmlException or InvalidDataException)
            {
                // The documented failures; anything else fails the property.
            }
            // Loads the same bytes again, this time with no catch around it, so an exception that
            // escapes here fails the property.
            Subtitles.LoadOrWarn("p.xml");
            Assert.Equal("Kept.", Subtitles.getMessageByID("keep_me"));
            // A file that breaks off can leave the entries read before the fault, and those must
            // have believable durations too.
            Assert.All(Subtitles.subtitlesDatabase.Values, e => Assert.True(ReadingTime.IsBelievable(e.duration)));
        }, iter: 1500, threads: 1);
        Assert.DoesNotContain(world.Host.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Any_written_duration_loads_as_a_believable_one_and_a_believable_one_exactly()
    {
        // The fixed values add cases that random floats seldom or never give: "1e39" is too large
        // for a float and parses as infinity, "-0" has a sign but equals zero, and "4,5" is read
        // as 45.
        var written = Gen.OneOf(Gen.Float.Select(f => f.ToString("R", CultureInfo.InvariantCulture)),
            Gen.OneOf(Gen.Const("NaN"), Gen.Const("-Infinity"), Gen.Const("1e39"), Gen.Const("-0"), Gen.Const("4,5")));
        Gen.Select(written, Gen.String[0, 30]).Sample((duration, text) =>
        {
            world.WriteSubtitles("d.xml", "", $"<subtitle id=\"d\" duration=\"{duration}\" style=\"\">{SecurityElement.Escape(Clean(text))}</subtitle>");
            Subtitles.loadFromXML("d.xml");
            float loaded = Subtitles.subtitlesDatabase["d"].duration;
            Assert.True(ReadingTime.IsBelievable(loaded));
            float parsed = float.Parse(duration, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            // A believable value must come back unchanged; otherwise the reading time is worked
            // out from the cleaned text, not from the text as generated.
            Assert.Equal(ReadingTime.IsBelievable(parsed) ? parsed : ReadingTime.Of(Clean(text)), loaded);
        }, iter: 500, threads: 1);
    }

    /// <summary>
    /// The rows are a file that isn't written at all, one that ends inside its second tag, and one
    /// that declares a document type. LoadOrWarn answers each with false and a warning instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("missing.xml", null)]
    [InlineData("cut.xml", "\uFEFF<subtitles><texts><subtitle id=\"cut_a\" duration=\"1\" style=\"\">A</subtitle><subti")]
    [InlineData("dtd.xml", "\uFEFF<!DOCTYPE subtitles [<!ENTITY e \"x\">]><subtitles/>")]
    public void A_subtitle_file_that_cannot_be_read_is_a_warning_naming_it(string file, string? text)
    {
        if (text is not null) world.WriteFile(file, text, byteOrderMark: false);
        Assert.False(Subtitles.LoadOrWarn(file));
        Assert.Contains(world.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains($"\"{file}\"", StringComparison.Ordinal));
    }
}
