using System.Numerics;

namespace Foxglade.Game.Scenes;

/// <summary>A room's floor between its wall centre lines.</summary>
public readonly record struct RoomRect(string Name, float X0, float X1, float Z0, float Z1)
{
    /// <summary>The floor's centre.</summary>
    public Vector3 Centre => new((X0 + X1) / 2f, 0f, (Z0 + Z1) / 2f);

    /// <summary>Full size at wall height.</summary>
    public Vector3 Size => new(X1 - X0, HousePlan.WallHeight, Z1 - Z0);

    /// <summary>Whether a point lies over the floor.</summary>
    public bool Contains(Vector3 p) => p.X > X0 && p.X < X1 && p.Z > Z0 && p.Z < Z1;
}
