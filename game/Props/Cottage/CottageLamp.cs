using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;

namespace Foxglade.Game.Props.Cottage;

/// <summary>Builds the porch lamp: a lantern on a wall bracket, its glass glowing in the renderer's second slot, with the warm light it throws.</summary>
internal static class CottageLamp
{
    private static readonly Color Warm = new(1f, 0.784f, 0.47f);

    /// <summary>Builds the lamp at <paramref name="at"/> in the cottage's frame, lit; returns it.</summary>
    public static CottagePorchlight Build(Scene scene, SceneObject cottage, Vector3 at, CottageMaterials looks)
    {
        var lamp = scene.Create("Porch Light", cottage);
        lamp.Transform.LocalPosition = at;
        var mesh = new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(0.05f, 0.05f, 0.22f)), Matrix4x4.CreateTranslation(0, 0.22f, 0.11f))
            .Add(MeshFactory.Cylinder(0.13f, 0.05f, 4), Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0.12f, 0))
            .Add(GladeMeshes.Cone(0.12f, 0.1f, 4), Matrix4x4.CreateTranslation(0, 0.17f, 0))
            .Add(MeshFactory.Cylinder(0.1f, 0.04f, 4), Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, -0.14f, 0))
            .NextSlot()
            .Add(MeshFactory.Box(new Vector3(0.13f, 0.22f, 0.13f)), Matrix4x4.Identity)
            .Build();
        var glass = new Material("Lamp glass") { Color = new Color(1f, 0.93f, 0.75f) };
        glass.SetColor(Material.EmissionColorProperty, CottagePorchlight.OnGlow);
        var renderer = lamp.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [looks.Iron, glass], ShadowCasting = ShadowCasting.Off });
        SceneRenderer.Of(scene.Host).GlobalIllumination.ReportEmissive(renderer, CottagePorchlight.OnGlow);
        // Bigger than the lantern, so it is easy to look at.
        lamp.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.7f, 0.45f), Center = new Vector3(0, 0.03f, 0) });
        var light = scene.Create("Lamp Light", lamp);
        light.Transform.LocalPosition = new Vector3(0, -0.05f, -0.25f);
        light.AddComponent(new Light { Kind = LightKind.Point, Color = Warm, Intensity = 1.7f, Range = 7f });
        return lamp.AddComponent(new CottagePorchlight { lightSwitchSound = CottageSounds.LightSwitch() });
    }
}
