using Raylib_cs;

namespace Foxglade.Player.Devices;

/// <summary>Loads one atlas page of a face at a pixel size: raylib's glyphs and metrics, packed by <see cref="GlyphPacker"/>.</summary>
/// <remarks>The result is an ordinary raylib <see cref="Font"/> whose glyph i is codepoint i of the list; free it with <c>UnloadFont</c>.</remarks>
internal static unsafe class FontAtlasPage
{
    /// <summary>Clear pixels around each glyph, as raylib's loader keeps.</summary>
    public const int Padding = 4;

    /// <summary>The page for <paramref name="codepoints"/>, or null when raylib cannot read the font.</summary>
    public static Font? Load(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, c, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;

        int n = codepoints.Length;
        var sizes = new (int Width, int Height)[n];
        for (int i = 0; i < n; i++)
            sizes[i] = glyphs[i].Image.Data is null ? (0, 0) : (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var places = new (int X, int Y)[n];
        var (width, height) = GlyphPacker.Pack(sizes, Padding, places);

        // Grey-and-alpha pixels: white, with the glyph's coverage as alpha, as raylib's own atlases are.
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (int p = 0; p < width * height; p++) pixels[2 * p] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(sizeof(Rectangle) * n));
        for (int i = 0; i < n; i++)
        {
            var (w, h) = sizes[i];
            var (x, y) = places[i];
            recs[i] = new Rectangle(x, y, w, h);
            var src = (byte*)glyphs[i].Image.Data;
            for (int row = 0; row < h; row++)
                for (int col = 0; col < w; col++)
                    pixels[2 * ((y + row) * width + x + col) + 1] = src[row * w + col];
        }
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return new Font { BaseSize = size, GlyphCount = n, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
