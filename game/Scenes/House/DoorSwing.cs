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
/// to open, turns back to open the other way if the player comes round into its swing, and never closes into them.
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
    private float side = 1f;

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
        if (Angle == 0f) side = AwayFromPlayer(frame);
        float target = open ? side * openDegrees : 0f;
        float rate = open ? openDegreesPerSecond : closeDegreesPerSecond;
        float next = MoveTowards(Angle, target, rate * Host.Time.FixedDeltaTime);
        if (next == Angle) return;
        // It never swings deeper into the player. Opening toward them, it turns back to open the other way; shutting, it waits.
        float clearance = Clearance(frame, next);
        if (clearance < Margin && clearance < Clearance(frame, Angle))
        {
            if (open) side = -side;
            return;
        }
        Angle = next;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Angle * MathF.PI / 180f);
    }

    // The frame's +Z side opens toward −Z, and the other way round.
    private float AwayFromPlayer(Transform frame) =>
        player is null || frame.InverseTransformPoint(player.Position).Z >= 0f ? 1f : -1f;

    // How far the player's capsule is from the leaf at this angle; negative when they would overlap.
    private float Clearance(Transform frame, float degrees)
    {
        if (leaf is null || player is null || body is null || !body.SceneObject.ActiveInHierarchy) return float.MaxValue;
        var toLeaf = Quaternion.Inverse(Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        var centre = player.TransformPoint(body.Center);
        float reach = MathF.Max(0f, body.Height / 2f - body.Radius);
        var half = leaf.Size / 2f;
        const int Samples = 7;
        float nearest = float.MaxValue;
        for (int i = 0; i < Samples; i++)
        {
            var point = centre + Vector3.UnitY * reach * (2f * i / (Samples - 1) - 1f);
            var local = Vector3.Transform(frame.InverseTransformPoint(point) - Transform.LocalPosition, toLeaf) - leaf.Center;
            // Inside the box counts by how deep, so a swing that goes deeper is told from one that backs out.
            var over = Vector3.Abs(local) - half;
            float distance = Vector3.Max(over, Vector3.Zero).Length() + MathF.Min(MathF.Max(over.X, MathF.Max(over.Y, over.Z)), 0f);
            nearest = MathF.Min(nearest, distance - body.Radius);
        }
        return nearest;
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
