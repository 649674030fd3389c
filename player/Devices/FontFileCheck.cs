/*
 * Walks a font file in the order its parts depend on each other and returns the first problem as a
 * phrase for a warning, or null when none is found. Problem first turns the table directory into
 * byte ranges, then reads the loca format from head and the glyph count from maxp, which size the
 * later checks of hmtx, loca and glyf. CmapProblem covers the character maps, and GlyphsProblem
 * checks the glyph ranges before GlyphProblem follows outlines and compound parts through them.
 * All numbers are read big-endian through U16 and U32, and nothing is kept between calls.
 */
using System.Buffers.Binary;

namespace Foxglade.Player.Devices;

/// <summary>Checks that bytes are a font raylib's loader can read safely, before it sees them.</summary>
/// <remarks>
/// raylib's TrueType reader trusts the file: offsets past the end, glyphs that point outside their table or compound
/// glyphs that refer to each other crash the process. This walks the same structures with every bound checked: the
/// table directory, head, maxp, hhea, hmtx, cmap, and for TrueType outlines loca and every glyph in glyf, for
/// CFF outlines the structures <see cref="CffCheck"/> names.
/// </remarks>
internal static class FontFileCheck
{
    /// <summary>
    /// Upper limit on directory entries; a file that declares more is rejected before any record is
    /// read.
    /// </summary>
    private const int MaxTables = 64;
    /// <summary>
    /// Bounds the recursion in GlyphProblem, so compound glyphs that refer to each other end in an
    /// error instead of a stack overflow.
    /// </summary>
    private const int MaxComponentDepth = 8;

