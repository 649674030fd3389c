namespace Foxglade.Game.Scenes;

/// <summary>A gap in a wall: from and to along the wall line, bottom and top above the floor.</summary>
public readonly record struct Opening(float From, float To, float Bottom, float Top)
{
    /// <summary>A window has a sill; doors and arches reach the floor.</summary>
    public bool IsWindow => Bottom > 0f;
}
