namespace Foxglade.Engine.Screen;

/// <summary>Reads a device language from a language tag ("pt-BR", "zh-Hant") or an OS locale ("pt_BR.UTF-8", "C").</summary>
public static class DeviceLanguage
{
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["mo"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The language a tag or locale names; <see cref="SystemLanguage.Unknown"/> for none or one not listed.</summary>
    /// <remarks>
    /// The C and POSIX locales count as English, the language their messages are in. Chinese follows the script
    /// subtag when there is one (Hans, Hant), else the region (TW, HK, MO traditional; CN, SG, MY simplified);
    /// a bare "zh" is generic Chinese.
    /// </remarks>
    public static SystemLanguage FromTag(string? tag)
    {
        string name = (tag ?? "").Split('.', '@')[0].Trim();
        if (name is "C" or "POSIX") return SystemLanguage.English;
        var parts = name.ToLowerInvariant().Split('-', '_');
        if (parts[0] == "zh") return Chinese(parts.AsSpan(1));
        return ByCode.GetValueOrDefault(parts[0], SystemLanguage.Unknown);
    }

    private static SystemLanguage Chinese(ReadOnlySpan<string> subtags)
    {
        foreach (string subtag in subtags)
        {
            switch (subtag)
            {
                case "hans" or "cn" or "sg" or "my": return SystemLanguage.ChineseSimplified;
                case "hant" or "tw" or "hk" or "mo": return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.Chinese;
    }
}
