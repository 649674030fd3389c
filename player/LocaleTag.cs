namespace Foxglade.Player;

/// <summary>The device language as a tag, from the OS locale variables.</summary>
internal static class LocaleTag
{
    /// <summary>Reads LC_ALL, LC_MESSAGES and LANG in that order; "en" when none names a language.</summary>
    public static string FromEnvironment() =>
        FromLocale(Environment.GetEnvironmentVariable("LC_ALL"))
        ?? FromLocale(Environment.GetEnvironmentVariable("LC_MESSAGES"))
        ?? FromLocale(Environment.GetEnvironmentVariable("LANG"))
        ?? "en";

    /// <summary>"pt_BR.UTF-8" gives "pt-BR", "zh_TW" gives "zh-Hant"; "C", "POSIX" and empty give null.</summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        string name = locale.Split('.', '@')[0];
        if (name is "C" or "POSIX" || name.Length < 2) return null;
        var parts = name.Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        string? region = parts.Length > 1 ? parts[1] : null;
        if (language == "zh")
            return region?.ToUpperInvariant() is "TW" or "HK" or "MO" || region == "Hant" ? "zh-Hant" : "zh-Hans";
        return region is null ? language : $"{language}-{region.ToUpperInvariant()}";
    }
}
