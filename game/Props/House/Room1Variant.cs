namespace Foxglade.Game.Props.House;

/// <summary>How the first room is furnished.</summary>
public enum Room1Variant
{
    /// <summary>A guest room.</summary>
    Regular = 0,

    /// <summary>A child's room with toys.</summary>
    KidsRoom = 1,
}
