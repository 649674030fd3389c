using System.Numerics;

namespace Foxglade.Game.Places;

/// <summary>A place of the glade: its centre on the map, the height its ground is levelled to, and the radius kept clear.</summary>
public sealed record Place(string Name, Vector2 Centre, float Ground, float Radius)
{
    /// <summary>The centre at ground height.</summary>
    public Vector3 At => new(Centre.X, Ground, Centre.Y);
}
