/*
 * Checks that the cottage hints can be shown in each listed language: a translation exists, it
 * keeps the placeholder for the key, and the language's font has a glyph for every character. The
 * theory runs once per language and goes through all the hints, looking each up by its English
 * text.
 */
using Foxglade.Engine.Gui;
using Foxglade.Engine.Screen;
using Foxglade.Game.Translations;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Props;

public sealed class HintLabelTests
{
    /// <summary>
    /// These are the lookup keys, so they must match the English texts letter for letter,
    /// placeholders included.
    /// </summary>
    private static readonly string[] Hints = ["Press {Interact} to open", "Press {Interact} to close", "{Interact} to open, {Break} to break windows"];

    private static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.English, SystemLanguage.German, SystemLanguage.French, SystemLanguage.Spanish, SystemLanguage.Russian,
        SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional, SystemLanguage.Japanese, SystemLanguage.Korean,
        SystemLanguage.Portuguese, SystemLanguage.Italian,
    ];

    public static TheoryData<SystemLanguage> EveryLanguage => new(Languages);

    /// <summary>
    /// Chinese, Japanese and Korean each have their own font file; the Latin and Cyrillic languages
    /// share one.
    /// </summary>
    private static string FontFor(SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified => "NotoSansCJKsc-Regular.otf",
        SystemLanguage.ChineseTraditional => "NotoSansCJKtc-Regular.otf",
        SystemLanguage.Japanese => "NotoSansCJKjp-Regular.otf",
        SystemLanguage.Korean => "NotoSansCJKkr-Regular.otf",
        _ => "NotoSans-Regular.ttf",
    };

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_cottage_hint_is_translated_and_every_letter_of_it_is_in_the_font_of_its_language(SystemLanguage language)
    {
        var font = FontCoverage.Load(GameDataFolder.File("fonts", FontFor(language)));
        foreach (string hint in Hints)
        {
            string text = MenuTranslations.For(hint, language);
            // Getting the key back unchanged counts as untranslated, except in English.
            if (language != SystemLanguage.English) Assert.NotEqual(hint, text);
            // Every language names the player's key, filled in when the hint is drawn.
            Assert.Contains("{Interact}", text);
            // Placeholders are filled before the font check, so that braces and placeholder names,
            // which are not drawn, are not looked up.
            text = text.Replace("{Interact}", "E", StringComparison.Ordinal).Replace("{Break}", "G", StringComparison.Ordinal);
            // Runes keep a character made of two UTF-16 units whole.
            var missing = text.EnumerateRunes().Where(r => !font.Contains(r.Value)).Select(r => r.ToString());
            Assert.Empty(missing);
        }
    }
}
