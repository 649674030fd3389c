/*
 * Assembles the whole fox in code in a single call to Build, which returns its root object. The
 * model comes first, because the face view, the cap spot and the paths used by the leg rig all
 * hang below it. The leg rig and its state machine are created next as loose instances, since the
 * machine calls the rig and the jump ability holds the machine. Behaviours are then added to the
 * root in an order that matters for posing, and two helpers make the child objects that carry
 * sounds and particles.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>Builds the player's fox: its body on a rig of joints, animator and leg rig, collider, third-person character, abilities and hooks.</summary>
public static class FoxPrefab
{
    /// <summary>The path from the fox to the spot on its crown where caps sit (it carries the <see cref="ChangeCap"/>).</summary>
    public const string CapSpotPath = "Model/Rig/Body/Neck/Head/CapSpot";

    /// <summary>The path from the fox to the point in front of its face that the cap rack's camera follows.</summary>
    public const string FaceViewPath = "Model/Face View";

    /// <summary>Creates the fox at <paramref name="position"/>, tagged "Player".</summary>
    /// <remarks>The fox starts bare-headed; its <see cref="ChangeCap"/> is off until a cap rack switches it on.</remarks>
    public static SceneObject Build(Scene scene, Vector3 position)
    {
        var fox = scene.Create("Fox");
        fox.Tag = "Player";
        fox.Transform.Position = position;
        fox.AddComponent(new Rigidbody { Mass = 8f, FreezeRotation = true });
        // The centre lies at half the height, 0.45 of 0.9, so the capsule's lower end meets the
        // fox's origin, the level the rig's feet stand on.
        fox.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 0.9f, Center = new Vector3(0, 0.45f, 0) });
        var model = FoxModel.Build(scene, fox);
        var face = scene.Create("Face View", model);
        // The model faces -Z, so -1.25 puts the point ahead of the face, slightly to one side.
        face.Transform.LocalPosition = new Vector3(0.35f, 0.6f, -1.25f);
        // Cutting the last step off CapSpotPath leaves "Model/Rig/Body/Neck/Head", the parent
        // joint. The new object's name must equal the step cut off, or lookups by CapSpotPath miss
        // it.
        var capSpot = scene.Create("CapSpot", fox.Transform.Find(CapSpotPath[..CapSpotPath.LastIndexOf('/')])!.SceneObject);
        capSpot.Transform.LocalPosition = new Vector3(0, 0.064f, 0.01f);
        capSpot.AddComponent(new ChangeCap { caps = FoxCaps.Wearable(scene.Host) }).Enabled = false;

        var (controller, sad) = FoxClips.Build();
        var legRig = new LegRig { Legs = RigBuilder.Legs(FoxRig.Legs, FoxRig.FrontSegment, FoxRig.HindSegment, FoxRig.Find) };
        // Two states toggled by events: "StopRigEvent" leads to Off, which calls SuspendRig, and
        // "ResumeRigEvent" leads back to On, which calls ResumeRig. The calls are bound to this
        // very legRig, so the same instance must be added to the fox below.
        var rigMachine = new StateMachineBuilder("Rig")
            .State("On").Call(legRig, nameof(LegRig.ResumeRig)).On("StopRigEvent", "Off")
            .State("Off").Call(legRig, nameof(LegRig.SuspendRig)).On("ResumeRigEvent", "On")
            .Build();

        fox.AddComponent(new ThirdPersonCharacter { Model = model.Transform, WalkSpeed = 3f });
        fox.AddComponent(new JumpAbility { m_SlopeLimit = 30f, m_UniformAcceleration = true, rigStateMachine = rigMachine, Priority = 0 });
        fox.AddComponent(new SpeedChangeAbility { Priority = 1, Multiplier = 2f });
        // FoxControllerMisc.StartLevel1Animation takes the first ability whose type is
        // GenericAbility, so another one added ahead of this would be started in its place.
        fox.AddComponent(new GenericAbility { StateName = "Wake", Duration = 3.4f, Priority = 0 });
        fox.AddComponent(new FoxAnimationDriver());
        fox.AddComponent(new Animator { Controller = controller });
        // Must stay after the Animator: the leg rig bends the legs from the pose just written, and
        // in the other order the animation would overwrite its work.
        fox.AddComponent(legRig);
        fox.AddComponent(rigMachine);
        fox.AddComponent(new FoxAnimatorOverride { OverrideController = sad });
        fox.AddComponent(new FoxFootprints());
        fox.AddComponent(new FoxControllerMisc());
        // The play methods use these five objects without a null check, so each needs its sound
        // source or particle system set here.
        fox.AddComponent(new FoxJumpSound
        {
            sourceOfJump = Sound(scene, fox, "Jump Sound", FoxSounds.Jump()),
            sourceOfLand = Sound(scene, fox, "Land Sound", FoxSounds.Land()),
            sourceOfPsJump0 = Particles(scene, fox, "Jump Puff", new ParticleSystem
            {
                PlayOnStart = false, Lifetime = 0.45f, StartSpeed = 0.25f, SpreadAngle = 10f, StartSize = 0.3f, EndSize = 1.1f,
                StartColor = new Color(0.96f, 0.92f, 0.84f, 0.45f), EndColor = new Color(0.96f, 0.92f, 0.84f, 0f), Gravity = Vector3.Zero,
            }),
            sourceOfDustRock = Particles(scene, fox, "Dust Rock", new ParticleSystem
            {
                PlayOnStart = false, Lifetime = 0.6f, StartSpeed = 1.6f, SpreadAngle = 65f, StartSize = 0.05f, EndSize = 0.025f,
                StartColor = Color.FromBytes(0x8E, 0x7A, 0x5E), EndColor = Color.FromBytes(0x8E, 0x7A, 0x5E, 0),
            }),
            sourceOfDustCloud = Particles(scene, fox, "Dust Cloud", new ParticleSystem
            {
                PlayOnStart = false, EmissionRate = 12f, Lifetime = 0.8f, StartSpeed = 0.35f, SpreadAngle = 60f, StartSize = 0.12f, EndSize = 0.45f,
                StartColor = new Color(0.84f, 0.75f, 0.6f, 0.35f), EndColor = new Color(0.84f, 0.75f, 0.6f, 0f), Gravity = new Vector3(0, 0.2f, 0), MaxParticles = 24,
            }),
        });
        return fox;
    }

    private static SceneObject Sound(Scene scene, SceneObject fox, string name, AudioClip clip)
    {
        // A child object per clip lets FoxJumpSound find the right source with a plain
        // GetComponent.
        var obj = scene.Create(name, fox);
        obj.AddComponent(new AudioSource { Clip = clip, Spatial = true, MinDistance = 4f, Volume = 0.8f });
        return obj;
    }

    private static SceneObject Particles(Scene scene, SceneObject fox, string name, ParticleSystem system)
    {
        var obj = scene.Create(name, fox);
        // Just above the fox's origin, so particles emerge at paw level and the emitter travels
        // with the fox.
        obj.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        obj.AddComponent(system);
        return obj;
    }
}