    /// <summary>Null when the font can be handed to the native loader; otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "it is too short to be a font";
        uint version = U32(font, 0);
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu)) return "it is not a TrueType or OpenType font";
        // The header takes 12 bytes and each table record 16, so a font with 10 tables needs at
        // least 172 bytes before any table data.
        int tableCount = U16(font, 4);
        if (tableCount is 0 or > MaxTables || 12 + 16 * tableCount > font.Length) return "its table directory is damaged";
        Span<Range> tables = stackalloc Range[Tags.Length];
        // An empty default range marks a table as absent, and stackalloc does not promise zeroed
        // memory, so the slots are cleared first.
        tables.Clear();
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + 16 * i;
            // Held as long because two 32-bit values can add up past the int range; once the sum
            // is known to lie within the file, the casts to int below lose nothing.
            long offset = U32(font, record + 8), length = U32(font, record + 12);
            if (offset + length > font.Length) return "a table reaches past the end of the file";
            // Tables with other tags are bounds-checked but not kept. When a tag occurs twice, the
            // later record replaces the earlier one.
            int known = Array.IndexOf(Tags, U32(font, record));
            if (known >= 0) tables[known] = new Range((int)offset, (int)(offset + length));
        }
        foreach (int required in (ReadOnlySpan<int>)[Head, Maxp, Hhea, Hmtx, Cmap])
            if (tables[required].Equals(default(Range))) return $"it has no \"{TagName(Tags[required])}\" table";

        var head = font[tables[Head]];
        if (head.Length < 54 || U32(head, 12) != 0x5F0F3CF5u) return "its head table is damaged";
        int unitsPerEm = U16(head, 18), locaFormat = (short)U16(head, 50);
        if (unitsPerEm is < 16 or > 16384 || locaFormat is not (0 or 1)) return "its head table is damaged";
        var maxp = font[tables[Maxp]];
        if (maxp.Length < 6) return "its maxp table is damaged";
        int glyphCount = U16(maxp, 4);
        if (glyphCount == 0) return "it has no glyphs";
        var hhea = font[tables[Hhea]];
        if (hhea.Length < 36) return "its hhea table is damaged";
        int metrics = U16(hhea, 34);
        if (metrics == 0 || metrics > glyphCount) return "its hhea table is damaged";
        // The first metrics entries take 4 bytes each and the remaining glyphs 2. With 100 glyphs
        // and 3 metrics that is 12 + 194 = 206 bytes. The check above keeps metrics from exceeding
        // glyphCount, so the second term cannot go negative.
        if (font[tables[Hmtx]].Length < 4 * metrics + 2 * (glyphCount - metrics)) return "its hmtx table is too short";
        if (CmapProblem(font[tables[Cmap]]) is { } cmap) return cmap;

        // TrueType outlines need both tables. When both are present they are the ones checked,
        // even if the font also has a CFF table.
        bool trueType = !tables[Glyf].Equals(default(Range)) && !tables[Loca].Equals(default(Range));
        if (!trueType)
            return tables[Cff].Equals(default(Range))
                ? "it has neither TrueType outlines nor a CFF table"
                : CffCheck.Problem(font[tables[Cff]], glyphCount);
        return GlyphsProblem(font[tables[Loca]], font[tables[Glyf]], glyphCount, locaFormat);
    }

    /// <summary>
    /// The order must match the index constants below, since a tag's position here is also its slot
    /// in the tables span. Tags are four characters, hence the trailing space in the last one.
    /// </summary>
    private static readonly uint[] Tags = [Tag("head"), Tag("maxp"), Tag("hhea"), Tag("hmtx"), Tag("cmap"), Tag("loca"), Tag("glyf"), Tag("CFF ")];
    private const int Head = 0, Maxp = 1, Hhea = 2, Hmtx = 3, Cmap = 4, Loca = 5, Glyf = 6, Cff = 7;

    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return "its cmap table is damaged";
        int count = U16(cmap, 2);
        if (4 + 8 * count > cmap.Length) return "its cmap table is damaged";
        for (int i = 0; i < count; i++)
        {
            long offset = U32(cmap, 4 + 8 * i + 4);
            if (offset + 4 > cmap.Length) return "a cmap subtable lies outside its table";
            var sub = cmap[(int)offset..];
            // The counts are multiplied as long, so a huge group count in format 12 or 13 cannot
            // wrap around and appear to fit.
            bool fits = U16(sub, 0) switch
            {
                // The reader takes the table's own length for how many codes it maps.
                0 => sub.Length >= 262 && U16(sub, 2) is >= 6 and <= 262,
                4 => SegmentMapFits(sub),
                6 => sub.Length >= 10 && 10 + 2L * U16(sub, 8) <= sub.Length,
                12 or 13 => sub.Length >= 16 && 16 + 12L * U32(sub, 12) <= sub.Length,
                _ => true,
            };
            if (!fits) return "a cmap subtable is damaged";
        }
        return null;
    }

    // Format 4: the reader's binary search trusts the search fields, and each segment's range offset points
    // into the glyph index array for every code from its start to its end.
    private static bool SegmentMapFits(ReadOnlySpan<byte> sub)
    {
        if (sub.Length < 14) return false;
        // The field stores twice the segment count, so an odd value is invalid. The four parallel
        // arrays take 8 bytes per segment, after 16 bytes of fixed fields and padding.
        int doubled = U16(sub, 6), segments = doubled / 2;
        if (segments == 0 || doubled % 2 != 0 || 16L + 8L * segments > sub.Length) return false;
        // Finds the largest power of two not above the segment count. For 5 segments, power is 4
        // and log is 2, so the three search fields must hold 8, 2 and 10 - 8 = 2.
        int power = 1, log = 0;
        while (power * 2 <= segments) { power *= 2; log++; }
        if (U16(sub, 8) != 2 * power || U16(sub, 10) != log || U16(sub, 12) != doubled - 2 * power) return false;
        int ends = 14, starts = 16 + doubled, rangeOffsets = 16 + 3 * doubled;
        for (int i = 0; i < segments; i++)
        {
            int end = U16(sub, ends + 2 * i), start = U16(sub, starts + 2 * i), offset = U16(sub, rangeOffsets + 2 * i);
            // A range offset counts from its own position in the file, so the last code's glyph
            // index sits at that position plus offset plus 2 * (end - start), and takes 2 more
            // bytes. An offset of 0 uses no glyph array, and a segment whose end precedes its
            // start maps no codes.
            if (offset != 0 && end >= start && rangeOffsets + 2L * i + offset + 2L * (end - start) + 2 > sub.Length) return false;
        }
        return true;
    }

    private static string? GlyphsProblem(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int glyphCount, int locaFormat)
    {
        int entry = locaFormat == 0 ? 2 : 4;
        // There is one entry more than there are glyphs, because each glyph ends where the next
        // one starts.
        if (loca.Length < (glyphCount + 1L) * entry) return "its loca table is too short";
        // All ranges are checked before any outline is walked, because a compound glyph may name a
        // later glyph and GlyphProblem slices glyf by these values without checking them again.
        for (int g = 0; g < glyphCount; g++)
        {
            long start = GlyphStart(loca, locaFormat, g), end = GlyphStart(loca, locaFormat, g + 1);
            if (start > end || end > glyf.Length) return "a glyph lies outside the glyf table";
        }
        for (int g = 0; g < glyphCount; g++)
        {
            if (GlyphProblem(loca, locaFormat, glyf, g, glyphCount, 0) is { } problem) return problem;
        }
        return null;
    }

    /// <summary>
    /// The short format stores half the byte offset, so entries 10 and 25 describe bytes 20 up to
    /// 50.
    /// </summary>
    private static long GlyphStart(ReadOnlySpan<byte> loca, int locaFormat, int g) =>
        locaFormat == 0 ? 2L * U16(loca, 2 * g) : U32(loca, 4 * g);

    /// <summary>
    /// Checks one glyph and, for a compound one, each part it names by calling itself. It relies on
    /// g being below glyphCount and on GlyphsProblem having checked the loca ranges.
    /// </summary>
    private static string? GlyphProblem(ReadOnlySpan<byte> loca, int locaFormat, ReadOnlySpan<byte> glyf, int g, int glyphCount, int depth)
    {
        var glyph = glyf[(int)GlyphStart(loca, locaFormat, g)..(int)GlyphStart(loca, locaFormat, g + 1)];
        // Equal start and end offsets mean a glyph without an outline, such as a space.
        if (glyph.Length == 0) return null;
        if (glyph.Length < 10) return "a glyph is cut short";
        // Signed on purpose: a negative contour count marks a compound glyph.
        int contours = (short)U16(glyph, 0);
        if (contours >= 0) return SimpleGlyphFits(glyph, contours) ? null : "a glyph outline is damaged";
        if (depth >= MaxComponentDepth) return "compound glyphs nest too deep (or refer to each other)";
        int at = 10;
        while (true)
        {
            if (at + 4 > glyph.Length) return "a compound glyph is cut short";
            int flags = U16(glyph, at), part = U16(glyph, at + 2);
            if (part >= glyphCount) return "a compound glyph names a glyph the font lacks";
            // The length of a component depends on its flags. With 0x0029 it takes 4 bytes of
            // flags and glyph index, 4 of arguments and 2 of scale, so at moves from 10 to 20, and
            // bit 0x0020 says another component follows.
            at += 4 + ((flags & 0x0001) != 0 ? 4 : 2);
            at += (flags & 0x0008) != 0 ? 2 : (flags & 0x0040) != 0 ? 4 : (flags & 0x0080) != 0 ? 8 : 0;
            if (at > glyph.Length) return "a compound glyph is cut short";
            if (GlyphProblem(loca, locaFormat, glyf, part, glyphCount, depth + 1) is { } problem) return problem;
            if ((flags & 0x0020) == 0) return null;
        }
    }

    private static bool SimpleGlyphFits(ReadOnlySpan<byte> glyph, int contours)
    {
        int at = 10 + 2 * contours;
        if (at + 2 > glyph.Length) return false;
        // The last contour's end point is the highest point index, so the count is one more.
        // Without contours, at - 2 would point into the glyph header, hence the separate case.
        int points = contours == 0 ? 0 : U16(glyph, at - 2) + 1;
        // End points must not decrease, or the last one would not be the highest and the point
        // count would be too low.
        for (int c = 1; c < contours; c++)
            if (U16(glyph, 10 + 2 * c) < U16(glyph, 10 + 2 * (c - 1))) return false;
        // Skips the instruction length and the instructions. If that passes the end of the glyph,
        // the flag loop or the final comparison rejects it.
        at += 2 + U16(glyph, at);
        int xBytes = 0, yBytes = 0;
        for (int p = 0; p < points;)
        {
            if (at >= glyph.Length) return false;
            int flags = glyph[at++], repeat = 1;
            if ((flags & 0x08) != 0)
            {
                if (at >= glyph.Length) return false;
                repeat += glyph[at++];
            }
            // A coordinate takes 1 byte when its short bit is set, none when it repeats the
            // previous value, and otherwise 2. Flag 0x0A followed by a repeat byte of 4 covers 5
            // points, adding 5 x bytes and 10 y bytes.
            xBytes += repeat * ((flags & 0x02) != 0 ? 1 : (flags & 0x10) != 0 ? 0 : 2);
            yBytes += repeat * ((flags & 0x04) != 0 ? 1 : (flags & 0x20) != 0 ? 0 : 2);
            p += repeat;
        }
        return at + xBytes + yBytes <= glyph.Length;
    }

    private static uint Tag(string name) => BinaryPrimitives.ReadUInt32BigEndian([(byte)name[0], (byte)name[1], (byte)name[2], (byte)name[3]]);

    private static string TagName(uint tag) => new([(char)(tag >> 24), (char)((tag >> 16) & 0xFF), (char)((tag >> 8) & 0xFF), (char)(tag & 0xFF)]);

    /// <summary>
    /// Yields 0 past the end instead of throwing, so a short subtable fails the comparisons on its
    /// fields rather than raising an exception.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> b, int at) => at + 2 <= b.Length ? BinaryPrimitives.ReadUInt16BigEndian(b[at..]) : 0;

    private static uint U32(ReadOnlySpan<byte> b, int at) => at + 4 <= b.Length ? BinaryPrimitives.ReadUInt32BigEndian(b[at..]) : 0;
}
