using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Settings;

namespace Foxglade.Game.Character;

/// <summary>The player's fox with its cameras: the third-person camera that follows it, the first-person head and the V toggle between them.</summary>
public static class ThirdPersonFox
{
    /// <summary>Builds the fox at <paramref name="position"/>, facing <paramref name="yawDegrees"/> (0 is north), with its cameras; returns the fox.</summary>
    /// <param name="sky">The sky's colour at the horizon, behind everything; the camera's own default otherwise.</param>
    public static SceneObject Build(Scene scene, Vector3 position, float yawDegrees = 0f, Color? sky = null)
    {
        // The run toggle's indicator: the first-person input and the speed change look for it by path.
        var canvas = scene.Create("Canvas");
        scene.Create("WalkRunIndicator", canvas).AddComponent(new StateMachineBuilder("Indicator")
            .State("Walk").On("ShowRun", "Run")
            .State("Run").On("ShowWalk", "Walk")
            .Build());

        var fox = FoxPrefab.Build(scene, position);
        fox.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, yawDegrees, 0));

        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var view = camera.AddComponent(new Camera { Far = 600f });
        if (sky is { } horizon) view.Background = horizon;
        camera.AddComponent(new AudioListener());
        // Close behind the fox, which is small: further back it reads as a speck on the path.
        camera.AddComponent(new ThirdPersonCamera
        {
            Target = fox.Transform, Yaw = yawDegrees, Pitch = 14f, Distance = 3.2f, LookHeight = 0.45f, InvertPitch = () => settingsMenu.InvertY,
        });

        var head = scene.Create("Head", fox);
        head.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        head.SetActive(false);
        head.AddComponent(new Camera { Near = 0.05f, Far = 600f, Background = view.Background });
        fox.AddComponent(new FirstPersonPlayerEvents());
        fox.AddComponent(new FirstPersonController { Head = head.Transform }).Enabled = false;
        fox.AddComponent(new FirstPersonInput()).Enabled = false;
        fox.AddComponent(new ViewToggle { ThirdPersonCamera = camera, FirstPersonHead = head });
        return fox;
    }
}
