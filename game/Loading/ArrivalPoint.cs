using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Packages.ThirdPerson;

namespace Foxglade.Game.Loading;

/// <summary>A place in a scene where the player appears when a <see cref="SceneDoor"/> of another scene named it, facing this object's forward.</summary>
public sealed class ArrivalPoint : Component
{
    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!SceneTravel.Of(Host).TakeArrival(Name)) return;
        var player = Host.FindWithTag("Player");
        if (player is null)
        {
            Host.Log.Warning($"ArrivalPoint {Name}: no object tagged \"Player\" to place.");
            return;
        }
        var forward = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        forward.Y = 0;
        if (forward.LengthSquared() < 1e-6f) forward = -Vector3.UnitZ;
        player.Transform.Position = Transform.Position;
        player.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
        player.GetComponent<ThirdPersonCharacter>()?.FaceTowards(forward);
        float yaw = EulerAngles.FromQuaternion(player.Transform.Rotation).Y;
        if (player.GetComponent<FirstPersonController>() is { } walker) walker.Yaw = yaw;
        // The fox walks where the camera looks: a camera left looking the old way would send it straight back.
        foreach (var camera in Host.FindObjectsOfType<ThirdPersonCamera>())
            if (camera.Target == player.Transform) camera.Yaw = yaw;
    }
}
