using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Character;
using Foxglade.Game.Look;
using Foxglade.Game.Messages;
using Foxglade.Game.Settings;
using Foxglade.Game.Subtitling;
using Foxglade.Game.UI;

namespace Foxglade.Game.Demos;

/// <summary>A small lit scene to try the engine on: ground, a slope, a few shapes, the shelter stone and a capsule fox with its camera.</summary>
public static class TestScene
{
    /// <summary>Builds the scene with its own subtitles and event system.</summary>
    public static void Build(Scene scene)
    {
        BuildWorld(scene);
        Interface(scene);
    }

    /// <summary>Builds the world alone, for scenes that bring their own interface (the settings menu brings one).</summary>
    public static void BuildWorld(Scene scene)
    {
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(-0.5f, -1f, -0.35f), Vector3.UnitY);
        sun.AddComponent(new Light { Color = new Color(1f, 0.93f, 0.8f), Intensity = 1.05f });

        var ground = Shape(scene, "Ground", MeshFactory.Plane(60, 6), new Vector3(0, 0, 0), new Color(0.42f, 0.6f, 0.3f));
        ground.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60), Center = new Vector3(0, -0.5f, 0) });

        var slope = Shape(scene, "Slope", MeshFactory.Box(new Vector3(4, 0.4f, 8)), new Vector3(6, 0.9f, -6), new Color(0.55f, 0.5f, 0.42f));
        slope.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(15, 0, 0));
        slope.AddComponent(new BoxCollider { Size = new Vector3(4, 0.4f, 8) });

        Solid(scene, "Crate", MeshFactory.Box(new Vector3(1.5f)), new Vector3(-3, 0.75f, 0), new Color(0.72f, 0.5f, 0.3f), new Vector3(1.5f));
        Shape(scene, "Stone", MeshFactory.Sphere(1f), new Vector3(2.5f, 1f, -1.5f), new Color(0.6f, 0.62f, 0.66f)).AddComponent(new SphereCollider { Radius = 1f });
        Solid(scene, "Post", MeshFactory.Cylinder(0.35f, 3f), new Vector3(0, 0, -4), new Color(0.55f, 0.35f, 0.25f), new Vector3(0.7f, 3f, 0.7f), 1.5f);
        Shape(scene, "Lantern", MeshFactory.Box(new Vector3(0.8f, 0.8f, 0.8f)), new Vector3(0, 3.4f, -4), new Color(0.95f, 0.75f, 0.3f));

        var fox = ThirdPersonFox.Build(scene, new Vector3(0, 0.05f, 4));
        // A wider view than the glade's, from a little to the side: the whole yard of shapes in the picture.
        var view = fox.GetComponent<ViewToggle>()!.ThirdPersonCamera!.GetComponent<ThirdPersonCamera>()!;
        (view.Yaw, view.Pitch, view.Distance, view.LookHeight) = (20f, 18f, 4.5f, 0.6f);

        // Beside the path ahead: a few steps from the start, but not around the fox as it wakes.
        ShelterStone.Build(scene, new Vector3(3.4f, 0, 4.6f));
        DemoStones(scene);

        scene.Create("Frame Time").AddComponent(new FrameTimeReadout());
    }

    // What the stones' lines and the panel need: subtitles to draw them and an event system for the controls.
    private static void Interface(Scene scene)
    {
        // There is no settings component here to read the device language, so the scene does it for the texts.
        var language = ScreenService.Of(scene.Host).InterfaceLanguage;
        settingsMenu.mobileLanguageSetting = language;
        // English first, so a line missing from a translation still reads; then the device's language over it.
        Subtitles.LoadOrWarn("subtitles_en.xml");
        if (settingsMenu.SubtitleFileFor(language) is { } file && file != "subtitles_en.xml") Subtitles.LoadOrWarn(file);
        scene.Create("Subtitles").AddComponent(new Subtitles());
        var events = scene.Create("EventSystem");
        events.AddComponent(new EventSystem());
        events.AddComponent(new PS4InputModule());
        events.AddComponent(new UIInputUserManager());
    }

    // Three low stones to the fox's left; stepping onto one shows its line.
    private static void DemoStones(Scene scene)
    {
        var stone = MeshFactory.Cylinder(0.45f, 0.25f, segments: 6);
        Component[] shows = [new DemoCube1(), new DemoCube2(), new DemoCube3()];
        for (int i = 0; i < shows.Length; i++)
        {
            var demo = Shape(scene, $"Demo Stone {i + 1}", stone, new Vector3(-5.5f, 0, 5f - i * 3f), new Color(0.5f, 0.52f, 0.56f));
            demo.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 1.5f, 1.6f), Center = new Vector3(0, 0.6f, 0), IsTrigger = true });
            demo.AddComponent(shows[i]);
        }
    }

    private static SceneObject Shape(Scene scene, string name, Mesh mesh, Vector3 position, Color color)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = position;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Color = color });
        return obj;
    }

    private static void Solid(Scene scene, string name, Mesh mesh, Vector3 position, Color color, Vector3 size, float centreY = 0f) =>
        Shape(scene, name, mesh, position, color).AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, centreY, 0) });
}
