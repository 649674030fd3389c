using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>Turns Jitter's per-shape-pair contacts into one "began touching" per pair of bodies, and keeps them true to the world.</summary>
/// <remarks>
/// Jitter drops some contacts without an end (a body switched to kinematic, shapes or bodies removed) and then reuses
/// the dropped record for the next pair. So a contact is known by its shape pair, a begin on a record that is open
/// for another pair ends that pair first, and after every step the open pairs are checked against the world's own.
/// Begins are collected during the step and handed out after it, so handlers may change the world.
/// </remarks>
internal sealed class ContactTracker(World world, IReadOnlyDictionary<ulong, Collider> colliderOfShape)
{
    private readonly Dictionary<ArbiterKey, (Arbiter Arbiter, (RigidBody, RigidBody) Pair)> open = [];
    private readonly Dictionary<Arbiter, ArbiterKey> keyOf = [];
    private readonly Dictionary<(RigidBody, RigidBody), int> pairCount = [];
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

    /// <summary>Ends every open pair whose contact the world no longer has; run after each step.</summary>
    public void EndDropped()
    {
        foreach (var (key, entry) in open)
            if (!world.GetArbiter(key.Key1, key.Key2, out var live) || live != entry.Arbiter) stale.Add(key);
        foreach (var key in stale) End(key);
        stale.Clear();
    }

    private void EndAll(PhysicsBody body, bool dropFromWorld)
    {
        if (!body.Body.IsValid) return;
        foreach (var arbiter in body.Body.Contacts) ending.Add(arbiter);
        foreach (var arbiter in ending)
        {
            if (keyOf.TryGetValue(arbiter, out var key)) End(key);
            if (dropFromWorld) world.Remove(arbiter);
        }
        ending.Clear();
    }

    private static (RigidBody, RigidBody) Pair(RigidBody a, RigidBody b) => a.RigidBodyId < b.RigidBodyId ? (a, b) : (b, a);

    private void OnBegin(Arbiter arbiter)
    {
        // Friction of a pair is the larger of the two bodies', so a body that slides sets it per contact.
        if (IsFrictionless(arbiter.Body1) || IsFrictionless(arbiter.Body2)) arbiter.Handle.Data.Friction = 0f;
        var key = arbiter.Handle.Data.Key;
        if (open.TryGetValue(key, out var known))
        {
            // With both bodies tracked the same arbiter is reported twice.
            if (known.Arbiter == arbiter) return;
            End(key);
        }
        // A record still open for another pair was dropped without an end and reused.
        if (keyOf.TryGetValue(arbiter, out var reused)) End(reused);
        var pair = Pair(arbiter.Body1, arbiter.Body2);
        open[key] = (arbiter, pair);
        keyOf[arbiter] = key;
        int n = pairCount.GetValueOrDefault(pair);
        pairCount[pair] = n + 1;
        if (n == 0) Report(arbiter);
    }

    private void OnEnd(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (open.TryGetValue(key, out var known) && known.Arbiter == arbiter) End(key);
    }

    private void End(ArbiterKey key)
    {
        if (!open.Remove(key, out var entry)) return;
        keyOf.Remove(entry.Arbiter);
        if (--pairCount[entry.Pair] == 0) pairCount.Remove(entry.Pair);
    }

    private void Report(Arbiter arbiter)
    {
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

    // Velocities from before the step: the solver has already slowed the bodies when the begin arrives.
    private static JVector SurfaceVelocity(RigidBody body, JVector arm)
    {
        var b = (PhysicsBody)body.Tag!;
        if (b.IsStatic) return JVector.Zero;
        return b.VelocityBeforeStep + JVector.Cross(b.AngularVelocityBeforeStep, arm);
    }
}
