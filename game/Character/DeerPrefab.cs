using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Character;

/// <summary>Builds the deer: its body on a rig, moved by the same third-person controller as the fox when the story asks (<see cref="MoveDeer"/>), grazing when still.</summary>
public static class DeerPrefab
{
    /// <summary>Creates the deer at <paramref name="position"/>, facing <paramref name="yawDegrees"/> about the vertical.</summary>
    public static SceneObject Build(Scene scene, Vector3 position, float yawDegrees = 0f)
    {
        var deer = scene.Create("Deer");
        deer.Transform.Position = position;
        deer.AddComponent(new Rigidbody { Mass = 60f, FreezeRotation = true });
        deer.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.5f, Center = new Vector3(0, 0.75f, 0) });
        var model = DeerModel.Build(scene, deer);
        model.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0, yawDegrees, 0));
        deer.AddComponent(new ThirdPersonCharacter { Model = model.Transform, PlayerControlled = false, WalkSpeed = 1.3f, TurnSpeed = 120f });
        deer.AddComponent(new MoveDeer());
        deer.AddComponent(new DeerGrazing());
        deer.AddComponent(new Animator { Controller = DeerClips.Build() });
        deer.AddComponent(new LegRig
        {
            Legs = RigBuilder.Legs(DeerModel.Legs, DeerModel.FrontSegment, DeerModel.HindSegment, DeerModel.Find),
            Span = (0.3f, 0.32f),
            PinHeight = 0.1f,
        });
        return deer;
    }
}
