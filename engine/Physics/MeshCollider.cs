using System.Numerics;
using Foxglade.Engine.Physics.Internal;
using Foxglade.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics;

/// <summary>A collider made from a mesh: exact triangles when static (terrain, buildings), its convex hull on a rigid body.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? preparedFor;
    private TriangleShape[]? prepared;

    /// <summary>The mesh; triangles must wind counter-clockwise seen from where bodies and rays come.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Use the hull of the vertices even when static.</summary>
    public bool Convex { get; set; }

    /// <summary>Makes the static triangles now, for an object of scale one; may run on another thread before the collider is added.</summary>
    /// <remarks>Otherwise they are made when the collider is added, which for a terrain of tens of thousands of triangles is a hitch.</remarks>
    public void Prepare()
    {
        if (Mesh is null || Mesh.Positions.Length == 0) return;
        prepared = [.. TriangleShape.CreateAllShapes(Triangles(Vector3.One))];
        preparedFor = Mesh;
    }

    internal override void AddShapes(List<ColliderShape> shapes, Vector3 scale, bool moving)
    {
        if (Mesh is null || Mesh.Positions.Length == 0) return;
        if (moving || Convex)
        {
            shapes.Add(new ColliderShape(new PointCloudShape(Vertices(scale)), Vector3.Zero));
            return;
        }
        // Prepared triangles serve once: a shape belongs to one body.
        var triangles = prepared is not null && preparedFor == Mesh && scale == Vector3.One ? prepared : TriangleShape.CreateAllShapes(Triangles(scale));
        prepared = null;
        foreach (var triangle in triangles) shapes.Add(new ColliderShape(triangle, Vector3.Zero));
    }

    private TriangleMesh Triangles(Vector3 scale) => new(Vertices(scale), Mesh!.Indices, true);

    private JVector[] Vertices(Vector3 scale)
    {
        var vertices = new JVector[Mesh!.Positions.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = (Mesh.Positions[i] * scale).ToJitter();
        return vertices;
    }
}
