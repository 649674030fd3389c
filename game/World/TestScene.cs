/*
 * Fills the given scene with a sun, six coloured shapes, a tagged camera on an orbit rig and a
 * frame-time readout. The shapes go through one helper, and nothing is kept afterwards, so a
 * caller such as the subtitle demo can add its own objects to the same scene.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.World;

/// <summary>A small lit scene to try the engine on: ground, a few shapes, an orbiting camera.</summary>
public static class TestScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(-0.5f, -1f, -0.35f), Vector3.UnitY);
        sun.AddComponent(new Light { Color = new Color(1f, 0.93f, 0.8f), Intensity = 1.05f });

        Shape(scene, "Ground", MeshFactory.Plane(60, 6), new Vector3(0, 0, 0), new Color(0.42f, 0.6f, 0.3f));
        // Height goes with size: 0.75 is half the crate's 1.5. Change both together, or it no
        // longer rests on the ground at 0.
        Shape(scene, "Crate", MeshFactory.Box(new Vector3(1.5f)), new Vector3(-3, 0.75f, 0), new Color(0.72f, 0.5f, 0.3f));
        Shape(scene, "Stone", MeshFactory.Sphere(1f), new Vector3(2.5f, 1f, -1.5f), new Color(0.6f, 0.62f, 0.66f));
        Shape(scene, "Post", MeshFactory.Cylinder(0.35f, 3f), new Vector3(0, 0, -4), new Color(0.55f, 0.35f, 0.25f));
        // Sits on the post: the same x and z, and 3.4 is the post's 3 plus half of 0.8.
        Shape(scene, "Lantern", MeshFactory.Box(new Vector3(0.8f, 0.8f, 0.8f)), new Vector3(0, 3.4f, -4), new Color(0.95f, 0.75f, 0.3f));
        Shape(scene, "Marker", MeshFactory.Sphere(0.5f), new Vector3(4f, 0.5f, 3f), new Color(0.8f, 0.35f, 0.3f));

        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera());
        camera.AddComponent(new OrbitCameraRig { Focus = new Vector3(0, 1, 0), Distance = 12f, Yaw = 30f, Pitch = 22f });

        scene.Create("Frame Time").AddComponent(new FrameTimeReadout());
    }

    private static void Shape(Scene scene, string name, Mesh mesh, Vector3 position, Color color)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = position;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Color = color });
    }
}
