using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Story;

namespace Foxglade.Game.Character;

/// <summary>The space by the cap rack: while the fox stands in it, its <see cref="ChangeCap"/> is on, with the buttons, C or the gamepad's left button for the next cap, and X or the right trigger for the camera.</summary>
/// <remarks>
/// The camera's second place is in front of the fox's face; while the follow camera is there the third-person camera
/// lets it be. Leaving the rack puts the camera back behind the fox.
/// </remarks>
public sealed class CapRack : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private SceneObject? fox;
    private ChangeCap? changeCap;
    private ThirdPersonCamera? orbit;

    /// <summary>Builds a cap rack at <paramref name="position"/> on the ground, facing <paramref name="yawDegrees"/>; returns it.</summary>
    public static SceneObject Build(Scene scene, Vector3 position, float yawDegrees = 0f)
    {
        var rack = scene.Create("Cap Rack");
        rack.Transform.Position = position;
        rack.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, yawDegrees, 0));
        var wood = Color.FromBytes(0x8C, 0x6A, 0x4A);
        var dark = Color.FromBytes(0x5B, 0x46, 0x36);
        var frame = new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(0.08f, 0.75f, 0.08f)), Matrix4x4.CreateTranslation(-0.42f, 0.375f, 0), wood)
            .Add(MeshFactory.Box(new Vector3(0.08f, 0.75f, 0.08f)), Matrix4x4.CreateTranslation(0.42f, 0.375f, 0), wood)
            .Add(MeshFactory.Box(new Vector3(0.98f, 0.07f, 0.09f)), Matrix4x4.CreateTranslation(0, 0.72f, 0), dark)
            .Add(MeshFactory.Box(new Vector3(0.36f, 0.04f, 0.3f)), Matrix4x4.CreateTranslation(-0.42f, 0.02f, 0), dark)
            .Add(MeshFactory.Box(new Vector3(0.36f, 0.04f, 0.3f)), Matrix4x4.CreateTranslation(0.42f, 0.02f, 0), dark);
        for (int i = 0; i < FoxCaps.Count; i++)
            frame.Add(MeshFactory.Box(new Vector3(0.025f, 0.1f, 0.025f)), Matrix4x4.CreateTranslation(Peg(i).X, 0.79f, 0), wood);
        rack.AddComponent(new MeshRenderer { Mesh = frame.Build() });
        rack.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.75f, 0.3f), Center = new Vector3(0, 0.375f, 0) });
        for (int i = 0; i < FoxCaps.Count; i++)
        {
            var cap = scene.Create($"Peg {i + 1}", rack);
            cap.Transform.LocalPosition = Peg(i);
            cap.AddComponent(new MeshRenderer { Mesh = FoxCaps.Mesh(i) });
            // The garage's cap hangs here once the player has brought it from the house.
            if (i == FoxCaps.GarageReward) cap.AddComponent(new EnableMesh { enabled = StoryProgress.IsSet(FoxCaps.GarageRewardFlag) });
        }
        var area = scene.Create("Cap Rack Area", rack);
        area.AddComponent(new BoxCollider { Size = new Vector3(3.2f, 2f, 3.2f), Center = new Vector3(0, 1f, 0), IsTrigger = true });
        area.AddComponent(new CapRack());
        return rack;
    }

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || other.SceneObject.Transform.Find(FoxPrefab.CapSpotPath)?.SceneObject.GetComponent<ChangeCap>() is not { } cap) return;
        fox = other.SceneObject;
        changeCap = cap;
        orbit = Host.FindObjectOfType<ThirdPersonCamera>();
        cap.followCamera = Camera.Main(Host);
        var face = other.SceneObject.Transform.Find(FoxPrefab.FaceViewPath);
        cap.cameraTargets = cap.followCamera is null || face is null ? [] : [cap.followCamera.Transform, face];
        cap.Enabled = true;
    }

    /// <inheritdoc/>
    public void OnTriggerExit(Collider other)
    {
        if (changeCap is null || other.SceneObject != fox) return;
        if (changeCap.currentCameraTarget > 0) changeCap.currentCameraTarget = 0;
        changeCap.Enabled = false;
        if (orbit is not null) orbit.Enabled = true;
        changeCap = null;
        fox = null;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (changeCap is null) return;
        var input = InputManager.Of(Host);
        if (input.GetKeyDown(KeyCode.C) || input.GetGamepadButtonDown(0, GamepadButton.LeftTriggerButton)) changeCap.ChangeCurrentCap();
        if (input.GetKeyDown(KeyCode.X) || input.GetGamepadButtonDown(0, GamepadButton.RightTriggerButton)) changeCap.ChangeCamera();
        if (orbit is not null) orbit.Enabled = changeCap.currentCameraTarget < 1;
    }

    private static Vector3 Peg(int i) => new(-0.3f + i * 0.2f, 0.84f, 0);
}
