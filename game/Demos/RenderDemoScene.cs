/*
 * Builds an evening clearing out of generated meshes, textures and terrain. Build sets the haze
 * and light first, then makes the terrain, because one height sampled at its centre becomes the
 * floor for every prop placed after it. Each Add method creates its own objects at the point it is
 * given and leaves their motion to components: physics for the crates, a looping clip for the
 * door, LightOrbit for the lantern and particles for the fountain. AddTerrain also calls
 * ScatterTrees, which needs the finished heights and draws from the host's random generator.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;

namespace Foxglade.Game.Demos;

/// <summary>An evening glade that shows off the renderer: a wooded terrain, a crate stack, a door, a lantern, a fountain.</summary>
public static class RenderDemoScene
{
    /// <summary>
    /// Sizes are in world units. Heights are stored as fractions of TerrainHeight, so the glade
    /// floor of 0.08 lies at 0.08 * 14 = 1.12.
    /// </summary>
    private const float TerrainSide = 200f, TerrainHeight = 14f, GladeRadius = 20f;
    /// <summary>
    /// 65 samples a side make 64 cells, each 200 / 64 = 3.125 units wide; detail finer than that is
    /// lost from the hills.
    /// </summary>
    private const int TreeCount = 5000, HeightSamples = 65;

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var renderer = SceneRenderer.Of(scene.Host);
        renderer.Ambient = new Color(0.30f, 0.27f, 0.36f);
        renderer.FogColor = new Color(0.84f, 0.6f, 0.48f);
        // TreeDistance in AddTerrain relies on this density: with thinner haze, trees would
        // visibly vanish at 120 units.
        renderer.FogDensity = 0.02f;
        renderer.SkyTop = new Color(0.34f, 0.38f, 0.58f);

        var sun = scene.Create("Sun");
        // The direction drops 0.3 over about 0.93 of horizontal travel, roughly 18 degrees below
        // level, which suits a low evening sun.
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(0.75f, -0.3f, -0.55f), Vector3.UnitY);
        sun.AddComponent(new Light { Color = new Color(1f, 0.7f, 0.45f), Intensity = 1.15f });

        var wood = new Material("Wood") { MainTexture = GladeTextures.Wood() };
        var bark = new Material("Bark") { MainTexture = GladeTextures.Bark() };
        var terrain = AddTerrain(scene);
        // One sample serves all the props because they stand within GladeRadius of the origin,
        // where the land is flat. A prop moved beyond 20 units would need a sample of its own.
        float ground = terrain.SampleHeight(Vector3.Zero);

        AddCrates(scene, wood, new Vector3(-6f, ground, -3f));
        AddDoor(scene, wood, bark, new Vector3(4f, ground, -6f));
        AddLantern(scene, bark, new Vector3(-1f, ground, -8f));
        AddFountain(scene, new Vector3(3f, ground, 3f));
        AddFox(scene, new Vector3(-2f, ground, 2f));

        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera { Background = new Color(0.95f, 0.7f, 0.52f), Far = 400f });
        // The rig places the camera itself when it starts, so no position is set here. These
        // values put it about 19 units from the origin, just inside the ring where trees may
        // begin.
        camera.AddComponent(new OrbitCameraRig { Focus = new Vector3(0, ground + 1.5f, -1f), Distance = 21f, Yaw = 20f, Pitch = 16f });

        scene.Create("Frame Time").AddComponent(new FrameTimeReadout());
    }

    /// <summary>
    /// Returns the component so that Build can sample the ground.
    /// </summary>
    private static Terrain AddTerrain(Scene scene)
    {
        var heights = new float[HeightSamples, HeightSamples];
        for (int z = 0; z < HeightSamples; z++)
            for (int x = 0; x < HeightSamples; x++)
            {
                // Maps sample indices to offsets from the centre: x = 0 gives -100, 32 gives 0 and
                // 64 gives 100.
                float wx = (x / (float)(HeightSamples - 1) - 0.5f) * TerrainSide, wz = (z / (float)(HeightSamples - 1) - 0.5f) * TerrainSide;
                // Stays between 0.5 - 0.37 = 0.13 and 0.5 + 0.37 = 0.87, so with the 0.08 floor a
                // height never exceeds 0.95 of the full range.
                float hills = 0.5f + 0.25f * MathF.Sin(wx * 0.045f) * MathF.Cos(wz * 0.038f) + 0.12f * MathF.Sin((wx + wz) * 0.11f);
                // The glade is a flat bowl; the land rises into wooded hills around it.
                float rise = Math.Clamp((MathF.Sqrt(wx * wx + wz * wz) - GladeRadius) / 50f, 0f, 1f);
                // The smoothstep of rise has no slope at either end, so the bowl meets the hills
                // without a crease. At 45 units out rise is 0.5 and half the hill height applies;
                // from 70 units on, all of it does. Rows are z, columns x.
                heights[z, x] = 0.08f + hills * rise * rise * (3 - 2 * rise);
            }
        var data = new TerrainData(heights, new Vector3(TerrainSide, TerrainHeight, TerrainSide));
        // The order matters: ScatterTrees refers to the pine as prototype 0 and the broadleaf as
        // 1.
        data.TreePrototypes.Add(new TreePrototype(GladeMeshes.Pine(), new Material("Pine"), GladeMeshes.PineFar()));
        data.TreePrototypes.Add(new TreePrototype(GladeMeshes.Broadleaf(), new Material("Broadleaf"), GladeMeshes.BroadleafFar()));
        data.DetailPrototypes.Add(new DetailPrototype(GladeMeshes.GrassTuft(), new Material("Grass tuft"), PerPatch: 30));
        data.Trees = ScatterTrees(data, scene.Host.Random);

        var obj = scene.Create("Terrain");
        // Terrain data runs from a corner, so shifting by half a side puts the glade's centre at
        // the world origin, matching wx and wz.
        obj.Transform.Position = new Vector3(-TerrainSide / 2, 0, -TerrainSide / 2);
        obj.AddComponent(new MeshCollider { Mesh = data.Mesh });
        return obj.AddComponent(new Terrain
        {
            Data = data,
            // The haze has swallowed nine tenths of a tree at 120 m, so past that it is not worth drawing.
            TreeDistance = 120f,
            FarTreeDistance = 45f,
            DetailDistance = 30f,
            Material = new Material("Meadow") { MainTexture = GladeTextures.Grass(), MainTextureScale = new Vector2(40, 40) },
        });
    }

    /// <summary>
    /// Picks random spots and rejects those in the glade until exactly TreeCount remain. Positions
    /// are fractions of the terrain's size, not world units.
    /// </summary>
    private static List<TreeInstance> ScatterTrees(TerrainData data, Random random)
    {
        var trees = new List<TreeInstance>(TreeCount);
        // Ends only when enough spots are accepted, so the rejected circle, at most 32 units in
        // radius, must stay well inside the terrain.
        while (trees.Count < TreeCount)
        {
            float u = random.NextSingle(), v = random.NextSingle();
            float wx = (u - 0.5f) * TerrainSide, wz = (v - 0.5f) * TerrainSide;
            float fromCentre = MathF.Sqrt(wx * wx + wz * wz);
            // Thin out towards the glade's edge instead of stopping at a hard ring.
            if (fromCentre < GladeRadius + 12f * random.NextSingle()) continue;
            // HeightAt takes distances from the terrain's corner; dividing by Size.Y turns its
            // result back into a fraction, like u and v.
            float y = data.HeightAt(u * data.Size.X, v * data.Size.Z) / data.Size.Y;
            // Gives 0.8 to 1.4; the second scale below varies by a further 15 percent either way,
            // so trees of one size differ in proportion.
            float size = 0.8f + 0.6f * random.NextSingle();
            trees.Add(new TreeInstance(new Vector3(u, y, v), size, size * (0.85f + 0.3f * random.NextSingle()),
                random.NextSingle() < 0.7f ? 0 : 1, random.NextSingle() * MathF.Tau));
        }
        return trees;
    }

    private static void AddCrates(Scene scene, Material wood, Vector3 at)
    {
        var crate = MeshFactory.Box(new Vector3(1.1f));
        // Resting centres for rows of three, two and one: half a crate up at 0.55, then 1.1 more
        // for each row.
        Vector3[] offsets = [new(-1.2f, 0.55f, 0), new(0, 0.55f, 0.1f), new(1.2f, 0.55f, -0.1f), new(-0.6f, 1.65f, 0), new(0.6f, 1.65f, 0.05f), new(0, 2.75f, 0)];
        for (int i = 0; i < offsets.Length; i++)
        {
            var obj = scene.Create($"Crate {i + 1}");
            obj.Transform.Position = at + offsets[i];
            obj.Transform.Rotate(Vector3.UnitY, i * 7f - 15f);
            obj.AddComponent(new MeshRenderer { Mesh = crate, SharedMaterial = wood });
            // Dropped from a little higher than they rest, so the stack settles as the scene starts.
            obj.Transform.Position += new Vector3(0, 0.8f + i * 0.35f, 0);
            // Collider and body join after the lift, at the drop height. The lift grows with the
            // index, so lower crates land first: the last starts 0.8 + 5 * 0.35 = 2.55 above its
            // place.
            obj.AddComponent(new BoxCollider { Size = new Vector3(1.1f) });
            obj.AddComponent(new Rigidbody { Mass = 6f });
        }
    }

    private static Quaternion Open(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private static void AddDoor(Scene scene, Material wood, Material bark, Vector3 at)
    {
        var frame = scene.Create("Door Frame");
        frame.Transform.Position = at;
        frame.Transform.Rotate(Vector3.UnitY, -25f);
        var post = MeshFactory.Cylinder(0.14f, 2.6f, 6);
        foreach (float x in (float[])[-0.75f, 0.75f])
        {
            var p = scene.Create("Post", frame);
            p.Transform.LocalPosition = new Vector3(x, 0, 0);
            p.AddComponent(new MeshRenderer { Mesh = post, SharedMaterial = bark });
        }
        var lintel = scene.Create("Lintel", frame);
        lintel.Transform.LocalPosition = new Vector3(0, 2.6f, 0);
        lintel.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(new Vector3(1.9f, 0.22f, 0.3f)), SharedMaterial = bark });

        var hinge = scene.Create("Hinge", frame);
        hinge.Transform.LocalPosition = new Vector3(-0.62f, 0, 0);
        // Shut until 3 s, open from 4.6 to 7.6 s, shut again at 9.2 s. First and last keys match,
        // so the loop restarts without a jump.
        var swing = new AnimationClip("Door swing") { Loop = true }
            .Rotation("", (0f, Quaternion.Identity), (3f, Quaternion.Identity), (4.6f, Open(100f)), (7.6f, Open(100f)), (9.2f, Quaternion.Identity));
        hinge.AddComponent(new AnimationPlayer { Clip = swing, PlayOnStart = true });
        var door = scene.Create("Door", hinge);
        // Undoes the hinge's -0.62 offset, so the shut door is centred in the frame yet swings
        // about its edge. At 1.2, half its height, its bottom meets the ground.
        door.Transform.LocalPosition = new Vector3(0.62f, 1.2f, 0);
        // Two slots: the planks and a window of tinted glass in the same mesh.
        var mesh = new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(1.24f, 1.5f, 0.1f)), Matrix4x4.CreateTranslation(0, -0.45f, 0))
            .Add(MeshFactory.Box(new Vector3(1.24f, 0.2f, 0.1f)), Matrix4x4.CreateTranslation(0, 1.1f, 0))
            .Add(MeshFactory.Box(new Vector3(0.25f, 0.7f, 0.1f)), Matrix4x4.CreateTranslation(-0.5f, 0.65f, 0))
            .Add(MeshFactory.Box(new Vector3(0.25f, 0.7f, 0.1f)), Matrix4x4.CreateTranslation(0.5f, 0.65f, 0))
            .NextSlot()
            .Add(MeshFactory.Box(new Vector3(0.76f, 0.7f, 0.04f)), Matrix4x4.CreateTranslation(0, 0.65f, 0))
            .Build();
        var glass = new Material("Glass") { MainTexture = GladeTextures.Glass() };
        glass.SetColor(Material.TintColorProperty, new Color(1f, 0.95f, 0.85f, 0.6f));
        // Materials follow the mesh's slot order: planks before NextSlot, glass after.
        door.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [wood, glass] });
    }

    private static void AddLantern(Scene scene, Material bark, Vector3 at)
    {
        var pole = scene.Create("Lantern Pole");
        pole.Transform.Position = at;
        pole.AddComponent(new MeshRenderer { Mesh = MeshFactory.Cylinder(0.12f, 2.2f, 6), SharedMaterial = bark });

        var lantern = scene.Create("Lantern");
        // Equals the orbit's position at angle zero, so the lantern does not jump on its first
        // update. At 35 degrees per second a circle takes about 10.3 s.
        lantern.Transform.Position = at + new Vector3(2.2f, 2.4f, 0);
        lantern.AddComponent(new LightOrbit { Centre = at + new Vector3(0, 2.4f, 0), Radius = 2.2f, Speed = 35f });
        var glow = new Color(1f, 0.78f, 0.4f);
        var material = new Material("Lantern glow") { Color = glow };
        material.SetColor(Material.EmissionColorProperty, glow);
        // The point light sits at the orb's centre, so the orb must not cast shadows or it would
        // enclose its own light.
        var orb = lantern.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(0.22f, 5, 8), SharedMaterial = material, ShadowCasting = ShadowCasting.Off });
        lantern.AddComponent(new Light { Kind = LightKind.Point, Color = glow, Intensity = 1.6f, Range = 9f });
        SceneRenderer.Of(scene.Host).GlobalIllumination.ReportEmissive(orb, glow);
    }

    private static void AddFountain(Scene scene, Vector3 at)
    {
        var stone = new Material("Stone") { Color = new Color(0.62f, 0.6f, 0.58f) };
        var basin = scene.Create("Fountain");
        basin.Transform.Position = at;
        basin.AddComponent(new MeshRenderer { Mesh = MeshFactory.Cylinder(1.3f, 0.5f, 10), SharedMaterial = stone });
        var spout = scene.Create("Spout", basin);
        spout.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        spout.AddComponent(new MeshRenderer { Mesh = MeshFactory.Cylinder(0.18f, 0.7f, 6), SharedMaterial = stone });
        var water = scene.Create("Water", basin);
        // Just above the spout's top, at 0.5 + 0.7 = 1.2 over the basin's base.
        water.Transform.LocalPosition = new Vector3(0, 1.25f, 0);
        // About 90 * 1.1 = 99 particles are alive at once; the end colour's zero alpha fades each
        // out before it is removed.
        water.AddComponent(new ParticleSystem
        {
            EmissionRate = 90f, Lifetime = 1.1f, StartSpeed = 4.2f, SpreadAngle = 12f, StartSize = 0.16f, EndSize = 0.3f,
            StartColor = new Color(0.75f, 0.88f, 1f, 0.85f), EndColor = new Color(0.85f, 0.92f, 1f, 0f),
        });
    }

    private static void AddFox(Scene scene, Vector3 at)
    {
        var fur = new Material("Fur") { MainTexture = GladeTextures.Fur() };
        var fox = scene.Create("Resting Fox");
        fox.Transform.Position = at + new Vector3(0, 0.35f, 0);
        // The quarter-turn roll lays the upright capsule on its side, and the 0.35 lift above
        // equals its radius, so it rests on the ground. The head's offset along local Y therefore
        // runs level.
        fox.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0, MathF.PI / 2);
        fox.AddComponent(new MeshRenderer { Mesh = MeshFactory.Capsule(0.35f, 1.3f), SharedMaterial = fur });
        var head = scene.Create("Head", fox);
        head.Transform.LocalPosition = new Vector3(0, 0.75f, 0.1f);
        head.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(0.3f, 5, 8), SharedMaterial = fur });
    }
}
