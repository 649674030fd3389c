/*
 * Checks height sampling, the cutting of the surface into patches and blocks, and the placing of
 * trees and grass. Some tests use TerrainData alone, in its own space with the corner at zero; the
 * others put a Terrain in a RenderScene and read the frame or the component. In the surface mesh
 * the sub-meshes of the patches come first and those of the blocks after them, all over one index
 * buffer, and the tests on drawing count on that order.
 */
using System.Numerics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Tests.Rendering;

public sealed class TerrainTests
{
    // Heights 0..1 over a 3 by 3 grid; the data is 20 wide, 10 high and 20 long, so samples sit 10 apart.
    private static readonly float[,] Heights = { { 0f, 0.2f, 0.4f }, { 0.1f, 0.5f, 0.3f }, { 1f, 0.6f, 0f } };

    /// <summary>
    /// Each cell is two flat triangles, split from its +x corner to its +z corner. At (2.5, 2.5)
    /// the near triangle has heights 0, 2 and 1, so 0.25 * 2 + 0.25 * 1 = 0.75, where blending all
    /// four corners would give 0.875. At (7.5, 7.5) the far one gives 5 - 0.25 * 4 - 0.25 * 3 =
    /// 3.25. The last case lies outside and is clamped to the corner at (0, 20).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 10f, 5f)]
    [InlineData(20f, 0f, 4f)]
    [InlineData(0f, 20f, 10f)]
    [InlineData(5f, 0f, 1f)]
    [InlineData(0f, 5f, 0.5f)]
    [InlineData(2.5f, 2.5f, 0.75f)]
    [InlineData(7.5f, 7.5f, 3.25f)]
    [InlineData(-50f, 200f, 10f)]
    public void Heights_are_sampled_on_the_drawn_surface(float x, float z, float expected)
    {
        var data = new TerrainData(Heights, new Vector3(20, 10, 20));

        Assert.Equal(expected, data.HeightAt(x, z), 4);
    }

    [Fact]
    public void Sampled_heights_match_every_vertex_of_the_surface_mesh()
    {
        var data = new TerrainData(Heights, new Vector3(20, 10, 20));

        foreach (var p in data.Mesh.Positions) Assert.Equal(p.Y, data.HeightAt(p.X, p.Z), 4);
    }

    [Fact]
    public void The_surface_is_cut_into_patches_that_hold_every_triangle_once()
    {
        var heights = new float[21, 21];
        for (int z = 0; z < 21; z++)
            for (int x = 0; x < 21; x++) heights[z, x] = (x * 7 + z * 3) % 5 / 5f;
        var data = new TerrainData(heights, new Vector3(100, 10, 100));
        var whole = MeshFactory.Heightmap(heights, data.Size);

        // 20 cells a side in patches of 8: 3 by 3, the last row and column narrower, all in one block of up to 4 by 4.
        Assert.Equal(9, data.PatchBounds.Count);
        // Nine patches and one block.
        Assert.Equal(10, data.Mesh.SubMeshes.Count);
        // Cutting may only reorder the indices of the uncut mesh, so both are compared sorted.
        Assert.Equal(whole.Indices.Order(), data.Mesh.Indices.Order());
        var block = Assert.Single(data.Blocks);
        Assert.Equal((9, 0, 9), (block.SubMesh, block.FirstPatch, block.PatchCount));
        Assert.Equal(new SubMesh(0, data.Mesh.Indices.Length), data.Mesh.SubMeshes[block.SubMesh]);
        for (int p = 0; p < data.PatchBounds.Count; p++)
        {
            var run = data.Mesh.SubMeshes[p];
            var corners = data.Mesh.Indices.Skip(run.Start).Take(run.Count).Select(i => data.Mesh.Positions[i]).ToArray();
            Assert.Equal(BoundingBox.Of(corners), data.PatchBounds[p]);
        }
    }

