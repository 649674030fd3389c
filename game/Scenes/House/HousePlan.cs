using System.Numerics;

namespace Foxglade.Game.Scenes;

/// <summary>The house's floor plan in metres: +X east, −Z north, the floor at 0, the main door on the south wall.</summary>
/// <remarks>Rooms are measured between wall centre lines; openings are spans along their wall line.</remarks>
public static class HousePlan
{
    /// <summary>Height of the walls and ceilings.</summary>
    public const float WallHeight = 2.8f;

    /// <summary>Thickness of every wall.</summary>
    public const float WallThickness = 0.16f;

    /// <summary>Height of a door opening.</summary>
    public const float DoorHeight = 2.1f;

    /// <summary>Sill and head of a window.</summary>
    public const float SillHeight = 0.9f, WindowHead = 2.1f;

    /// <summary>The hall, from the main door north to the bedroom doors.</summary>
    public static readonly RoomRect Hall = new("Hall", -2f, 2f, -2f, 6f);

    /// <summary>The kitchen, west of the hall, open to it.</summary>
    public static readonly RoomRect Kitchen = new("Kitchen", -8f, -2f, -2f, 6f);

    /// <summary>The first room, north-west (the kids' room).</summary>
    public static readonly RoomRect Room1 = new("Kids Room", -8f, -1f, -6f, -2f);

    /// <summary>The bathroom, north.</summary>
    public static readonly RoomRect Bathroom = new("Bathroom", -1f, 1f, -6f, -2f);

    /// <summary>The third room, north-east (the study).</summary>
    public static readonly RoomRect Room3 = new("Study", 1f, 8f, -6f, -2f);

    /// <summary>The second room, east of the hall (a bedroom).</summary>
    public static readonly RoomRect Room2 = new("Bedroom", 2f, 8f, -2f, 2f);

    /// <summary>The living room, south-east, open to the hall, with the glass doors onto the terrace.</summary>
    public static readonly RoomRect Living = new("Living Room", 2f, 8f, 2f, 6f);

    /// <summary>The garage, west of the kitchen.</summary>
    public static readonly RoomRect Garage = new("Garage", -13f, -8f, 0.5f, 6f);

    /// <summary>Every room.</summary>
    public static readonly RoomRect[] Rooms = [Hall, Kitchen, Room1, Bathroom, Room3, Room2, Living, Garage];

    /// <summary>Where a player arriving from the glade stands, just inside the main door, facing north.</summary>
    public static readonly Vector3 Arrival = new(0f, 0.05f, 4.3f);

    /// <summary>The wall lines with their openings: doors, open arches and windows.</summary>
    public static readonly WallLine[] Walls =
    [
        // Outside walls, clockwise from the south-west corner of the house.
        new(AlongX: true, At: 6f, From: -8f, To: 8f, Outside: 1,
            [Door(0f, 1.0f), Window(-5.5f, 1.6f), Window(-3.3f, 1.0f), Window(3.3f, 1.0f), Window(5.5f, 1.8f)]),
        new(AlongX: false, At: 8f, From: -6f, To: 6f, Outside: 1,
            [Window(-4f, 1.6f), Window(0f, 1.4f), new Opening(2.9f, 4.5f, 0f, DoorHeight), Window(5.2f, 0.8f)]),
        new(AlongX: true, At: -6f, From: -8f, To: 8f, Outside: -1,
            [Window(-6f, 1.4f), Window(-3f, 1.2f), Window(0f, 0.7f, 1.5f), Window(3f, 1.4f), Window(6f, 1.4f)]),
        new(AlongX: false, At: -8f, From: -6f, To: 0.5f, Outside: -1, [Window(-4.4f, 1.4f), Door(-1f, 0.9f)]),
        // The garage's outside walls.
        new(AlongX: true, At: 0.5f, From: -13f, To: -8f, Outside: -1, [Window(-10.5f, 1.6f)]),
        new(AlongX: false, At: -13f, From: 0.5f, To: 6f, Outside: -1, [Window(3.2f, 1.8f)]),
        new(AlongX: true, At: 6f, From: -13f, To: -8f, Outside: 1, [new Opening(-12.2f, -8.8f, 0f, 2.3f)]),
        // Inside walls; the kitchen's west wall is the garage's east wall.
        new(AlongX: false, At: -8f, From: 0.5f, To: 6f, Outside: 0, [Door(3.5f, 1.1f)]),
        new(AlongX: true, At: -2f, From: -8f, To: 8f, Outside: 0, [Door(-1.5f, 0.8f), Door(0f, 0.8f), Door(1.5f, 0.8f)]),
        new(AlongX: false, At: -2f, From: -2f, To: 6f, Outside: 0, [new Opening(0.4f, 3.6f, 0f, 2.3f)]),
        new(AlongX: false, At: 2f, From: -2f, To: 6f, Outside: 0, [Door(0f, 0.8f), new Opening(2.8f, 5.4f, 0f, 2.3f)]),
        new(AlongX: false, At: -1f, From: -6f, To: -2f, Outside: 0, []),
        new(AlongX: false, At: 1f, From: -6f, To: -2f, Outside: 0, []),
        new(AlongX: true, At: 2f, From: 2f, To: 8f, Outside: 0, []),
    ];

    private static Opening Door(float centre, float width) => new(centre - width / 2f, centre + width / 2f, 0f, DoorHeight);

    private static Opening Window(float centre, float width, float sill = SillHeight) => new(centre - width / 2f, centre + width / 2f, sill, WindowHead);
}
