using Foxglade.Engine.Core;

namespace Foxglade.Game.Subtitling;

public sealed partial class Subtitles
{
    /// <summary>Queued messages, oldest first; spacer lines included.</summary>
    public static readonly List<SubtitleMessage> subtitles = [];

    /// <summary>Queues a message in the bottom slot and slides the others up one slot.</summary>
    public static void show(string msg, float drtn, Color clr, bool it)
    {
        upSubtitles();
        subtitles.Add(new SubtitleMessage(msg, drtn, clr, it));
    }

    /// <summary>Queues an upright message.</summary>
    public static void show(string msg, float drtn, Color clr) => show(msg, drtn, clr, false);

    /// <summary>Queues the catalogue entry <paramref name="id"/>; an unknown ID shows "#" and the ID for 3 seconds.</summary>
    public static void showByID(string id)
    {
        if (subtitlesDatabase.TryGetValue(id, out var info)) show(WithControls(info.message), info.duration, info.color, info.italic);
        else show("#" + id, 3f, Color.White, true);
    }

    /// <summary>Starts the fade-out of a queued message now, with its spacer lines; one already fading or gone is left as it is.</summary>
    public static void FadeOutNow(SubtitleMessage message)
    {
        int i = subtitles.IndexOf(message);
        if (i < 0) return;
        float shown = Time.GameTime - message.created;
        for (int j = i; j < subtitles.Count && (j == i || subtitles[j].IsSpacer); j++)
            subtitles[j].duration = MathF.Min(subtitles[j].duration, shown);
    }

    /// <summary>Starts a one-slot slide upward for every queued message, from the slot each is headed for.</summary>
    public static void upSubtitles()
    {
        foreach (var message in subtitles) message.goToNextPosition();
    }
}
