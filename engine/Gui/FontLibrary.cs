namespace Foxglade.Engine.Gui;

/// <summary>The game's font files in the "fonts" folder of the game data folder, and the font of each language.</summary>
/// <remarks>Nothing is read here: files are opened when text is first measured or drawn.</remarks>
public sealed class FontLibrary
{
    private readonly Dictionary<string, GuiFont> byLanguage = [];
    private readonly FontFace regular, italic, bold, sc, tc, jp, kr;

    /// <summary>Names the faces under <paramref name="gameDataFolder"/>/fonts.</summary>
    public FontLibrary(string gameDataFolder)
    {
        string folder = Path.Combine(gameDataFolder, "fonts");
        FontFace Face(string file, bool cjk) => new(Path.Combine(folder, file), cjk);
        regular = Face("NotoSans-Regular.ttf", false);
        italic = Face("NotoSans-Italic.ttf", false);
        bold = Face("NotoSans-Bold.ttf", false);
        sc = Face("NotoSansCJKsc-game.otf", true);
        tc = Face("NotoSansCJKtc-game.otf", true);
        jp = Face("NotoSansCJKjp-game.otf", true);
        kr = Face("NotoSansCJKkr-game.otf", true);
    }

    /// <summary>The font for a language tag such as "en", "pt-BR", "zh-Hans", "zh-Hant", "ja" or "ko".</summary>
    public GuiFont ForLanguage(string language)
    {
        if (!byLanguage.TryGetValue(language, out var font))
            byLanguage[language] = font = new GuiFont(language, regular, italic, bold, CjkFace(language), sc, jp, kr);
        return font;
    }

    private FontFace? CjkFace(string language)
    {
        string tag = language.Replace('_', '-');
        string primary = tag.Split('-')[0].ToLowerInvariant();
        return primary switch
        {
            "ja" => jp,
            "ko" => kr,
            "zh" => IsTraditional(tag) ? tc : sc,
            _ => null,
        };
    }

    private static bool IsTraditional(string tag)
    {
        var parts = tag.Split('-');
        return parts.Any(p => p.Equals("Hant", StringComparison.OrdinalIgnoreCase)
            || p.Equals("TW", StringComparison.OrdinalIgnoreCase) || p.Equals("HK", StringComparison.OrdinalIgnoreCase)
            || p.Equals("MO", StringComparison.OrdinalIgnoreCase) || p.Equals("traditional", StringComparison.OrdinalIgnoreCase));
    }
}
