using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>A terrain's shape and what grows on it: heights, size, tree prototypes and records, detail prototypes.</summary>
public sealed class TerrainData
{
    /// <summary>Side of a surface patch in height-sample cells.</summary>
    public const int PatchCells = 8;

    /// <summary>Side of a surface block in patches.</summary>
    public const int BlockPatches = 4;

    private IReadOnlyList<TreeInstance> trees = [];
    private Mesh? mesh;
    private BoundingBox[] patchBounds = [];
    private SurfaceBlock[] blocks = [];

    /// <summary>Creates terrain data from heights of 0 to 1 (rows along Z, columns along X) and its size in world units.</summary>
    /// <param name="heights">Height samples, at least 2 by 2; 1 is <c>size.Y</c> high.</param>
    /// <param name="size">Width (X), greatest height (Y) and length (Z).</param>
    public TerrainData(float[,] heights, Vector3 size)
    {
        if (heights.GetLength(0) < 2 || heights.GetLength(1) < 2) throw new ArgumentException("A terrain needs at least 2 by 2 height samples.", nameof(heights));
        Heights = heights;
        Size = size;
    }

    /// <summary>Height samples from 0 to 1, rows along Z and columns along X.</summary>
    public float[,] Heights { get; }

    /// <summary>Width (X), greatest height (Y) and length (Z) in world units.</summary>
    public Vector3 Size { get; }

    /// <summary>The kinds of tree, indexed by <see cref="TreeInstance.PrototypeIndex"/>.</summary>
    public List<TreePrototype> TreePrototypes { get; } = [];

    /// <summary>The kinds of detail scattered in patches.</summary>
    public List<DetailPrototype> DetailPrototypes { get; } = [];

    /// <summary>The share of detail tufts kept at each point, 0 to 1, laid out like <see cref="Heights"/>; null keeps them all.</summary>
    /// <remarks>Keeps grass off paths and water and lets it grow in patches.</remarks>
    public float[,]? DetailDensity { get; init; }

    /// <summary>The detail density at a point in the terrain's own frame, blended between samples; 1 without a density map.</summary>
    public float DetailDensityAt(float x, float z)
    {
        if (DetailDensity is not { } map) return 1f;
        int rows = map.GetLength(0), columns = map.GetLength(1);
        float fx = Math.Clamp(x / Size.X, 0f, 1f) * (columns - 1), fz = Math.Clamp(z / Size.Z, 0f, 1f) * (rows - 1);
        int x0 = Math.Min((int)fx, columns - 2), z0 = Math.Min((int)fz, rows - 2);
        float tx = fx - x0, tz = fz - z0;
        float top = map[z0, x0] + (map[z0, x0 + 1] - map[z0, x0]) * tx, bottom = map[z0 + 1, x0] + (map[z0 + 1, x0 + 1] - map[z0 + 1, x0]) * tx;
        return top + (bottom - top) * tz;
    }

    /// <summary>The tree records; setting a new list redraws the trees.</summary>
    public IReadOnlyList<TreeInstance> Trees
    {
        get => trees;
        set
        {
            trees = [.. value];
            Version++;
        }
    }

    /// <summary>Rises each time the trees change, so cached placements know to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>The surface mesh, made on first use, with one sub-mesh per square patch of the surface, then one per block of patches.</summary>
    /// <remarks>
    /// Patches near the camera are culled and ordered on their own, so the surface behind it or hidden by the forest
    /// costs little; far away a block is one draw where its patches would be many.
    /// </remarks>
    public Mesh Mesh => mesh ??= InPatches(MeshFactory.Heightmap(Heights, Size));

    /// <summary>The box around each sub-mesh of <see cref="Mesh"/>, in the terrain's own frame.</summary>
    public IReadOnlyList<BoundingBox> PatchBounds
    {
        get
        {
            _ = Mesh;
            return patchBounds;
        }
    }

