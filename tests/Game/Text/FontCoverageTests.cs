/*
 * Checks how FontCoverage turns a font's cmap table into a set of code points. Most tests build a
 * tiny font with SyntheticFont, parse it and probe single code points at the edges of segments,
 * while others load shipped fonts. Malformed and random input must end in a coverage or an
 * InvalidDataException, with no other exception type let through.
 */
using CsCheck;
using Foxglade.Engine.Gui;
using Foxglade.Tests.Support;
using static Foxglade.Tests.Text.SyntheticFont;

namespace Foxglade.Tests.Text;

public class FontCoverageTests
{
    /// <summary>
    /// A to C map by delta to glyphs 75 to 77. The second segment lists its glyphs, and the 0 in
    /// second place leaves 0x4E01 without one, so the font covers 3 + 3 = 6 code points.
    /// </summary>
    private static readonly Subtable Windows4 = new(3, 1, Format4(
        ((ushort)'A', (ushort)'C', 10, null),
        ((ushort)0x4E00, (ushort)0x4E03, 0, [7, 0, 8, 9])));

    [Fact]
    public void Format_4_maps_segments_by_delta_and_through_the_glyph_array()
    {
        var font = FontCoverage.Parse(Font(Windows4));
        Assert.True(font.Contains('A'));
        Assert.True(font.Contains('C'));
        Assert.False(font.Contains('D'));
        Assert.False(font.Contains('@'));
        Assert.True(font.Contains(0x4E00));
        Assert.False(font.Contains(0x4E01));
        Assert.True(font.Contains(0x4E03));
        // Format4 appends a closing segment for 0xFFFF whose delta of 1 wraps to glyph 0, so it
        // must not count as covered.
        Assert.False(font.Contains(0xFFFF));
        Assert.Equal(6, font.Count);
    }

    [Fact]
    public void A_code_point_whose_delta_lands_on_glyph_zero_is_missing()
    {
        // Glyph numbers wrap at 16 bits: 0x10 gives 0xFFFF, 0x11 gives 0 and 0x12 gives 1, so only
        // the middle one is missing.
        var font = FontCoverage.Parse(Font(new Subtable(3, 1, Format4(((ushort)0x10, (ushort)0x12, -0x11, null)))));
        Assert.True(font.Contains(0x10));
        Assert.False(font.Contains(0x11));
        Assert.True(font.Contains(0x12));
    }

    [Fact]
    public void Format_12_maps_groups_beyond_the_basic_plane()
    {
        // The last group starts at glyph 0, so 0x1F600 is missing while the next two get glyphs 1
        // and 2.
        var font = FontCoverage.Parse(Font(new Subtable(3, 10, Format12((0x20, 0x7E, 1), (0x1F98A, 0x1F98A, 200), (0x1F600, 0x1F602, 0)))));
        Assert.True(font.Contains(' '));
        Assert.True(font.Contains(0x1F98A));
        Assert.False(font.Contains(0x1F98B));
        Assert.False(font.Contains(0x1F600));
        Assert.True(font.Contains(0x1F601));
        Assert.Equal(95 + 1 + 2, font.Count);
    }

    [Fact]
    public void Unicode_subtables_are_joined_and_other_platforms_ignored()
    {
        // Platform 1 is Macintosh, whose codes are not Unicode; platforms 3 and 0 below both
        // count.
        var mac = new Subtable(1, 0, Format4(((ushort)'x', (ushort)'z', 1, null)));
        var font = FontCoverage.Parse(Font(mac, Windows4, new Subtable(0, 4, Format12((0x10000, 0x10001, 5)))));
        Assert.False(font.Contains('x'));
        Assert.True(font.Contains('B'));
        Assert.True(font.Contains(0x10001));
    }

    [Fact]
    public void A_collection_is_read_from_its_first_face()
    {
        var font = FontCoverage.Parse(Collection(Font(Windows4)));
        Assert.True(font.Contains('B'));
        Assert.Equal(6, font.Count);
    }

    [Fact]
    public void Codepoints_outside_unicode_are_never_contained()
    {
        var font = FontCoverage.Parse(Font(Windows4));
        Assert.False(font.Contains(-1));
        Assert.False(font.Contains(0x110000));
        Assert.False(font.Contains(int.MinValue));
    }

