/*
 * Walks a CFF table the way a font reader would and reports the first structure that does not fit.
 * Problem reads the header and the four leading INDEXes in storage order, with Index checking each
 * one and moving a shared position past it. It then follows offsets that Operand finds in the top
 * DICT to the charstrings, private DICTs and, for CID-keyed fonts, the font DICTs and selector.
 * Glyph programs themselves are not examined. PrivateProblem returns true for damage, whereas the
 * other bool helpers return true for success.
 */
namespace Foxglade.Player.Devices;

/// <summary>Bounds checks of a CFF table, the outlines of the OpenType faces, as raylib's reader walks it.</summary>
/// <remarks>
/// The header, the name, top DICT, string and global subroutine INDEXes, and from the top DICT the charstrings INDEX,
/// the private DICT with its local subroutines, and for CID-keyed fonts the FDArray and FDSelect.
/// </remarks>
internal static class CffCheck
{
    /// <summary>
    /// Two-byte operators are written as 0x0C00 plus their second byte, the same form Operand
    /// builds when it meets the escape byte 12.
    /// </summary>
    private const int CharStringsOp = 17, PrivateOp = 18, SubrsOp = 19, FdArrayOp = 0x0C24, FdSelectOp = 0x0C25;

    /// <summary>Null when the table's structures lie within it; otherwise what is wrong.</summary>
    public static string? Problem(ReadOnlySpan<byte> cff, int glyphCount)
    {
        // The length test comes first so the byte reads stay inside the table. Byte 2 is the
        // header's own size and says where the name INDEX starts, so a header longer than 4 is
        // skipped correctly.
        if (cff.Length < 4 || cff[0] != 1 || cff[2] < 4 || cff[2] > cff.Length) return "its CFF header is damaged";
        int at = cff[2];
        if (!Index(cff, ref at, out _)) return "its CFF name index is damaged";
        // Remembered because Index moves at past the INDEX, while Entry needs its start.
        int topStart = at;
        if (!Index(cff, ref at, out int topCount) || topCount < 1) return "its CFF top dictionary is damaged";
        if (!Index(cff, ref at, out _) || !Index(cff, ref at, out _)) return "its CFF string or subroutine index is damaged";
        if (!Entry(cff, topStart, 0, out var topDict)) return "its CFF top dictionary is damaged";
        var top = cff[topDict];
        // More charstrings than glyphCount is accepted; fewer would leave some glyph without an
        // outline.
        if (!Operand(top, CharStringsOp, 0, out int charStrings) || !IndexAt(cff, charStrings, out int glyphs) || glyphs < glyphCount)
            return "its CFF charstrings are damaged";
        // Not required here, since a CID-keyed font keeps its private DICTs in the font DICTs,
        // where the loop below demands one each.
        if (PrivateProblem(cff, top, required: false)) return "its CFF private dictionary is damaged";
        if (Operand(top, FdArrayOp, 0, out int fdArray))
        {
            if (!IndexAt(cff, fdArray, out int fonts) || fonts < 1) return "its CFF font dictionaries are damaged";
            for (int i = 0; i < fonts; i++)
                if (!Entry(cff, fdArray, i, out var fontDict) || PrivateProblem(cff, cff[fontDict], required: true))
                    return "its CFF font dictionaries are damaged";
            if (!Operand(top, FdSelectOp, 0, out int fdSelect) || !FdSelectFits(cff, fdSelect, glyphCount, fonts))
                return "its CFF font selector is damaged";
        }
        return null;
    }

    private static bool PrivateProblem(ReadOnlySpan<byte> cff, ReadOnlySpan<byte> dict, bool required)
    {
        if (!Operand(dict, PrivateOp, 0, out int size) || !Operand(dict, PrivateOp, 1, out int offset)) return required;
        // Added as long because two large ints could wrap to a negative sum and pass the test.
        if (size < 0 || offset < 0 || (long)offset + size > cff.Length) return true;
        if (!Operand(cff.Slice(offset, size), SubrsOp, 0, out int subrs)) return false;
        // The Subrs offset counts from the start of the private DICT, not of the table: a DICT at
        // 1000 with Subrs 50 has its INDEX at 1050.
        return !IndexAt(cff, offset + subrs, out _);
    }

    private static bool FdSelectFits(ReadOnlySpan<byte> cff, int at, int glyphCount, int fonts)
    {
        if (at < 0 || at >= cff.Length) return false;
        var s = cff[at..];
        // Format 0 holds one font number per glyph after the format byte, so 3 glyphs need 4
        // bytes.
        if (s[0] == 0)
        {
            if (s.Length < 1 + glyphCount) return false;
            foreach (byte fd in s.Slice(1, glyphCount)) if (fd >= fonts) return false;
            return true;
        }
        if (s[0] != 3 || s.Length < 5) return false;
        int ranges = U16(s, 1);
        // Format 3 has 3 bytes of header, 3 per range (first glyph, then font number) and 2
        // closing bytes, so 2 ranges need 11. First glyphs must strictly rise: 0 then 40 passes,
        // 40 then 40 does not.
        if (ranges == 0 || s.Length < 3 + 3 * ranges + 2) return false;
        for (int r = 0; r < ranges; r++)
            if (s[3 + 3 * r + 2] >= fonts || (r > 0 && U16(s, 3 + 3 * r) <= U16(s, 3 + 3 * (r - 1)))) return false;
        return true;
    }

