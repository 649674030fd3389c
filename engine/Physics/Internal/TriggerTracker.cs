using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>Finds which colliders overlap each trigger after a step, and reports the changes.</summary>
/// <remarks>
/// Overlaps are tested here rather than in the broad phase, which stops asking about pairs once bodies sleep.
/// Two static colliders never trigger each other, nor do two triggers.
/// </remarks>
internal sealed class TriggerTracker(World world, IReadOnlyDictionary<ulong, Collider> colliderOfShape, HashSet<ulong> triggerShapes)
{
    private readonly Dictionary<Collider, HashSet<Collider>> inside = [];
    private readonly Dictionary<Collider, HashSet<Collider>> now = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private static readonly Comparison<IDynamicTreeProxy> ByShapeId = (a, b) => ((a as Shape)?.ShapeId ?? 0).CompareTo((b as Shape)?.ShapeId ?? 0);

    /// <summary>Changes found by the last update or removal, in order: entered (true) or left, the trigger, the other.</summary>
    public List<(bool Entered, Collider Trigger, Collider Other)> Changes { get; } = [];

    public void Update(List<RigidBodyShape> shapes)
    {
        foreach (var set in now.Values) set.Clear();
        foreach (var ts in shapes)
        {
            if (!triggerShapes.Contains(ts.ShapeId)) continue;
            var trigger = colliderOfShape[ts.ShapeId];
            if (!now.TryGetValue(trigger, out var found)) now[trigger] = found = [];
            RigidBody tb = ts.RigidBody;
            candidates.Clear();
            world.DynamicTree.Query(candidates, ts.WorldBoundingBox);
            // The tree's order is Jitter's and may change from run to run; the order things enter in must not.
            candidates.Sort(ByShapeId);
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape os || os.RigidBody == tb || triggerShapes.Contains(os.ShapeId)) continue;
                if (!colliderOfShape.TryGetValue(os.ShapeId, out var other) || found.Contains(other)) continue;
                RigidBody ob = os.RigidBody;
                if (tb.MotionType == MotionType.Static && ob.MotionType == MotionType.Static) continue;
                if (NarrowPhase.Overlap(ts, os, tb.Orientation, ob.Orientation, tb.Position, ob.Position)) found.Add(other);
            }
        }
        foreach (var (trigger, found) in now)
        {
            if (!inside.TryGetValue(trigger, out var before)) inside[trigger] = before = [];
            foreach (var c in found)
                if (!before.Contains(c)) Changes.Add((true, trigger, c));
            foreach (var c in before)
                if (!found.Contains(c)) Changes.Add((false, trigger, c));
            before.Clear();
            // UnionWith takes any sequence and boxes the set's enumerator: a garbage object per trigger per step.
            foreach (var c in found) before.Add(c);
        }
    }

    /// <summary>Ends every overlap the collider takes part in, as a trigger or as the other side.</summary>
    public void Forget(Collider collider)
    {
        if (inside.Remove(collider, out var others))
            foreach (var c in others) Changes.Add((false, collider, c));
        now.Remove(collider);
        foreach (var (trigger, set) in inside)
            if (set.Remove(collider)) Changes.Add((false, trigger, collider));
    }
}
