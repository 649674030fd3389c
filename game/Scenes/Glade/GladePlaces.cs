/*
 * Furnishes the stops along the glade's path with meshes, colliders and the components that make
 * them turn or react. The entry method makes the bark, timber and stone materials once and hands
 * them to the places that share them; after that each place builds itself from its own centre in
 * the layout, without reading another's objects. Layout points are flat, with their Y becoming
 * world z, and heights are mostly sampled from the land. The fence builder is open to other
 * callers and splits its rectangle into straight runs.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;
using Foxglade.Game.Messages;
using Foxglade.Game.Places;
using Foxglade.Game.Scenery;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Scenes;

/// <summary>The places along the path: the hollow, the sawmill's yard, the cottage's field, the shelter stone under its oak, the empty den.</summary>
public static class GladePlaces
{
    /// <summary>Builds every place.</summary>
    public static void Build(GladeBuild build)
    {
        // These three go to more than one object each: bark to the fallen tree, the logs and the
        // barrel, timber to the fence and the whirligig's post, stone to the demo stones and the
        // den. Tint a single object on its renderer, not here.
        var bark = new Material("Bark") { MainTexture = GladeTextures.Bark(), Color = GladePalette.Shade(GladePalette.Bark, 0.6f) };
        var timber = new Material("Timber") { MainTexture = GladeTextures.Wood(), Color = GladePalette.Shade(GladePalette.Timber, 0.35f) };
        var stone = new Material("Stone");
        Hollow(build, bark, stone);
        SawmillYard(build, bark);
        CottageField(build, timber);
        Shelter(build);
        Den(build, stone);
    }

    private static void Hollow(GladeBuild build, Material bark, Material stone)
    {
        var centre = GladeLayout.Hollow.Centre;
        // The fallen tree: lying north to south beside the fox, its torn-up roots standing at the north end.
        var tree = build.Scene.Create("Fallen Tree");
        var foot = centre + new Vector2(4.2f, -6f);
        const float heading = 6f;
        // The trunk's far end on the map, found so that the land can be sampled under both ends.
        // The heading is in degrees, hence the conversion for sine and cosine.
        var top = foot + FallenTree.Length * new Vector2(MathF.Sin(heading * MathF.PI / 180f), MathF.Cos(heading * MathF.PI / 180f));
        // Laid along the ground from its roots to its break, neither buried nor floating at either end.
        float pitch = MathF.Atan2(build.Ground(top.X, top.Y) - build.Ground(foot.X, foot.Y), FallenTree.Length) * 180f / MathF.PI;
        tree.Transform.Position = build.OnGround(foot) + new Vector3(0, 0.4f, 0);
        // The trunk is modelled upright along y, so 90 degrees lays it flat and the land's slope
        // is taken off that. Land rising by 1 over a length of 10 gives a pitch of about 5.7, so
        // the tree is turned 84.3 and its far end lifts with the ground.
        tree.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(90f - pitch, heading, 0));
        tree.AddComponent(new MeshRenderer { Mesh = FallenTree.Build(), SharedMaterials = [bark, new Material("Heartwood and Earth")] });
        tree.AddComponent(new CapsuleCollider { Radius = FallenTree.Radius, Height = FallenTree.Length, Center = new Vector3(0, FallenTree.Length / 2, 0) });
        var roots = build.Scene.Create("Roots", tree);
        // As wide as the plate's face, not only its middle: the camera's ray stops at it instead of ending up inside it.
        roots.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        // In the tree's own space y runs along the trunk, so the 0.9 is the thickness of the root
        // plate and the two 3s are its face.
        roots.AddComponent(new BoxCollider { Size = new Vector3(3f, 0.9f, 3f) });

        // Three low stones in an arc ahead of the fox; stepping onto one shows its line.
        var stoneMesh = MeshFactory.Cylinder(0.5f, 0.25f, 6);
        // Paired with the spots by index, and the loop counts these: a further stone needs an
        // entry in both arrays, or the lookup runs past the end of the spots.
        Component[] shows = [new DemoCube1(), new DemoCube2(), new DemoCube3()];
        Vector2[] spots = [new(-4.5f, -7f), new(0.3f, -9f), new(4.6f, -10f)];
        for (int i = 0; i < shows.Length; i++)
        {
            var demo = build.Shape($"Demo Stone {i + 1}", stoneMesh, build.OnGround(centre + spots[i]) - new Vector3(0, 0.05f, 0), stone);
            // The tint is set on the renderer because the stone material is shared with the den.
            // This relies on the shape having been given a mesh renderer.
            demo.GetComponent<MeshRenderer>()!.Color = GladePalette.Shade(GladePalette.Rock, -0.12f);
            // Wider than the stone, 1.6 against a diameter of 1, and up to 1.35 above its base, so
            // a fox standing partly on the stone still sets it off.
            demo.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 1.5f, 1.6f), Center = new Vector3(0, 0.6f, 0), IsTrigger = true });
            demo.AddComponent(shows[i]);
        }

        // A marker for the scene's builders where the cap rack will stand; it takes itself away when play starts.
        var marker = build.Shape("Cap Rack Spot", MeshFactory.Cylinder(0.1f, 2f, 4), build.OnGround(GladeLayout.CapRack), new Material("Marker") { Color = new Color(1f, 0f, 1f) });
        // This is a component type with a lower-case name, not the loop's local variable of the
        // same name.
        marker.AddComponent(new demo());
    }

    private static void SawmillYard(GladeBuild build, Material bark)
    {
        var scene = build.Scene;
        var yard = GladeLayout.Sawmill.Centre;
        // Logs waiting for the saw, stacked at the yard's north edge.
        var stack = new MeshBuilder();
        // Rows of four, three and two logs, nine in all. Each row is shifted by half a spacing so
        // that its logs rest in the grooves of the row below.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4 - row; i++)
                stack.Add(MeshFactory.Cylinder(0.32f, 4.2f, 7), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(2.1f, 0.32f + row * 0.56f, (i + row * 0.5f) * 0.66f));
        var logs = build.Shape("Log Pile", stack.Build(), build.OnGround(yard + new Vector2(-3f, -9.5f)), bark);
        // Fitted to the finished pile, which is 1.76 high and reaches from -0.32 to 2.3 along z.
        // More rows or logs need a larger box and a new centre.
        logs.AddComponent(new BoxCollider { Size = new Vector3(4.2f, 1.8f, 2.8f), Center = new Vector3(0, 0.9f, 1f) });

        // The mill's water wheel turns slowly in the stream beside the yard.
        var (_, along) = GladeLayout.Nearest(GladeLayout.Stream, yard);
        var line = GladeLayout.Stream;
        // Turns the share along the stream, 0 to 1, into a position among its points: with six
        // points, 0.5 gives 2.5, halfway between the third and the fourth.
        float f = along * (line.Length - 1);
        // Held to the last segment so that the next point exists. At a share of 1 with six points,
        // f is 5 and k becomes 4, and the blend of 1 lands on the final point. The stream needs at
        // least two points, and neighbours that differ, or the flow has no direction.
        int k = Math.Min((int)f, line.Length - 2);
        var at = Vector2.Lerp(line[k], line[k + 1], f - k);
        var flow = Vector2.Normalize(line[k + 1] - line[k]);
        var wheel = scene.Create("Water Wheel");
        // The paddles reach 1.7 from the axle and the axle is 1.2 above the water, so the lowest
        // blade dips 0.5 below the surface.
        wheel.Transform.Position = new Vector3(at.X, build.Land.WaterAt(along) + 1.2f, at.Y);
        // Sets the wheel's z along the flow, which leaves its axle, the x axis, lying across the
        // stream.
        wheel.Transform.Rotation = Transform.LookRotation(new Vector3(flow.X, 0, flow.Y), Vector3.UnitY);
        var paddles = new MeshBuilder().Add(MeshFactory.Cylinder(0.2f, 1.2f, 6), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.6f, 0, 0), GladePalette.Bark);
        for (int i = 0; i < 8; i++)
        {
            var turn = Matrix4x4.CreateRotationX(i * MathF.Tau / 8);
            paddles.Add(MeshFactory.Box(new Vector3(0.9f, 0.1f, 1.7f)), Matrix4x4.CreateTranslation(0, 0.05f, 0.85f) * turn, GladePalette.Timber);
        }
        // The paddles are on a child so that their turning doesn't disturb the heading set on the
        // wheel itself.
        var rim = build.Scene.Create("Paddles", wheel);
        rim.AddComponent(new MeshRenderer { Mesh = paddles.Build(), SharedMaterial = new Material("Wheel") });
        rim.AddComponent(new DudeTest());

        // A rain barrel on the bank leans to sit square on the slope.
        var bank = at + new Vector2(-flow.Y, flow.X) * -6.5f;
        // The bank point is 6.5 from the wheel, square to the flow: where the stream runs towards
        // +z, it falls on the +x side.
        var barrel = build.Shape("Rain Barrel", MeshFactory.Cylinder(0.42f, 1f, 9), build.OnGround(bank) + new Vector3(0, 0.05f, 0), bark);
        // Keeps the barrel out of ray queries that skip this layer, so such a ray meets the ground
        // and not the barrel's own collider.
        barrel.Layer = Rays.IgnoreRaycastLayer;
        barrel.AddComponent(new CapsuleCollider { Radius = 0.42f, Height = 1f, Center = new Vector3(0, 0.5f, 0) });
        // Kinematic, so gravity and collisions don't move it and its pose is left to whatever sets
        // the transform.
        barrel.AddComponent(new Rigidbody { IsKinematic = true, Mass = 30f });
        barrel.AddComponent(new RotatePlayerTest());
    }

    private static void CottageField(GladeBuild build, Material timber)
    {
        var scene = build.Scene;
        var field = GladeLayout.Field.Centre;
        // The crop and the scarecrow both stand at this one height, so the field has to be close
        // to level; on a slope, the ends of the rows would sink or float.
        float ground = build.Ground(field.X, field.Y);
        // Rows of a late crop, yellowing.
        var rows = new MeshBuilder();
        // Seven rows 1.4 apart, from -4.2 to 4.2, which centres them on the field. The remainder
        // by two alternates two shades of yellow.
        for (int r = 0; r < 7; r++)
            rows.Add(MeshFactory.Box(new Vector3(12f, 0.3f, 0.55f)), Matrix4x4.CreateTranslation(0, 0.1f, -4.2f + r * 1.4f), GladePalette.Shade(GladePalette.GrassDry, -0.1f + 0.03f * (r % 2)));
        build.Shape("Crop Rows", rows.Build(), new Vector3(field.X, ground, field.Y), new Material("Crops"));
        Fence(build, "Field Fence", field, new Vector2(16f, 13f), timber);

        var scarecrow = scene.Create("Scarecrow");
        // The 0.7 sets it midway between the rows at 0 and 1.4.
        scarecrow.Transform.Position = new Vector3(field.X + 1.5f, ground, field.Y + 0.7f);
        var straw = GladePalette.GrassDry;
        var figure = new MeshBuilder()
            .Add(MeshFactory.Cylinder(0.07f, 2.2f, 5), Matrix4x4.Identity, GladePalette.Bark)
            .Add(MeshFactory.Box(new Vector3(1.8f, 0.08f, 0.08f)), Matrix4x4.CreateTranslation(0, 1.55f, 0), GladePalette.Bark)
            .Add(MeshFactory.Box(new Vector3(0.6f, 0.75f, 0.3f)), Matrix4x4.CreateTranslation(0, 1.3f, 0), GladePalette.Hex("7A5A8C"))
            .Add(MeshFactory.Box(new Vector3(1.5f, 0.2f, 0.22f)), Matrix4x4.CreateTranslation(0, 1.55f, 0), GladePalette.Hex("7A5A8C"))
            .Add(MeshFactory.Sphere(0.22f, 3, 6), Matrix4x4.CreateTranslation(0, 1.95f, 0), straw)
            .Add(MeshFactory.Cylinder(0.36f, 0.04f, 8), Matrix4x4.CreateTranslation(0, 2.08f, 0), GladePalette.Shade(straw, -0.2f))
            .Add(GladeMeshes.Cone(0.2f, 0.3f, 6), Matrix4x4.CreateTranslation(0, 2.1f, 0), GladePalette.Shade(straw, -0.2f))
            // Its painted face, on the front that follows the camera.
            .Add(MeshFactory.Box(new Vector3(0.05f, 0.05f, 0.04f)), Matrix4x4.CreateTranslation(-0.08f, 2f, -0.2f), GladePalette.Bark)
            .Add(MeshFactory.Box(new Vector3(0.05f, 0.05f, 0.04f)), Matrix4x4.CreateTranslation(0.08f, 2f, -0.2f), GladePalette.Bark)
            .Add(MeshFactory.Box(new Vector3(0.16f, 0.03f, 0.04f)), Matrix4x4.CreateTranslation(0, 1.88f, -0.2f), GladePalette.Autumn)
            .Build();
        scarecrow.AddComponent(new MeshRenderer { Mesh = figure, SharedMaterial = new Material("Scarecrow") });
        scarecrow.AddComponent(new Billboard());
        // Covers the post and not the arms, which are 1.8 wide. A narrow square box also stays
        // nearly the same obstacle however the figure turns.
        scarecrow.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 2.2f, 0.3f), Center = new Vector3(0, 1.1f, 0) });

        // A whirligig on a post at the field's corner spins the other way to the windmill's vane.
        var post = build.Shape("Whirligig Post", MeshFactory.Cylinder(0.06f, 1.8f, 5), new Vector3(field.X - 7.4f, build.Ground(field.X - 7.4f, field.Y - 5.9f), field.Y - 5.9f), timber);
        var cups = new MeshBuilder();
        // Four arms a quarter turn apart, each moved outwards first and then turned about the
        // post, with its cup at the tip, 0.55 out.
        for (int i = 0; i < 4; i++)
            cups.Add(MeshFactory.Box(new Vector3(0.55f, 0.03f, 0.03f)), Matrix4x4.CreateTranslation(0.27f, 0, 0) * Matrix4x4.CreateRotationY(i * MathF.PI / 2), GladePalette.Bark)
                .Add(MeshFactory.Sphere(0.08f, 2, 5), Matrix4x4.CreateTranslation(0.55f, 0, 0) * Matrix4x4.CreateRotationY(i * MathF.PI / 2), i % 2 == 0 ? GladePalette.Autumn : GladePalette.HouseWall);
        var spinner = scene.Create("Whirligig", post);
        spinner.Transform.LocalPosition = new Vector3(0, 1.85f, 0);
        spinner.AddComponent(new MeshRenderer { Mesh = cups.Build(), SharedMaterial = new Material("Whirligig") });
        spinner.AddComponent(new ContinuousRotate_Y1());
    }

    /// <summary>A post-and-rail fence round a rectangle, with a gap on its west side for the way in.</summary>
    public static void Fence(GladeBuild build, string name, Vector2 centre, Vector2 size, Material timber)
    {
        var fence = build.Scene.Create(name);
        var half = size / 2;
        // The corners go round in order from the north-west, so side 3, from the last corner back
        // to the first, is the west one. The gap below depends on this order.
        Vector2[] corners = [centre + new Vector2(-half.X, -half.Y), centre + new Vector2(half.X, -half.Y), centre + new Vector2(half.X, half.Y), centre + new Vector2(-half.X, half.Y)];
        for (int side = 0; side < 4; side++)
        {
            var a = corners[side];
            var b = corners[(side + 1) % 4];
            // The west side keeps a gate-wide gap in its middle.
            if (side == 3)
            {
                // Leaves an opening 2.4 wide. On a side of 13, each run is 6.5 - 1.2 = 5.3 long. A
                // rectangle must be deeper than 2.4, or the two runs would meet or cross.
                var middle = (a + b) / 2;
                var along = Vector2.Normalize(b - a);
                FenceRun(build, fence, a, middle - along * 1.2f, timber);
                FenceRun(build, fence, middle + along * 1.2f, b, timber);
            }
            else FenceRun(build, fence, a, b, timber);
        }
    }

    private static void FenceRun(GladeBuild build, SceneObject fence, Vector2 a, Vector2 b, Material timber)
    {
        float length = Vector2.Distance(a, b);
        // Posts stand at most 2.4 apart: a run of 16 gives 7 spans and 8 posts, about 2.29 apart.
        // At least two posts keeps the division by posts - 1 from being by zero.
        int posts = Math.Max(2, (int)MathF.Ceiling(length / 2.4f) + 1);
        // The two ends must differ: a run without length has no direction.
        var dir = (b - a) / length;
        float ga = build.Ground(a.X, a.Y), gb = build.Ground(b.X, b.Y);
        var mesh = new MeshBuilder();
        for (int i = 0; i < posts; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)(posts - 1));
            // Heights are relative to the run's start, because the mesh is placed there. Each post
            // follows the land under it, its foot 0.1 in the ground, while the rails go straight
            // from end to end.
            float y = build.Ground(p.X, p.Y) - ga;
            mesh.Add(MeshFactory.Box(new Vector3(0.12f, 1.1f, 0.12f)), Matrix4x4.CreateTranslation(p.X - a.X, y + 0.45f, p.Y - a.Y));
        }
        // A positive turn about y swings +x towards -z, hence the minus sign: a run towards +z
        // gets a yaw of -90 degrees.
        float yaw = MathF.Atan2(-dir.Y, dir.X);
        float slope = MathF.Atan2(gb - ga, length);
        foreach (float h in (float[])[0.45f, 0.85f])
            mesh.Add(MeshFactory.Box(new Vector3(length, 0.08f, 0.05f)), Matrix4x4.CreateRotationZ(slope) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation((b.X - a.X) / 2, (gb - ga) / 2 + h, (b.Y - a.Y) / 2));
        var run = build.Shape("Fence Run", mesh.Build(), new Vector3(a.X, ga, a.Y), timber, fence);
        var rail = build.Scene.Create("Fence Rail", run);
        // The run's own object isn't turned, as its mesh already holds the direction, so the box
        // needs a child with the rails' slope and yaw. Its position is given in world space,
        // halfway between the two ends.
        rail.Transform.Position = new Vector3((a.X + b.X) / 2, (ga + gb) / 2 + 0.6f, (a.Y + b.Y) / 2);
        rail.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0, slope);
        rail.AddComponent(new BoxCollider { Size = new Vector3(length, 1.2f, 0.15f) });
    }

    private static void Shelter(GladeBuild build)
    {
        var spot = GladeLayout.ShelterStone.Centre;
        // The lone great oak is the stone's tree here: a little one of its own would grow out of the oak's trunk.
        ShelterStone.Build(build.Scene, build.OnGround(spot), littleTree: false);
        // Sunk by 0.2 so that the foot of the trunk doesn't show a gap on uneven land.
        var oak = build.Shape("Great Oak", GladeTrees.GreatOak(), build.OnGround(spot + new Vector2(-2.6f, -3.2f)) - new Vector3(0, 0.2f, 0), new Material("Great oak"));
        oak.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 35f, 0));
        // Only the trunk collides, so the fox can walk under the crown.
        oak.AddComponent(new CapsuleCollider { Radius = 0.6f, Height = 5f, Center = new Vector3(0, 2.5f, 0) });
    }

    private static void Den(GladeBuild build, Material stone)
    {
        var den = GladeLayout.Den.Centre;
        float ground = build.Ground(den.X, den.Y);
        var overhang = build.Scene.Create("Den Overhang");
        overhang.Transform.Position = new Vector3(den.X, ground, den.Y);
        // The den faces east, back to the valley: two boulders and a tilted slab over a dark hollow.
        overhang.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, -90f, 0));
        var rockColor = GladePalette.Shade(GladePalette.Rock, -0.1f);
        // Modelled with its opening towards -z, which the turn above points east. Each rock is
        // scaled before it is tilted or moved; scaling afterwards would skew the slab and shift
        // the rocks.
        var mesh = new MeshBuilder()
            .Add(GladeRocks.Rock(4), Matrix4x4.CreateScale(3.2f, 3f, 3.6f) * Matrix4x4.CreateTranslation(-2.4f, 1.1f, 0.6f), rockColor)
            .Add(GladeRocks.Rock(5), Matrix4x4.CreateScale(3f, 2.8f, 3.4f) * Matrix4x4.CreateTranslation(2.4f, 1.0f, 0.6f), GladePalette.Shade(rockColor, 0.05f))
            .Add(GladeRocks.Rock(6), Matrix4x4.CreateScale(7.5f, 1.5f, 5f) * Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateTranslation(0, 3.1f, 1f), GladePalette.Shade(rockColor, 0.08f))
            .Add(GladeRocks.Rock(7), Matrix4x4.CreateScale(7f, 4f, 3f) * Matrix4x4.CreateTranslation(0, 1.6f, 3.6f), GladePalette.Shade(rockColor, -0.05f))
            .Add(MeshFactory.Sphere(1f, 3, 6), Matrix4x4.CreateScale(1.6f, 1.1f, 0.4f) * Matrix4x4.CreateTranslation(0, 0.6f, 2f), GladePalette.Hex("2B2420"))
            .Build();
        overhang.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = stone });
        // Plain spheres stand in for the two boulders and the back wall. They leave about 2.1
        // between the boulders, and the rear one begins at z = 2, where the dark shape is. The
        // slab overhead has no collider.
        foreach (var (x, z, r) in ((float, float, float)[])[(-2.4f, 0.6f, 1.4f), (2.4f, 0.6f, 1.3f), (0, 3.6f, 1.6f)])
        {
            var solid = build.Scene.Create("Den Rock", overhang);
            // The radius serves as the height too, so each sphere rests on the den's ground level.
            solid.Transform.LocalPosition = new Vector3(x, r, z);
            solid.AddComponent(new SphereCollider { Radius = r });
        }
    }
}
