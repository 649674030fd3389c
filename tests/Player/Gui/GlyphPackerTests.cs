/*
 * Feeds GlyphPacker.Pack random glyph sizes and paddings and checks that the atlas sides are
 * powers of two and that the padded cells of non-empty glyphs lie inside it without overlapping.
 */
using CsCheck;
using Foxglade.Player.Devices;

namespace Foxglade.Tests.Gui;

public class GlyphPackerTests
{
    [Fact]
    public void Every_glyph_gets_a_place_inside_the_atlas_apart_from_the_others_even_for_a_handful()
    {
        var sizes = Gen.Select(Gen.Int[0, 60], Gen.Int[0, 60]).Array[1, 300];
        Gen.Select(sizes, Gen.Int[0, 4]).Sample((glyphs, padding) =>
        {
            var places = new (int X, int Y)[glyphs.Length];
            var (width, height) = GlyphPacker.Pack(glyphs, padding, places);
            Assert.True(int.IsPow2(width) && int.IsPow2(height), $"{width}x{height}");
            var cells = new List<(int X0, int Y0, int X1, int Y1)>();
            for (int i = 0; i < glyphs.Length; i++)
            {
                var (w, h) = glyphs[i];
                // A glyph with no area covers no pixels, so its place is not checked.
                if (w == 0 || h == 0) continue;
                var (x, y) = places[i];
                Assert.True(x >= padding && y >= padding && x + w + padding <= width && y + h + padding <= height,
                    $"glyph {i} ({w}x{h}) at {x},{y} leaves the {width}x{height} atlas");
                var cell = (x - padding, y - padding, x + w + padding, y + h + padding);
                // Strict comparisons let cells share an edge. As each cell includes its own
                // padding, a padding of 2 keeps neighbouring glyphs at least 4 pixels apart.
                Assert.DoesNotContain(cells, c => c.X0 < cell.Item3 && cell.Item1 < c.X1 && c.Y0 < cell.Item4 && cell.Item2 < c.Y1);
                cells.Add(cell);
            }
        });
    }
}
