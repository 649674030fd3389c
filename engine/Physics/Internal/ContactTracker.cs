using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>Turns Jitter's per-shape-pair contacts into one "began touching" per pair of bodies, and keeps them true to the world.</summary>
/// <remarks>
/// Jitter raises its begins and ends in an order that changes from process to process (and with its workers, from
/// step to step), hands a pair whichever record its pool gives up, and drops some contacts without an end. So a
/// contact is known by its shape pair alone, each step's begins and ends are taken after it in the order of their
/// shape pairs, and then the open pairs are checked against the world's own: which pairs begin, which contact stands
/// for a pair of bodies and the order handlers hear of them repeat exactly. Begins are handed out after the step, so
/// handlers may change the world.
/// </remarks>
internal sealed class ContactTracker(World world, IReadOnlyDictionary<ulong, Collider> colliderOfShape)
{
    private readonly Dictionary<ArbiterKey, (RigidBody, RigidBody)> open = [];
    private readonly Dictionary<(RigidBody, RigidBody), int> pairCount = [];
    private readonly List<Raised> raised = [];
    private readonly List<ArbiterKey> stale = [];
    private readonly List<Arbiter> ending = [];

    /// <summary>Pairs that began touching during the last step: the colliders of each side, relative velocity of A to B, the point.</summary>
    public List<(Collider A, Collider B, Vector3 RelativeVelocity, Vector3 Point)> Began { get; } = [];

    /// <summary>The pairs of bodies touching now, as far as the tracker knows.</summary>
    public IReadOnlyCollection<(RigidBody, RigidBody)> OpenPairs => pairCount.Keys;

    public void Track(PhysicsBody body)
    {
        body.Body.BeginCollide += OnBegin;
        body.Body.EndCollide += OnEnd;
    }

    /// <summary>Ends the body's open contacts and stops listening; Jitter reports no end when shapes or bodies go.</summary>
    public void Forget(PhysicsBody body)
    {
        EndAll(body, dropFromWorld: false);
        body.Body.BeginCollide -= OnBegin;
        body.Body.EndCollide -= OnEnd;
    }

    /// <summary>Ends the body's contacts and has Jitter drop them too, so the pairs still touching begin afresh next step.</summary>
    /// <remarks>For a body whose motion type changes or that game code moves: what it touched before is no evidence of what it touches now.</remarks>
    public void Restart(PhysicsBody body) => EndAll(body, dropFromWorld: true);

    /// <summary>Takes the last step's begins and ends in the order of their shape pairs, then ends every open pair the world no longer has; run after each step.</summary>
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
        foreach (var key in open.Keys)
            if (!world.GetArbiter(key.Key1, key.Key2, out _)) stale.Add(key);
        foreach (var key in stale) End(key);
        stale.Clear();
    }

    private void EndAll(PhysicsBody body, bool dropFromWorld)
    {
        if (!body.Body.IsValid) return;
        foreach (var arbiter in body.Body.Contacts) ending.Add(arbiter);
        foreach (var arbiter in ending)
        {
            End(arbiter.Handle.Data.Key);
            if (dropFromWorld) world.Remove(arbiter);
        }
        ending.Clear();
    }

    private static (RigidBody, RigidBody) Pair(RigidBody a, RigidBody b) => a.RigidBodyId < b.RigidBodyId ? (a, b) : (b, a);

    // What Settle needs is read now: Jitter may reuse a record that ends within the step.
    private void OnBegin(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        // Friction of a pair is the larger of the two bodies', so a body that slides sets it per contact.
        if (IsFrictionless(arbiter.Body1) || IsFrictionless(arbiter.Body2)) data.Friction = 0f;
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
        // With both bodies tracked the same begin comes twice; a pair Jitter dropped silently and made again goes on touching.
        if (open.ContainsKey(r.Key)) return;
        var pair = open[r.Key] = Pair(r.Body1, r.Body2);
        int n = pairCount.GetValueOrDefault(pair);
        pairCount[pair] = n + 1;
        if (n == 0) Report(r);
    }

    private void End(ArbiterKey key)
    {
        if (!open.Remove(key, out var pair)) return;
        if (--pairCount[pair] == 0) pairCount.Remove(pair);
    }

    private void Report(Raised r)
    {
        if (!colliderOfShape.TryGetValue(r.Key.Key1, out var c1) || !colliderOfShape.TryGetValue(r.Key.Key2, out var c2)) return;
        if (((PhysicsBody)r.Body1.Tag!).Body != r.Body1 || !((PhysicsBody)r.Body1.Tag!).Colliders.Contains(c1)) (c1, c2) = (c2, c1);
        var relative = SurfaceVelocity(r.Body1, r.R1) - SurfaceVelocity(r.Body2, r.R2);
        Began.Add((c1, c2, relative.ToNumerics(), (r.Body1.Position + r.R1).ToNumerics()));
    }

    private static bool IsFrictionless(RigidBody body) => body.Tag is PhysicsBody { Owner.Frictionless: true };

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
