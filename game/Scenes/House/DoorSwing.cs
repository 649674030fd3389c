using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Game.Props.House;

namespace Foxglade.Game.Scenes;

/// <summary>Swings a door leaf about its hinge as its animator's "openDoor" says: away from the player, and never into them.</summary>
/// <remarks>
/// The leaf is a kinematic body, so nothing stops it by force: a leaf that swung into the player would shove them into
/// the wall beside the doorway and hold them there. Instead the leaf picks the side away from the player when it starts
/// to open, and each step it would overlap the player's capsule it waits where it is.
/// </remarks>
public sealed class DoorSwing : Component
{
    private const float Margin = 0.03f;

    /// <summary>How far the door opens.</summary>
    public float openDegrees = 95f;

    /// <summary>How fast it opens.</summary>
    public float openDegreesPerSecond = 120f;

    /// <summary>How fast it shuts.</summary>
    public float closeDegreesPerSecond = 85f;

    private Animator? animator;
    private BoxCollider? leaf;
    private Transform? player;
    private CapsuleCollider? body;

    /// <summary>The leaf's angle from shut: positive swings the latch toward the frame's −Z.</summary>
    public float Angle { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        leaf = GetComponent<BoxCollider>();
        player = Host.FindWithTag(KelvaneEngine.PLAYER)?.Transform;
        body = player?.SceneObject.GetComponent<CapsuleCollider>();
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (animator is null || Transform.Parent is not { } frame) return;
        bool open = animator.GetBool(DoorTrigger.ANIM_BOOL);
        float side = Angle != 0f ? MathF.Sign(Angle) : AwayFromPlayer(frame);
        float target = open ? side * openDegrees : 0f;
        float rate = open ? openDegreesPerSecond : closeDegreesPerSecond;
        float next = MoveTowards(Angle, target, rate * Host.Time.FixedDeltaTime);
        if (next == Angle || Blocks(frame, next)) return;
        Angle = next;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Angle * MathF.PI / 180f);
    }

    // The frame's +Z side opens toward −Z, and the other way round.
    private float AwayFromPlayer(Transform frame) =>
        player is null || frame.InverseTransformPoint(player.Position).Z >= 0f ? 1f : -1f;

    private bool Blocks(Transform frame, float degrees)
    {
        if (leaf is null || player is null || body is null || !body.SceneObject.ActiveInHierarchy) return false;
        var toLeaf = Quaternion.Inverse(Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        var centre = player.TransformPoint(body.Center);
        float reach = MathF.Max(0f, body.Height / 2f - body.Radius);
        var half = leaf.Size / 2f;
        const int Samples = 7;
        for (int i = 0; i < Samples; i++)
        {
            var point = centre + Vector3.UnitY * reach * (2f * i / (Samples - 1) - 1f);
            var local = Vector3.Transform(frame.InverseTransformPoint(point) - Transform.LocalPosition, toLeaf) - leaf.Center;
            var outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
            if (outside.Length() < body.Radius + Margin) return true;
        }
        return false;
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
