using System.Numerics;
using Foxglade.Engine.Physics.Internal;
using Jitter2.Collision.Shapes;

namespace Foxglade.Engine.Physics;

/// <summary>A sphere collider; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The radius in the object's frame.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The sphere centre in the object's frame.</summary>
    public Vector3 Center { get; set; }

    internal override void AddShapes(List<ColliderShape> shapes, Vector3 scale, bool moving)
    {
        var s = Vector3.Abs(scale);
        shapes.Add(new ColliderShape(new SphereShape(Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))), Center * scale));
    }
}
