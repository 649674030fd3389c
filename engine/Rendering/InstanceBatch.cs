using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>Many copies of one sub-mesh with one material, drawn in one call.</summary>
/// <remarks>The renderer keeps its batches from frame to frame and only refills them, so drawing makes no garbage.</remarks>
public sealed class InstanceBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[64];

    internal InstanceBatch(Mesh mesh, int subMesh, Material material)
    {
        Mesh = mesh;
        SubMesh = subMesh;
        Material = material;
    }

    /// <summary>The mesh.</summary>
    public Mesh Mesh { get; }

    /// <summary>Index of the sub-mesh.</summary>
    public int SubMesh { get; }

    /// <summary>The material.</summary>
    public Material Material { get; }

    /// <summary>Number of copies.</summary>
    public int Count { get; private set; }

    /// <summary>The copies' placements (System.Numerics convention).</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => transforms.AsSpan(0, Count);

    internal void Add(in Matrix4x4 transform)
    {
        if (Count == transforms.Length) Array.Resize(ref transforms, transforms.Length * 2);
        transforms[Count++] = transform;
    }

    internal void Add(ReadOnlySpan<Matrix4x4> more)
    {
        foreach (ref readonly var m in more) Add(m);
    }

    internal void Clear() => Count = 0;
}