    [Fact]
    public void Far_blocks_of_the_surface_are_one_draw_near_ones_a_draw_a_patch_and_no_patch_is_drawn_twice()
    {
        // 96 cells of 10 m a side: 3 by 3 blocks of 4 by 4 patches, stretching north from just behind the camera.
        const float side = 960f;
        var data = new TerrainData(new float[97, 97], new Vector3(side, 10, side));
        // The ground runs from z -955 to 5, which puts the camera above its near edge with both
        // near and far blocks ahead.
        using var scene = new RenderScene(s => s.Create("Ground").AddComponent(new Terrain { Data = data }).Transform.Position = new Vector3(-side / 2, 0, -side + 5));

        int patches = data.PatchBounds.Count;
        var drawn = scene.Frame.Ground.Select(d => d.SubMesh).ToList();
        Assert.Contains(drawn, s => s < patches);
        Assert.Contains(drawn, s => s >= patches);
        // A number below the patch count is a patch; above it, the number less the count is a
        // block. With 144 patches, 146 is block 2. Blocks are spelled out as their patches, so
        // that a patch drawn both ways shows up as a duplicate.
        var covered = drawn.SelectMany(s => s < patches ? [s] : Enumerable.Range(data.Blocks[s - patches].FirstPatch, data.Blocks[s - patches].PatchCount)).ToList();
        Assert.Equal(covered.Distinct().Count(), covered.Count);
        // A block can be one draw only because its patches lie next to each other in the index
        // buffer, from the start of the first to the end of the last.
        foreach (var block in data.Blocks)
        {
            var run = data.Mesh.SubMeshes[block.SubMesh];
            var first = data.Mesh.SubMeshes[block.FirstPatch];
            var last = data.Mesh.SubMeshes[block.FirstPatch + block.PatchCount - 1];
            Assert.Equal((first.Start, last.Start + last.Count), (run.Start, run.Start + run.Count));
        }
    }

    [Fact]
    public void A_terrain_samples_in_world_space_from_its_position()
    {
        var terrain = new Terrain { Data = new TerrainData(Heights, new Vector3(20, 10, 20)) };
        using var scene = new RenderScene(s => s.Create("Ground").AddComponent(terrain).Transform.Position = new Vector3(-10, 3, -10));

        // World (0, 0) is (10, 10) on the terrain, where the height is 5; its own y of 3 is added,
        // and the y of 99 plays no part.
        Assert.Equal(8f, terrain.SampleHeight(new Vector3(0, 99, 0)), 4);
        Assert.Same(terrain, Terrain.Active(scene.Host.Engine));
    }

    [Fact]
    public void Trees_stand_at_their_record_scaled_by_the_terrain_size()
    {
        var tree = MeshFactory.Box(Vector3.One);
        using var scene = new RenderScene(s =>
        {
            var data = new TerrainData(new float[2, 2], new Vector3(1000, 600, 1000));
            data.TreePrototypes.Add(new TreePrototype(tree, new Material()));
            // Lands at x 0.5 * 1000 - 500 = 0 and z 0.49 * 1000 - 500 = -10.
            data.Trees = [new TreeInstance(new Vector3(0.5f, 0, 0.49f), 2, 3, 0)];
            var obj = s.Create("Terrain");
            obj.Transform.Position = new Vector3(-500, 0, -500);
            obj.AddComponent(new Terrain { Data = data });
        });

        var m = Assert.Single(scene.Frame.Instanced, b => b.Mesh == tree).Transforms[0];
        Assert.Equal(0f, m.Translation.X, 3);
        Assert.Equal(-10f, m.Translation.Z, 3);
        // With a rotation of 0 the width scale 2 and the height scale 3 stand on the diagonal.
        Assert.Equal(2f, m.M11, 4);
        Assert.Equal(3f, m.M22, 4);
    }

    [Fact]
    public void Grass_keeps_off_where_the_density_map_says_none_and_grows_in_full_where_it_says_all()
    {
        // Density 1 in the west half, 0 in the east half, of a 64 m square cut into 8 m patches.
        var density = new float[9, 9];
        // Samples are 8 m apart, so patch c lies between columns c and c + 1. Patch 2 has density
        // 1 on both sides and patch 5 has 0; patch 3 spans the change and is left out below.
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++) density[r, c] = c <= 3 ? 1f : 0f;
        var data = new TerrainData(new float[9, 9], new Vector3(64, 10, 64)) { DetailDensity = density };
        data.DetailPrototypes.Add(new DetailPrototype(MeshFactory.Box(Vector3.One), new Material(), PerPatch: 30));
        var terrain = new Terrain { Data = data };
        using var scene = new RenderScene(s => s.Create("Ground").AddComponent(terrain));

        for (int row = 0; row < 8; row++)
        {
            // Patch takes the column first, then the row; Placements[0] belongs to the only detail
            // prototype, whose full count is 30.
            Assert.Equal(30, terrain.Patch(0, row).Placements[0].Length);
            Assert.Equal(30, terrain.Patch(2, row).Placements[0].Length);
            Assert.Empty(terrain.Patch(5, row).Placements[0]);
            Assert.Empty(terrain.Patch(7, row).Placements[0]);
        }
    }
}
