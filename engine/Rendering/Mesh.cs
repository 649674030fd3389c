using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>An indexed triangle mesh made in code; the renderer uploads it on first use.</summary>
public sealed class Mesh
{
    private static int lastId;

    /// <summary>Creates a mesh from its vertex data; triangles wind counter-clockwise seen from outside.</summary>
    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("Every vertex needs a position, a normal and a texture coordinate.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Id = Interlocked.Increment(ref lastId);
        Bounds = BoundingBox.Of(positions);
    }

    /// <summary>A process-wide identifier the renderer caches uploads by.</summary>
    public int Id { get; }

    /// <summary>Vertex positions.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Vertex texture coordinates.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Triangle indices.</summary>
    public int[] Indices { get; }

    /// <summary>The box around all vertices, in the mesh's own frame.</summary>
    public BoundingBox Bounds { get; }

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;
}
