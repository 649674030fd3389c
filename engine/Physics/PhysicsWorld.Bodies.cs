/*
 * Ties the scene's colliders and rigid bodies to bodies in the simulation. Registering a component
 * leads to an Add, which picks the body a collider belongs to: that of the nearest registered
 * rigid body at or above its object, or else a static body of its own. Build then remakes that
 * body's shapes around their centre of mass, and ApplySettings gives it motion type and mass. The
 * maps from colliders, rigid bodies and shape ids to their bodies and colliders must change
 * together with the shapes, which is why ForgetShapes comes before a rebuild or removal.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics.Internal;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Holds one collider's shapes at a time during Build, which copies them out before clearing it
    /// for the next.
    /// </summary>
    private readonly List<ColliderShape> scratch = [];

    void IComponentRegistry<Collider>.Register(Collider component) => Add(component);

    void IComponentRegistry<Collider>.Unregister(Collider component) => Remove(component);

    void IComponentRegistry<Rigidbody>.Register(Rigidbody component) => Add(component);

    void IComponentRegistry<Rigidbody>.Unregister(Rigidbody component) => Remove(component);

    /// <summary>
    /// A collider may come before its rigid body: it starts out static, and adding the rigid body
    /// later takes it over. Adding it twice does nothing.
    /// </summary>
    internal void Add(Collider collider)
    {
        if (colliders.ContainsKey(collider)) return;
        var body = OwnerBody(collider);
        if (body is null)
        {
            // The null owner is what makes ApplySettings turn this body static.
            body = new PhysicsBody(world.CreateRigidBody(), collider.SceneObject, null);
            bodies.Add(body);
        }
        body.Colliders.Add(collider);
        colliders[collider] = body;
        Build(body);
    }

    /// <summary>
    /// A static body exists for its one collider and goes with it; a rigid body stays, and is
    /// rebuilt because its centre of mass may shift.
    /// </summary>
    internal void Remove(Collider collider)
    {
        if (!colliders.Remove(collider, out var body)) return;
        triggers.Forget(collider);
        body.Colliders.Remove(collider);
        if (body.IsStatic) Destroy(body);
        else Build(body);
    }

    internal void Rebuild(Collider collider)
    {
        if (colliders.TryGetValue(collider, out var body)) Build(body);
    }

    internal void Add(Rigidbody rigidbody)
    {
        if (rigidbodies.ContainsKey(rigidbody)) return;
        var body = new PhysicsBody(world.CreateRigidBody(), rigidbody.SceneObject, rigidbody);
        bodies.Add(body);
        // Must be in the map before the loop below, as OwnerBody finds only registered rigid
        // bodies.
        rigidbodies[rigidbody] = body;
        contacts.Track(body);
        // Colliders below that were static, or belonged to a rigid body further up, now move with this one.
        var rebuild = new List<PhysicsBody>();
        foreach (var c in rigidbody.SceneObject.GetComponentsInChildren<Collider>())
        {
            // Skips colliders not registered yet, which find this body in their own Add, and those
            // with a nearer rigid body in between.
            if (!colliders.TryGetValue(c, out var old) || OwnerBody(c) != body) continue;
            old.Colliders.Remove(c);
            if (old.IsStatic) Destroy(old);
            else if (!rebuild.Contains(old)) rebuild.Add(old);
            body.Colliders.Add(c);
            colliders[c] = body;
        }
        foreach (var old in rebuild) Build(old);
        Build(body);
    }

    internal void Remove(Rigidbody rigidbody)
    {
        if (!rigidbodies.Remove(rigidbody, out var body)) return;
        var orphans = body.Colliders.ToArray();
        // Add ignores colliders it already knows, so these leave the map first; Add then finds
        // them a rigid body further up or makes them static.
        foreach (var c in orphans) colliders.Remove(c);
        body.Colliders.Clear();
        Destroy(body);
        foreach (var c in orphans) Add(c);
    }

    internal void Configure(Rigidbody rigidbody)
    {
        if (rigidbodies.TryGetValue(rigidbody, out var body)) ApplySettings(body, body.Shapes.Count > 0);
    }

    internal Rigidbody? OwnerOf(Collider collider) => colliders.TryGetValue(collider, out var body) ? body.Owner : null;

    internal Vector3 Velocity(Rigidbody rigidbody) =>
        rigidbodies.TryGetValue(rigidbody, out var body) ? body.Body.Velocity.ToNumerics() : Vector3.Zero;

    internal Vector3 AngularVelocity(Rigidbody rigidbody) =>
        rigidbodies.TryGetValue(rigidbody, out var body) ? body.Body.AngularVelocity.ToNumerics() : Vector3.Zero;

    /// <summary>
    /// A null part keeps its present value. One non-finite part refuses both, so the body is never
    /// half changed.
    /// </summary>
    internal void SetVelocity(Rigidbody rigidbody, Vector3? linear, Vector3? angular)
    {
        if (!rigidbodies.TryGetValue(rigidbody, out var body)) return;
        if (linear is { } v && !IsFinite(v) || angular is { } a && !IsFinite(a))
        {
            RefuseNonFinite(body, "a velocity");
            return;
        }
        if (linear is { } v2) body.Body.Velocity = v2.ToJitter();
        if (angular is { } w) body.Body.AngularVelocity = w.ToJitter();
        // A sleeping body would otherwise keep the new velocity without moving.
        body.Body.SetActivationState(true);
    }

    /// <summary>
    /// Kinematic bodies are skipped because their velocity is set from their transform at each
    /// step. Without a point the impulse acts at the centre of mass and adds no spin.
    /// </summary>
    internal void ApplyImpulse(Rigidbody rigidbody, Vector3 impulse, Vector3? point)
    {
        if (!rigidbodies.TryGetValue(rigidbody, out var body) || body.IsKinematic) return;
        if (!IsFinite(impulse) || point is { } q && !IsFinite(q))
        {
            RefuseNonFinite(body, "an impulse");
            return;
        }
        var j = impulse.ToJitter();
        if (point is { } p)
        {
            var at = p.ToJitter();
            body.Body.ApplyImpulse(j, at);
        }
        else
        {
            body.Body.ApplyImpulse(j);
        }
    }

    private PhysicsBody? OwnerBody(Collider collider)
    {
        for (var o = collider.SceneObject; o is not null; o = o.Parent)
            foreach (var rb in o.GetComponents<Rigidbody>())
                if (rigidbodies.TryGetValue(rb, out var body)) return body;
        return null;
    }

    /// <summary>
    /// Leaves the collider and rigid body maps alone; callers take their entries out themselves.
    /// </summary>
    private void Destroy(PhysicsBody body)
    {
        contacts.Forget(body);
        ForgetShapes(body);
        bodies.Remove(body);
        world.Remove(body.Body);
    }

    private void ForgetShapes(PhysicsBody body)
    {
        foreach (var s in body.Shapes)
        {
            colliderOfShape.Remove(s.ShapeId);
            if (triggerShapeIds.Remove(s.ShapeId)) triggerShapes.Remove(s);
        }
        // A tiled body may have shapes listed but none added yet, hence the count of the
        // simulation's own list.
        if (body.Body.Shapes.Count > 0) body.Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        body.Shapes.Clear();
        body.PendingTiles.Clear();
        tiling.Remove(body);
    }

    /// <summary>Makes the body's shapes from its colliders, centred on their common centre of mass, and places it.</summary>
    private void Build(PhysicsBody body)
    {
        // Jitter reports no contact end when shapes go; start the pairs afresh.
        contacts.Forget(body);
        if (!body.IsStatic) contacts.Track(body);
        ForgetShapes(body);
        var t = body.Object.Transform;
        // Comes before the transform is read, since one NaN would spread into every offset below.
        KeepFinite(body);
        var inverse = Quaternion.Inverse(t.Rotation);
        var parts = new List<(RigidBodyShape Shape, Vector3 Offset, Quaternion Rotation, Collider Collider)>();
        foreach (var c in body.Colliders)
        {
            scratch.Clear();
            // Scale goes into the shapes themselves, as a body has only a position and a rotation.
            c.AddShapes(scratch, c.Transform.LossyScale, moving: !body.IsStatic);
            var rotation = Quaternion.Normalize(Quaternion.Concatenate(c.Transform.Rotation, inverse));
            // Into the body's frame: with the body at (10, 0, 0) turned 90 degrees about Y, a
            // collider at (10, 0, -1) gets (1, 0, 0).
            var position = Vector3.Transform(c.Transform.Position - t.Position, inverse);
            foreach (var s in scratch) parts.Add((s.Shape, position + Vector3.Transform(s.Offset, rotation), rotation, c));
        }
        // The simulation turns a moving body about its position, so that must be the centre of
        // mass. Two equal balls at x 0 and 2 give 1, and end up at -1 and 1.
        body.CentreOfMass = body.IsStatic ? Vector3.Zero : CentreOfMass(parts);
        foreach (var (shape, offset, rotation, _) in parts)
        {
            var shifted = offset - body.CentreOfMass;
            RigidBodyShape placed = shifted.LengthSquared() < 1e-12f && rotation.IsIdentity
                ? shape
                : new TransformedShape(shape, shifted.ToJitter(), rotation.ToJitterMatrix());
            // One for each part in the same order; the code below pairs the two lists by index.
            body.Shapes.Add(placed);
        }
        // Placed before its shapes go in: moving a body moves each of its shapes in the broad phase.
        PlaceBody(body);
        if (AddsInTiles(body))
        {
            QueueTiles(body, parts.ConvertAll(p => p.Collider));
        }
        else
        {
            if (body.Shapes.Count > 0) body.Body.AddShapes(body.Shapes, MassInertiaUpdateMode.Preserve);
            for (int i = 0; i < parts.Count; i++)
            {
                var s = body.Shapes[i];
                colliderOfShape[s.ShapeId] = parts[i].Collider;
                if (parts[i].Collider.IsTrigger && triggerShapeIds.Add(s.ShapeId)) triggerShapes.Add(s);
            }
        }
        ApplySettings(body, parts.Count > 0);
    }

    /// <summary>
    /// Shape masses serve only as weights here: mass 1 at x 0 and mass 3 at x 4 give 12 / 4 = 3.
    /// Without shapes the result is zero.
    /// </summary>
    private static Vector3 CentreOfMass(List<(RigidBodyShape Shape, Vector3 Offset, Quaternion Rotation, Collider Collider)> parts)
    {
        Vector3 weighted = Vector3.Zero;
        float total = 0f;
        foreach (var (shape, offset, rotation, _) in parts)
        {
            shape.CalculateMassInertia(out _, out JVector com, out float mass);
            weighted += (offset + Vector3.Transform(com.ToNumerics(), rotation)) * mass;
            total += mass;
        }
        return total > 0f ? weighted / total : Vector3.Zero;
    }

    private void ApplySettings(PhysicsBody body, bool hasShapes)
    {
        var b = body.Body;
        if (body.Owner is not { } rb)
        {
            b.MotionType = MotionType.Static;
            return;
        }
        var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Only a real change stops the body, so setting the mass or gravity alone keeps its
        // velocity.
        if (b.MotionType != motion)
        {
            contacts.Restart(body);
            b.MotionType = motion;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            // The poses kept from before the change are not where the body is now.
            body.CurrentPose = null;
        }
        b.EnableCcd = rb.ContinuousCollision;
        b.AffectedByGravity = rb.UseGravity;
        b.AllowedMotion = rb.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (hasShapes)
        {
            b.SetMassInertia(rb.Mass);
        }
        else
        {
            // A body without colliders still needs an inertia: that of a ball of half a unit across.
            var inertia = JSymmetricMatrix.Identity * (0.1f * rb.Mass);
            // A solid ball has 2/5 m r², which for a radius of 0.5 is 0.1 m: mass 2 gives 0.2
            // about each axis.
            b.SetMassInertia(inertia, rb.Mass);
        }
        // Wakes the body, or a change such as gravity switched on would not show while it sleeps.
        b.SetActivationState(true);
    }
}
