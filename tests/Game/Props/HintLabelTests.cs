using Foxglade.Engine.Gui;
using Foxglade.Engine.Screen;
using Foxglade.Game.Translations;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Props;

public sealed class HintLabelTests
{
    private static readonly string[] Hints = ["Press E to open", "Press E to close", "E to open, G to break windows"];

    private static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.English, SystemLanguage.German, SystemLanguage.French, SystemLanguage.Spanish, SystemLanguage.Russian,
        SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional, SystemLanguage.Japanese, SystemLanguage.Korean,
        SystemLanguage.Portuguese, SystemLanguage.Italian,
    ];

    public static TheoryData<SystemLanguage> EveryLanguage => new(Languages);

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
            if (language != SystemLanguage.English) Assert.NotEqual(hint, text);
            // The keys stay the keys in every language.
            Assert.Contains("E", text);
            var missing = text.EnumerateRunes().Where(r => !font.Contains(r.Value)).Select(r => r.ToString());
            Assert.Empty(missing);
        }
    }
}
