namespace Foxglade.Engine.Gui;

/// <summary>The game's font files in the "fonts" folder of the game data folder, and the font of each language.</summary>
/// <remarks>Nothing is read here: files are opened when text is first measured or drawn.</remarks>
public sealed class FontLibrary
{
    private readonly Dictionary<string, GuiFont> byLanguage = [];
    private readonly FontFace regular, italic, bold;
    private readonly CjkFaces sc, tc, jp, kr;

    /// <summary>Names the faces under <paramref name="gameDataFolder"/>/fonts.</summary>
    public FontLibrary(string gameDataFolder)
    {
        string folder = Path.Combine(gameDataFolder, "fonts");
        FontFace Face(string file, bool cjk) => new(Path.Combine(folder, file), cjk);
        CjkFaces Cjk(string region) => new(Face($"NotoSansCJK{region}-Regular.otf", true), Face($"NotoSansCJK{region}-Bold.otf", true));
        regular = Face("NotoSans-Regular.ttf", false);
        italic = Face("NotoSans-Italic.ttf", false);
        bold = Face("NotoSans-Bold.ttf", false);
        sc = Cjk("sc");
        tc = Cjk("tc");
        jp = Cjk("jp");
        kr = Cjk("kr");
    }

    /// <summary>The font for a language tag such as "en", "pt-BR", "zh-Hans", "zh-Hant", "ja" or "ko".</summary>
    public GuiFont ForLanguage(string language)
    {
        if (!byLanguage.TryGetValue(language, out var font))
            byLanguage[language] = font = new GuiFont(language, regular, italic, bold, CjkFace(language), sc, tc, jp, kr);
        return font;
    }

    private CjkFaces? CjkFace(string language)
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
