using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>An indexed triangle mesh made in code; the renderer uploads it on first use.</summary>
/// <remarks>Meshes are not changed after creation; make a new one instead.</remarks>
public sealed class Mesh
{
    private static int lastId;

    /// <summary>Creates a mesh from its vertex data; triangles wind counter-clockwise seen from outside.</summary>
    /// <param name="positions">Vertex positions.</param>
    /// <param name="normals">Vertex normals.</param>
    /// <param name="uvs">Vertex texture coordinates.</param>
    /// <param name="indices">Triangle indices.</param>
    /// <param name="colors">Optional vertex colours, multiplied with the material.</param>
    /// <param name="subMeshes">Index runs, one per material slot; by default one run over all indices.</param>
    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices,
        Color[]? colors = null, SubMesh[]? subMeshes = null)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colors is not null && colors.Length != positions.Length))
            throw new ArgumentException("Every vertex needs a position, a normal and a texture coordinate (and a colour if any has one).");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        subMeshes ??= [new SubMesh(0, indices.Length)];
        foreach (var s in subMeshes)
            if (s.Start < 0 || s.Count % 3 != 0 || s.Start + s.Count > indices.Length)
                throw new ArgumentException($"Sub-mesh {s} does not fit the {indices.Length} indices.", nameof(subMeshes));
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        SubMeshes = subMeshes;
        Id = Interlocked.Increment(ref lastId);
        Owner = EngineHost.ActiveSceneOnThisThread;
        Bounds = BoundingBox.Of(positions);
    }

    /// <summary>A process-wide identifier the renderer caches uploads by.</summary>
    public int Id { get; }

    /// <summary>The scene that made this mesh (the active one then); its GPU copy is freed when that scene unloads. Null: shared.</summary>
    public Scene? Owner { get; private set; }

    /// <summary>Moves this mesh to the shared set, kept on the GPU across scene loads; returns it.</summary>
    public Mesh KeepAcrossScenes()
    {
        Owner = null;
        return this;
    }

    /// <summary>Vertex positions.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Vertex texture coordinates.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Vertex colours, or null when the mesh has none.</summary>
    public Color[]? Colors { get; }

    /// <summary>Triangle indices.</summary>
    public int[] Indices { get; }

    /// <summary>The index runs, one per material slot.</summary>
    public IReadOnlyList<SubMesh> SubMeshes { get; }

    /// <summary>The box around all vertices, in the mesh's own frame.</summary>
    public BoundingBox Bounds { get; }

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;
}
