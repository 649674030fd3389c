using System.Numerics;

namespace Foxglade.Game.Story;

/// <summary>Where the story's places lie in the glade (centres on the ground plane, x east and z south), how near counts as there, and what the narrator says.</summary>
public static class StoryPlaces
{
    /// <summary>One place: its centre, the radius of its volume, its lines with the seconds each stays before the next, and where a continued story puts the fox.</summary>
    public sealed record Entry(StoryPlace Place, Vector2 Centre, float Radius, (string Id, float Seconds)[] Lines, Vector2 Spawn);

    /// <summary>The places with volumes of their own; the hollow is reached when the story starts.</summary>
    public static IReadOnlyList<Entry> Glade { get; } =
    [
        new(StoryPlace.Hollow, new(0, 150), 8f, [], new(0, 148)),
        new(StoryPlace.Sawmill, new(-64, 88), 13f, [("sawmill_1", 7.4f), ("sawmill_2", 7f)], new(-60, 96)),
        new(StoryPlace.Cottage, new(60, 30), 13f, [("cottage_1", 8.3f), ("cottage_2", 7.5f)], new(48, 32)),
        new(StoryPlace.ShelterStone, new(0, -20), 3.5f, [], new(0, -12)),
        new(StoryPlace.HouseDoor, new(0, -124), 7f, [("house_1", 8.6f)], new(0, -116)),
        new(StoryPlace.Den, new(-110, -60), 10f, [], new(-100, -56)),
    ];

    /// <summary>The cap rack by the hollow.</summary>
    public static Vector2 CapRack { get; } = new(8, 140);

    /// <summary>The timber machine in the sawmill's shed.</summary>
    public static Vector2 TimberMachine { get; } = new(-64, 88);

    /// <summary>The meadow where the deer grazes.</summary>
    public static Vector2 DeerMeadow { get; } = new(80, 0);

    /// <summary>The commentary orbs of the glade: the subtitle ID and where each floats.</summary>
    public static IReadOnlyList<(string Id, Vector2 At)> Commentary { get; } =
    [
        ("comm_1", new(-5, 143)),
        ("comm_3", new(12, 134)),
        ("comm_2", new(-52, 104)),
        ("comm_6", new(-63, 82)),
        ("comm_4", new(7, -14)),
    ];
}
