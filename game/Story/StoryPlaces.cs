using System.Numerics;
using Foxglade.Game.Places;

namespace Foxglade.Game.Story;

/// <summary>Where the story's places lie in the glade (the glade's own layout, x east and z south), how near counts as there, and what the narrator says.</summary>
public static class StoryPlaces
{
    /// <summary>One place: its centre, the radius of its volume, its lines with the seconds each stays before the next, and where a continued story puts the fox.</summary>
    public sealed record Entry(StoryPlace Place, Vector2 Centre, float Radius, (string Id, float Seconds)[] Lines, Vector2 Spawn);

    /// <summary>The places with volumes of their own; the hollow is reached when the story starts.</summary>
    public static IReadOnlyList<Entry> Glade { get; } =
    [
        new(StoryPlace.Hollow, GladeLayout.Hollow.Centre, 8f, [], GladeLayout.Hollow.Centre - new Vector2(0, 2)),
        new(StoryPlace.Sawmill, GladeLayout.Sawmill.Centre, 13f, [("sawmill_1", 7.4f), ("sawmill_2", 7f)], GladeLayout.Sawmill.Centre + new Vector2(4, 8)),
        new(StoryPlace.Cottage, GladeLayout.Cottage.Centre, 13f, [("cottage_1", 8.3f), ("cottage_2", 7.5f)], GladeLayout.Cottage.Centre + new Vector2(-12, 2)),
        new(StoryPlace.ShelterStone, GladeLayout.ShelterStone.Centre, 3.5f, [], GladeLayout.ShelterStone.Centre + new Vector2(0, 8)),
        new(StoryPlace.HouseDoor, GladeLayout.HouseDoor + new Vector2(0, 4), 7f, [("house_1", 8.6f)], GladeLayout.HouseDoor + new Vector2(0, 12)),
        new(StoryPlace.Den, GladeLayout.Den.Centre, 10f, [], GladeLayout.Den.Centre + new Vector2(10, 4)),
    ];

    /// <summary>The cap rack by the hollow.</summary>
    public static Vector2 CapRack => GladeLayout.CapRack;

    /// <summary>The timber machine in the sawmill's shed.</summary>
    public static Vector2 TimberMachine => GladeLayout.Sawmill.Centre;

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
