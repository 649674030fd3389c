using Foxglade.Engine.Core;

namespace Foxglade.Game.Props.House;

/// <summary>One entry of the door registry: a door, whether it is locked, and the key object that unlocks it.</summary>
public class DoorStateChecker
{
    /// <summary>Which door the entry describes.</summary>
    public Doors doorType;

    /// <summary>True while the door is locked.</summary>
    public bool doorState;

    /// <summary>The key object that unlocks the door; null when it has none.</summary>
    public SceneObject? doorKey;

    /// <summary>Stores the door, its lock and its key.</summary>
    public DoorStateChecker(Doors newDoor, bool newState, SceneObject? newKey)
    {
        doorType = newDoor;
        doorState = newState;
        doorKey = newKey;
    }
}
