using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Character;

/// <summary>Keeps a character's feet on uneven ground after its animator has posed it: tilts the body to the slope and bends each leg to reach the ground.</summary>
/// <remarks>
/// Runs after the animator on the same object (it is added after it). It lets go in the air, while suspended by the rig
/// state machine (<see cref="SuspendRig"/>, <see cref="ResumeRig"/>), and while <see cref="Planted"/> is false; it
/// eases in and out over a few frames.
/// </remarks>
public sealed class LegRig : Component
{
    private const float EaseSeconds = 0.15f;
    private const float MaxReach = 0.18f;
    private Transform? rig;
    private (Transform Upper, Transform Lower, RigLeg Leg)[] legs = [];
    private ThirdPersonCharacter? character;

    /// <summary>Path of the joint tilted to the slope, above every animated joint.</summary>
    public string RigJoint { get; set; } = "Model/Rig";

    /// <summary>The legs.</summary>
    public RigLeg[] Legs { get; set; } = [];

    /// <summary>How far ahead of and behind the rig joint the ground is sampled for the tilt.</summary>
    public (float Front, float Back) Span { get; set; } = (0.17f, 0.2f);

    /// <summary>Feet closer to the ground than this in the animation are pressed onto it.</summary>
    public float PinHeight { get; set; } = 0.06f;

    /// <summary>Whether the pose playing stands on its feet (walking, standing); false lets the animation alone.</summary>
    public bool Planted { get; set; } = true;

    /// <summary>True between a "StopRigEvent" and the next "ResumeRigEvent".</summary>
    public bool Suspended { get; private set; }

    /// <summary>How much the rig acts now, 0 to 1.</summary>
    public float Weight { get; private set; } = 1f;

    /// <summary>Lets the animation alone until <see cref="ResumeRig"/> (the jump's take-off).</summary>
    public void SuspendRig() => Suspended = true;

    /// <summary>Acts again (the landing).</summary>
    public void ResumeRig() => Suspended = false;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        character = GetComponent<ThirdPersonCharacter>();
        rig = Transform.Find(RigJoint);
        legs = [.. Legs.Select(l => (Transform.Find(l.Upper)!, Transform.Find(l.Lower)!, l))];
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        bool acting = !Suspended && Planted && character!.Grounded;
        float step = Host.Time.DeltaTime / EaseSeconds;
        Weight = Math.Clamp(Weight + (acting ? step : -step), 0f, 1f);
        if (rig is null) return;
        Tilt();
        if (Weight <= 0f) return;
        foreach (var (upper, lower, leg) in legs) Reach(upper, lower, leg);
    }

    // The body follows the ground under its front and back: pitched to the slope and lowered into dips.
    private void Tilt()
    {
        var model = rig!.Parent!;
        var forward = model.Forward;
        float ground = Transform.Position.Y;
        float front = GroundUnder(model.Position + forward * Span.Front, ground) - ground;
        float back = GroundUnder(model.Position - forward * Span.Back, ground) - ground;
        float pitch = MathF.Atan2(front - back, Span.Front + Span.Back) * 180f / MathF.PI;
        rig.LocalEulerAngles = new Vector3(Math.Clamp(pitch, -25f, 25f) * Weight, 0, 0);
        rig.LocalPosition = new Vector3(0, Math.Clamp((front + back) / 2f, -MaxReach, 0.05f) * Weight, 0);
    }

    private void Reach(Transform upper, Transform lower, RigLeg leg)
    {
        var sole = lower.TransformPoint(new Vector3(0, -leg.LowerLength, 0));
        if (!Ground(sole, out float groundY)) return;
        // Height above the ground the animation was made for; low feet are pressed down so they do not hover.
        float height = rig!.InverseTransformPoint(sole).Y;
        if (height < PinHeight) height *= height / PinHeight * (height / PinHeight);
        float lift = Math.Clamp(groundY + height - sole.Y, -MaxReach, MaxReach) * Weight;
        var parent = upper.Parent!;
        var hip = upper.LocalPosition;
        var target = parent.InverseTransformPoint(sole + new Vector3(0, lift, 0));
        float dz = target.Z - hip.Z, dy = target.Y - hip.Y;
        float a = leg.UpperLength, b = leg.LowerLength;
        float d = Math.Clamp(MathF.Sqrt(dz * dz + dy * dy), MathF.Abs(a - b) + 1e-3f, (a + b) * 0.999f);
        // Angle of the hip-to-sole line from straight down, forward positive; then the triangle of the two segments.
        float line = MathF.Atan2(-dz, -dy);
        float atHip = MathF.Acos(Math.Clamp((a * a + d * d - b * b) / (2f * a * d), -1f, 1f));
        float bend = MathF.PI - MathF.Acos(Math.Clamp((a * a + b * b - d * d) / (2f * a * b), -1f, 1f));
        float sign = leg.BendsForward ? 1f : -1f;
        upper.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, line + sign * atHip);
        lower.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -sign * bend);
    }

    private float GroundUnder(Vector3 point, float fallback) => Ground(point, out float y) ? y : fallback;

    private bool Ground(Vector3 point, out float y)
    {
        y = 0f;
        var origin = new Vector3(point.X, Transform.Position.Y + 0.4f, point.Z);
        if (!character!.CastDown(origin, 0.8f, Rays.AllLayers, out var hit)) return false;
        y = hit.Point.Y;
        return true;
    }
}
