namespace Foxglade.Player.Devices;

/// <summary>Places glyph images on an atlas in shelves, left to right and top to bottom, and sizes the atlas to hold them all.</summary>
/// <remarks>raylib's own packer sizes its image from an estimate that a handful of glyphs can overflow, leaving the last of them without a place.</remarks>
internal static class GlyphPacker
{
    private const int MinSide = 16;

    /// <summary>Writes each glyph's top-left corner into <paramref name="places"/> and returns the atlas size, both sides powers of two.</summary>
    /// <param name="sizes">Width and height of each glyph image; empty ones take no room.</param>
    /// <param name="padding">Clear pixels kept around every glyph.</param>
    /// <param name="places">Receives one position per glyph.</param>
    public static (int Width, int Height) Pack(ReadOnlySpan<(int Width, int Height)> sizes, int padding, Span<(int X, int Y)> places)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            if (w <= 0 || h <= 0) continue;
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        int width = MinSide;
        while ((long)width * width < area || width < widest) width *= 2;
        int x = 0, y = 0, shelf = 0;
        for (int i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0)
            {
                places[i] = (0, 0);
                continue;
            }
            int cellW = w + 2 * padding, cellH = h + 2 * padding;
            if (x + cellW > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            places[i] = (x + padding, y + padding);
            x += cellW;
            shelf = Math.Max(shelf, cellH);
        }
        int height = MinSide;
        while (height < y + shelf) height *= 2;
        return (width, height);
    }
}
