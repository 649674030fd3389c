using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>Keeps trigger shapes out of contact generation; their overlaps are found by <see cref="TriggerTracker"/>.</summary>
internal sealed class TriggerFilter(HashSet<ulong> triggerShapes) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape a && proxyB is RigidBodyShape b
        && !triggerShapes.Contains(a.ShapeId) && !triggerShapes.Contains(b.ShapeId);
}
