using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Demos;

/// <summary>Queues a few lines in several languages, overlapping, one long enough to wrap.</summary>
public sealed class SubtitleDemoLines : Component
{
    /// <inheritdoc/>
    protected override void OnStart() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        // Each load merges into the catalogue, so a line queued before the next load keeps its language.
        Subtitles.LoadOrWarn("subtitles_en.xml");
        Subtitles.showByID("start");
        yield return Wait.Seconds(0.4f);
        Subtitles.LoadOrWarn("subtitles_fr.xml");
        Subtitles.showByID("lorem");
        yield return Wait.Seconds(0.6f);
        Subtitles.show("Press E.", 0.8f, new Color(0.66f, 0.82f, 1f));
        yield return Wait.Seconds(0.4f);
        Subtitles.LoadOrWarn("subtitles_ja.xml");
        Subtitles.showByID("snap");
        yield return Wait.Seconds(1.2f);
        Subtitles.LoadOrWarn("subtitles_ru.xml");
        Subtitles.showByID("comm_1");
    }
}
