using System.Buffers.Binary;

namespace Foxglade.Engine.Gui;

/// <summary>The set of code points that an OpenType or TrueType font maps to a glyph, read from its cmap table.</summary>
/// <remarks>
/// Reads the Unicode cmap subtables of formats 4 and 12 (platform 0, and platform 3 with encoding 1 or 10)
/// and ignores all others. A font collection (.ttc) is read from its first face. A code point mapped to
/// glyph 0 (.notdef) counts as missing: text drawn with it would show no real glyph.
/// </remarks>
public sealed class FontCoverage
{
    private const int MaxCodepoint = 0x10FFFF;

    // Sorted, disjoint and non-adjacent inclusive ranges of mapped code points.
    private readonly (int Start, int End)[] ranges;

    private FontCoverage((int Start, int End)[] ranges)
    {
        this.ranges = ranges;
        Count = ranges.Sum(r => r.End - r.Start + 1);
    }

    /// <summary>Number of code points the font maps to a glyph.</summary>
    public int Count { get; }

    /// <summary>Reads the coverage of the font file at <paramref name="path"/>.</summary>
    /// <exception cref="InvalidDataException">The file is not a font, or its cmap table is malformed or has no Unicode subtable of format 4 or 12.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static FontCoverage Load(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Reads the coverage of a font held in memory.</summary>
    /// <exception cref="InvalidDataException">The data is not a font, or its cmap table is malformed or has no Unicode subtable of format 4 or 12.</exception>
    public static FontCoverage Parse(ReadOnlySpan<byte> font)
    {
        int face = 0;
        if (U32(font, 0) == Tag("ttcf"))
        {
            if (U32(font, 8) == 0)
                throw new InvalidDataException("The font collection holds no face.");
            face = Offset(U32(font, 12), font.Length);
        }
        uint version = U32(font, face);
        if (version != 0x00010000 && version != Tag("OTTO") && version != Tag("true"))
            throw new InvalidDataException($"Not an OpenType or TrueType font (version tag 0x{version:X8}).");

        ReadOnlySpan<byte> cmap = Table(font, face, Tag("cmap"));
        var found = new List<(int Start, int End)>();
        bool any = false;
        int subtables = U16(cmap, 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = 4 + 8 * i;
            int platform = U16(cmap, record), encoding = U16(cmap, record + 2);
            bool unicode = (platform == 0 && encoding != 5) || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
                continue;
            ReadOnlySpan<byte> subtable = cmap[Offset(U32(cmap, record + 4), cmap.Length)..];
            switch (U16(subtable, 0))
            {
                case 4: ReadFormat4(subtable, found); any = true; break;
                case 12: ReadFormat12(subtable, found); any = true; break;
            }
        }
        if (!any)
            throw new InvalidDataException("The font has no Unicode cmap subtable of format 4 or 12.");
        return new FontCoverage(Merge(found));
    }

    /// <summary>Whether the font maps <paramref name="codepoint"/> to a real glyph.</summary>
    public bool Contains(int codepoint)
    {
        int lo = 0, hi = ranges.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (codepoint < ranges[mid].Start) hi = mid - 1;
            else if (codepoint > ranges[mid].End) lo = mid + 1;
            else return true;
        }
        return false;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, int face, uint tag)
    {
        int count = U16(font, face + 4);
        for (int i = 0; i < count; i++)
        {
            int record = face + 12 + 16 * i;
            if (U32(font, record) != tag)
                continue;
            int start = Offset(U32(font, record + 8), font.Length);
            int length = Offset(U32(font, record + 12), font.Length - start);
            return font.Slice(start, length);
        }
        throw new InvalidDataException("The font has no cmap table.");
    }

    // Segments of consecutive code points; the glyph comes from a delta or from the glyph index array.
    private static void ReadFormat4(ReadOnlySpan<byte> table, List<(int Start, int End)> found)
    {
        int segX2 = U16(table, 6);
        if (segX2 == 0 || segX2 % 2 != 0)
            throw new InvalidDataException($"Malformed cmap format 4 segment count {segX2}.");
        int ends = 14, starts = 16 + segX2, deltas = starts + segX2, rangeOffsets = deltas + segX2;
        for (int seg = 0; seg < segX2; seg += 2)
        {
            int end = U16(table, ends + seg), start = U16(table, starts + seg);
            int delta = U16(table, deltas + seg), rangeOffset = U16(table, rangeOffsets + seg);
            if (start > end)
                throw new InvalidDataException($"Malformed cmap format 4 segment {start:X4}..{end:X4}.");
            int runStart = -1;
            for (int c = start; c <= end; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    glyph = U16(table, rangeOffsets + seg + rangeOffset + 2 * (c - start));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0 && runStart < 0)
                    runStart = c;
                else if (glyph == 0 && runStart >= 0)
                {
                    found.Add((runStart, c - 1));
                    runStart = -1;
                }
            }
            if (runStart >= 0)
                found.Add((runStart, end));
        }
    }

    // Groups of consecutive code points mapped to consecutive glyphs.
    private static void ReadFormat12(ReadOnlySpan<byte> table, List<(int Start, int End)> found)
    {
        uint groups = U32(table, 12);
        if (groups > (uint)(table.Length - 16) / 12)
            throw new InvalidDataException($"Truncated cmap format 12 table ({groups} groups).");
        for (int i = 0; i < (int)groups; i++)
        {
            int group = 16 + 12 * i;
            uint start = U32(table, group), end = U32(table, group + 4), glyph = U32(table, group + 8);
            if (start > end || end > MaxCodepoint)
                throw new InvalidDataException($"Malformed cmap format 12 group {start:X}..{end:X}.");
            if (glyph == 0)
                start++;
            if (start <= end)
                found.Add(((int)start, (int)end));
        }
    }

    private static (int Start, int End)[] Merge(List<(int Start, int End)> found)
    {
        found.Sort();
        var merged = new List<(int Start, int End)>(found.Count);
        foreach (var r in found)
        {
            if (merged.Count > 0 && r.Start <= merged[^1].End + 1)
                merged[^1] = (merged[^1].Start, Math.Max(merged[^1].End, r.End));
            else
                merged.Add(r);
        }
        return merged.ToArray();
    }

    private static uint Tag(string tag) => (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);

    private static int Offset(uint value, int limit) =>
        value <= (uint)limit ? (int)value : throw new InvalidDataException($"Font offset or length {value} lies beyond the data.");

    private static int U16(ReadOnlySpan<byte> data, int at) =>
        at >= 0 && at <= data.Length - 2 ? BinaryPrimitives.ReadUInt16BigEndian(data[at..]) : throw Truncated();

    private static uint U32(ReadOnlySpan<byte> data, int at) =>
        at >= 0 && at <= data.Length - 4 ? BinaryPrimitives.ReadUInt32BigEndian(data[at..]) : throw Truncated();

    private static InvalidDataException Truncated() => new("The font data is truncated.");
}
