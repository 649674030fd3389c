/*
 * Builds the glade scene once in a headless host and checks where things stand, how they are set
 * up and how they react to the fox. GladeFixture loads the scene and records the fox's starting
 * pose; the test class then reads objects by name or tag from that one host. Moves, frames and log
 * lines therefore carry over from one test to the next, so a test must set up the position it
 * depends on and not assume a fresh scene.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Game.Places;
using Foxglade.Game.Scenes;
using Foxglade.Game.Subtitling;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.World;

/// <summary>One glade, built once for the class: the tests that move the fox put it where they need it.</summary>
public sealed class GladeFixture : IDisposable
{
    private readonly TempFolder folder = new();

    public GladeFixture()
    {
        Host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.File("p"), folder.File("a")), fontMetrics: new RaylibFontMetrics());
        Host.Engine.Scenes.Register(new SceneDefinition("Glade", GladeScene.Build));
        Host.Engine.Scenes.Load(0);
        // Frames have to run before the fox is looked up. The pose is stored as plain values, so
        // later moves do not alter it.
        Host.Step(2);
        var fox = Host.Engine.FindWithTag("Player")!.Transform;
        FoxStart = (fox.Position, fox.Forward);
    }

    public HeadlessHost Host { get; }

    /// <summary>Where the fox stood and looked once the glade had loaded, before any test moved it.</summary>
    public (Vector3 Position, Vector3 Forward) FoxStart { get; }

    /// <summary>
    /// The host goes first, because its save paths lie inside the folder.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because the subtitles
/// read below are static and shared by the whole process.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class GladeSceneTests(GladeFixture glade) : IClassFixture<GladeFixture>
{
    private readonly HeadlessHost host = glade.Host;

    /// <summary>
    /// Throws with the missing name instead of returning null. A test that expects an object to be
    /// absent has to call Find directly.
    /// </summary>
    private SceneObject Named(string name) => host.Engine.Find(name) ?? throw new InvalidOperationException($"No {name} in the glade.");

    /// <summary>
    /// North is negative Z, and -0.99 allows about 8 degrees of deviation. Distance is measured on
    /// the ground plane, ignoring height. The terrain's own tree shadows are off, so they come from
    /// the proxies, one child per tree.
    /// </summary>
    [Fact]
    public void The_fox_wakes_in_the_hollow_facing_north_and_every_tree_has_its_shadow_proxy()
    {
        var (position, forward) = glade.FoxStart;
        Assert.InRange(Vector2.Distance(new Vector2(position.X, position.Z), GladeLayout.Hollow.Centre), 0f, 0.5f);
        Assert.True(forward.Z < -0.99f);
        var terrain = Terrain.Active(host.Engine)!;
        Assert.Equal(terrain.Data!.Trees.Count, terrain.Transform.ChildCount);
        Assert.False(terrain.TreesCastShadows);
        Assert.All(terrain.Transform.Children, c => Assert.Equal(ShadowCasting.ShadowsOnly, c.SceneObject.GetComponent<MeshRenderer>()!.ShadowCasting));
    }

    /// <summary>
    /// The log belongs to the shared host, so a warning raised while another test ran earlier fails
    /// this one too.
    /// </summary>
    [Fact]
    public void A_normal_run_from_empty_folders_warns_of_nothing_and_notes_the_unset_message_service()
    {
        host.Step(5);
        Assert.DoesNotContain(host.LogLines, l => l.Level != LogLevel.Info);
        Assert.Contains(host.LogLines, l => l.Message.StartsWith("The message service is not set up", StringComparison.Ordinal));
    }

    [Fact]
    public void The_house_door_has_its_trigger_and_an_arrival_point_facing_the_valley()
    {
        var trigger = Named("House Door Trigger");
        Assert.True(trigger.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.InRange(Vector3.Distance(trigger.Transform.Position, new Vector3(0, 19, -127)), 0f, 1.5f);
        var arrival = Named("Arrival House Door");
        // South is positive Z, so the arrival point looks away from the door and stands on its
        // southern side.
        Assert.True(arrival.Transform.Forward.Z > 0.99f, "faces south");
        Assert.True(arrival.Transform.Position.Z > trigger.Transform.Position.Z, "outside the trigger");
    }

    [Fact]
    public void The_places_stand_on_levelled_ground_clear_of_trees()
    {
        var terrain = Terrain.Active(host.Engine)!;
        var data = terrain.Data!;
        foreach (var place in GladeLayout.Places)
        {
            Assert.InRange(terrain.SampleHeight(place.At), place.Ground - 1f, place.Ground + 0.5f);
            foreach (var tree in data.Trees)
            {
                // Tree positions are fractions of the terrain's size, while places use world
                // coordinates centred on the origin. Scaling and then subtracting half a side
                // converts them: a fraction of 0.5 lands at 0 when the size equals Side.
                var at = new Vector2(tree.Position.X * data.Size.X, tree.Position.Z * data.Size.Z) - new Vector2(GladeLayout.Side / 2);
                Assert.True(Vector2.Distance(at, place.Centre) > place.Radius, $"a tree stands in the clearing of {place.Name}");
            }
        }
        Assert.Null(host.Engine.Find("Cap Rack Spot"));
    }

    [Fact]
    public void Stepping_onto_the_first_demo_stone_shows_its_line()
    {
        var fox = host.Engine.FindWithTag("Player")!;
        fox.Transform.Position = Named("Demo Stone 1").Transform.Position + new Vector3(0, 0.05f, 0);
        host.Step(5);

        Assert.Contains(Subtitles.subtitles, m => m.message == Subtitles.getMessageByID("start"));
    }

    [Fact]
    public void A_fox_that_falls_below_the_world_is_put_back_where_it_last_stood()
    {
        var fox = host.Engine.FindWithTag("Player")!;
        // Gives the fox time to stand wherever the previous test left it, so that LastSafe is up
        // to date before it is read.
        host.Step(30);
        var safe = fox.GetComponent<FallRecovery>()!.LastSafe;
        // The 40 units sideways matter as well as the drop: a recovery that restored only the
        // height would end far outside the 1.5 allowed.
        fox.Transform.Position = new Vector3(safe.X + 40, -80, safe.Z);
        host.Step(3);

        Assert.InRange(Vector3.Distance(fox.Transform.Position, safe), 0f, 1.5f);
    }

    [Fact]
    public void Butterflies_lift_off_with_a_flutter_when_the_fox_comes_near()
    {
        var fox = host.Engine.FindWithTag("Player")!;
        var group = Named("Butterflies 3");
        fox.Transform.Position = Named("Butterflies 3 Watch").Transform.Position - new Vector3(0, 0.9f, 0);
        host.Step(3);

        Assert.False(group.ActiveSelf);
        // A one-shot source in the scene is the sign that a sound was started.
        Assert.NotNull(host.Engine.Find(Foxglade.Engine.Audio.AudioSource.OneShotName));
    }

    [Fact]
    public void The_ground_sharpens_near_the_camera_with_the_detail_of_the_kind_painted_there()
    {
        var ground = Terrain.Active(host.Engine)!.Material;
        var mask = ground.DetailMask!;
        // Maps world X and Z (passed as Y) to a mask pixel: 0 falls in the middle and -Side / 2 on
        // pixel 0. +Side / 2 gives the width itself, one past the last column, so points must lie
        // inside the edge.
        Color Kind(Vector2 world) => mask.GetPixel((int)((world.X / GladeLayout.Side + 0.5f) * mask.Width), (int)((world.Y / GladeLayout.Side + 0.5f) * mask.Height));

        // Red grass, green path, blue forest floor, alpha rock: the channels of the detail texture.
        Assert.InRange(Kind(GladeLayout.MainPath[2]).G, 0.8f, 1f);
        Assert.InRange(Kind(GladeLayout.Hollow.Centre + new Vector2(-12f, 0f)).R, 0.8f, 1f);
        // Forest floor and rock may blend here, so their shares are added.
        Assert.InRange(Kind(new Vector2(-185f, 0f)).B + Kind(new Vector2(-185f, 0f)).A, 0.8f, 1f);
        // Every pattern averages mid-grey, so where the detail fades into its smallest mipmaps the painted colour is unchanged.
        var detail = ground.DetailTexture!;
        for (int channel = 0; channel < 4; channel++)
        {
            double sum = 0;
            // The four channels are interleaved, so a stride of 4 stays in one of them. The
            // accepted range means an average byte of about 120 to 135.
            for (int i = channel; i < detail.Pixels.Length; i += 4) sum += detail.Pixels[i];
            Assert.InRange(sum / (detail.Width * detail.Height) / 255.0, 0.47, 0.53);
        }
    }

    [Fact]
    public void The_fallen_tree_lies_along_the_ground_and_the_shelter_stone_has_only_the_great_oak()
    {
        var tree = Named("Fallen Tree").Transform;
        var terrain = Terrain.Active(host.Engine)!;
        // The trunk runs along the tree's local Y axis from the roots at its position, so this is
        // the broken end.
        var top = tree.Position + Vector3.Transform(new Vector3(0, FallenTree.Length, 0), tree.Rotation);
        // Its axis stays a trunk's half-width above the ground at the roots and at the break.
        Assert.InRange(tree.Position.Y - terrain.SampleHeight(tree.Position), 0.2f, 0.6f);
        Assert.InRange(top.Y - terrain.SampleHeight(top), 0.2f, 0.6f);
        Assert.Equal(2, tree.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterials.Length);

        Assert.Null(Named("Shelter Stone").Transform.Find("Tree"));
    }

    [Fact]
    public void The_fallen_tree_s_root_plate_stops_a_ray_across_its_whole_face()
    {
        var tree = Named("Fallen Tree").Transform;
        var terrain = Terrain.Active(host.Engine)!;
        // The plate stands across the trunk's foot; its rim is nowhere nearer the middle than 1.45 m.
        var axis = Vector3.Transform(Vector3.UnitY, tree.Rotation);
        var middle = tree.Position - axis * 0.3f;
        for (int step = 0; step < 16; step++)
        {
            float angle = MathF.Tau * step / 16;
            // The 16 rays start 22.5 degrees apart on a circle of radius 1.4, just inside the rim,
            // and 3 units before the plate. With a length of 6 they reach as far beyond it.
            var from = middle + Vector3.Transform(new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 1.4f, tree.Rotation) - axis * 3f;
            // Leaves out rays that would start in the ground or less than 0.2 above it.
            if (from.Y < terrain.SampleHeight(from) + 0.2f) continue;
            var hits = Rays.CastAll(from, axis, 6f);
            // All hits are examined, so something in front cannot hide the plate. Solid colliders
            // on the tree or its direct children count.
            Assert.True(hits.Any(h => !h.Collider.IsTrigger && (h.SceneObject == tree.SceneObject || h.SceneObject.Parent == tree.SceneObject)), $"A ray {angle * 180 / MathF.PI:0}° round the plate's face passes through it.");
        }
    }
}
