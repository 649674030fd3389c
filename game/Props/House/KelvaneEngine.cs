using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.House;

/// <summary>The house's door names, the player tag, the audio cut-offs, the door registry and its lookups.</summary>
/// <remarks>The registry lives for the whole run, so what the player unlocked survives leaving the house and coming back.</remarks>
public static class KelvaneEngine
{
    /// <summary>Tag of the player character.</summary>
    public const string PLAYER = "Player";

    /// <summary>Name of the main door.</summary>
    public const string MAINDOOR = "Door_Main";

    /// <summary>Name of the first room's door.</summary>
    public const string ROOM1 = "Door_Interior";

    /// <summary>Name of the bathroom door.</summary>
    public const string BATHROOM = "Door_Interior.001";

    /// <summary>Name of the second room's door.</summary>
    public const string ROOM2 = "Door_Interior.002";

    /// <summary>Name of the third room's door.</summary>
    public const string ROOM3 = "Door_Interior.003";

    /// <summary>Name of the first glass door.</summary>
    public const string GLASSDOOR = "Door_Interior_Glass";

    /// <summary>Name of the second glass door.</summary>
    public const string GLASSDOOR2 = "Door_Interior_Glass2";

    /// <summary>Name of the back door.</summary>
    public const string BACKDOOR = "Door_Back.001";

    /// <summary>Name of the garage door.</summary>
    public const string GARAGEDOOR = "GarageDoor";

    /// <summary>The default low-pass cut-off in Hz.</summary>
    public const int DEF_LOWPASS = 8000;

    /// <summary>The low-pass cut-off in Hz inside the house.</summary>
    public const int CORRIDOR_LOWPASS = 1000;

    private const string UnknownDoorMessage = "Unknown return type, mesh filter name provided in KelvaneEngine doesn't match";

    // Compared in this order; names are matched whole, so "Door_Interior_Glass2" is not taken for the first glass door.
    private static readonly (string Name, Doors Door)[] DoorNames =
    [
        (MAINDOOR, Doors.Main), (ROOM1, Doors.Room1), (ROOM2, Doors.Room2), (ROOM3, Doors.Room3), (BATHROOM, Doors.Bathroom),
        (BACKDOOR, Doors.Back), (GLASSDOOR, Doors.GlassDoor1), (GLASSDOOR2, Doors.GlassDoor2), (GARAGEDOOR, Doors.GarageDoor),
    ];

    static KelvaneEngine() => ClassWideState.Register(() => openable.Clear());

    /// <summary>The door registry: filled by each house controller, unlocked in place by keys.</summary>
    public static List<DoorStateChecker> openable = [];

    /// <summary>Whether the collider's object is the player.</summary>
    public static bool IsItPlayer(Collider colliderHittingTrigger) => colliderHittingTrigger.SceneObject.Tag == PLAYER;

    /// <summary>The door a trigger opens, from the name of the object that carries its animator and the door's mesh.</summary>
    /// <exception cref="InvalidOperationException">The name is none of the nine, or that object has no door mesh.</exception>
    public static Doors FindDoorType(DoorTrigger doorTrigger)
    {
        var door = doorTrigger.animator?.SceneObject;
        if (door?.GetComponent<MeshRenderer>() is not { Mesh: not null }) throw new InvalidOperationException(UnknownDoorMessage);
        foreach (var (name, type) in DoorNames)
            if (string.Equals(door.Name, name, StringComparison.Ordinal)) return type;
        throw new InvalidOperationException(UnknownDoorMessage);
    }

    /// <summary>Whether the registry's first entry for the trigger's door marks it unlocked.</summary>
    /// <exception cref="InvalidOperationException">The door is unknown.</exception>
    /// <exception cref="NotImplementedException">The registry has no entry for the door.</exception>
    public static bool IsItUnlocked(DoorTrigger dt)
    {
        var type = FindDoorType(dt);
        foreach (var entry in openable)
            if (entry.doorType == type) return !entry.doorState;
        throw new NotImplementedException("Not implemented");
    }
}
