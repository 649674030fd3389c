/*
 * Checks how a language tag or a POSIX locale name becomes a SystemLanguage, and pins down the
 * size and the zero value of that enumeration.
 */
using Foxglade.Engine.Screen;

namespace Foxglade.Tests.Screen;

public sealed class DeviceLanguageTests
{
    /// <summary>
    /// Case, the separator and whatever follows a dot or an at sign make no difference. For Chinese
    /// the script decides before the region, so zh-Hant-CN is traditional although zh_CN is
    /// simplified, and a bare zh stays general. C and POSIX count as English, while null, empty and
    /// unlisted codes give Unknown.
    /// </summary>
    [Theory]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("nl_NL", SystemLanguage.Dutch)]
    [InlineData("RU", SystemLanguage.Russian)]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("iw", SystemLanguage.Hebrew)]
    [InlineData("af_ZA", SystemLanguage.Afrikaans)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_CN.GB18030", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void Tags_and_locales_name_the_device_language(string? tag, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.FromTag(tag));

    [Fact]
    public void The_enumeration_has_43_languages_and_starts_with_afrikaans()
    {
        Assert.Equal(43, Enum.GetValues<SystemLanguage>().Length);
        // A SystemLanguage that was not set reads as Afrikaans, not Unknown, so code that means
        // Unknown has to say so.
        Assert.Equal(SystemLanguage.Afrikaans, default(SystemLanguage));
    }
}
