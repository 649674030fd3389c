using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.Sawmill;

/// <summary>Builds the timber machine astride the log bed: an iron frame, a circular saw and the motor's flywheel, with the log and the planks it turns into.</summary>
/// <remarks>The saw cuts along +X: the log comes in from −X, the planks go out to +X. The animation and the machine sound go on the hierarchy's root.</remarks>
internal static class TimberMachine
{
    // Seconds the machine runs for each start: longer than the last material's scroll.
    private const float RunSeconds = 3.4f;
    private const float BladeRadius = 0.55f, BladeHeight = 1.0f, SpinUp = 0.5f, SpinDown = 0.7f, TurnsPerSecond = 2.2f;

    /// <summary>Builds the machine at <paramref name="at"/> in <paramref name="root"/>'s frame, the bed's top at <paramref name="bedTop"/>; gives the root its animation and machine sound.</summary>
    public static Timber Build(Scene scene, SceneObject root, Vector3 at, float bedTop, SawmillMaterials looks)
    {
        var machine = scene.Create("Timber Machine", root);
        machine.Transform.LocalPosition = at;
        var frame = new MeshBuilder();
        foreach (float z in (float[])[-0.6f, 0.6f])
            frame.Add(MeshFactory.Box(new Vector3(0.18f, 2.1f, 0.18f)), Matrix4x4.CreateTranslation(0, 1.05f, z));
        frame.Add(MeshFactory.Box(new Vector3(0.26f, 0.2f, 1.5f)), Matrix4x4.CreateTranslation(0, 2.15f, 0));
        frame.Add(MeshFactory.Box(new Vector3(0.5f, 0.12f, 1.5f)), Matrix4x4.CreateTranslation(0, 0.06f, 0));
        // The guard behind the top of the blade, the motor beside the bed and the blade's arbor.
        frame.Add(PropMeshes.Prism(PropMeshes.Polygon(8, BladeRadius + 0.08f)[..5], 0.03f), Matrix4x4.CreateTranslation(0, BladeHeight, 0.06f));
        frame.Add(MeshFactory.Box(new Vector3(0.7f, 0.6f, 0.5f)), Matrix4x4.CreateTranslation(0.2f, 0.3f, 1.0f));
        frame.Add(MeshFactory.Cylinder(0.05f, 0.9f, 6), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, BladeHeight, -0.45f));
        machine.AddComponent(new MeshRenderer { Mesh = frame.Build(), SharedMaterial = looks.Iron });
        machine.AddComponent(new BoxCollider { Size = new Vector3(1.3f, 2.3f, 1.8f), Center = new Vector3(0, 1.15f, 0.25f) });
        machine.AddComponent(new AudioSource { Clip = SawmillSounds.Saw(), Loop = true, Spatial = true, MinDistance = 4f, Volume = 0.8f });

        var blade = scene.Create("Saw Blade", machine);
        blade.Transform.LocalPosition = new Vector3(0, BladeHeight, 0);
        blade.AddComponent(new MeshRenderer { Mesh = Blade(), SharedMaterial = looks.Steel });
        var flywheel = scene.Create("Flywheel", machine);
        flywheel.Transform.LocalPosition = new Vector3(0.2f, 0.62f, 1.28f);
        var wheel = new MeshBuilder()
            .Add(MeshFactory.Cylinder(0.34f, 0.08f, 10), Matrix4x4.CreateRotationX(MathF.PI / 2))
            .Add(MeshFactory.Box(new Vector3(0.62f, 0.06f, 0.1f)), Matrix4x4.Identity)
            .Build();
        flywheel.AddComponent(new MeshRenderer { Mesh = wheel, SharedMaterial = looks.Steel });

        var sawdust = scene.Create("Sawdust", machine);
        sawdust.Transform.LocalPosition = new Vector3(0.35f, bedTop + 0.1f, 0);
        sawdust.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.9f);
        sawdust.AddComponent(new ParticleSystem
        {
            EmissionRate = 70f, Lifetime = 1.1f, StartSpeed = 2.2f, SpreadAngle = 28f, StartSize = 0.05f, EndSize = 0.09f,
            StartColor = new Color(0.93f, 0.82f, 0.6f, 0.95f), EndColor = new Color(0.85f, 0.74f, 0.55f, 0f), Gravity = new Vector3(0, -3f, 0),
        });
        sawdust.SetActive(false);

        root.AddComponent(new AnimationPlayer { Clip = Run(machine.Name) });
        root.AddComponent(new AudioSource { Clip = SawmillSounds.Machine(), Loop = true, Spatial = true, MinDistance = 5f, Volume = 0.7f });
        return machine.AddComponent(new Timber
        {
            materials =
            [
                new Timber.Timbering { mat = looks.Log, timeStart = 0f, speed = 0.2f, maxOffset = -0.4f },
                new Timber.Timbering { mat = looks.Planks, timeStart = 0.8f, speed = 0.22f, maxOffset = -0.44f },
            ],
            particle = sawdust,
        });
    }

    // The blade and the flywheel spin up, run and slow to a stop.
    private static AnimationClip Run(string machine)
    {
        const float step = 0.05f;
        var blade = new List<(float, Quaternion)>();
        var wheel = new List<(float, Quaternion)>();
        float turned = 0f;
        for (float t = 0f; t <= RunSeconds + step / 2; t += step)
        {
            float rate = MathF.Min(1f, MathF.Min(t / SpinUp, (RunSeconds - t) / SpinDown));
            blade.Add((t, Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, turned)));
            wheel.Add((t, Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, turned * 0.6f)));
            turned += MathF.Max(rate, 0f) * TurnsPerSecond * MathF.Tau * step;
        }
        return new AnimationClip("Timber machine run")
            .Rotation(machine + "/Saw Blade", [.. blade])
            .Rotation(machine + "/Flywheel", [.. wheel]);
    }

    // A thin disc with a ring of teeth, facing ±Z.
    private static Mesh Blade()
    {
        var b = new MeshBuilder().Add(MeshFactory.Cylinder(BladeRadius, 0.02f, 20), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -0.01f));
        var tooth = PropMeshes.Prism([new(0, -0.02f), new(0.07f, 0), new(0, 0.035f)], 0.02f);
        for (int i = 0; i < 20; i++)
            b.Add(tooth, Matrix4x4.CreateTranslation(0, BladeRadius - 0.01f, 0) * Matrix4x4.CreateRotationZ(i * MathF.Tau / 20f));
        b.Add(MeshFactory.Cylinder(0.09f, 0.08f, 8), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -0.04f));
        return b.Build();
    }
}
