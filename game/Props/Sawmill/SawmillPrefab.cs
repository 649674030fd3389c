using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.Sawmill;

/// <summary>Builds the old sawmill: an open-sided shed with the timber machine on a log bed along its front long side, and the use key that sets it working.</summary>
/// <remarks>
/// The shed's long side runs along the root's X; its front, where the bed is, faces the root's forward (−Z) before
/// the turn. Keep the root at the top of the hierarchy: the machine's animation and sound sit on it.
/// </remarks>
public static class SawmillPrefab
{
    /// <summary>Reach of the use ray: the third-person camera sits 4.5 units behind the fox, and the fox stands a couple of steps from the machine.</summary>
    public const float UseReach = 7.5f;

    private const float HalfLength = 5f, HalfDepth = 2.5f, Eaves = 3f, Apex = 4.1f, BedZ = -1.3f, BedTop = 0.8f, LogRadius = 0.26f;

    /// <summary>Builds the sawmill with its ground at <paramref name="position"/>, turned by <paramref name="yawDegrees"/>; returns its root.</summary>
    public static SceneObject Build(Scene scene, Vector3 position, float yawDegrees)
    {
        var root = scene.Create("Sawmill");
        root.Transform.Position = position;
        root.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, yawDegrees, 0));
        var looks = new SawmillMaterials();

        Shed(scene, root, looks);
        Bed(scene, root, looks);
        TimberMachine.Build(scene, root, new Vector3(0, 0, BedZ), BedTop, looks);
        Stacks(scene, root, looks);
        scene.Create("Use Items", root).AddComponent(new UseItems { range = UseReach });
        return root;
    }

    private static void Shed(Scene scene, SceneObject root, SawmillMaterials looks)
    {
        var frame = new MeshBuilder();
        var shed = scene.Create("Shed", root);
        foreach (float x in (float[])[-HalfLength, -HalfLength / 3, HalfLength / 3, HalfLength])
            foreach (float z in (float[])[-HalfDepth, HalfDepth])
            {
                var size = new Vector3(0.2f, Eaves, 0.2f);
                var centre = new Vector3(x, Eaves / 2, z);
                frame.Add(MeshFactory.Box(size), Matrix4x4.CreateTranslation(centre));
                shed.AddComponent(new BoxCollider { Size = size, Center = centre });
                // Knee braces under the wall plate.
                foreach (float side in (float[])[-1f, 1f])
                    if (MathF.Abs(x + side * 0.5f) < HalfLength)
                        frame.Add(MeshFactory.Box(new Vector3(0.85f, 0.1f, 0.1f)), Matrix4x4.CreateRotationZ(side * 0.785f) * Matrix4x4.CreateTranslation(x + side * 0.32f, Eaves - 0.38f, z));
            }
        foreach (float z in (float[])[-HalfDepth, HalfDepth])
            frame.Add(MeshFactory.Box(new Vector3(2 * HalfLength + 0.3f, 0.2f, 0.22f)), Matrix4x4.CreateTranslation(0, Eaves + 0.1f, z));
        // Boards to waist height along the back, the only wall the shed has.
        frame.Add(MeshFactory.Box(new Vector3(2 * HalfLength, 1.2f, 0.06f)), Matrix4x4.CreateTranslation(0, 0.6f, HalfDepth + 0.12f));
        shed.AddComponent(new BoxCollider { Size = new Vector3(2 * HalfLength, 1.2f, 0.06f), Center = new Vector3(0, 0.6f, HalfDepth + 0.12f) });
        var gable = PropMeshes.Prism([new(-HalfDepth, Eaves + 0.2f), new(HalfDepth, Eaves + 0.2f), new(0, Apex)], 0.06f);
        foreach (float x in (float[])[-HalfLength, HalfLength])
            frame.Add(gable, Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0, 0));
        // A floor of old planks, flush with the ground.
        frame.Add(MeshFactory.Box(new Vector3(2 * HalfLength + 0.4f, 0.06f, 2 * HalfDepth + 0.4f)), Matrix4x4.CreateTranslation(0, 0.03f, 0));
        shed.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(frame.Build(), 1.4f), SharedMaterial = looks.Timber });

        float slope = (Apex - Eaves) / HalfDepth, overhang = 0.5f, run = HalfDepth + overhang;
        var slab = new Vector3(2 * HalfLength + 1f, 0.1f, run * MathF.Sqrt(1 + slope * slope));
        foreach (float side in (float[])[-1f, 1f])
        {
            var roof = scene.Create(side < 0 ? "Shed Roof Front" : "Shed Roof Back", root);
            roof.Transform.LocalPosition = new Vector3(0, Apex + 0.25f - run / 2 * slope, side * run / 2);
            roof.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * MathF.Atan(slope));
            roof.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(MeshFactory.Box(slab), 1.1f), SharedMaterial = looks.Roof });
            roof.AddComponent(new BoxCollider { Size = slab });
        }
    }

    // Two rails on trestles, with rollers across them, longer than the shed at both ends.
    private static void Bed(Scene scene, SceneObject root, SawmillMaterials looks)
    {
        float half = HalfLength + 1.2f;
        var b = new MeshBuilder();
        foreach (float z in (float[])[-0.3f, 0.3f])
            b.Add(MeshFactory.Box(new Vector3(2 * half, 0.16f, 0.14f)), Matrix4x4.CreateTranslation(0, BedTop - 0.08f, BedZ + z));
        for (float x = -half + 0.4f; x < half; x += 1.5f)
        {
            foreach (float z in (float[])[-0.3f, 0.3f])
                b.Add(MeshFactory.Box(new Vector3(0.12f, BedTop - 0.16f, 0.12f)), Matrix4x4.CreateTranslation(x, (BedTop - 0.16f) / 2, BedZ + z));
            b.Add(MeshFactory.Box(new Vector3(0.1f, 0.1f, 0.8f)), Matrix4x4.CreateTranslation(x, 0.3f, BedZ));
        }
        var bed = scene.Create("Log Bed", root);
        bed.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(b.Build(), 1.4f), SharedMaterial = looks.Timber });
        bed.AddComponent(new BoxCollider { Size = new Vector3(2 * half, BedTop, 0.8f), Center = new Vector3(0, BedTop / 2, BedZ) });

        var rollers = new MeshBuilder();
        for (float x = -half + 0.3f; x < half; x += 0.7f)
            rollers.Add(MeshFactory.Cylinder(0.05f, 0.74f, 6), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, BedTop + 0.02f, BedZ - 0.37f));
        scene.Create("Rollers", root).AddComponent(new MeshRenderer { Mesh = rollers.Build(), SharedMaterial = looks.Steel });

        // The log runs into the saw from −X, the planks out of it to +X; their textures scroll along their length.
        var log = scene.Create("Log", root);
        log.Transform.LocalPosition = new Vector3(-half / 2 - 0.2f, BedTop + 0.07f + LogRadius, BedZ);
        log.AddComponent(new MeshRenderer { Mesh = Along(PropMeshes.Prism(PropMeshes.Polygon(8, LogRadius, 22.5f), half - 0.4f)), SharedMaterial = looks.Log });
        var planks = new MeshBuilder();
        for (int i = 0; i < 4; i++)
            planks.Add(Along(PropMeshes.Prism([new(-0.2f, -0.024f), new(0.2f, -0.024f), new(0.2f, 0.024f), new(-0.2f, 0.024f)], half - 0.6f)),
                Matrix4x4.CreateTranslation(0, i * 0.052f, (i % 2 - 0.5f) * 0.02f));
        var cut = scene.Create("Planks", root);
        cut.Transform.LocalPosition = new Vector3(half / 2 + 0.1f, BedTop + 0.1f, BedZ);
        cut.AddComponent(new MeshRenderer { Mesh = planks.Build(), SharedMaterial = looks.Planks });
    }

    // A log pile by the west end and a plank stack inside, by the back wall.
    private static void Stacks(Scene scene, SceneObject root, SawmillMaterials looks)
    {
        var logs = new MeshBuilder();
        (float Y, float Z)[] pile = [(0f, 0f), (0f, 0.55f), (0f, 1.1f), (0.46f, 0.27f), (0.46f, 0.82f), (0.9f, 0.55f)];
        foreach (var (y, z) in pile)
            logs.Add(Along(PropMeshes.Prism(PropMeshes.Polygon(8, 0.26f, 22.5f), 3.2f + z * 0.3f)), Matrix4x4.CreateTranslation(0, 0.26f + y, z));
        var logPile = scene.Create("Log Pile", root);
        logPile.Transform.LocalPosition = new Vector3(-HalfLength - 2.4f, 0, 0.2f);
        logPile.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        logPile.AddComponent(new MeshRenderer { Mesh = logs.Build(), SharedMaterial = looks.StackedLogs });
        logPile.AddComponent(new BoxCollider { Size = new Vector3(3.4f, 1.2f, 1.7f), Center = new Vector3(0, 0.6f, 0.55f) });

        var boards = new MeshBuilder();
        for (int layer = 0; layer < 6; layer++)
            for (int i = 0; i < 4; i++)
                boards.Add(Along(PropMeshes.Prism([new(-0.14f, -0.025f), new(0.14f, -0.025f), new(0.14f, 0.025f), new(-0.14f, 0.025f)], 3.6f)),
                    Matrix4x4.CreateTranslation(layer % 2 * 0.06f, 0.16f + layer * 0.055f, i * 0.32f));
        foreach (float x in (float[])[-1.4f, 0f, 1.4f])
            boards.Add(MeshFactory.Box(new Vector3(0.12f, 0.1f, 1.3f)), Matrix4x4.CreateTranslation(x, 0.07f, 0.48f));
        var stack = scene.Create("Plank Stack", root);
        stack.Transform.LocalPosition = new Vector3(1.5f, 0, 0.9f);
        stack.AddComponent(new MeshRenderer { Mesh = boards.Build(), SharedMaterial = looks.StackedPlanks });
        stack.AddComponent(new BoxCollider { Size = new Vector3(3.7f, 0.5f, 1.3f), Center = new Vector3(0, 0.25f, 0.48f) });
    }

    // Prisms are made along Z; timber lies along X.
    private static Mesh Along(Mesh prism) => new MeshBuilder().Add(prism, Matrix4x4.CreateRotationY(MathF.PI / 2)).Build();
}
