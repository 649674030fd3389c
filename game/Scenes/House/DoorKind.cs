namespace Foxglade.Game.Scenes;

/// <summary>How a door leaf is made.</summary>
public enum DoorKind
{
    /// <summary>A painted panel door.</summary>
    Panel,

    /// <summary>A heavy planked door: outside doors and the garage's.</summary>
    Planked,

    /// <summary>A framed glass door.</summary>
    Glass,
}
