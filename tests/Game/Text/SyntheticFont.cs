/*
 * Writes font bytes by hand so that coverage tests can control every field. Format4 and Format12
 * make subtable data, Cmap puts subtables behind an index, Sfnt adds the table directory, and
 * Collection can wrap the finished font. Values are big-endian, as the font format demands, and
 * nothing is validated, which lets tests build broken fonts with the same methods.
 */
using System.Buffers.Binary;

namespace Foxglade.Tests.Text;

/// <summary>Builds tiny font files that hold nothing but a table directory and a cmap table.</summary>
internal static class SyntheticFont
{
    /// <summary>
    /// Data is copied in unchanged, so it may be cut short or hold a format of the caller's
    /// choosing.
    /// </summary>
    public sealed record Subtable(ushort Platform, ushort Encoding, byte[] Data);

    /// <summary>A single font with the version tag 0x00010000 and the given cmap subtables.</summary>
    public static byte[] Font(params Subtable[] subtables) => Sfnt(0x00010000, ("cmap", Cmap(subtables)));

    public static byte[] Sfnt(uint version, params (string Tag, byte[] Data)[] tables)
    {
        var head = new List<byte>();
        Put32(head, version);
        Put16(head, tables.Length);
        // The three binary-search fields of the header stay zero.
        Put16(head, 0); Put16(head, 0); Put16(head, 0);
        // Table data starts after the 12-byte header and 16 bytes per record, so at byte 28 with
        // one table. Tables follow one another without padding.
        int offset = 12 + 16 * tables.Length;
        var body = new List<byte>();
        foreach (var (tag, data) in tables)
        {
            Put32(head, Tag(tag));
            // The checksum is left at zero.
            Put32(head, 0);
            Put32(head, (uint)(offset + body.Count));
            Put32(head, (uint)data.Length);
            body.AddRange(data);
        }
        return [.. head, .. body];
    }

    /// <summary>A font collection header whose first face starts right after it.</summary>
    public static byte[] Collection(byte[] face)
    {
        var head = new List<byte>();
        Put32(head, Tag("ttcf"));
        Put32(head, 0x00010000);
        Put32(head, 1);
        // The collection header is four 32-bit values long, so the face begins at byte 16.
        Put32(head, 16);
        // The face's table offsets count from the start of the file.
        byte[] shifted = (byte[])face.Clone();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(shifted.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // The offset is the third field of a record, 8 bytes in. A lone cmap moves from 28 to
            // 44.
            var at = shifted.AsSpan(12 + 16 * i + 8);
            BinaryPrimitives.WriteUInt32BigEndian(at, BinaryPrimitives.ReadUInt32BigEndian(at) + 16);
        }
        return [.. head, .. shifted];
    }

    public static byte[] Cmap(params Subtable[] subtables)
    {
        var head = new List<byte>();
        Put16(head, 0);
        Put16(head, subtables.Length);
        // Offsets count from the start of the cmap table, not of the file: with two subtables the
        // first lies at 4 + 16 = 20.
        int offset = 4 + 8 * subtables.Length;
        var body = new List<byte>();
        foreach (var s in subtables)
        {
            Put16(head, s.Platform);
            Put16(head, s.Encoding);
            Put32(head, (uint)(offset + body.Count));
            body.AddRange(s.Data);
        }
        return [.. head, .. body];
    }

    /// <summary>A format 4 subtable. A segment maps by delta, or through the glyph index array when it lists glyphs.</summary>
    public static byte[] Format4(params (ushort Start, ushort End, short Delta, ushort[]? Glyphs)[] segments)
    {
        // Format 4 must end with a segment for 0xFFFF; delta 1 wraps it to glyph 0. Other segments
        // keep the caller's order, even when reversed.
        var segs = segments.Append(((ushort)0xFFFF, (ushort)0xFFFF, (short)1, (ushort[]?)null)).ToArray();
        int n = segs.Length;
        var glyphArray = new List<ushort>();
        var rangeOffsets = new ushort[n];
        for (int i = 0; i < n; i++)
        {
            if (segs[i].Item4 is not { } glyphs)
                continue;
            // Bytes from this segment's idRangeOffset entry to its first glyph index.
            rangeOffsets[i] = (ushort)(2 * (n - i) + 2 * glyphArray.Count);
            // Added only after the offset is computed, which must count just the glyphs of earlier
            // segments.
            glyphArray.AddRange(glyphs);
        }
        var t = new List<byte>();
        Put16(t, 4);
        // 16 fixed bytes plus four 2-byte arrays of n entries and the glyphs: 16 + 24 + 8 = 48 for
        // three segments and four glyphs.
        Put16(t, 16 + 8 * n + 2 * glyphArray.Count);
        Put16(t, 0);
        Put16(t, 2 * n);
        Put16(t, 0); Put16(t, 0); Put16(t, 0);
        // The format stores all end codes before the start codes, with a reserved zero between
        // them.
        foreach (var s in segs) Put16(t, s.Item2);
        Put16(t, 0);
        foreach (var s in segs) Put16(t, s.Item1);
        // The cast keeps the bits of a negative delta, so -0x11 is written as 0xFFEF.
        foreach (var s in segs) Put16(t, (ushort)s.Item3);
        foreach (ushort r in rangeOffsets) Put16(t, r);
        foreach (ushort g in glyphArray) Put16(t, g);
        return [.. t];
    }

    public static byte[] Format12(params (uint Start, uint End, uint Glyph)[] groups)
    {
        var t = new List<byte>();
        Put16(t, 12);
        Put16(t, 0);
        // The length covers the 16-byte header and 12 bytes per group.
        Put32(t, (uint)(16 + 12 * groups.Length));
        Put32(t, 0);
        Put32(t, (uint)groups.Length);
        foreach (var (start, end, glyph) in groups)
        {
            Put32(t, start); Put32(t, end); Put32(t, glyph);
        }
        return [.. t];
    }

    /// <summary>
    /// Packs four characters with the first in the high byte; a shorter string throws.
    /// </summary>
    public static uint Tag(string tag) => (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);

    /// <summary>
    /// Writes the high byte first and keeps only the low 16 bits of the value.
    /// </summary>
    private static void Put16(List<byte> b, int v)
    {
        b.Add((byte)(v >> 8));
        b.Add((byte)v);
    }

    private static void Put32(List<byte> b, uint v)
    {
        Put16(b, (int)(v >> 16));
        Put16(b, (int)(v & 0xFFFF));
    }
}
