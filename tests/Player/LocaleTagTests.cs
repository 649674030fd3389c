/*
 * Checks how POSIX locale names become language tags, and which of the three environment variables
 * decides.
 */
using Foxglade.Player;

namespace Foxglade.Tests.Player;

public sealed class LocaleTagTests
{
    /// <summary>
    /// Encoding and modifier are dropped. Chinese with a region becomes a script tag, and names
    /// without a language give null.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("de_DE@euro", "de-DE")]
    [InlineData("zh_TW.UTF-8", "zh-Hant")]
    [InlineData("zh_CN.UTF-8", "zh-Hans")]
    [InlineData("zh", "zh")]
    [InlineData("ja", "ja")]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void A_locale_name_gives_its_language_tag(string locale, string? tag) => Assert.Equal(tag, LocaleTag.FromLocale(locale));

    /// <summary>
    /// An empty variable counts as unset, so the next one is asked. "C" counts as set: it ends the
    /// search and gives "en", even though LANG names French.
    /// </summary>
    [Theory]
    [InlineData(null, null, "fr_FR.UTF-8", "fr-FR")]
    [InlineData("", "ko_KR", "fr_FR", "ko-KR")]
    [InlineData("C", null, "fr_FR.UTF-8", "en")]
    [InlineData("ru_RU", "ko_KR", "fr_FR", "ru-RU")]
    [InlineData(null, null, null, "en")]
    public void The_first_variable_that_is_set_decides(string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, LocaleTag.FromVariables(name => variables.GetValueOrDefault(name)));
    }
}