    /// <summary>
    /// Guards Index, which expects a position inside the table. The position is a copy, so the
    /// caller's value stays put; count means something only on true.
    /// </summary>
    private static bool IndexAt(ReadOnlySpan<byte> cff, int at, out int count)
    {
        count = 0;
        return at >= 0 && at < cff.Length && Index(cff, ref at, out count);
    }

    // An INDEX: a count, an offset size of 1 to 4, count + 1 rising offsets from 1, then the data they point into.
    private static bool Index(ReadOnlySpan<byte> cff, ref int at, out int count)
    {
        count = 0;
        if (at + 2 > cff.Length) return false;
        count = U16(cff, at);
        // An empty INDEX is just its two count bytes, with no offset size or offsets.
        if (count == 0)
        {
            at += 2;
            return true;
        }
        if (at + 3 > cff.Length) return false;
        int size = cff[at + 2];
        // Offsets count from the byte before the data, hence the -1. With at 10, two entries and
        // size 1, the offsets fill 13 to 15 and data is 15, so offset 1 points at byte 16.
        long offsets = at + 3L, data = offsets + (count + 1L) * size - 1;
        if (size is < 1 or > 4 || offsets + (count + 1L) * size > cff.Length) return false;
        long previous = 1;
        for (int i = 0; i <= count; i++)
        {
            long o = Offset(cff, (int)(offsets + i * size), size);
            // Equal neighbours pass and mean an empty entry. The last offset marks the end: 1, 4,
            // 6 in the example above leave at on 21. On failure at is not moved.
            if ((i == 0 && o != 1) || o < previous || data + o > cff.Length) return false;
            previous = o;
        }
        at = (int)(data + previous);
        return true;
    }

    private static bool Entry(ReadOnlySpan<byte> cff, int indexAt, int i, out Range range)
    {
        range = default;
        int at = indexAt;
        // Checks the whole INDEX again, so the offsets read below are known to lie in the table.
        // In the same example entry 0 is 16 to 19 and entry 1 is 19 to 21, ends excluded.
        if (!Index(cff, ref at, out int count) || i >= count) return false;
        int size = cff[indexAt + 2];
        long offsets = indexAt + 3L, data = offsets + (count + 1L) * size - 1;
        long start = data + Offset(cff, (int)(offsets + i * size), size), end = data + Offset(cff, (int)(offsets + (i + 1) * size), size);
        range = new Range((int)start, (int)end);
        return true;
    }

    /// <summary>
    /// Reads big-endian without a bounds check, which is left to the callers. A long keeps
    /// four-byte offsets positive; Operand casts to int where the number is signed.
    /// </summary>
    private static long Offset(ReadOnlySpan<byte> b, int at, int size)
    {
        long v = 0;
        for (int i = 0; i < size; i++) v = (v << 8) | b[at + i];
        return v;
    }

    // The n-th operand before the first occurrence of an operator in a DICT; false when the DICT is damaged or lacks it.
    private static bool Operand(ReadOnlySpan<byte> dict, int op, int n, out int value)
    {
        value = 0;
        Span<int> operands = stackalloc int[48];
        int count = 0, at = 0;
        while (at < dict.Length)
        {
            int b0 = dict[at];
            if (b0 <= 21)
            {
                int found = b0;
                at++;
                if (b0 == 12)
                {
                    if (at >= dict.Length) return false;
                    found = 0x0C00 | dict[at++];
                }
                if (found == op)
                {
                    if (n >= count) return false;
                    value = operands[n];
                    return true;
                }
                // Operands belong to the operator after them, so another operator discards what
                // was gathered.
                count = 0;
                continue;
            }
            // Small numbers take one byte, where 139 is 0 and 246 is 107. Two bytes go on from
            // there: 247 0 is 108 and 250 255 is 1131, with 251 to 254 as the negative mirror.
            int operand;
            if (b0 == 28) { if (at + 3 > dict.Length) return false; operand = (short)U16(dict, at + 1); at += 3; }
            else if (b0 == 29) { if (at + 5 > dict.Length) return false; operand = (int)Offset(dict, at + 1, 4); at += 5; }
            else if (b0 == 30)
            {
                // A real number: nibbles up to the end mark.
                at++;
                while (at < dict.Length && (dict[at] & 0x0F) != 0x0F && (dict[at] >> 4) != 0x0F) at++;
                if (at++ >= dict.Length) return false;
                // The value is dropped, but the slot is kept so that the operands after it hold
                // their positions.
                operand = 0;
            }
            else if (b0 is >= 32 and <= 246) { operand = b0 - 139; at++; }
            else if (b0 is >= 247 and <= 250) { if (at + 2 > dict.Length) return false; operand = (b0 - 247) * 256 + dict[at + 1] + 108; at += 2; }
            else if (b0 is >= 251 and <= 254) { if (at + 2 > dict.Length) return false; operand = -(b0 - 251) * 256 - dict[at + 1] - 108; at += 2; }
            else return false;
            if (count == operands.Length) return false;
            operands[count++] = operand;
        }
        return false;
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => at + 2 <= b.Length ? (b[at] << 8) | b[at + 1] : 0;
}
