/*
 * Compares the width the GUI measures for a line, through RaylibFontMetrics, with raylib's own
 * MeasureTextEx on the same Noto Sans file, and checks how a missing glyph is reported. Both sides
 * read their faces from the folder NotoSansFolder prepares.
 */
using Foxglade.Engine.Gui;
using Foxglade.Player.Devices;
using Raylib_cs;

namespace Foxglade.Tests.Gui;

public sealed class WindowMeasurementTests : IDisposable
{
    private readonly GuiHost gui = new(new RaylibFontMetrics(), NotoSansFolder.Path);

    public void Dispose() => gui.Dispose();

    [Theory]
    [InlineData("Press E to open", 35, FontStyle.Normal)]
    [InlineData("Съешь же ещё этих мягких французских булок", 22, FontStyle.Normal)]
    [InlineData("Ação, coração, pão, você — größer", 18, FontStyle.Italic)]
    [InlineData("E to open, G to break windows", 50, FontStyle.Bold)]
    public unsafe void The_headless_host_measures_a_line_exactly_as_wide_as_raylib_draws_it(string text, int size, FontStyle fontStyle)
    {
        var style = new GuiStyle { FontSize = size, FontStyle = fontStyle };
        float measured = gui.Gui.CalcSize(style, text).X;

        string file = fontStyle switch { FontStyle.Italic => "NotoSans-Italic.ttf", FontStyle.Bold => "NotoSans-Bold.ttf", _ => "NotoSans-Regular.ttf" };
        // Covers 0x20 to 0x7E plus whatever else the text holds; Union drops repeats. A character
        // left out would be measured by raylib as its fallback glyph.
        int[] codepoints = [.. Enumerable.Range(0x20, 0x5F).Union(text.EnumerateRunes().Select(r => r.Value))];
        var font = Raylib.LoadFontEx(Path.Combine(NotoSansFolder.Path, "fonts", file), size, codepoints, codepoints.Length);
        try
        {
            // Measuring at the loaded size with spacing 0 means no scaling and no added gaps, so
            // the widths must match without a tolerance.
            Assert.Equal(Raylib.MeasureTextEx(font, text, size, 0).X, measured);
        }
        finally
        {
            Raylib.UnloadFont(font);
        }
    }

    [Fact]
    public void The_font_reader_reports_a_character_the_face_lacks_so_the_text_can_switch_faces()
    {
        var advances = new float[3];
        new RaylibFontMetrics().GetAdvances(new FontFace(Path.Combine(NotoSansFolder.Path, "fonts", "NotoSans-Regular.ttf"), false), 22, [' ', 'W', '狐'], advances);

        Assert.True(advances[0] > 0 && advances[1] > advances[0], $"space {advances[0]}, W {advances[1]}");
        // A negative advance marks a missing glyph, which a zero-width one could not.
        Assert.Equal(-1f, advances[2]);
    }
}
