using Foxglade.Engine.Screen;

namespace Foxglade.Game.Messages;

/// <summary>The shelter stone's default sentence, read when no other player's message can be had, in the eleven languages of the subtitles.</summary>
/// <remarks>Scene data puts the one for the device language into <see cref="FetchUserMessages.DefaultMessageIfBlank"/>.</remarks>
public static class DefaultSentences
{
    /// <summary>The English sentence, the component's own default.</summary>
    public const string English = "This place can be a shelter if you let it.";

    private static readonly Dictionary<SystemLanguage, string> Sentences = new()
    {
        [SystemLanguage.English] = English,
        [SystemLanguage.French] = "Cet endroit peut devenir un abri, si tu le laisses faire.",
        [SystemLanguage.German] = "Dieser Ort kann ein Zuhause sein, wenn du es zulässt.",
        [SystemLanguage.Italian] = "Questo posto può essere un rifugio, se glielo permetti.",
        [SystemLanguage.Spanish] = "Este lugar puede ser un refugio si se lo permites.",
        [SystemLanguage.Russian] = "Это место может стать приютом, если ты ему позволишь.",
        [SystemLanguage.ChineseSimplified] = "只要你愿意，一个地方就能成为庇护所。",
        [SystemLanguage.ChineseTraditional] = "只要你願意，一個地方就能成為庇護所。",
        [SystemLanguage.Japanese] = "どんな場所も、心を許せば、安らぎの場所になる。",
        [SystemLanguage.Korean] = "어떤 곳이든 마음을 내어 주면 쉼터가 된다.",
        [SystemLanguage.Portuguese] = "Este lugar pode ser um abrigo, se você deixar.",
    };

    /// <summary>The sentence in <paramref name="language"/>; English for a language without subtitles.</summary>
    public static string For(SystemLanguage language) => Sentences.GetValueOrDefault(language, English);
}
