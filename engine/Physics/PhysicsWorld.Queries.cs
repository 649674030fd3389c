using System.Numerics;
using Foxglade.Engine.Physics.Internal;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along a ray; see <see cref="Physics.Raycast"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        bool found = world.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), Reach(maxDistance), Accept(layerMask), null,
            out IDynamicTreeProxy? proxy, out JVector normal, out float distance);
        if (!found || proxy is not RigidBodyShape shape) return false;
        hit = new RayHit(origin + dir * distance, normal.ToNumerics(), distance, colliderOfShape[shape.ShapeId]);
        return true;
    }

    /// <summary>Every collider along a ray, once each, in the order the search met them; see <see cref="Physics.RaycastAll"/>.</summary>
    public RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers)
    {
        if (direction.LengthSquared() < 1e-12f) return [];
        var dir = Vector3.Normalize(direction);
        var hits = new List<RayHit>();
        // Rejecting every result in the post filter makes the search go on past it.
        world.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), Reach(maxDistance), Accept(layerMask), result =>
        {
            if (result.Entity is RigidBodyShape s && colliderOfShape.TryGetValue(s.ShapeId, out var collider)
                && !hits.Exists(h => h.Collider == collider))
                hits.Add(new RayHit(origin + dir * result.Lambda, result.Normal.ToNumerics(), result.Lambda, collider));
            return false;
        }, out _, out _, out _);
        return [.. hits];
    }

    private static float Reach(float maxDistance) => float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : float.MaxValue;

    private DynamicTree.RayCastFilterPre Accept(int layerMask) => proxy =>
        proxy is RigidBodyShape s && colliderOfShape.TryGetValue(s.ShapeId, out var c)
        && (RaysHitTriggers || !c.IsTrigger) && (layerMask & (1 << c.SceneObject.Layer)) != 0;
}
