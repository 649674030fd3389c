using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>Many copies of one sub-mesh with one material, drawn in one call.</summary>
/// <remarks>The renderer keeps its batches from frame to frame and only refills them, so drawing makes no garbage.</remarks>
public sealed class InstanceBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[64];
    private float[] distances = new float[64];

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

    /// <summary>The copies' placements (System.Numerics convention), nearest the camera first once the frame is gathered.</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => transforms.AsSpan(0, Count);

    /// <summary>The shadow and point lights that reach any of the copies.</summary>
    public LightNeeds Needs { get; private set; }

    /// <summary>Distance from the camera to the nearest copy.</summary>
    public float NearestDistance => Count > 0 ? distances[0] : float.PositiveInfinity;

    internal void Add(in Matrix4x4 transform, float distance, LightNeeds needs)
    {
        if (Count == transforms.Length)
        {
            Array.Resize(ref transforms, transforms.Length * 2);
            Array.Resize(ref distances, transforms.Length);
        }
        distances[Count] = distance;
        transforms[Count++] = transform;
        Needs |= needs;
    }

    internal void Add(ReadOnlySpan<Matrix4x4> more, float distance, LightNeeds needs)
    {
        foreach (ref readonly var m in more) Add(m, distance, needs);
    }

    // Near copies drawn first hide the ones behind them before those are shaded.
    internal void SortNearFirst() => Array.Sort(distances, transforms, 0, Count);

    internal void Clear()
    {
        Count = 0;
        Needs = LightNeeds.None;
    }
}
