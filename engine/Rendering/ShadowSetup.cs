using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>The sun's shadow map: the area it covers and whether its still part must be drawn again this frame.</summary>
/// <remarks>The still part holds the trees and the resting casters; moving casters are added over it every frame.</remarks>
/// <param name="Centre">Middle of the covered area.</param>
/// <param name="Direction">Direction the sunlight travels.</param>
/// <param name="Radius">Half the side of the square the map covers, seen from the sun.</param>
/// <param name="Rerender">True when the sun, the area or the set of resting casters changed; otherwise the still part from before holds.</param>
public readonly record struct ShadowSetup(Vector3 Centre, Vector3 Direction, float Radius, bool Rerender)
{
    /// <summary>The up direction of the sun's view: world up, unless the sun stands almost straight overhead.</summary>
    public Vector3 Up => MathF.Abs(Direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;

    /// <summary>Whether any part of a sphere lies in the box the map covers: the square seen from the sun, twice as deep as wide.</summary>
    public bool Covers(Vector3 centre, float radius)
    {
        var offset = centre - Centre;
        var right = Vector3.Normalize(Vector3.Cross(Direction, Up));
        var across = Vector3.Cross(right, Direction);
        return MathF.Abs(Vector3.Dot(offset, right)) < Radius + radius && MathF.Abs(Vector3.Dot(offset, across)) < Radius + radius
               && MathF.Abs(Vector3.Dot(offset, Direction)) < 2f * Radius + radius;
    }
}
