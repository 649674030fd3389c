namespace Foxglade.Player;

/// <summary>The device language as a tag, from the OS locale variables.</summary>
internal static class LocaleTag
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language of the process's locale variables.</summary>
    public static string FromEnvironment() => FromVariables(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The first of LC_ALL, LC_MESSAGES and LANG that is set decides, as the C library reads them; the C locale, a
    /// value naming no language, or no variable at all give "en".
    /// </summary>
    public static string FromVariables(Func<string, string?> read)
    {
        foreach (var name in Variables)
            if (read(name) is { Length: > 0 } value) return FromLocale(value) ?? "en";
        return "en";
    }

    /// <summary>"pt_BR.UTF-8" gives "pt-BR", "zh_TW" gives "zh-Hant", "zh_CN" gives "zh-Hans"; "C", "POSIX" and empty give null.</summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        string name = locale.Split('.', '@')[0];
        if (name is "C" or "POSIX" || name.Length < 2) return null;
        var parts = name.Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        string? region = parts.Length > 1 ? parts[1] : null;
        if (region is null) return language;
        if (language == "zh")
            return region.ToUpperInvariant() is "TW" or "HK" or "MO" || region == "Hant" ? "zh-Hant" : "zh-Hans";
        return $"{language}-{region.ToUpperInvariant()}";
    }
}
