/*
 * Checks that the shipped font files can draw what the game needs: the subtitle texts, characters
 * in the game's source, and whole scripts a player may type. Every coverage lookup goes through
 * Font, which parses a file on first use and keeps it in a shared dictionary. Tests gather the
 * missing code points and print them with Describe, so one run shows the whole gap. The last tests
 * look at the files themselves, their sizes and licence.
 */
using System.Globalization;
using System.Text;
using Foxglade.Engine.Gui;

namespace Foxglade.Tests.Text;

public class SubtitleFontCoverageTests
{
    private static readonly string[] LatinFonts = ["NotoSans-Regular.ttf", "NotoSans-Italic.ttf"];

    /// <summary>
    /// The per-font tests run over this list, so a font left out of it escapes them. Families are
    /// matched by the start of these names.
    /// </summary>
    private static readonly string[] AllFonts =
    [
        "NotoSans-Regular.ttf", "NotoSans-Italic.ttf", "NotoSans-Bold.ttf",
        "NotoSansCJKjp-Regular.otf", "NotoSansCJKkr-Regular.otf", "NotoSansCJKsc-Regular.otf", "NotoSansCJKtc-Regular.otf",
        "NotoSansCJKjp-Bold.otf", "NotoSansCJKkr-Bold.otf", "NotoSansCJKsc-Bold.otf", "NotoSansCJKtc-Bold.otf",
    ];

    /// <summary>
    /// Static because xUnit makes a new class instance for each test case; read and written only
    /// under the lock in Font.
    /// </summary>
    private static readonly Dictionary<string, FontCoverage> Loaded = new();

    public static TheoryData<string> Languages => new(SubtitleFile.Languages);

    public static TheoryData<string> Fonts => new(AllFonts);

    // The fonts the game draws a language's subtitles with: the CJK faces (regular and bold) of a CJK language,
    // Noto Sans (upright and italic) for the rest.
    private static string[] FontsFor(string language) => language switch
    {
        "ja" => ["NotoSansCJKjp-Regular.otf", "NotoSansCJKjp-Bold.otf"],
        "ko" => ["NotoSansCJKkr-Regular.otf", "NotoSansCJKkr-Bold.otf"],
        "zh-simplified" => ["NotoSansCJKsc-Regular.otf", "NotoSansCJKsc-Bold.otf"],
        "zh-traditional" => ["NotoSansCJKtc-Regular.otf", "NotoSansCJKtc-Bold.otf"],
        _ => LatinFonts,
    };

    // What a player may type: whole scripts, not only the characters of the game's texts.
    public static TheoryData<string, string, int, int> Repertoires => new()
    {
        { "NotoSansCJKkr", "Hangul syllables", 0xAC00, 0xD7A3 },
        { "NotoSansCJKkr", "Hangul jamo", 0x1100, 0x1112 },
        { "NotoSansCJKjp", "hiragana", 0x3041, 0x3096 },
        { "NotoSansCJKjp", "katakana", 0x30A1, 0x30FA },
        { "NotoSansCJKjp", "half-width katakana", 0xFF61, 0xFF9F },
        { "NotoSansCJKsc", "full-width forms", 0xFF01, 0xFF5E },
        { "NotoSansCJKtc", "bopomofo", 0x3105, 0x3129 },
        { "NotoSans-Regular", "Greek", 0x0391, 0x03A1 },
        { "NotoSans-Bold", "Cyrillic", 0x0400, 0x045F },
        { "NotoSans-Italic", "Latin Extended-B", 0x0180, 0x024F },
    };

