using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Places;
using Foxglade.Game.Scenery;

namespace Foxglade.Game.Scenes;

/// <summary>The valley's terrain: its painted ground, its trees with their shadow proxies, grass and flowers.</summary>
public static class GladeTerrain
{
    /// <summary>The terrain's heights, surface, trees and painted ground: plain data that touches no scene, so a load can make it on another thread.</summary>
    public static PreparedTerrain Prepare(GladeLand land, int seed)
    {
        var data = land.BuildData();
        foreach (var proto in GladeTrees.Prototypes()) data.TreePrototypes.Add(proto);
        data.Trees = GladeForest.Scatter(data, new Random(seed));
        var collider = new MeshCollider { Mesh = data.Mesh };
        collider.Prepare();
        var (ground, kinds) = GladeGround.Paint(data);
        return new PreparedTerrain(data, ground, kinds, GroundDetail.Make(), collider);
    }

    /// <summary>Builds the terrain from the build's prepared data (made here when there is none) and stores it in the build.</summary>
    public static void Build(GladeBuild build)
    {
        var scene = build.Scene;
        var (data, ground, kinds, detail, collider) = build.PreparedTerrain?.Result ?? Prepare(build.Land, scene.Host.Random.Next());
        var details = new Material("Grass and flowers");
        data.DetailPrototypes.Add(new DetailPrototype(Tuft(GladePalette.Shade(GladePalette.GrassFar, -0.2f), GladePalette.Shade(GladePalette.GrassNear, 0.15f)), details, PerPatch: 52));
        data.DetailPrototypes.Add(new DetailPrototype(Tuft(GladePalette.Shade(GladePalette.GrassDry, -0.25f), GladePalette.Shade(GladePalette.GrassDry, 0.15f)), details, PerPatch: 18));
        data.DetailPrototypes.Add(new DetailPrototype(Flowers(), details, PerPatch: 10, MinScale: 0.8f, MaxScale: 1.2f));

        var obj = scene.Create("Terrain");
        obj.Transform.Position = new Vector3(-GladeLayout.Side / 2, 0, -GladeLayout.Side / 2);
        obj.AddComponent(collider);
        build.Terrain = obj.AddComponent(new Terrain
        {
            Data = data,
            // Far trees are a few triangles each, so the hills stay wooded even at the lower quality levels.
            TreeDistance = 320f,
            FarTreeDistance = 55f,
            DetailDistance = 34f,
            // The proxies below cast the forest's shadows.
            TreesCastShadows = false,
            // The painted ground blurs at the fox's feet; each kind's tiling detail sharpens it there.
            Material = new Material("Glade ground")
            {
                MainTexture = ground, DetailTexture = detail, DetailMask = kinds, DetailTileSize = GroundDetail.TileSize, DetailDistance = 28f,
            },
        });
        obj.AddComponent(new TreeShadowProxy { shadowProxies = ShadowTemplates(scene), directionalLight = build.Sun });
        Trunks(scene, data, obj.Transform.Position);
    }

    // Trees the fox can reach stop it like trees; those high on the hills, beyond the walls' reach of play, need no trunk.
    private static void Trunks(Scene scene, TerrainData data, Vector3 origin)
    {
        var trunks = scene.Create("Tree Trunks");
        foreach (var tree in data.Trees)
        {
            var at = origin + tree.Position * data.Size;
            if (GladeLand.Rise(at.X, at.Z) > 14f) continue;
            var trunk = scene.Create("Trunk", trunks);
            trunk.Transform.Position = at;
            trunk.AddComponent(new CapsuleCollider { Radius = 0.28f * tree.WidthScale, Height = 3f, Center = new Vector3(0, 1.5f, 0) });
        }
    }

    private static SceneObject?[] ShadowTemplates(Scene scene)
    {
        var material = new Material("Tree shadow");
        var templates = new SceneObject?[GladeTrees.Autumn + 1];
        for (int kind = 0; kind < templates.Length; kind++)
        {
            var template = scene.Host.CreateTemplate($"Tree Shadow {kind}");
            template.AddComponent(new MeshRenderer { Mesh = GladeTrees.ShadowShape(kind), SharedMaterial = material, ShadowCasting = ShadowCasting.ShadowsOnly });
            templates[kind] = template;
        }
        return templates;
    }

    // Three blades from a dark foot to a sunlit tip.
    private static Mesh Tuft(Color foot, Color tip)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            float lean = 0.12f + 0.05f * (i % 3);
            builder.Add(Blade(foot, tip, 0.42f + 0.09f * (i % 3), lean), Matrix4x4.CreateRotationY(i * 2.4f) * Matrix4x4.CreateTranslation(0.06f * MathF.Cos(i * 1.7f), 0, 0.06f * MathF.Sin(i * 1.7f)));
        }
        return builder.Build();
    }

    private static Mesh Blade(Color foot, Color tip, float height, float lean)
    {
        Vector3[] positions = [new(-0.05f, 0, 0), new(0.05f, 0, 0), new(0, height, lean), new(-0.05f, 0, 0), new(0, height, lean), new(0.05f, 0, 0)];
        var up = Vector3.UnitY;
        // Both faces: grass is seen from every side.
        return new Mesh(positions, [up, up, up, up, up, up], [new(0, 1), new(1, 1), new(0.5f, 0), new(0, 1), new(0.5f, 0), new(1, 1)],
            [0, 2, 1, 3, 5, 4], [foot, foot, tip, foot, tip, foot]);
    }

    // A few stalks with coloured heads: white, yellow and violet.
    private static Mesh Flowers()
    {
        Color[] heads = [GladePalette.Hex("F4EFE2"), GladePalette.Hex("F2C64B"), GladePalette.Hex("A58BD0")];
        var builder = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            var at = Matrix4x4.CreateTranslation(0.18f * MathF.Cos(i * 2.1f), 0, 0.18f * MathF.Sin(i * 2.1f));
            builder.Add(Blade(GladePalette.GrassFar, GladePalette.GrassNear, 0.32f, 0.02f), at);
            builder.Add(MeshFactory.Sphere(0.06f, 2, 4), Matrix4x4.CreateTranslation(0, 0.33f, 0.02f) * at, heads[i]);
        }
        return builder.Build();
    }
}
