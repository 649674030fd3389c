using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>Swaps the cap the fox wears, with a "Change cap" button, and a "Change camera" button for an optional follow camera.</summary>
/// <remarks>Cap copies are parented to this object, the spot on the fox's head where a cap sits.</remarks>
public sealed class ChangeCap : Component
{
    /// <summary>A placeholder cap, removed on start.</summary>
    public SceneObject? referenceCap;

    /// <summary>Index into <see cref="caps"/> of the cap worn.</summary>
    public int currentCapIndex = -1;

    /// <summary>The cap copy worn now.</summary>
    public SceneObject? currentCap;

    /// <summary>The caps to choose from (templates).</summary>
    public SceneObject[]? caps;

    /// <summary>A camera that follows a target; none for no "Change camera" view.</summary>
    public Camera? followCamera;

    /// <summary>Places the camera can follow; entry 0 is never followed.</summary>
    public Transform[] cameraTargets = [];

    /// <summary>Index into <see cref="cameraTargets"/>.</summary>
    public int currentCameraTarget = -1;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (referenceCap is not null) Host.Destroy(referenceCap);
        currentCapIndex = 0;
        InstantiateCap(0);
    }

    /// <summary>Puts on the cap at <paramref name="index"/> of <see cref="caps"/>; an index outside it does nothing.</summary>
    public void InstantiateCap(int index)
    {
        if (caps is null || index < 0 || index >= caps.Length) return;
        if (currentCap is not null) Host.Destroy(currentCap);
        currentCap = Host.Instantiate(caps[index], null, null, Transform);
        currentCap.Transform.LocalPosition = Vector3.Zero;
        currentCap.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Puts on the next cap, the first again after the last.</summary>
    public void ChangeCurrentCap()
    {
        currentCapIndex++;
        if (currentCapIndex == (caps?.Length ?? 0)) currentCapIndex = 0;
        InstantiateCap(currentCapIndex);
    }

    /// <summary>Moves on to the next camera target, the first again after the last.</summary>
    public void ChangeCamera()
    {
        if (cameraTargets.Length == 0) return;
        currentCameraTarget++;
        if (currentCameraTarget >= cameraTargets.Length) currentCameraTarget = 0;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        // Targets may be handed a shorter list while one is followed: follow nothing rather than fail every step.
        if (followCamera is null || currentCameraTarget < 1 || currentCameraTarget >= cameraTargets.Length) return;
        var camera = followCamera.Transform;
        camera.Position = Vector3.Lerp(camera.Position, cameraTargets[currentCameraTarget].Position, Host.Time.DeltaTime * 2.5f);
        camera.LookAt(Transform.Position);
    }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        if (Gui.Button(new Rect(10, 20, 150, 24), "Change cap")) ChangeCurrentCap();
        if (cameraTargets.Length > 0 && Gui.Button(new Rect(10, 50, 150, 24), "Change camera")) ChangeCamera();
    }
}
