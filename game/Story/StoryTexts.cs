using Foxglade.Engine.Screen;

namespace Foxglade.Game.Story;

/// <summary>The story's few fixed texts outside the subtitle files, in the eleven languages of the subtitles.</summary>
public static class StoryTexts
{
    /// <summary>The closing card's line.</summary>
    public const string Farewell = "Thank you for walking with the fox.";

    /// <summary>The main menu's button that goes back to the last place reached.</summary>
    public const string Continue = "Continue";

    // French, German, Italian, Spanish, Russian, simplified Chinese, traditional Chinese, Japanese, Korean, Portuguese.
    private static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.French, SystemLanguage.German, SystemLanguage.Italian, SystemLanguage.Spanish, SystemLanguage.Russian,
        SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional, SystemLanguage.Japanese, SystemLanguage.Korean, SystemLanguage.Portuguese,
    ];

    private static readonly Dictionary<string, string[]> Table = new(StringComparer.Ordinal)
    {
        [Farewell] = ["Merci d’avoir marché avec le renard.", "Danke, dass du mit dem Fuchs gegangen bist.", "Grazie di aver camminato con la volpe.",
            "Gracias por caminar con el zorro.", "Спасибо, что прошли этот путь вместе с лисом.", "狐狸和你一起走到了这里。", "狐狸和你一起走到了這裡。",
            "キツネと歩いてくれて、ありがとう。", "여우와 함께 걸어 주어 고마워요.", "Obrigado por caminhar com a raposa."],
        [Continue] = ["Continuer", "Fortsetzen", "Continua", "Continuar", "Продолжить", "从上次开始", "從上次開始", "続きから", "이어하기", "Continuar"],
    };

    /// <summary>The text <paramref name="english"/> in <paramref name="language"/>; English for any other language.</summary>
    public static string For(string english, SystemLanguage language)
    {
        int i = Array.IndexOf(Languages, language);
        return i >= 0 && Table.TryGetValue(english, out var t) ? t[i] : english;
    }
}