    /// <summary>The blocks of patches, each also one sub-mesh of <see cref="Mesh"/>.</summary>
    public IReadOnlyList<SurfaceBlock> Blocks
    {
        get
        {
            _ = Mesh;
            return blocks;
        }
    }

    /// <summary>The surface height at a point in the terrain's own frame (0 to size on X and Z), blended between samples.</summary>
    /// <remarks>Points off the terrain take the height of its nearest edge.</remarks>
    public float HeightAt(float x, float z)
    {
        int rows = Heights.GetLength(0), columns = Heights.GetLength(1);
        float fx = Math.Clamp(x / Size.X, 0f, 1f) * (columns - 1);
        float fz = Math.Clamp(z / Size.Z, 0f, 1f) * (rows - 1);
        int x0 = Math.Min((int)fx, columns - 2), z0 = Math.Min((int)fz, rows - 2);
        float tx = fx - x0, tz = fz - z0;
        // Split each cell along the same diagonal as the mesh, so sampled heights lie on the drawn surface.
        float h00 = Heights[z0, x0], h10 = Heights[z0, x0 + 1], h01 = Heights[z0 + 1, x0], h11 = Heights[z0 + 1, x0 + 1];
        float h = tx + tz <= 1f
            ? h00 + (h10 - h00) * tx + (h01 - h00) * tz
            : h11 + (h01 - h11) * (1f - tx) + (h10 - h11) * (1f - tz);
        return h * Size.Y;
    }

    // The heightmap lists each cell's two triangles row by row; regroup them patch by patch, the patches of a block together.
    private Mesh InPatches(Mesh surface)
    {
        int cellColumns = Heights.GetLength(1) - 1, cellRows = Heights.GetLength(0) - 1;
        const int blockCells = PatchCells * BlockPatches;
        var indices = new int[surface.Indices.Length];
        var runs = new List<SubMesh>();
        var bounds = new List<BoundingBox>();
        var blockRuns = new List<(int Start, int Count, int FirstPatch, int Patches, BoundingBox Bounds)>();
        int k = 0;
        for (int b0 = 0; b0 < cellRows; b0 += blockCells)
            for (int bc = 0; bc < cellColumns; bc += blockCells)
            {
                int blockStart = k, firstPatch = runs.Count;
                for (int r0 = b0; r0 < Math.Min(b0 + blockCells, cellRows); r0 += PatchCells)
                    for (int c0 = bc; c0 < Math.Min(bc + blockCells, cellColumns); c0 += PatchCells)
                    {
                        int start = k;
                        var corners = new List<Vector3>();
                        for (int r = r0; r < Math.Min(r0 + PatchCells, cellRows); r++)
                            for (int c = c0; c < Math.Min(c0 + PatchCells, cellColumns); c++)
                            {
                                int cell = (r * cellColumns + c) * 6;
                                for (int i = 0; i < 6; i++)
                                {
                                    indices[k++] = surface.Indices[cell + i];
                                    corners.Add(surface.Positions[surface.Indices[cell + i]]);
                                }
                            }
                        runs.Add(new SubMesh(start, k - start));
                        bounds.Add(BoundingBox.Of([.. corners]));
                    }
                var box = bounds[firstPatch];
                for (int p = firstPatch + 1; p < bounds.Count; p++) box = new BoundingBox(Vector3.Min(box.Min, bounds[p].Min), Vector3.Max(box.Max, bounds[p].Max));
                blockRuns.Add((blockStart, k - blockStart, firstPatch, runs.Count - firstPatch, box));
            }
        patchBounds = [.. bounds];
        blocks = [.. blockRuns.Select((b, i) => new SurfaceBlock(runs.Count + i, b.FirstPatch, b.Patches, b.Bounds))];
        runs.AddRange(blockRuns.Select(b => new SubMesh(b.Start, b.Count)));
        return new Mesh(surface.Positions, surface.Normals, surface.Uvs, indices, subMeshes: [.. runs]);
    }
}