    public static TheoryData<string, byte[]> Malformed()
    {
        byte[] good = Font(Windows4);
        byte[] badOffset = (byte[])good.Clone();
        // The directory starts at byte 12 and a record's offset field is 8 bytes into it; this
        // sets its high byte.
        badOffset[12 + 8] = 0x7F; // cmap offset far beyond the end
        byte[] badRange = Font(new Subtable(3, 1, Format4(((ushort)'a', (ushort)'b', 0, [1, 2]))));
        // The table ends with two range offsets and two glyphs of 2 bytes each, so the eighth byte
        // from the end is the high byte of the first range offset, which turns from 4 into 0x7004.
        badRange[^8] = 0x70; // idRangeOffset of the 'a' segment points past the table
        // Each case breaks one thing and carries a label for the failure message. Cutting the
        // format 12 table to 20 bytes, for instance, leaves a header that promises one group but
        // only 4 of its 12 bytes.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "truncated header", good[..10] },
            { "truncated cmap", good[..^20] },
            { "not a font", "<?xml version=\"1.0\"?><subtitles/>"u8.ToArray() },
            { "no cmap", Sfnt(0x00010000, ("head", new byte[54])) },
            { "no unicode subtable", Font(new Subtable(1, 0, Format4(((ushort)'a', (ushort)'z', 0, null)))) },
            { "only format 6", Font(new Subtable(3, 1, [0, 6, 0, 10, 0, 0, 0, 0x41, 0, 0])) },
            { "table beyond the data", badOffset },
            { "glyph array beyond the table", badRange },
            { "reversed format 4 segment", Font(new Subtable(3, 1, Format4(((ushort)'z', (ushort)'a', 0, null)))) },
            { "format 12 beyond unicode", Font(new Subtable(3, 10, Format12((0x10FFFF, 0x110000, 1)))) },
            { "format 12 group count too big", Font(new Subtable(3, 10, Format12((0x20, 0x20, 1)).Take(20).ToArray())) },
            { "empty collection", [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 16] },
        };
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_font_is_rejected_with_invalid_data(string what, byte[] data)
    {
        // The exception is recorded rather than asserted by type, so that a failure can name the
        // case and what was thrown instead.
        var error = Record.Exception(() => FontCoverage.Parse(data));
        Assert.True(error is InvalidDataException, $"{what}: {error?.GetType().Name ?? "no exception"}");
    }

    [Fact]
    public void Load_reads_a_shipped_font_file()
    {
        var latin = FontCoverage.Load(GameDataFolder.File("fonts", "NotoSans-Regular.ttf"));
        Assert.True(latin.Contains('é'));
        Assert.True(latin.Contains('Ж'));
        Assert.False(latin.Contains('狐'));
        var sc = FontCoverage.Load(GameDataFolder.File("fonts", "NotoSansCJKsc-Regular.otf"));
        Assert.True(sc.Contains('狐'));
        Assert.True(sc.Contains('W'));
        // 0xE000 is a private-use code point, which no script needs.
        Assert.False(sc.Contains(0xE000));
    }

    [Fact]
    public void Damaged_or_random_bytes_read_as_a_coverage_or_fail_as_invalid_data_and_nothing_else()
    {
        // A collection with both subtable formats lets mutations reach the collection header, the
        // directory and either format's reader.
        var valid = Collection(Font(Windows4, new Subtable(3, 10, Format12((0x1F600, 0x1F64F, 40)))));
        Gen.OneOf(Mutations.Random(), Mutations.Of(valid)).Sample(bytes =>
        {
            var error = Record.Exception(() => FontCoverage.Parse(bytes));
            // No exception is fine too, since a mutation may leave the font readable.
            Assert.True(error is null or InvalidDataException, error?.ToString());
        }, iter: 2000);
    }

    [Fact]
    public void Load_of_a_missing_file_throws_an_io_error()
    {
        // ThrowsAny also accepts subclasses such as FileNotFoundException, which Throws would
        // refuse.
        Assert.ThrowsAny<IOException>(() => FontCoverage.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".ttf")));
    }
}
