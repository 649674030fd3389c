using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>Turns Jitter's per-shape-pair contacts into one "began touching" per pair of bodies.</summary>
/// <remarks>
/// Begins are collected during the step and handed out after it, so handlers may change the world. Jitter raises its
/// begins and ends in an order that changes from process to process (and with its workers, from step to step), so
/// each step's are taken in the order of their shape pairs: which pairs begin, which contact stands for a pair of
/// bodies and the order handlers hear of them then repeat exactly.
/// </remarks>
internal sealed class ContactTracker(IReadOnlyDictionary<ulong, Collider> colliderOfShape)
{
    // Known by shape pair, not by Jitter's record: which record a pair gets changes from run to run.
    private readonly Dictionary<ArbiterKey, (RigidBody, RigidBody)> open = [];
    private readonly Dictionary<(RigidBody, RigidBody), int> pairCount = [];
    private readonly List<Raised> raised = [];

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
        foreach (var arbiter in body.Body.Contacts.ToArray()) End(arbiter.Handle.Data.Key);
        body.Body.BeginCollide -= OnBegin;
        body.Body.EndCollide -= OnEnd;
    }

    /// <summary>Takes the begins and ends the last step raised, in the order of their shape pairs; run after each step.</summary>
    public void Settle()
    {
        // A stable sort: a pair that ended and began again in one step keeps its order.
        for (int i = 0; i < raised.Count; i++) raised[i] = raised[i] with { Order = i };
        raised.Sort(static (x, y) =>
        {
            int c = x.Key.Key1.CompareTo(y.Key.Key1);
            if (c == 0) c = x.Key.Key2.CompareTo(y.Key.Key2);
            return c != 0 ? c : x.Order.CompareTo(y.Order);
        });
        foreach (var r in raised)
        {
            if (r.Began) Begin(r);
            else End(r.Key);
        }
        raised.Clear();
    }

    private static (RigidBody, RigidBody) Key(RigidBody a, RigidBody b) => a.RigidBodyId < b.RigidBodyId ? (a, b) : (b, a);

    // What Settle needs is read now: Jitter may reuse an arbiter that ends within the step.
    private void OnBegin(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        JVector r1 = JVector.Zero, r2 = JVector.Zero;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            r1 = data.Contact0.RelativePosition1;
            r2 = data.Contact0.RelativePosition2;
        }
        raised.Add(new Raised(true, data.Key, arbiter.Body1, arbiter.Body2, r1, r2, 0));
    }

    private void OnEnd(Arbiter arbiter) => raised.Add(new Raised(false, arbiter.Handle.Data.Key, arbiter.Body1, arbiter.Body2, default, default, 0));

    private void Begin(Raised r)
    {
        // With both bodies tracked the same arbiter is reported twice.
        if (open.ContainsKey(r.Key)) return;
        var key = open[r.Key] = Key(r.Body1, r.Body2);
        int n = pairCount.GetValueOrDefault(key);
        pairCount[key] = n + 1;
        if (n > 0) return;
        if (!colliderOfShape.TryGetValue(r.Key.Key1, out var c1) || !colliderOfShape.TryGetValue(r.Key.Key2, out var c2)) return;
        if (((PhysicsBody)r.Body1.Tag!).Body != r.Body1 || !((PhysicsBody)r.Body1.Tag!).Colliders.Contains(c1)) (c1, c2) = (c2, c1);
        var relative = SurfaceVelocity(r.Body1, r.R1) - SurfaceVelocity(r.Body2, r.R2);
        Began.Add((c1, c2, relative.ToNumerics(), (r.Body1.Position + r.R1).ToNumerics()));
    }

    private void End(ArbiterKey shapes)
    {
        if (!open.Remove(shapes, out var key)) return;
        if (--pairCount[key] == 0) pairCount.Remove(key);
    }

    // Velocities from before the step: the solver has already slowed the bodies when the begin arrives.
    private static JVector SurfaceVelocity(RigidBody body, JVector arm)
    {
        var b = (PhysicsBody)body.Tag!;
        if (b.IsStatic) return JVector.Zero;
        return b.VelocityBeforeStep + JVector.Cross(b.AngularVelocityBeforeStep, arm);
    }

    /// <summary>A begin or end as Jitter raised it, with what the begin's report needs, and its place in the step.</summary>
    private readonly record struct Raised(bool Began, ArbiterKey Key, RigidBody Body1, RigidBody Body2, JVector R1, JVector R2, int Order);
}
