using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>Turns Jitter's per-shape-pair contacts into one "began touching" per pair of bodies.</summary>
/// <remarks>Begins are collected during the step and handed out after it, so handlers may change the world.</remarks>
internal sealed class ContactTracker(IReadOnlyDictionary<ulong, Collider> colliderOfShape)
{
    private readonly Dictionary<Arbiter, (RigidBody, RigidBody)> open = [];
    private readonly Dictionary<(RigidBody, RigidBody), int> pairCount = [];

    /// <summary>Pairs that began touching during the last step: the colliders of each side, relative velocity of A to B, the point.</summary>
    public List<(Collider A, Collider B, Vector3 RelativeVelocity, Vector3 Point)> Began { get; } = [];

    public void Track(PhysicsBody body)
    {
        body.Body.BeginCollide += OnBegin;
        body.Body.EndCollide += OnEnd;
    }

    /// <summary>Ends the body's open contacts and stops listening; Jitter reports no end when shapes or bodies go.</summary>
    public void Forget(PhysicsBody body)
    {
        foreach (var arbiter in body.Body.Contacts.ToArray()) OnEnd(arbiter);
        body.Body.BeginCollide -= OnBegin;
        body.Body.EndCollide -= OnEnd;
    }

    private static (RigidBody, RigidBody) Key(RigidBody a, RigidBody b) => a.RigidBodyId < b.RigidBodyId ? (a, b) : (b, a);

    private void OnBegin(Arbiter arbiter)
    {
        // With both bodies tracked the same arbiter is reported twice.
        if (open.ContainsKey(arbiter)) return;
        // Friction of a pair is the larger of the two bodies', so a body that slides sets it per contact.
        if (IsFrictionless(arbiter.Body1) || IsFrictionless(arbiter.Body2)) arbiter.Handle.Data.Friction = 0f;
        var key = open[arbiter] = Key(arbiter.Body1, arbiter.Body2);
        int n = pairCount.GetValueOrDefault(key);
        pairCount[key] = n + 1;
        if (n > 0) return;
        ref ContactData data = ref arbiter.Handle.Data;
        if (!colliderOfShape.TryGetValue(data.Key.Key1, out var c1) || !colliderOfShape.TryGetValue(data.Key.Key2, out var c2)) return;
        if (((PhysicsBody)arbiter.Body1.Tag!).Body != arbiter.Body1 || !((PhysicsBody)arbiter.Body1.Tag!).Colliders.Contains(c1)) (c1, c2) = (c2, c1);
        JVector r1 = JVector.Zero, r2 = JVector.Zero;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            r1 = data.Contact0.RelativePosition1;
            r2 = data.Contact0.RelativePosition2;
        }
        var relative = SurfaceVelocity(arbiter.Body1, r1) - SurfaceVelocity(arbiter.Body2, r2);
        Began.Add((c1, c2, relative.ToNumerics(), (arbiter.Body1.Position + r1).ToNumerics()));
    }

    private static bool IsFrictionless(RigidBody body) => body.Tag is PhysicsBody { Owner.Frictionless: true };

    private void OnEnd(Arbiter arbiter)
    {
        if (!open.Remove(arbiter, out var key)) return;
        if (--pairCount[key] == 0) pairCount.Remove(key);
    }

    // Velocities from before the step: the solver has already slowed the bodies when the begin arrives.
    private static JVector SurfaceVelocity(RigidBody body, JVector arm)
    {
        var b = (PhysicsBody)body.Tag!;
        if (b.IsStatic) return JVector.Zero;
        return b.VelocityBeforeStep + JVector.Cross(b.AngularVelocityBeforeStep, arm);
    }
}
