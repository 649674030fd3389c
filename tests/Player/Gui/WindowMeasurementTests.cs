/*
 * Checks the GUI's line widths against raylib's for Latin, Cyrillic and CJK faces in the game's
 * font folder, and how a missing glyph is reported. The GUI picks its face from language and
 * style, while AtlasFont loads the file named in the test row. AtlasFont uploads no texture, and
 * its glyphs and rectangles are unmanaged memory that the caller must free.
 */
using Foxglade.Engine.Gui;
using Foxglade.Player.Devices;
using Foxglade.Tests.Text;
using Raylib_cs;

namespace Foxglade.Tests.Gui;

public sealed class WindowMeasurementTests : IDisposable
{
    private readonly GuiHost gui = new(new RaylibFontMetrics(), GameDataFolder.Path);

    public void Dispose() => gui.Dispose();

    /// <summary>
    /// The file column is the face the GUI is expected to choose. The ja row asks for italic but
    /// names the Regular file, so its upright widths must be used.
    /// </summary>
    [Theory]
    [InlineData("en", "NotoSans-Regular.ttf", "Press E to open", 35, FontStyle.Normal)]
    [InlineData("ru", "NotoSans-Regular.ttf", "Съешь же ещё этих мягких французских булок", 22, FontStyle.Normal)]
    [InlineData("pt-BR", "NotoSans-Italic.ttf", "Ação, coração, pão, você — größer", 18, FontStyle.Italic)]
    [InlineData("en", "NotoSans-Bold.ttf", "E to open, G to break windows", 50, FontStyle.Bold)]
    [InlineData("ja", "NotoSansCJKjp-Regular.otf", "嵐は夜のうちに過ぎ去った。", 22, FontStyle.Italic)]
    [InlineData("ko", "NotoSansCJKkr-Regular.otf", "폭풍은 밤사이 지나갔다.", 32, FontStyle.Normal)]
    [InlineData("zh-Hant", "NotoSansCJKtc-Regular.otf", "暴風雨在夜裡過去了。", 18, FontStyle.Normal)]
    [InlineData("zh-Hans", "NotoSansCJKsc-Regular.otf", "暴风雨在夜里过去了。", 50, FontStyle.Normal)]
    public unsafe void The_headless_host_measures_a_line_exactly_as_wide_as_raylib_draws_it(string language, string file, string text, int size, FontStyle fontStyle)
    {
        var style = new GuiStyle { Font = gui.Gui.Fonts.ForLanguage(language), FontSize = size, FontStyle = fontStyle };
        float measured = gui.Gui.CalcSize(style, text).X;

        int[] codepoints = [.. Enumerable.Range(0x20, 0x5F).Union(text.EnumerateRunes().Select(r => r.Value))];
        var font = AtlasFont(GameDataFolder.File("fonts", file), size, codepoints);
        try
        {
            // Size equals the loaded size and spacing is 0, so nothing is scaled or added and the
            // match must be exact.
            Assert.Equal(Raylib.MeasureTextEx(font, text, size, 0).X, measured);
            // Catches both sides agreeing on a uselessly small width: "Press E to open" has 15
            // characters, so at size 35 it must exceed 131 pixels.
            Assert.True(measured > text.Length * size / 4, $"{measured} px is too narrow for a real glyph run");
        }
        finally
        {
            // With no texture to unload, the two native blocks are released one by one.
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
        }
    }

    [Fact]
    public void The_font_reader_reports_a_character_the_face_lacks_so_the_text_can_switch_faces()
    {
        var advances = new float[3];
        new RaylibFontMetrics().GetAdvances(new FontFace(GameDataFolder.File("fonts", "NotoSans-Regular.ttf"), false), 22, [' ', 'W', '狐'], advances);

        Assert.True(advances[0] > 0 && advances[1] > advances[0], $"space {advances[0]}, W {advances[1]}");
        Assert.Equal(-1f, advances[2]);
    }

    /// <summary>The font the window draws with, glyphs and atlas rectangles alike, made on the CPU only.</summary>
    private static unsafe Font AtlasFont(string path, int size, int[] codepoints)
    {
        byte[] data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        // Pins both arrays so the garbage collector cannot move them while raylib reads through
        // the pointers.
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, c, codepoints.Length, FontType.Default);
        Rectangle* recs = null;
        // Called for the rectangles it writes to recs: MeasureTextEx uses their widths for glyphs
        // without an advance. The image itself is not needed and is freed at once.
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, 4, 0);
        Raylib.UnloadImage(atlas);
        return new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = 4, Glyphs = glyphs, Recs = recs };
    }
}
