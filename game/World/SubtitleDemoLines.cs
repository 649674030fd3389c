using System.Collections;
using Foxglade.Engine.Core;
using SubtitleQueue = Foxglade.Game.Subtitles.Subtitles;

namespace Foxglade.Game.World;

/// <summary>Queues a few lines in several languages, overlapping, one long enough to wrap.</summary>
public sealed class SubtitleDemoLines : Component
{
    /// <inheritdoc/>
    protected override void OnStart() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        // Each load merges into the catalogue, so a line queued before the next load keeps its language.
        SubtitleQueue.LoadOrWarn("subtitles_en.xml");
        SubtitleQueue.showByID("start");
        yield return Wait.Seconds(0.4f);
        SubtitleQueue.LoadOrWarn("subtitles_fr.xml");
        SubtitleQueue.showByID("lorem");
        yield return Wait.Seconds(0.6f);
        SubtitleQueue.show("Press E.", 0.8f, new Color(0.66f, 0.82f, 1f));
        yield return Wait.Seconds(0.4f);
        SubtitleQueue.LoadOrWarn("subtitles_ja.xml");
        SubtitleQueue.showByID("snap");
        yield return Wait.Seconds(1.2f);
        SubtitleQueue.LoadOrWarn("subtitles_ru.xml");
        SubtitleQueue.showByID("comm_1");
    }
}
