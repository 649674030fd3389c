using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Translations;

namespace Foxglade.Game.Settings;

/// <summary>Swaps its text element's English text for the translation of the device language, once, on start.</summary>
/// <remarks>A language without a translation field keeps the English text; a chosen field replaces it even when empty.</remarks>
public sealed class LanguageModifier : Component
{
    /// <summary>German translation.</summary>
    public string GermanText = "";

    /// <summary>French translation.</summary>
    public string FrenchText = "";

    /// <summary>Spanish translation.</summary>
    public string SpanishText = "";

    /// <summary>Russian translation.</summary>
    public string RussianText = "";

    /// <summary>Chinese translation, simplified characters.</summary>
    public string SChineseText = "";

    /// <summary>Chinese translation, traditional characters.</summary>
    public string TChineseText = "";

    /// <summary>Japanese translation.</summary>
    public string JapaneseText = "";

    /// <summary>Korean translation.</summary>
    public string KoreanText = "";

    /// <summary>Portuguese translation.</summary>
    public string PortugueseText = "";

    /// <summary>Italian translation.</summary>
    public string ItalianText = "";

    /// <summary>The text element on this object; its text from the scene is the English one.</summary>
    public TextElement? text;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        text = GetComponent<TextElement>();
        string? translation = settingsMenu.mobileLanguageSetting switch
        {
            SystemLanguage.French => FrenchText,
            SystemLanguage.German => GermanText,
            SystemLanguage.Italian => ItalianText,
            SystemLanguage.Japanese => JapaneseText,
            SystemLanguage.Korean => KoreanText,
            SystemLanguage.Portuguese => PortugueseText,
            SystemLanguage.Russian => RussianText,
            SystemLanguage.Spanish => SpanishText,
            SystemLanguage.ChineseSimplified => SChineseText,
            SystemLanguage.ChineseTraditional => TChineseText,
            _ => null,
        };
        if (translation is not null) text?.Text = translation;
    }

    /// <summary>Gives every text element under <paramref name="root"/> whose English text has translations a language modifier for them.</summary>
    public static void Localize(SceneObject root)
    {
        foreach (var text in root.GetComponentsInChildren<TextElement>(includeInactive: true))
        {
            string english = text.Text;
            if (!MenuTranslations.Has(english) || text.SceneObject.GetComponent<LanguageModifier>() is not null) continue;
            text.SceneObject.AddComponent(new LanguageModifier
            {
                GermanText = In(SystemLanguage.German), FrenchText = In(SystemLanguage.French), SpanishText = In(SystemLanguage.Spanish),
                RussianText = In(SystemLanguage.Russian), SChineseText = In(SystemLanguage.ChineseSimplified),
                TChineseText = In(SystemLanguage.ChineseTraditional), JapaneseText = In(SystemLanguage.Japanese),
                KoreanText = In(SystemLanguage.Korean), PortugueseText = In(SystemLanguage.Portuguese), ItalianText = In(SystemLanguage.Italian),
            });
            string In(SystemLanguage language) => MenuTranslations.For(english, language);
        }
    }
}
