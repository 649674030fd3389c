/*
 * Checks which of a LanguageModifier's texts replaces the label's own for a given device language.
 * Each case sets the static language on settingsMenu, loads a scene with one label and reads the
 * label straight after loading, without a step of its own.
 */
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Settings;

namespace Foxglade.Tests.Settings;

[Collection(ClassWideStateCollection.Name)]
public sealed class LanguageModifierTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "Start")]
    [InlineData(SystemLanguage.German, "")]
    [InlineData(SystemLanguage.French, "fr")]
    [InlineData(SystemLanguage.Spanish, "es")]
    [InlineData(SystemLanguage.Russian, "ru")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-Hans")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-Hant")]
    [InlineData(SystemLanguage.Japanese, "ja")]
    [InlineData(SystemLanguage.Korean, "ko")]
    [InlineData(SystemLanguage.Portuguese, "pt")]
    [InlineData(SystemLanguage.Italian, "it")]
    [InlineData(SystemLanguage.Dutch, "Start")]
    [InlineData(SystemLanguage.Chinese, "Start")]
    [InlineData(SystemLanguage.Unknown, "Start")]
    [InlineData(null, "Start")]
    public void The_device_language_picks_the_translation_even_an_empty_one_and_others_keep_the_English_text(SystemLanguage? device, string expected)
    {
        using var game = new HeadlessGame();
        // The field is static and outlives the game, so it must be set before Load; null leaves it
        // untouched and expects the English text.
        if (device is SystemLanguage language) settingsMenu.mobileLanguageSetting = language;
        TextElement? text = null;
        game.Load(s =>
        {
            var label = s.Create("Label");
            text = label.AddComponent(new TextElement { Text = "Start" });
            // The empty German text must still replace "Start", so empty does not mean missing.
            // Dutch has no text here, and plain Chinese names neither the simplified nor the
            // traditional one, so both keep "Start".
            label.AddComponent(new LanguageModifier
            {
                GermanText = "", FrenchText = "fr", SpanishText = "es", RussianText = "ru", SChineseText = "zh-Hans",
                TChineseText = "zh-Hant", JapaneseText = "ja", KoreanText = "ko", PortugueseText = "pt", ItalianText = "it",
            });
        });

        Assert.Equal(expected, text!.Text);
    }
}
