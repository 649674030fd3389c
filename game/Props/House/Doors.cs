namespace Foxglade.Game.Props.House;

/// <summary>The house's nine doors.</summary>
public enum Doors
{
    /// <summary>The front door into the hall.</summary>
    Main = 0,

    /// <summary>The kitchen's door to the back garden.</summary>
    Back = 1,

    /// <summary>The first room's door (the kids' room).</summary>
    Room1 = 2,

    /// <summary>The second room's door.</summary>
    Room2 = 3,

    /// <summary>The third room's door (the study).</summary>
    Room3 = 4,

    /// <summary>The bathroom door.</summary>
    Bathroom = 5,

    /// <summary>The first glass door onto the terrace.</summary>
    GlassDoor1 = 6,

    /// <summary>The second glass door onto the terrace.</summary>
    GlassDoor2 = 7,

    /// <summary>The door from the kitchen into the garage.</summary>
    GarageDoor = 8,
}
