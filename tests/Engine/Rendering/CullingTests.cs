/*
 * Checks which trees, boxes, shadow casters and detail patches reach the frame under the limits of
 * view, distance, fog, size and quality level. Each test fills a RenderScene through a callback; a
 * frame has been drawn by the time the constructor returns, so the first asserts need no step.
 * Further frames come from Host.Step, after which the tests read the frame's lists or the
 * renderer's counters.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;

namespace Foxglade.Tests.Rendering;

public sealed class CullingTests
{
    /// <summary>
    /// The same shape twice, but as two meshes, so that Instances can tell by mesh whether the near
    /// or the far form of a tree was submitted.
    /// </summary>
    private static readonly Mesh Near = MeshFactory.Box(new(1, 4, 1)), Far = MeshFactory.Box(new(1, 4, 1));

    // The camera stands at (0, 1, 0) looking down −Z; the 400 by 400 terrain is centred below it.
    [Theory]
    [InlineData(0f, -20f, true, false)]
    [InlineData(0f, 20f, false, false)]
    [InlineData(150f, -20f, false, false)]
    [InlineData(0f, -120f, true, true)]
    [InlineData(0f, -199f, false, false)]
    public void A_tree_is_submitted_only_inside_the_view_and_its_distance(float x, float z, bool drawn, bool far)
    {
        // With a limit of 150, the tree at 20 uses the near mesh and the one at 120 the far mesh.
        // The others drop out: behind the camera, off to the side, and 199 away, past the limit
        // yet still on the terrain, which ends at 200.
        using var scene = new RenderScene(s =>
        {
            AddForest(s, [new Vector3(x, 0, z)], t => t.TreeDistance = 150f);
        });

        Assert.Equal(drawn ? 1 : 0, scene.Renderer.TreesDrawnLastFrame);
        Assert.Equal(drawn && !far ? 1 : 0, scene.Instances(Near));
        Assert.Equal(drawn && far ? 1 : 0, scene.Instances(Far));
    }

    [Fact]
    public void Only_renderers_in_view_are_drawn_and_shadow_only_ones_never()
    {
        using var scene = new RenderScene(s =>
        {
            SceneRenderer.Of(s.Host).FogDensity = 0.05f;
            s.Create("Sun").AddComponent(new Light());
            Box(s, "Ahead", new(0, 1, -6));
            Box(s, "Behind", new(0, 1, 6));
            Box(s, "Lost in the fog", new(0, 1, -300));
            Box(s, "Stand-in", new(2, 1, -6)).ShadowCasting = ShadowCasting.ShadowsOnly;
        });

        var drawn = Assert.Single(scene.Frame.Opaque);
        Assert.Equal(-6f, drawn.LocalToWorld.Translation.Z);
        Assert.Contains(scene.Frame.ShadowCasters, c => c.LocalToWorld.Translation.X == 2f);
    }

    [Theory]
    [InlineData(0.05f, 15f, 5, true)]
    [InlineData(0.05f, 15f, 1, false)]
    [InlineData(0.05f, 30f, 5, false)]
    [InlineData(1f, 200f, 1, true)]
    [InlineData(1f, 300f, 1, false)]
    public void A_thing_too_small_to_see_from_the_camera_is_skipped_and_lower_levels_skip_more(float size, float distance, int level, bool drawn)
    {
        // As size over distance, 0.05 at 15 gives 0.0033 and is drawn at level 5 but not at level
        // 1; 1 at 200 gives 0.005 and passes at level 1, while 0.05 at 30 gives 0.0017 and fails
        // even at level 5.
        using var scene = new RenderScene(s =>
        {
            QualityService.Of(s.Host).SetLevel(level);
            var pebble = s.Create("Pebble");
            pebble.Transform.Position = new Vector3(0, 1, -distance);
            pebble.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(new Vector3(size)) });
        });

        Assert.Equal(drawn ? 1 : 0, scene.Frame.Opaque.Count);
    }

    [Fact]
    public void The_shadow_map_is_drawn_again_only_when_a_caster_near_the_camera_moves()
    {
        MeshRenderer near = null!, distant = null!;
        using var scene = new RenderScene(s =>
        {
            s.Create("Sun").AddComponent(new Light());
            near = Box(s, "Near", new(0, 1, -6));
            distant = Box(s, "Distant", new(0, 1, -300));
        });
        Assert.Equal(1, scene.Renderer.ShadowMapRenders);
        Assert.True(scene.Frame.Shadow!.Value.Rerender);

        scene.Host.Step(5);
        Assert.Equal(1, scene.Renderer.ShadowMapRenders);
        Assert.False(scene.Frame.Shadow!.Value.Rerender);
        // The map is kept from an earlier frame, so there is nothing to draw into it and the
        // caster list is empty, although the near box is still there.
        Assert.Empty(scene.Frame.ShadowCasters);

        distant.Transform.Position += Vector3.UnitX;
        scene.Host.Step();
        Assert.Equal(1, scene.Renderer.ShadowMapRenders);

        near.Transform.Rotate(Vector3.UnitY, 10f);
        scene.Host.Step();
        Assert.Equal(2, scene.Renderer.ShadowMapRenders);
        Assert.NotEmpty(scene.Frame.MovingShadowCasters);

        scene.Host.Step(3);
        // Three still frames are too few for the box to rejoin the map, which would cost a third
        // render.
        Assert.Equal(2, scene.Renderer.ShadowMapRenders);
    }

    [Fact]
    public void A_moving_caster_is_added_every_frame_over_a_still_map_and_rejoins_it_once_at_rest()
    {
        MeshRenderer door = null!;
        using var scene = new RenderScene(s =>
        {
            s.Create("Sun").AddComponent(new Light());
            // The wall stays put, so the still map keeps a caster when the door is taken out of
            // it.
            Box(s, "Wall", new(3, 1, -6));
            door = Box(s, "Door", new(0, 1, -6));
        });
        Assert.Equal(2, scene.Frame.ShadowCasters.Count);

        for (int i = 0; i < 10; i++)
        {
            door.Transform.Rotate(Vector3.UnitY, 5f);
            scene.Host.Step();
            var moving = Assert.Single(scene.Frame.MovingShadowCasters);
            Assert.Equal(door.Transform.LocalToWorld, moving.LocalToWorld);
        }
        // Only the first swing drew the wall's map again, without the door.
        Assert.Equal(2, scene.Renderer.ShadowMapRenders);

        // Forty still frames are enough for the door to count as at rest: one more render puts it
        // back into the map, and that happens before the last frame, whose Rerender is false.
        scene.Host.Step(40);
        Assert.Equal(3, scene.Renderer.ShadowMapRenders);
        Assert.Empty(scene.Frame.MovingShadowCasters);
        Assert.False(scene.Frame.Shadow!.Value.Rerender);
    }

    [Theory]
    [InlineData(5, true, true)]
    [InlineData(3, true, false)]
    [InlineData(0, false, false)]
    public void The_quality_level_decides_shadows_and_how_far_trees_are_drawn(int level, bool shadows, bool farTreeDrawn)
    {
        using var scene = new RenderScene(s =>
        {
            QualityService.Of(s.Host).SetLevel(level);
            s.Create("Sun").AddComponent(new Light());
            AddForest(s, [new Vector3(0, 0, -20), new Vector3(0, 0, -140)], t => t.TreeDistance = 150f);
        });

        Assert.Equal(shadows, scene.Frame.Shadow is not null);
        // Both trees are inside the terrain's limit of 150, so losing the one at 140 at levels 3
        // and 0 shows that the level shortens the reach.
        Assert.Equal(farTreeDrawn ? 2 : 1, scene.Renderer.TreesDrawnLastFrame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Detail_patches_are_drawn_only_while_they_are_collected(bool collect)
    {
        var tuft = MeshFactory.Box(new(0.2f, 0.5f, 0.2f));
        using var scene = new RenderScene(s =>
        {
            AddForest(s, [], t =>
            {
                t.Data!.DetailPrototypes.Add(new DetailPrototype(tuft, new Material(), PerPatch: 5));
                t.CollectDetailPatches = collect;
            });
        });

        if (collect) Assert.InRange(scene.Instances(tuft), 5, 5 * 200);
        else Assert.Equal(0, scene.Instances(tuft));
    }

    private static MeshRenderer Box(Scene scene, string name, Vector3 at)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = at;
        return obj.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(Vector3.One) });
    }

    private static void AddForest(Scene scene, Vector3[] worldPositions, Action<Terrain> configure)
    {
        const float side = 400f;
        var data = new TerrainData(new float[3, 3], new Vector3(side, 10, side));
        data.TreePrototypes.Add(new TreePrototype(Near, new Material(), Far));
        // Tree positions are fractions of the terrain's side, and the object is shifted by half a
        // side to centre it: x = 150 becomes 0.875, and 0.875 × 400 − 200 gives 150 again. The y
        // of a given position is not used.
        data.Trees = [.. worldPositions.Select(p => new TreeInstance(new Vector3(p.X / side + 0.5f, 0, p.Z / side + 0.5f), 1, 1, 0))];
        var obj = scene.Create("Terrain");
        obj.Transform.Position = new Vector3(-side / 2, 0, -side / 2);
        var terrain = obj.AddComponent(new Terrain { Data = data });
        // Runs last, when the terrain already has its Data, so a callback may reach into it.
        configure(terrain);
    }
}