    private static FontCoverage Font(string name)
    {
        // The lock is held while loading, so a file is parsed once even with concurrent callers. A
        // failed load stores nothing and is tried again next time.
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(name, out var font))
                Loaded[name] = font = FontCoverage.Load(GameDataFolder.File("fonts", name));
            return font;
        }
    }

    /// <summary>
    /// ConvertFromUtf32 throws on surrogate values, so callers pass only rune values or ranges that
    /// contain none. U+ numbers get at least four digits, as in U+0041.
    /// </summary>
    private static string Describe(IEnumerable<int> codepoints) =>
        string.Join(" ", codepoints.Select(c => $"{char.ConvertFromUtf32(c)} (U+{c:X4})"));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_a_subtitle_file_is_in_the_fonts_of_its_language(string language)
    {
        var used = new SortedSet<int>();
        // Runes join surrogate pairs, so a character beyond 0xFFFF is looked up as one code point
        // and not as two halves.
        foreach (var subtitle in SubtitleFile.Load(language).Subtitles)
            foreach (Rune r in SubtitleFile.Message(subtitle).EnumerateRunes())
                used.Add(r.Value);

        // Gaps of all the language's fonts are collected before failing.
        var report = new StringBuilder();
        foreach (string name in FontsFor(language))
        {
            var missing = used.Where(c => !Font(name).Contains(c)).ToList();
            if (missing.Count > 0)
                report.AppendLine(CultureInfo.InvariantCulture, $"subtitles_{language}.xml: {name} lacks {Describe(missing)}");
        }
        if (report.Length > 0)
            Assert.Fail(report + "Run tools/fonts/build-fonts.sh after changing texts.");
    }

    [Fact]
    public void Every_character_in_the_game_code_is_in_some_shipped_font()
    {
        // The game's source folder is the parent of its data folder.
        string game = Path.Combine(GameDataFolder.Path, "..");
        var used = new SortedSet<int>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj is not the game's own text.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            // Printable ASCII has its own test, and line breaks need no glyph.
            foreach (var rune in File.ReadAllText(file, Encoding.UTF8).EnumerateRunes())
                if (rune.Value > 0x7E) used.Add(rune.Value);
        }
        // One font is enough here, unlike for subtitles, since source text is not tied to a
        // language.
        var missing = used.Where(c => !AllFonts.Any(f => Font(f).Contains(c))).ToList();
        Assert.True(missing.Count == 0, $"Run tools/fonts/build-fonts.sh: no shipped font has {Describe(missing)}");
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_font_holds_printable_ascii(string name)
    {
        // The second argument is a count: 0x7F - 0x20 = 95 code points, ending at 0x7E.
        var missing = Enumerable.Range(0x20, 0x7F - 0x20).Where(c => !Font(name).Contains(c)).ToList();
        Assert.True(missing.Count == 0, $"{name} lacks {Describe(missing)}");
    }

    [Theory]
    [MemberData(nameof(Repertoires))]
    public void The_faces_hold_whole_scripts_in_every_weight(string family, string script, int first, int last)
    {
        // "NotoSansCJKkr" finds the regular and bold files, while "NotoSans-Bold" finds one, as
        // the hyphen keeps the CJK names out.
        var files = AllFonts.Where(f => f.StartsWith(family, StringComparison.Ordinal)).ToList();
        // Without this a misspelt family would pass with nothing checked.
        Assert.NotEmpty(files);
        foreach (string name in files)
        {
            // Both ends are included, so the Hangul syllables come to 0xD7A3 - 0xAC00 + 1 = 11172.
            var missing = Enumerable.Range(first, last - first + 1).Where(c => !Font(name).Contains(c)).ToList();
            Assert.True(missing.Count == 0, $"{name} lacks {missing.Count} {script} characters: {Describe(missing.Take(20))}");
        }
    }

    [Fact]
    public void The_noto_sans_faces_draw_the_replacement_mark()
    {
        foreach (string name in LatinFonts.Append("NotoSans-Bold.ttf"))
            Assert.True(Font(name).Contains(0xFFFD), $"{name} lacks U+FFFD");
    }

    [Fact]
    public void The_shipped_fonts_are_cut_down_subsets_of_a_sane_size()
    {
        long total = 0;
        foreach (string name in AllFonts)
        {
            long size = new FileInfo(GameDataFolder.File("fonts", name)).Length;
            Assert.InRange(size, 1, 4_000_000);
            total += size;
        }
        // Tighter than the single limits together, which would allow eleven times 4 MB.
        Assert.InRange(total, 1, 25_000_000);
    }

    [Fact]
    public void The_font_licence_ships_beside_the_fonts()
    {
        string licence = File.ReadAllText(GameDataFolder.File("fonts", "OFL.txt"));
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
    }
}
