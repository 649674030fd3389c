using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Physics;

namespace Foxglade.Engine.Packages.ThirdPerson;

/// <summary>Jumps from the ground: refused while sad, on steep ground, too soon after a landing, or well after leaving the ground.</summary>
/// <remarks>The rig state machine hears "StopRigEvent" at each jump start and "ResumeRigEvent" at every landing.</remarks>
public sealed class JumpAbility : Ability
{
    private const int SlopeRayMask = 0x6FFFFFEB;
    private const float SlopeRayLift = 1f;

    /// <summary>While true, no character may jump or change speed.</summary>
    public static bool SadAbilities;

    /// <summary>Upward jump force shared by every character; read and written through <see cref="ThirdPersonCharacter.Force"/>.</summary>
    public static float m_Force = 1.5f;

    static JumpAbility() => ClassWideState.Register(() =>
    {
        SadAbilities = false;
        m_Force = 1.5f;
    });

    /// <summary>Steepest ground, in degrees from the horizontal, from which a jump may start.</summary>
    public float m_SlopeLimit;

    /// <summary>Height above the character of the point the slope ray measures under (it reaches 2 below it).</summary>
    public float m_SlopeLimitRayOffsetY = 0.1f;

    /// <summary>Distance ahead of the character of the point the slope ray measures under.</summary>
    public float m_SlopeLimitRayOffsetForward = 0.5f;

    /// <summary>Treat the force as a jump height (the speed that reaches it under gravity) rather than a speed.</summary>
    public bool m_UniformAcceleration;

    /// <summary>The state machine of the character's rig.</summary>
    public StateMachine? rigStateMachine;

    /// <summary>Least time from a landing to the next jump, in seconds.</summary>
    public float m_RecurrenceDelay = 0.2f;

    /// <summary>How long after leaving the ground a jump may still start, in seconds.</summary>
    public float m_AirTimeDelay;

    /// <summary>The input name that asks for a jump.</summary>
    public string InputName { get; set; } = "Jump";

    /// <summary>True from a jump start to the next landing.</summary>
    public bool Jumping { get; private set; }

    private float lastLandingTime = -1f;
    private float lastLeftGroundTime;

    /// <inheritdoc/>
    public override bool WantsToStart() => Character.GameplayInputAllowed && InputManager.Of(Host).GetButtonDown(InputName);

    /// <inheritdoc/>
    public override bool CanStartAbility()
    {
        if (SadAbilities) return false;
        var character = Character;
        var probe = Transform.Position + new Vector3(0, m_SlopeLimitRayOffsetY, 0) + character.Forward * m_SlopeLimitRayOffsetForward;
        // Facing uphill, the probe point can lie inside the ground, and a ray from inside sees no surface: start above it.
        var origin = probe + new Vector3(0, SlopeRayLift, 0);
        if (character.CastDown(origin, SlopeRayLift + 2f, SlopeRayMask, out var hit))
        {
            float angle = MathF.Acos(Math.Clamp(hit.Normal.Y, -1f, 1f)) * 57.29578f;
            if (m_SlopeLimit < angle)
            {
                Log.Info(angle.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return false;
            }
        }
        float now = (float)Host.Time.Time;
        if (!character.Grounded && lastLeftGroundTime + m_AirTimeDelay <= now) return false;
        return lastLandingTime + m_RecurrenceDelay < now;
    }

    /// <inheritdoc/>
    protected override void AbilityStarted() => JumpStart();

    /// <summary>The moment of take-off: the rig is suspended and the body gets its upward speed.</summary>
    public void JumpStart()
    {
        if (Jumping) return;
        rigStateMachine?.SendEvent("StopRigEvent");
        Jumping = true;
        var body = Character.Body;
        var v = body.Velocity;
        if (v.Y < 0f) v.Y = 0f;
        v.Y += m_UniformAcceleration ? MathF.Sqrt(2f * MathF.Abs(PhysicsWorld.Of(Host).Gravity.Y) * m_Force) : m_Force;
        body.Velocity = v;
        Character.NoteTakeOff();
    }

    /// <inheritdoc/>
    public override void OnGroundedChanged(bool grounded)
    {
        float now = (float)Host.Time.Time;
        if (!grounded)
        {
            lastLeftGroundTime = now;
            return;
        }
        StopAbility();
        lastLandingTime = now;
        Jumping = false;
        rigStateMachine?.SendEvent("ResumeRigEvent");
    }
}
