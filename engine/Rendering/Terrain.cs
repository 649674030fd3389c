using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>Draws terrain data at its object's position: the surface, its trees (instanced) and detail patches near the camera.</summary>
/// <remarks>Terrains are not turned or scaled: only the object's position counts.</remarks>
public sealed class Terrain : Component
{
    private readonly Dictionary<int, DetailPatch> patches = [];
    private TreePlacement[] placements = [];
    private (TerrainData? Data, int Version, Vector3 Origin) placedFor;
    private TerrainData? data;

    /// <summary>The heights, size, trees and details.</summary>
    public TerrainData? Data
    {
        get => data;
        set
        {
            data = value;
            patches.Clear();
        }
    }

    /// <summary>The surface material.</summary>
    public Material Material { get; set; } = new("Terrain");

    /// <summary>Whether grass and other detail patches are gathered and drawn.</summary>
    public bool CollectDetailPatches { get; set; } = true;

    /// <summary>Trees farther from the camera than this are not drawn.</summary>
    public float TreeDistance { get; set; } = 400f;

    /// <summary>Beyond this distance trees are drawn with their prototype's far mesh.</summary>
    public float FarTreeDistance { get; set; } = 70f;

    /// <summary>Detail patches farther than this are not drawn.</summary>
    public float DetailDistance { get; set; } = 40f;

    /// <summary>A block of surface patches wholly farther than this is one draw; nearer, its patches are culled one by one.</summary>
    public float WholeBlockDistance { get; set; } = 40f;

    /// <summary>Side of a square detail patch in world units.</summary>
    public float PatchSize { get; set; } = 8f;

    /// <summary>Whether the trees cast shadows.</summary>
    public bool TreesCastShadows { get; set; } = true;

    /// <summary>The first enabled terrain of the host, or null.</summary>
    public static Terrain? Active(EngineHost host) => SceneRenderer.Of(host).ActiveTerrain();

    /// <summary>The world height of the surface below (or above) a world point.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        var data = Data ?? throw new InvalidOperationException($"{Name} has no terrain data.");
        var origin = Transform.Position;
        return origin.Y + data.HeightAt(worldPosition.X - origin.X, worldPosition.Z - origin.Z);
    }

    /// <summary>The trees placed in the world; worked out again when the trees or the terrain's position change.</summary>
    internal ReadOnlySpan<TreePlacement> TreePlacements()
    {
        var data = Data;
        var origin = Transform.Position;
        if (data is null) return [];
        if (placedFor != (data, data.Version, origin))
        {
            placedFor = (data, data.Version, origin);
            placements = Place(data, origin);
        }
        return placements;
    }

    /// <summary>The detail patch at a patch column and row, scattered on first use.</summary>
    internal DetailPatch Patch(int column, int row)
    {
        var data = Data!;
        int key = row * 65536 + column;
        if (patches.TryGetValue(key, out var patch)) return patch;
        var origin = Transform.Position;
        // HashCode is seeded anew in every process: the grass would grow elsewhere in each run.
        var random = new Random(unchecked((column * 73856093) ^ (row * 19349663) ^ (data.DetailPrototypes.Count * 83492791)));
        var perPrototype = new Matrix4x4[data.DetailPrototypes.Count][];
        float top = 0;
        for (int p = 0; p < perPrototype.Length; p++)
        {
            var proto = data.DetailPrototypes[p];
            var list = new List<Matrix4x4>(proto.PerPatch);
            for (int i = 0; i < proto.PerPatch; i++)
            {
                float x = (column + random.NextSingle()) * PatchSize, z = (row + random.NextSingle()) * PatchSize;
                float s = proto.MinScale + (proto.MaxScale - proto.MinScale) * random.NextSingle();
                float turn = random.NextSingle() * MathF.Tau;
                if (data.DetailDensity is not null && random.NextSingle() >= data.DetailDensityAt(x, z)) continue;
                float y = data.HeightAt(x, z);
                top = MathF.Max(top, y);
                list.Add(Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(origin + new Vector3(x, y, z)));
            }
            perPrototype[p] = [.. list];
        }
        var centre = origin + new Vector3((column + 0.5f) * PatchSize, data.HeightAt((column + 0.5f) * PatchSize, (row + 0.5f) * PatchSize), (row + 0.5f) * PatchSize);
        patch = new DetailPatch(centre, PatchSize * 0.75f + MathF.Abs(top - centre.Y + origin.Y) + 1f, perPrototype);
        patches[key] = patch;
        return patch;
    }

    private static TreePlacement[] Place(TerrainData data, Vector3 origin)
    {
        var result = new TreePlacement[data.Trees.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var t = data.Trees[i];
            var bounds = (uint)t.PrototypeIndex < data.TreePrototypes.Count ? data.TreePrototypes[t.PrototypeIndex].Mesh.Bounds : default;
            var m = Matrix4x4.CreateScale(t.WidthScale, t.HeightScale, t.WidthScale) * Matrix4x4.CreateRotationY(t.Rotation)
                    * Matrix4x4.CreateTranslation(origin + t.Position * data.Size);
            var world = bounds.Transformed(m);
            result[i] = new TreePlacement(m, world.Center, world.Extents.Length(), t.PrototypeIndex);
        }
        return result;
    }
}
