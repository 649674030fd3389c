using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>Merges placed, optionally coloured meshes into one, so many parts cost one draw.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private readonly List<SubMesh> subMeshes = [];
    private int subMeshStart;
    private bool anyColor;

    /// <summary>Adds every triangle of <paramref name="mesh"/>, placed by <paramref name="placement"/>, to the current slot.</summary>
    /// <param name="mesh">The part.</param>
    /// <param name="placement">Where the part sits in the merged mesh.</param>
    /// <param name="color">A colour for all of the part's vertices; its own vertex colours or white otherwise.</param>
    public MeshBuilder Add(Mesh mesh, in Matrix4x4 placement, Color? color = null)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int start = positions.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], placement));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            uvs.Add(mesh.Uvs[i]);
            colors.Add(color ?? mesh.Colors?[i] ?? Color.White);
        }
        anyColor |= color is not null || mesh.Colors is not null;
        foreach (int index in mesh.Indices) indices.Add(start + index);
        return this;
    }

    /// <summary>Closes the current material slot; what is added next goes to the next slot.</summary>
    public MeshBuilder NextSlot()
    {
        subMeshes.Add(new SubMesh(subMeshStart, indices.Count - subMeshStart));
        subMeshStart = indices.Count;
        return this;
    }

    /// <summary>The merged mesh.</summary>
    public Mesh Build()
    {
        var slots = new List<SubMesh>(subMeshes);
        if (indices.Count > subMeshStart || slots.Count == 0) slots.Add(new SubMesh(subMeshStart, indices.Count - subMeshStart));
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. indices], anyColor ? [.. colors] : null, [.. slots]);
    }
}
