/*
 * Raises the glade's two landmarks as scene objects, with meshes put together in code from simple
 * shapes. The entry method builds the house, then the windmill; neither reads anything from the
 * other, and both take their place from the glade's layout. Fixed parts are merged into one
 * coloured mesh per building, while parts that turn, collide, shine or react to the player get
 * objects of their own. The house also holds the way between scenes: a trigger before its door
 * leads inside, and a named spot further out receives whoever comes back.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Loading;
using Foxglade.Game.Look;
using Foxglade.Game.Places;
using Foxglade.Game.Scenery;

namespace Foxglade.Game.Scenes;

/// <summary>What a player steers by: the house on the hill with its lit windows, and the windmill on the east hill.</summary>
public static class GladeLandmarks
{
    /// <summary>Name of the spot on the house's step where a fox coming out of the house stands.</summary>
    public const string ArrivalHouseDoor = "Arrival House Door";

    /// <summary>
    /// Wall height counts from the top of the foundation, 0.3 above the house's origin, so the
    /// walls run from 0.3 to 3.7. Walls, roof and collider are sized from these three, but the
    /// spacing of the windows along the walls is in plain numbers and won't follow a change.
    /// </summary>
    private const float HouseWidth = 16f, HouseDepth = 12f, WallHeight = 3.4f;

    /// <summary>Builds both landmarks.</summary>
    public static void Build(GladeBuild build)
    {
        House(build);
        Windmill(build);
    }

    /// <summary>
    /// Lays the house out in its own space: origin at ground level under its middle, +z to the
    /// south, front wall at z = 6. Its height comes from the layout instead of being sampled from
    /// the land as the windmill's is, so the two must agree.
    /// </summary>
    private static void House(GladeBuild build)
    {
        var scene = build.Scene;
        var door = GladeLayout.HouseDoor;
        float ground = GladeLayout.House.Ground;
        var house = scene.Create("House");
        // The door is the middle of the south wall; the house stands north of it.
        house.Transform.Position = new Vector3(door.X, ground, door.Y - HouseDepth / 2);
        var walls = new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(HouseWidth + 0.6f, 0.5f, HouseDepth + 0.6f)), Matrix4x4.CreateTranslation(0, 0.05f, 0), GladePalette.Rock)
            .Add(MeshFactory.Box(new Vector3(HouseWidth, WallHeight, HouseDepth)), Matrix4x4.CreateTranslation(0, WallHeight / 2 + 0.3f, 0), GladePalette.HouseWall)
            .Add(Gable(HouseWidth + 0.2f, HouseDepth, 2.6f), Matrix4x4.CreateTranslation(0, WallHeight + 0.3f, 0), GladePalette.HouseWall);
        var roof = Roof(HouseWidth + 1.2f, HouseDepth + 1.4f, 2.8f);
        walls.Add(roof, Matrix4x4.CreateTranslation(0, WallHeight + 0.25f, 0), GladePalette.HouseRoof);
        // The chimney runs from 4.9 to 7.1: its foot is hidden under the slope and its top clears
        // the ridge, which lies at 3.65 + 2.8 = 6.45.
        walls.Add(MeshFactory.Box(new Vector3(0.9f, 2.2f, 0.9f)), Matrix4x4.CreateTranslation(4.5f, WallHeight + 2.6f, -2f), GladePalette.Shade(GladePalette.Rock, -0.1f));
        // The main door, dark oak in a pale frame, and steps down to the path.
        float front = HouseDepth / 2;
        // The frame stands 0.07 out from the wall and the door 0.11, so their faces never share a
        // plane and can't flicker against each other.
        walls.Add(MeshFactory.Box(new Vector3(1.7f, 2.5f, 0.1f)), Matrix4x4.CreateTranslation(0, 1.55f, front + 0.02f), GladePalette.Shade(GladePalette.HouseWall, -0.12f));
        walls.Add(MeshFactory.Box(new Vector3(1.3f, 2.2f, 0.1f)), Matrix4x4.CreateTranslation(0, 1.4f, front + 0.06f), GladePalette.Shade(GladePalette.Bark, -0.1f));
        walls.Add(MeshFactory.Box(new Vector3(2.4f, 0.25f, 1.2f)), Matrix4x4.CreateTranslation(0, 0.12f, front + 0.7f), GladePalette.Rock);
        // Whatever is added from here on goes to the second material slot, so the windows must
        // come after this call and the lit material second in the renderer's list.
        walls.NextSlot();
        // Lamplit windows: two each side of the door, three on each other wall.
        var window = MeshFactory.Box(new Vector3(1.2f, 1.2f, 0.08f));
        foreach (float x in (float[])[-5.5f, -2.8f, 2.8f, 5.5f])
            walls.Add(window, Matrix4x4.CreateTranslation(x, 2f, front + 0.03f));
        foreach (float x in (float[])[-5f, 0f, 5f])
            walls.Add(window, Matrix4x4.CreateTranslation(x, 2f, -front - 0.03f));
        foreach (float z in (float[])[-3.5f, 0f, 3.5f])
        {
            // The pane is thin along z, so it is turned a quarter first and then moved; in the
            // other order the turn would swing it round the house's middle.
            walls.Add(window, Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(HouseWidth / 2 + 0.03f, 2f, z));
            walls.Add(window, Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(-HouseWidth / 2 - 0.03f, 2f, z));
        }
        var lit = new Material("Window light") { Color = GladePalette.WindowLight };
        lit.SetColor(Material.EmissionColorProperty, GladePalette.Shade(GladePalette.WindowLight, -0.2f));
        var shell = house.AddComponent(new MeshRenderer { Mesh = walls.Build(), SharedMaterials = [new Material("House"), lit] });
        SceneRenderer.Of(scene.Host).GlobalIllumination.ReportEmissive(shell, GladePalette.WindowLight);
        var body = scene.Create("House Walls", house);
        body.Transform.LocalPosition = new Vector3(0, WallHeight / 2 + 0.3f, 0);
        // One solid box from the ground to 4.0, with no opening at the door. The fox can't walk
        // through the wall, so the way in depends on the trigger outside it.
        body.AddComponent(new BoxCollider { Size = new Vector3(HouseWidth, WallHeight + 0.6f, HouseDepth) });

        var lamp = scene.Create("Porch Lamp", house);
        lamp.Transform.LocalPosition = new Vector3(1.3f, 2.7f, front + 0.6f);
        lamp.AddComponent(new Light { Kind = LightKind.Point, Color = GladePalette.WindowLight, Intensity = 1.4f, Range = 8f });

        // Walking into the door loads the inside; arriving from it puts the fox on the step, facing the valley.
        var trigger = scene.Create("House Door Trigger");
        // Placed in world space, not under the house. It reaches from 0.3 to 1.5 in front of the
        // wall, so a fox touches it before the wall's collider stops it.
        trigger.Transform.Position = new Vector3(door.X, ground + 1.1f, door.Y + 0.9f);
        trigger.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 2.2f, 1.2f), IsTrigger = true });
        trigger.AddComponent(new SceneDoor { targetScene = BuildIndex.House, arrivalPoint = HouseScene.ArrivalMainDoor });
        var arrival = scene.Create(ArrivalHouseDoor);
        // Three units out from the wall, 1.5 beyond the trigger's outer edge. Any spot inside the
        // trigger would risk sending the fox straight back indoors.
        arrival.Transform.Position = new Vector3(door.X, ground + 0.3f, door.Y + 3f);
        arrival.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 180f, 0));
        arrival.AddComponent(new ArrivalPoint());
    }

    /// <summary>
    /// Builds the tower as one still mesh and hangs the sails and the vane on child objects, so
    /// each can turn about its own origin while the tower stands.
    /// </summary>
    private static void Windmill(GladeBuild build)
    {
        var scene = build.Scene;
        var at = build.OnGround(GladeLayout.Windmill.Centre);
        var mill = scene.Create("Windmill");
        mill.Transform.Position = at;
        var plaster = GladePalette.Shade(GladePalette.HouseWall, -0.05f);
        // Each section starts where the one below ends: 5, then 5 + 4.5 = 9.5, then 9.5 + 3.5 =
        // 13. Changing one height means moving everything above it, the vane included.
        var tower = new MeshBuilder()
            .Add(MeshFactory.Cylinder(3.2f, 5f, 10), Matrix4x4.Identity, plaster)
            .Add(MeshFactory.Cylinder(2.7f, 4.5f, 10), Matrix4x4.CreateTranslation(0, 5f, 0), GladePalette.Shade(plaster, -0.04f))
            .Add(MeshFactory.Cylinder(2.3f, 3.5f, 10), Matrix4x4.CreateTranslation(0, 9.5f, 0), plaster)
            .Add(GladeMeshes.Cone(2.9f, 3.2f, 10), Matrix4x4.CreateTranslation(0, 13f, 0), GladePalette.TimberRoof)
            .Add(MeshFactory.Box(new Vector3(0.1f, 2f, 1.2f)), Matrix4x4.CreateTranslation(-3.22f, 1f, 0), GladePalette.Bark)
            .Add(MeshFactory.Box(new Vector3(0.1f, 0.9f, 0.9f)), Matrix4x4.CreateTranslation(-2.72f, 6.8f, 0), GladePalette.Shade(GladePalette.Bark, -0.2f))
            .Build();
        mill.AddComponent(new MeshRenderer { Mesh = tower, SharedMaterial = new Material("Windmill") });
        // One capsule with the base's radius serves the whole tower, so the middle section, 2.7 in
        // radius, collides at 3.2. The sails have no collider.
        mill.AddComponent(new CapsuleCollider { Radius = 3.2f, Height = 14f, Center = new Vector3(0, 7f, 0) });

        // The sails face the valley (west) and turn about their axle.
        var hub = scene.Create("Sails", mill);
        hub.Transform.LocalPosition = new Vector3(-3.1f, 12.2f, 0);
        // A cylinder grows up from its base, so after being laid along x it is shifted by half its
        // length, which centres the axle on the hub.
        var sails = new MeshBuilder().Add(MeshFactory.Cylinder(0.35f, 1.2f, 8), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.6f, 0, 0), GladePalette.Bark);
        for (int i = 0; i < 4; i++)
        {
            // Each sail is modelled pointing straight up and then turned about the hub, a quarter
            // further each time. Its tip reaches 9.65 from the hub at 12.2, so it passes 2.55
            // above the mill's base.
            var turn = Matrix4x4.CreateRotationX(i * MathF.PI / 2);
            sails.Add(MeshFactory.Box(new Vector3(0.18f, 9.5f, 0.22f)), Matrix4x4.CreateTranslation(-0.1f, 4.9f, 0) * turn, GladePalette.Bark);
            sails.Add(MeshFactory.Box(new Vector3(0.06f, 7.2f, 1.7f)), Matrix4x4.CreateTranslation(-0.2f, 5.7f, 1f) * turn, GladePalette.Shade(GladePalette.HouseWall, 0.05f));
            for (int bar = 0; bar < 6; bar++)
                sails.Add(MeshFactory.Box(new Vector3(0.08f, 0.07f, 1.8f)), Matrix4x4.CreateTranslation(-0.25f, 2.4f + bar * 1.3f, 1f) * turn, GladePalette.Bark);
        }
        hub.AddComponent(new MeshRenderer { Mesh = sails.Build(), SharedMaterial = new Material("Sails") });
        hub.AddComponent(new ContinuousRotate());

        // A weather vane on the cap's point turns slowly about the vertical.
        var vane = scene.Create("Weather Vane", mill);
        // The cone starts at 13 and is 3.2 high, so its point is at 16.2. The crossbar turns right
        // there and the vane's post runs down inside the cap.
        vane.Transform.LocalPosition = new Vector3(0, 16.2f, 0);
        var arrow = new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(0.06f, 0.9f, 0.06f)), Matrix4x4.CreateTranslation(0, -0.45f, 0), GladePalette.Bark)
            .Add(MeshFactory.Box(new Vector3(1.6f, 0.06f, 0.06f)), Matrix4x4.Identity, GladePalette.Bark)
            .Add(MeshFactory.Box(new Vector3(0.4f, 0.35f, 0.04f)), Matrix4x4.CreateTranslation(-0.7f, 0.1f, 0), GladePalette.Autumn)
            .Build();
        vane.AddComponent(new MeshRenderer { Mesh = arrow, SharedMaterial = new Material("Vane") });
        vane.AddComponent(new ContinuousRotate_Y());
    }

    // The triangular wall ends under a pitched roof whose ridge runs east to west.
    private static Mesh Gable(float width, float depth, float height)
    {
        // The corners of each triangle run anticlockwise seen from the side its normal points to,
        // so winding and normals agree.
        Vector3[] positions =
        [
            new(-width / 2, 0, depth / 2), new(width / 2, 0, depth / 2), new(0, height, depth / 2),
            new(width / 2, 0, -depth / 2), new(-width / 2, 0, -depth / 2), new(0, height, -depth / 2),
        ];
        Vector3 south = Vector3.UnitZ, north = -Vector3.UnitZ;
        return new Mesh(positions, [south, south, south, north, north, north], new Vector2[6], [0, 1, 2, 3, 4, 5]);
    }

    // Two slopes meeting at a ridge along x, overhanging the walls; both faces, so the eaves read from below.
    private static Mesh Roof(float width, float depth, float height)
    {
        float w = width / 2, d = depth / 2;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        void Slope(Vector3 a, Vector3 b, Vector3 c, Vector3 e)
        {
            // The normal follows from the corner order, so a, b, c, e must run anticlockwise seen
            // from above. A slope without area would have no direction to normalise.
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            int s = positions.Count;
            positions.AddRange([a, b, c, e]);
            normals.AddRange([n, n, n, n]);
            indices.AddRange([s, s + 1, s + 2, s, s + 2, s + 3]);
            // The underside needs its own four vertices because its normals are reversed, and its
            // triangles are wound the other way. The start index is read again since the list has
            // just grown by four.
            s = positions.Count;
            positions.AddRange([a, b, c, e]);
            normals.AddRange([-n, -n, -n, -n]);
            indices.AddRange([s, s + 2, s + 1, s, s + 3, s + 2]);
        }
        Slope(new(-w, 0, d), new(w, 0, d), new(w, height, 0), new(-w, height, 0));
        // Starts from the east end, where the south slope starts from the west; with the same
        // order as there, this normal would point down into the roof.
        Slope(new(w, 0, -d), new(-w, 0, -d), new(-w, height, 0), new(w, height, 0));
        return new Mesh([.. positions], [.. normals], new Vector2[positions.Count], [.. indices]);
    }
}
