using System.Numerics;
using Foxglade.Engine.Physics.Internal;
using Foxglade.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics;

/// <summary>A collider made from a mesh: exact triangles when static (terrain, buildings), its convex hull on a rigid body.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The mesh; triangles must wind counter-clockwise seen from where bodies and rays come.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Use the hull of the vertices even when static.</summary>
    public bool Convex { get; set; }

    internal override void AddShapes(List<ColliderShape> shapes, Vector3 scale, bool moving)
    {
        if (Mesh is null || Mesh.Positions.Length == 0) return;
        var vertices = new JVector[Mesh.Positions.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = (Mesh.Positions[i] * scale).ToJitter();
        if (moving || Convex)
        {
            shapes.Add(new ColliderShape(new PointCloudShape(vertices), Vector3.Zero));
            return;
        }
        var mesh = new TriangleMesh(vertices, Mesh.Indices, true);
        foreach (var triangle in TriangleShape.CreateAllShapes(mesh)) shapes.Add(new ColliderShape(triangle, Vector3.Zero));
    }
}
