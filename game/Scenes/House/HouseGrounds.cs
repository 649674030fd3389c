/*
 * Sets the evening light and lays out everything around the house: lawn, invisible boundary,
 * paving, terrace and trees. Build runs once through the scene, setting the renderer's sky, fog
 * and shadows first and calling Trees last. What is drawn and what is solid are separate: one box
 * under the whole square carries the player, while the lawn mesh leaves out the house and the
 * paving has no collider of its own.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;
using static Foxglade.Game.Scenes.HouseMaterials;

namespace Foxglade.Game.Scenes;

/// <summary>What the windows look out on: the hilltop lawn, the path down, the terrace boards, trees and the evening sky and sun.</summary>
public static class HouseGrounds
{
    /// <summary>
    /// Half the side of the square grounds, in metres; the boundary walls stand on it and the trees
    /// must stay within it.
    /// </summary>
    private const float Reach = 45f;

    /// <summary>Lights the evening and builds the grounds.</summary>
    public static void Build(Scene scene, HouseMaterials m)
    {
        var renderer = SceneRenderer.Of(scene.Host);
        renderer.Ambient = new Color(0.25f, 0.23f, 0.26f);
        renderer.FogColor = Hex(0xE8C9A6);
        renderer.FogDensity = 0.012f;
        renderer.SkyTop = Hex(0x6E8FC7);
        renderer.ShadowDistance = 24f;

        // Low in the west-south-west, warm.
        var sun = scene.Create("Sun");
        float azimuth = 250f * MathF.PI / 180f, elevation = 12f * MathF.PI / 180f;
        // Azimuth runs clockwise from north, which is -Z, hence the minus on the cosine. At 250
        // and 12 degrees this gives about (-0.92, 0.21, 0.33); the light is then turned the
        // opposite way, from the sun to the house.
        var towardSun = new Vector3(MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), -MathF.Cos(azimuth) * MathF.Cos(elevation));
        sun.Transform.Rotation = Transform.LookRotation(-towardSun, Vector3.UnitY);
        sun.AddComponent(new Light { Color = Hex(0xFFD7A0), Intensity = 1.1f });

        // The lawn stops at the house's walls, so no floor is drawn over grass.
        var lawn = new SurfaceBuilder()
            .Rect(new Vector3(-Reach, 0, -Reach), new Vector3(Reach, 0, -6f), Vector3.UnitY)
            .Rect(new Vector3(-Reach, 0, 6f), new Vector3(Reach, 0, Reach), Vector3.UnitY)
            .Rect(new Vector3(-Reach, 0, -6f), new Vector3(-13f, 0, 6f), Vector3.UnitY)
            .Rect(new Vector3(-13f, 0, -6f), new Vector3(-8f, 0, 0.5f), Vector3.UnitY)
            .Rect(new Vector3(8f, 0, -6f), new Vector3(Reach, 0, 6f), Vector3.UnitY);
        var ground = scene.Create("Lawn");
        // Drawn 1 cm low so the grass does not flicker through the paving at 0.004.
        ground.Transform.Position = new Vector3(0, -0.01f, 0);
        ground.AddComponent(new MeshRenderer { Mesh = lawn.Build(), SharedMaterial = m.Grass, ShadowCasting = ShadowCasting.Off });
        // The centre makes up for the lowered object: -0.01 - 0.49 + 0.5 puts the top at exactly
        // 0, level with the house floor.
        ground.AddComponent(new BoxCollider { Size = new Vector3(Reach * 2f, 1f, Reach * 2f), Center = new Vector3(0, -0.49f, 0) });
        foreach (var (centre, size) in ((Vector3, Vector3)[])[
            (new(Reach, 2, 0), new(1, 4, Reach * 2)), (new(-Reach, 2, 0), new(1, 4, Reach * 2)),
            (new(0, 2, Reach), new(Reach * 2, 4, 1)), (new(0, 2, -Reach), new(Reach * 2, 4, 1))])
        {
            var edge = scene.Create("Lawn Edge");
            edge.Transform.Position = centre;
            edge.AddComponent(new BoxCollider { Size = size });
        }

        var paving = new SurfaceBuilder()
            .Rect(new Vector3(-0.75f, 0.004f, 6.1f), new Vector3(0.75f, 0.004f, 22f), Vector3.UnitY)
            .Rect(new Vector3(-12.2f, 0.004f, 6.1f), new Vector3(-8.8f, 0.004f, 12f), Vector3.UnitY);
        scene.Create("Path").AddComponent(new MeshRenderer { Mesh = paving.Build(), SharedMaterial = Textured("Gravel", HouseTextures.Concrete(), 0.7f), ShadowCasting = ShadowCasting.Off });
        var deck = new SurfaceBuilder().Box(new Vector3(8.08f, -0.1f, 1f), new Vector3(11.1f, 0.02f, 6.5f));
        var terrace = scene.Create("Terrace");
        terrace.AddComponent(new MeshRenderer { Mesh = deck.Build(), SharedMaterial = m.Deck });
        // Repeats the deck's box by hand, 8.08 to 11.1 in x and 1 to 6.5 in z, so change both
        // together.
        terrace.AddComponent(new BoxCollider { Size = new Vector3(3.02f, 0.12f, 5.5f), Center = new Vector3(9.59f, -0.04f, 3.75f) });
        Trees(scene);
    }

    // One merged mesh for the trees round the lawn: cheap to draw, and the house's windows frame them.
    private static void Trees(Scene scene)
    {
        // The fixed seed gives the same trees on each build. A tree skipped for the view draws no
        // scale, so changing that test also alters the trees after it.
        var random = new Random(7);
        var pine = GladeMeshes.Pine();
        var broadleaf = GladeMeshes.Broadleaf();
        var builder = new MeshBuilder();
        for (int i = 0; i < 46; i++)
        {
            float angle = i / 46f * MathF.Tau + (float)random.NextDouble() * 0.1f;
            // Between 17 and 37 m out, clear of the house and inside the boundary.
            float distance = 17f + (float)random.NextDouble() * 20f;
            var at = new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance);
            // Keep the view down the path open.
            if (MathF.Abs(at.X) < 5f && at.Z > 8f) continue;
            float scale = 1.1f + (float)random.NextDouble() * 0.9f;
            // Matrices apply from left to right: moving the translation forward would scale and
            // turn the tree's position too.
            builder.Add(i % 3 == 0 ? broadleaf : pine, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(angle * 3f) * Matrix4x4.CreateTranslation(at));
        }
        scene.Create("Trees").AddComponent(new MeshRenderer { Mesh = builder.Build(), SharedMaterial = new Material("Trees") });
    }
}
