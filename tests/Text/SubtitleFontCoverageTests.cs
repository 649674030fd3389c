/*
 * Checks the shipped font files against the texts they must draw. The code points used by each
 * language's subtitles, and by the game's source, are gathered and looked up in the fonts'
 * coverage, and a failure names the characters that are missing. Further tests hold each font to
 * printable ASCII and a size limit, and look for the licence text. The tests share one cache of
 * loaded fonts.
 */
using System.Text;
using Foxglade.Engine.Gui;

namespace Foxglade.Tests.Text;

public class SubtitleFontCoverageTests
{
    private static readonly string[] LatinFonts = ["NotoSans-Regular.ttf", "NotoSans-Italic.ttf"];

    private static readonly string[] AllFonts =
    [
        "NotoSans-Regular.ttf", "NotoSans-Italic.ttf", "NotoSans-Bold.ttf", "NotoSansCJKjp-game.otf",
        "NotoSansCJKkr-game.otf", "NotoSansCJKsc-game.otf", "NotoSansCJKtc-game.otf",
    ];

    /// <summary>
    /// Keyed by file name and static, because the test class is created anew for each case and
    /// would otherwise parse the same fonts again.
    /// </summary>
    private static readonly Dictionary<string, FontCoverage> Loaded = new();

    public static TheoryData<string> Languages => new(SubtitleFile.Languages);

    public static TheoryData<string> Fonts => new(AllFonts);

    // The fonts the game draws a language's subtitles with: one CJK face per CJK language, Noto Sans
    // (upright and italic) for the rest.
    private static string[] FontsFor(string language) => language switch
    {
        "ja" => ["NotoSansCJKjp-game.otf"],
        "ko" => ["NotoSansCJKkr-game.otf"],
        "zh-simplified" => ["NotoSansCJKsc-game.otf"],
        "zh-traditional" => ["NotoSansCJKtc-game.otf"],
        _ => LatinFonts,
    };

    private static FontCoverage Font(string name)
    {
        // Held during the load too, so two callers asking for the same font can't both read it or
        // change the dictionary at once.
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(name, out var font))
                Loaded[name] = font = FontCoverage.Load(GameDataFolder.File("fonts", name));
            return font;
        }
    }

    private static string Describe(IEnumerable<int> codepoints) =>
        string.Join(" ", codepoints.Select(c => $"{char.ConvertFromUtf32(c)} (U+{c:X4})"));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_a_subtitle_file_is_in_the_fonts_of_its_language(string language)
    {
        // A set, so each character is looked up once per font, and sorted, so the report lists
        // them in code point order.
        var used = new SortedSet<int>();
        // Runes rather than chars: a character beyond U+FFFF is two chars in a string but one
        // entry in a font.
        foreach (var subtitle in SubtitleFile.Load(language).Subtitles)
            foreach (Rune r in SubtitleFile.Message(subtitle).EnumerateRunes())
                used.Add(r.Value);

        var report = new StringBuilder();
        foreach (string name in FontsFor(language))
        {
            // Each font must hold the whole set by itself: a character found in the upright Noto
            // Sans but not in the italic is still reported.
            var missing = used.Where(c => !Font(name).Contains(c)).ToList();
            if (missing.Count > 0)
                report.AppendLine($"subtitles_{language}.xml: {name} lacks {Describe(missing)}");
        }
        if (report.Length > 0)
            Assert.Fail(report + "Run tools/fonts/build-fonts.sh after changing texts.");
    }

    [Fact]
    public void Every_character_in_the_game_code_is_in_some_shipped_font()
    {
        // The data folder's parent is the game's source folder when the tests run inside the
        // repository.
        string game = Path.Combine(GameDataFolder.Path, "..");
        var used = new SortedSet<int>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            // Reads the whole text, comments included. Characters up to 0x7E are left to the
            // printable ASCII test.
            foreach (var rune in File.ReadAllText(file, Encoding.UTF8).EnumerateRunes())
                if (rune.Value > 0x7E) used.Add(rune.Value);
        }
        // One font of the seven is enough here, as source text isn't tied to a language.
        var missing = used.Where(c => !AllFonts.Any(f => Font(f).Contains(c))).ToList();
        Assert.True(missing.Count == 0, $"Run tools/fonts/build-fonts.sh: no shipped font has {Describe(missing)}");
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_font_holds_printable_ascii(string name)
    {
        // The second argument is a count: 0x7F - 0x20 = 95 characters, from the space to the tilde
        // (0x7E).
        var missing = Enumerable.Range(0x20, 0x7F - 0x20).Where(c => !Font(name).Contains(c)).ToList();
        Assert.True(missing.Count == 0, $"{name} lacks {Describe(missing)}");
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_font_is_a_subset_not_a_whole_face(string name)
    {
        long size = new FileInfo(GameDataFolder.File("fonts", name)).Length;
        // The lower bound of 1 also rejects an empty file.
        Assert.InRange(size, 1, 300_000);
    }

    [Fact]
    public void The_font_licence_ships_beside_the_fonts()
    {
        string licence = File.ReadAllText(GameDataFolder.File("fonts", "OFL.txt"));
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
    }
}
