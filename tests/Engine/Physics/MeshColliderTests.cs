/*
 * Checks mesh colliders both as a falling body and as the ground under others. The first test
 * drops a small scaled shard on a flat mesh and probes both with rays. The second builds a large
 * rolling ground with Hills, sets balls on it at heights taken from HillHeight, and looks for gaps
 * with rays from above. HillHeight serves both the mesh and the placing of the balls, so the two
 * agree as long as it is the one source of heights.
 */
using System.Numerics;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Physics;

public sealed class MeshColliderTests
{
    [Fact]
    public void A_shard_with_a_hull_of_its_mesh_comes_to_rest_on_a_triangle_ground()
    {
        using var w = new TestWorld(scene =>
        {
            var ground = scene.Create("Ground");
            ground.AddComponent(new MeshCollider { Mesh = MeshFactory.Plane(10f, 10) });
            var shard = scene.Create("Shard");
            shard.Transform.Position = new Vector3(0.3f, 2f, 0.2f);
            // Stretched along x, the 0.2 box is 0.4 wide, while its height stays 0.2.
            shard.Transform.LocalScale = new Vector3(2, 1, 1);
            shard.AddComponent(new MeshCollider { Mesh = MeshFactory.Box(new Vector3(0.2f, 0.2f, 0.2f)) });
            shard.AddComponent(new Rigidbody { Mass = 0.1f });
        });

        w.Step(150);

        var shard = w.Engine.Find("Shard")!.Transform;
        // Half the shard's height of 0.2: it lies on the ground at y = 0 and has neither sunk in
        // nor stayed up.
        Assert.Equal(0.1f, shard.Position.Y, 1);
        Assert.True(Rays.Cast(new Vector3(3.3f, 1, 2.6f), -Vector3.UnitY, out var ground, 2f));
        Assert.Equal("Ground", ground.SceneObject.Name);
        Assert.Equal(Vector3.UnitY, ground.Normal);
        // An offset of 0.15 lies outside the unscaled half width of 0.1 but inside the scaled 0.2,
        // so a hit here shows that the hull took on the scale.
        Assert.True(Rays.Cast(shard.Position + new Vector3(0.15f, 1, 0), -Vector3.UnitY, out var top, 2f));
        Assert.Equal("Shard", top.SceneObject.Name);
    }

    // A rolling ground of 128 by 128 cells of 2 m, 32,768 triangles: large enough to go into the simulation in tiles.
    private static float HillHeight(int row, int column) => 4f * (0.5f + 0.25f * MathF.Sin(row * 0.2f) * MathF.Cos(column * 0.15f));

    private static Mesh Hills()
    {
        var heights = new float[129, 129];
        for (int r = 0; r < 129; r++)
            for (int c = 0; c < 129; c++) heights[r, c] = HillHeight(r, c) / 4f;
        return MeshFactory.Heightmap(heights, new Vector3(256f, 4f, 256f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_large_ground_holds_bodies_from_its_first_step_anywhere_and_answers_rays_everywhere_once_in(bool prepared)
    {
        var mesh = Hills();
        var collider = new MeshCollider { Mesh = mesh };
        // Preparing the collider ahead is optional, and both ways must give the same result.
        if (prepared) collider.Prepare();
        // Resting on the ground at three height samples: far corners and the middle.
        var spots = new[] { (Row: 4, Column: 4), (Row: 123, Column: 124), (Row: 63, Column: 65) };
        using var w = new TestWorld(scene =>
        {
            var ground = scene.Create("Ground");
            ground.Transform.Position = new Vector3(-128, 0, -128);
            ground.AddComponent(collider);
            foreach (var (row, column) in spots)
            {
                var ball = scene.Create("Ball");
                // A sample lies 2 apart from the next and the ground starts at -128, so column 4
                // is at x = -120. With a radius of 0.2 the ball starts 0.01 above the surface, so
                // ground that came in late would let it drop through.
                ball.Transform.Position = new Vector3(column * 2f - 128f, HillHeight(row, column) + 0.21f, row * 2f - 128f);
                ball.AddComponent(new SphereCollider { Radius = 0.2f });
                ball.AddComponent(new Rigidbody());
            }
        });

        w.Step(100);

        foreach (var ball in w.Engine.FindObjectsOfType<Rigidbody>())
        {
            var at = ball.Transform.Position;
            // The ray starts above the ball and passes through it, so the hits are filtered down
            // to the ground, which must be met exactly once.
            var ground = Rays.CastAll(at + Vector3.UnitY, -Vector3.UnitY, 3f).Single(h => h.SceneObject.Name == "Ground");
            Assert.True(ground.Point.Y < at.Y, $"fell through at {at}");
        }
        var random = new Random(7);
        for (int i = 0; i < 200; i++)
        {
            // The points stay within 125 of the middle, inside the ground's edge at 128. The hills
            // lie between 1 and 3, so a ray of 20 from a height of 10 reaches well past them. The
            // fixed seed gives the same points on each run.
            var from = new Vector3(random.NextSingle() * 250 - 125, 10, random.NextSingle() * 250 - 125);
            Assert.True(Rays.Cast(from, -Vector3.UnitY, out var hit, 20f), $"no ground under {from}");
            Assert.Equal("Ground", hit.SceneObject.Name);
        }
    }
}
