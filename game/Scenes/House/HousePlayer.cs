using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.UI;

namespace Foxglade.Game.Scenes;

/// <summary>The player in the house: a first-person body with its head camera, tagged "Player".</summary>
public static class HousePlayer
{
    /// <summary>Eye height above the feet.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>Creates the player standing at <paramref name="at"/>, looking along <paramref name="facing"/>.</summary>
    public static SceneObject Build(Scene scene, Vector3 at, Quaternion facing)
    {
        // The run toggle's indicator: the first-person input looks for it by path.
        var canvas = scene.Create("Canvas");
        scene.Create("WalkRunIndicator", canvas).AddComponent(new StateMachineBuilder("Indicator")
            .State("Walk").On("ShowRun", "Run")
            .State("Run").On("ShowWalk", "Walk")
            .Build());

        // The settings find the first-person input by this name, to give it the sensitivity and invert look.
        var player = scene.Create("SimplePlayer");
        player.Tag = "Player";
        // The look ray starts inside the body; on this layer it passes through.
        player.Layer = Rays.IgnoreRaycastLayer;
        player.Transform.Position = at;
        player.Transform.Rotation = facing;
        player.AddComponent(new Rigidbody { Mass = 70f, FreezeRotation = true, Frictionless = true });
        player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.75f, Center = new Vector3(0, 0.875f, 0) });
        var head = scene.Create("Head", player);
        head.Tag = Camera.MainCameraTag;
        head.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        head.AddComponent(new Camera { Near = 0.05f, Far = 200f, FieldOfView = 70f, Background = HouseMaterials.Hex(0xF6C58F) });
        head.AddComponent(new AudioListener());
        player.AddComponent(new FirstPersonPlayerEvents());
        player.AddComponent(new FirstPersonController { Head = head.Transform });
        player.AddComponent(new FirstPersonInput());
        player.AddComponent(new FirstPersonAllowInput());
        player.AddComponent(new CapturedMouse());
        return player;
    }
}
