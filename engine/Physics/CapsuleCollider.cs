using System.Numerics;
using Foxglade.Engine.Physics.Internal;
using Jitter2.Collision.Shapes;

namespace Foxglade.Engine.Physics;

/// <summary>A capsule collider standing along the object's Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The radius in the object's frame.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Total height, caps included, in the object's frame.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The capsule centre in the object's frame.</summary>
    public Vector3 Center { get; set; }

    internal override void AddShapes(List<ColliderShape> shapes, Vector3 scale, bool moving)
    {
        var s = Vector3.Abs(scale);
        float radius = Radius * MathF.Max(s.X, s.Z);
        float straight = MathF.Max(0f, Height * s.Y - 2f * radius);
        shapes.Add(new ColliderShape(new CapsuleShape(radius, straight), Center * scale));
    }
}
