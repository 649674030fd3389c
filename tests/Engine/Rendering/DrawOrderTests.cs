/*
 * Checks the order in which the frame lists boxes, tree copies and ground patches, and which
 * lights each draw is marked as needing. Each test builds a RenderScene and reads the lists of the
 * frame already drawn when the constructor returns.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Tests.Rendering;

public sealed class DrawOrderTests
{
    // The camera stands at (0, 1, 0) looking down −Z.
    [Fact]
    public void Solid_surfaces_copies_and_ground_patches_come_nearest_first()
    {
        var pine = MeshFactory.Box(new(1, 4, 1));
        using var scene = new RenderScene(s =>
        {
            // Made out of order, as are the trees below, so that creation order cannot pass for
            // nearest first.
            foreach (float z in (float[])[-20f, -5f, -12f]) Box(s, new(0, 1, z));
            const float side = 320f;
            var data = new TerrainData(new float[33, 33], new Vector3(side, 10, side));
            data.TreePrototypes.Add(new TreePrototype(pine, new Material()));
            data.Trees = [.. ((float[])[-10f, -60f, -30f]).Select(z => new TreeInstance(new Vector3(0.5f, 0, z / side + 0.5f), 1, 1, 0))];
            s.Create("Terrain").AddComponent(new Terrain { Data = data }).Transform.Position = new Vector3(-side / 2, 0, -side / 2);
        });

        Assert.Equal([-5f, -12f, -20f], scene.Frame.Opaque.Select(d => d.LocalToWorld.Translation.Z));
        var trees = Assert.Single(scene.Frame.Instanced);
        Assert.Equal([-10f, -30f, -60f], trees.Transforms.ToArray().Select(m => m.Translation.Z));
        var ground = scene.Frame.Ground;
        // Sixteen patches of 80 by 80: the row behind the camera is out of view.
        Assert.InRange(ground.Count, 4, 12);
        // OrderBy is stable, so patches at equal distance keep their places and the comparison
        // fails only where a farther patch comes before a nearer one.
        Assert.Equal(ground.OrderBy(d => d.Distance), ground);
        Assert.All(ground, d => Assert.True(d.Distance < 80f * 2.5f));
    }

    [Theory]
    [InlineData(-6f, LightNeeds.SunShadow | LightNeeds.PointLights)]
    [InlineData(-30f, LightNeeds.SunShadow)]
    [InlineData(-200f, LightNeeds.None)]
    public void Each_draw_is_told_whether_the_shadow_map_and_a_point_light_reach_it(float z, LightNeeds expected)
    {
        using var scene = new RenderScene(s =>
        {
            s.Create("Sun").AddComponent(new Light());
            var lamp = s.Create("Lamp");
            lamp.Transform.Position = new Vector3(1, 1, -6);
            lamp.AddComponent(new Light { Kind = LightKind.Point, Range = 3f });
            Box(s, new(0, 1, z));
        });

        var drawn = Assert.Single(scene.Frame.Opaque);
        // At −6 the box is 1 unit from the lamp, within its range of 3; at −30 it is 24 away and
        // keeps only the shadow map; at −200 it is out of reach of both.
        Assert.Equal(expected, drawn.Needs);
    }

    private static void Box(Scene scene, Vector3 at)
    {
        var obj = scene.Create("Box");
        obj.Transform.Position = at;
        obj.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(Vector3.One) });
    }
}
