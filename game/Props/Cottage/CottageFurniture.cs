/*
 * Furnishes the cottage's room with a table and stools, a rug and a stove. Build hands each
 * private method a spot in the cottage's frame, and each creates a child of the cottage there, so
 * the pieces turn with the root. Shapes are gathered in a MeshBuilder relative to that spot and
 * become one mesh per object, with simple box colliders on the table and the stove. Nothing is
 * kept between calls; timber and iron come from the caller's shared materials, while the fire gets
 * a material of its own.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.Cottage;

/// <summary>What the windows show inside: a table laid for one with two stools, a rag rug and a stove with its fire lit.</summary>
internal static class CottageFurniture
{
    /// <summary>
    /// Used for the fire's base colour, its emission and the report to global illumination, so the
    /// glow that is seen and the light that bounces agree.
    /// </summary>
    private static readonly Color Ember = new(1f, 0.45f, 0.12f);

    /// <summary>Builds the furniture in the cottage's frame, on a floor at <paramref name="floor"/>.</summary>
    public static void Build(Scene scene, SceneObject cottage, float floor, CottageMaterials looks)
    {
        Table(scene, cottage, new Vector3(-1.3f, floor, -0.9f), looks);
        Rug(scene, cottage, new Vector3(0.2f, floor, 0.4f));
        // The x and z match the chimney in CottagePrefab. With a floor of 0.3 the pipe ends at 0.3
        // + 0.79 + 2.4 = 3.49, inside the stack, which starts at 2.9; move both together.
        Stove(scene, cottage, new Vector3(1.8f, floor, 1.6f), looks);
    }

    private static void Table(Scene scene, SceneObject cottage, Vector3 at, CottageMaterials looks)
    {
        var b = new MeshBuilder();
        // The top spans 0.735 to 0.785, so the legs, 0.74 high, end just inside it and the
        // crockery below is placed at 0.785.
        b.Add(MeshFactory.Box(new Vector3(1.2f, 0.05f, 0.75f)), Matrix4x4.CreateTranslation(0, 0.76f, 0));
        foreach (var (x, z) in new[] { (-0.53f, -0.3f), (0.53f, -0.3f), (-0.53f, 0.3f), (0.53f, 0.3f) })
            b.Add(MeshFactory.Box(new Vector3(0.06f, 0.74f, 0.06f)), Matrix4x4.CreateTranslation(x, 0.37f, z));
        foreach (float x in (float[])[-0.85f, 0.85f])
        {
            b.Add(MeshFactory.Cylinder(0.17f, 0.04f, 8), Matrix4x4.CreateTranslation(x, 0.44f, 0.05f));
            // Each leg is pushed 0.1 out from the axis, turned to its third of the circle, then
            // carried to its stool. Turning after the last move would swing the legs around the
            // table instead.
            foreach (float leg in (float[])[0f, 120f, 240f])
                b.Add(MeshFactory.Cylinder(0.025f, 0.44f, 5), Matrix4x4.CreateTranslation(0.1f, 0, 0) * Matrix4x4.CreateRotationY(leg * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, 0, 0.05f));
        }
        var table = scene.Create("Table", cottage);
        table.Transform.LocalPosition = at;
        table.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(b.Build(), 1.5f), SharedMaterial = looks.Timber });
        // Covers the table only; the stools reach past x = 0.6 and have no collider.
        table.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 0.8f, 0.75f), Center = new Vector3(0, 0.4f, 0) });

        // A bowl, a cup and a candle, in the colours of crockery and wax.
        var things = new MeshBuilder()
            .Add(MeshFactory.Cylinder(0.11f, 0.06f, 8), Matrix4x4.CreateTranslation(-0.2f, 0.785f, 0.05f), new Color(0.86f, 0.84f, 0.78f))
            .Add(MeshFactory.Cylinder(0.04f, 0.09f, 7), Matrix4x4.CreateTranslation(0.18f, 0.785f, -0.12f), new Color(0.45f, 0.55f, 0.7f))
            .Add(MeshFactory.Cylinder(0.025f, 0.16f, 6), Matrix4x4.CreateTranslation(0.3f, 0.785f, 0.15f), new Color(0.95f, 0.9f, 0.75f))
            .Build();
        var crockery = scene.Create("Crockery", table);
        crockery.AddComponent(new MeshRenderer { Mesh = things, ShadowCasting = ShadowCasting.Off });
    }

    private static void Rug(Scene scene, SceneObject cottage, Vector3 at)
    {
        var rug = scene.Create("Rug", cottage);
        rug.Transform.LocalPosition = at + new Vector3(0, 0.006f, 0);
        var b = new MeshBuilder();
        Color[] bands = [new(0.55f, 0.24f, 0.18f), new(0.78f, 0.62f, 0.38f), new(0.35f, 0.42f, 0.48f)];
        // Seven strips of 0.16 centred on the rug run from -0.56 to 0.56. The colours repeat every
        // three, so both outer strips get the first one.
        for (int i = 0; i < 7; i++)
            b.Add(MeshFactory.Box(new Vector3(1.6f, 0.01f, 0.16f)), Matrix4x4.CreateTranslation(0, 0, (i - 3) * 0.16f), bands[i % bands.Length]);
        rug.AddComponent(new MeshRenderer { Mesh = b.Build(), ShadowCasting = ShadowCasting.Off });
    }

    private static void Stove(Scene scene, SceneObject cottage, Vector3 at, CottageMaterials looks)
    {
        var stove = scene.Create("Stove", cottage);
        stove.Transform.LocalPosition = at;
        var body = new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(0.7f, 0.62f, 0.55f)), Matrix4x4.CreateTranslation(0, 0.43f, 0))
            .Add(MeshFactory.Box(new Vector3(0.78f, 0.05f, 0.62f)), Matrix4x4.CreateTranslation(0, 0.765f, 0))
            .Add(MeshFactory.Cylinder(0.08f, 2.4f, 8), Matrix4x4.CreateTranslation(0, 0.79f, 0.08f));
        // The legs fill the 0.12 under the body. They must be added before NextSlot, or they would
        // take the fire's material instead of iron.
        foreach (var (x, z) in new[] { (-0.3f, -0.22f), (0.3f, -0.22f), (-0.3f, 0.22f), (0.3f, 0.22f) })
            body.Add(MeshFactory.Box(new Vector3(0.06f, 0.12f, 0.06f)), Matrix4x4.CreateTranslation(x, 0.06f, z));
        // The second slot is the fire behind the stove's door, facing the room.
        body.NextSlot().Add(MeshFactory.Box(new Vector3(0.36f, 0.22f, 0.02f)), Matrix4x4.CreateTranslation(0, 0.4f, -0.28f));
        var fire = new Material("Stove fire") { Color = Ember };
        fire.SetColor(Material.EmissionColorProperty, Ember);
        var renderer = stove.AddComponent(new MeshRenderer { Mesh = body.Build(), SharedMaterials = [looks.Iron, fire] });
        stove.AddComponent(new BoxCollider { Size = new Vector3(0.78f, 0.8f, 0.62f), Center = new Vector3(0, 0.4f, 0) });
        SceneRenderer.Of(scene.Host).GlobalIllumination.ReportEmissive(renderer, Ember);

        var glow = scene.Create("Fire Light", stove);
        // The light sits 0.31 in front of the fire's face, outside the stove's body, and as a
        // child it follows the stove.
        glow.Transform.LocalPosition = new Vector3(0, 0.45f, -0.6f);
        glow.AddComponent(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.6f, 0.3f), Intensity = 1.1f, Range = 4.5f });
    }
}
