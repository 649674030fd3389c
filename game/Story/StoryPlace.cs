namespace Foxglade.Game.Story;

/// <summary>The places of the story, in the order a player usually finds them; the names are kept in the save file.</summary>
public enum StoryPlace
{
    /// <summary>The hollow where the fox wakes.</summary>
    Hollow,

    /// <summary>The old sawmill with the timber machine.</summary>
    Sawmill,

    /// <summary>The cottage east of the stream.</summary>
    Cottage,

    /// <summary>The flat stone under the great oak.</summary>
    ShelterStone,

    /// <summary>The main door of the house on the hill.</summary>
    HouseDoor,

    /// <summary>Inside the house.</summary>
    House,

    /// <summary>The empty den under the rock overhang.</summary>
    Den,
}
