using System.Numerics;
using Foxglade.Engine.Physics.Internal;
using Jitter2.Collision.Shapes;

namespace Foxglade.Engine.Physics;

/// <summary>A box collider.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths in the object's frame.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box centre in the object's frame.</summary>
    public Vector3 Center { get; set; }

    internal override void AddShapes(List<ColliderShape> shapes, Vector3 scale, bool moving)
    {
        var size = Vector3.Abs(Size * scale);
        shapes.Add(new ColliderShape(new BoxShape(size.X, size.Y, size.Z), Center * scale));
    }
}
