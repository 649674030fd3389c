using Foxglade.Engine.Core;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Messages;

/// <summary>Subtitle lines of the shelter stone in the looks of the subtitle styles: the narrator's and the hints'.</summary>
internal static class ShelterLines
{
    private static readonly Color HintColor = new(0.66f, 0.82f, 1f);

    /// <summary>Queues a line in the narrator's white italics, long enough to read.</summary>
    public static void Narrate(string text) => Subtitles.show(text, ReadingSeconds(text), Color.White, true);

    /// <summary>Queues a hint in pale blue, long enough to read.</summary>
    public static void Hint(string text) => Subtitles.show(text, ReadingSeconds(text), HintColor);

    // 2.5 s and a little for each character, at most 9 s.
    private static float ReadingSeconds(string text) => Math.Min(2.5f + 0.06f * text.Length, 9f);
}
