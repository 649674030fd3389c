using Foxglade.Engine.Core;

namespace Foxglade.Game.Story;

/// <summary>One host's journey: the running game's <see cref="StoryProgress"/>, and whether Continue is to put the fox back at its last place.</summary>
public sealed class StoryJourney
{
    private StoryJourney() { }

    /// <summary>The journey of <paramref name="host"/>, made on first use with nothing reached.</summary>
    public static StoryJourney Of(EngineHost host) => host.System(_ => new StoryJourney());

    /// <summary>The running game's progress.</summary>
    public StoryProgress Progress { get; internal set; } = new();

    /// <summary>Set by the main menu's Continue until the story has put the fox back at its last place.</summary>
    public bool Continuing { get; internal set; }
}
