using Foxglade.Engine.Core;

namespace Foxglade.Game.Story;

/// <summary>How far the player has come: the places reached, the last one, and what they did there (keys found, doors unlocked).</summary>
/// <remarks>
/// The running game's progress is the current host's (<see cref="StoryJourney"/>), reached through these static members so the
/// house's doors and keys can note what happened without knowing the story. <see cref="StoryKeeper"/>
/// writes every change of a kept journey (begun by Play or Continue) to the save file; the main menu's Continue reads it back.
/// </remarks>
public sealed class StoryProgress
{
    /// <summary>The longest flag name kept.</summary>
    public const int MaxFlagLength = 80;

    /// <summary>The most flags kept.</summary>
    public const int MaxFlags = 256;

    private readonly List<StoryPlace> reached = [];
    private readonly SortedSet<string> flags = new(StringComparer.Ordinal);

    /// <summary>The running game's progress: the journey of the host current on this thread.</summary>
    public static StoryProgress Current => Journey.Progress;

    /// <summary>Set by the main menu's Continue until the story has put the fox back at its last place.</summary>
    public static bool Continuing => Journey.Continuing;

    private static StoryJourney Journey => StoryJourney.Of(EngineHost.Current);

    /// <summary>The place reached last; null before the first.</summary>
    public StoryPlace? LastPlace { get; private set; }

    /// <summary>The places reached, in the order they were first reached.</summary>
    public IReadOnlyList<StoryPlace> Reached => reached;

    /// <summary>The flags set, in ordinal order.</summary>
    public IReadOnlyCollection<string> Flags => flags;

    /// <summary>Whether this is a journey the player chose (Play or Continue), so it is written to the save file.</summary>
    /// <remarks>False for a scene started directly (the command line, the debug panel): playing there never writes over a kept journey.</remarks>
    public bool IsKept { get; private set; }

    /// <summary>Counts changes, so a keeper can tell when to save.</summary>
    public int Changes { get; private set; }

    /// <summary>Whether the story has begun: a place has been reached.</summary>
    public bool HasBegun => LastPlace is not null;

    /// <summary>Whether <paramref name="place"/> has been reached.</summary>
    public bool HasReached(StoryPlace place) => reached.Contains(place);

    /// <summary>Whether <paramref name="flag"/> is set.</summary>
    public bool Has(string flag) => flags.Contains(flag);

    /// <summary>Notes that the fox reached <paramref name="place"/>; it becomes the last place.</summary>
    public void Reach(StoryPlace place)
    {
        if (!reached.Contains(place)) reached.Add(place);
        if (LastPlace == place) return;
        LastPlace = place;
        Changes++;
    }

    /// <summary>Sets <paramref name="flag"/>, such as "Unlocked_Room2"; a name that cannot be kept is refused.</summary>
    /// <exception cref="ArgumentException">The name is empty, too long, or holds a control character or a comma.</exception>
    public void Set(string flag)
    {
        if (!IsValidFlag(flag)) throw new ArgumentException($"\"{flag}\" cannot be kept as a story flag.", nameof(flag));
        if (flags.Count >= MaxFlags || !flags.Add(flag)) return;
        Changes++;
    }

    /// <summary>Sets <paramref name="flag"/> on the running game's progress.</summary>
    public static void Flag(string flag) => Current.Set(flag);

    /// <summary>Whether <paramref name="flag"/> is set on the running game's progress.</summary>
    public static bool IsSet(string flag) => Current.Has(flag);

    /// <summary>Makes <paramref name="progress"/> the running game's progress, to be taken up at its last place.</summary>
    public static void Continue(StoryProgress progress)
    {
        progress.IsKept = true;
        Journey.Progress = progress;
        Journey.Continuing = true;
    }

    /// <summary>Whether the fox is to be put back at the last place; true once per Continue.</summary>
    public static bool TakeContinuing()
    {
        bool was = Journey.Continuing;
        Journey.Continuing = false;
        return was;
    }

    /// <summary>Starts the running game afresh: nothing reached, no flags.</summary>
    public static void StartAfresh()
    {
        Journey.Progress = new StoryProgress { Changes = 1, IsKept = true };
        Journey.Continuing = false;
    }

    /// <summary>The story is told: the next Play or Continue starts afresh. A directly started scene still writes nothing.</summary>
    public static void Finish()
    {
        Journey.Progress = new StoryProgress { Changes = 1, IsKept = Current.IsKept };
        Journey.Continuing = false;
    }

    /// <summary>Whether <paramref name="flag"/> can be kept: 1 to <see cref="MaxFlagLength"/> characters, no control characters, no commas.</summary>
    public static bool IsValidFlag(string? flag) =>
        !string.IsNullOrEmpty(flag) && flag.Length <= MaxFlagLength && !flag.Any(c => char.IsControl(c) || c == ',' || char.IsSurrogate(c));

    /// <summary>Progress with these places reached (the last one last) and these flags.</summary>
    internal static StoryProgress From(IEnumerable<StoryPlace> places, StoryPlace? last, IEnumerable<string> flagNames)
    {
        var progress = new StoryProgress();
        foreach (var place in places) if (!progress.reached.Contains(place)) progress.reached.Add(place);
        if (last is StoryPlace at && !progress.reached.Contains(at)) progress.reached.Add(at);
        progress.LastPlace = last;
        foreach (string flag in flagNames) progress.flags.Add(flag);
        return progress;
    }
}
