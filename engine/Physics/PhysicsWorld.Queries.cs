using System.Numerics;
using Foxglade.Engine.Physics.Internal;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // The filters are made once and read the cast in progress from these fields, so a cast allocates nothing.
    private DynamicTree.RayCastFilterPre? acceptFilter;
    private DynamicTree.RayCastFilterPost? collectFilter;
    private int castMask;
    private Vector3 castOrigin, castDirection;
    private List<RayHit>? castHits;

    private DynamicTree.RayCastFilterPre AcceptFilter => acceptFilter ??= Accepts;

    private DynamicTree.RayCastFilterPost CollectFilter => collectFilter ??= Collect;

    /// <summary>The nearest collider along a ray; see <see cref="Rays.Cast"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Rays.DefaultLayers)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        castMask = layerMask;
        bool found = world.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), Reach(maxDistance), AcceptFilter, null,
            out IDynamicTreeProxy? proxy, out JVector normal, out float distance);
        if (!found || proxy is not RigidBodyShape shape) return false;
        hit = new RayHit(origin + dir * distance, normal.ToNumerics(), distance, colliderOfShape[shape.ShapeId]);
        return true;
    }

    /// <summary>Every collider along a ray, once each, in the order the search met them; see <see cref="Rays.CastAll(Vector3, Vector3, float, int)"/>.</summary>
    public RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Rays.DefaultLayers)
    {
        var hits = new List<RayHit>();
        RaycastAll(origin, direction, hits, maxDistance, layerMask);
        return [.. hits];
    }

    /// <summary>Fills <paramref name="hits"/> (cleared first) with every collider along a ray, once each; returns how many.</summary>
    /// <remarks>With a list kept by the caller, casting every frame allocates nothing.</remarks>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RayHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = Rays.DefaultLayers)
    {
        hits.Clear();
        if (direction.LengthSquared() < 1e-12f) return 0;
        castOrigin = origin;
        castDirection = Vector3.Normalize(direction);
        castMask = layerMask;
        castHits = hits;
        // Rejecting every result in the post filter makes the search go on past it.
        try
        {
            world.DynamicTree.RayCast(origin.ToJitter(), castDirection.ToJitter(), Reach(maxDistance), AcceptFilter, CollectFilter, out _, out _, out _);
        }
        finally
        {
            castHits = null;
        }
        return hits.Count;
    }

    private bool Collect(DynamicTree.RayCastResult result)
    {
        if (castHits is not { } hits || result.Entity is not RigidBodyShape s || !colliderOfShape.TryGetValue(s.ShapeId, out var collider)) return false;
        foreach (var h in hits)
            if (h.Collider == collider) return false;
        hits.Add(new RayHit(castOrigin + castDirection * result.Lambda, result.Normal.ToNumerics(), result.Lambda, collider));
        return false;
    }

    private static float Reach(float maxDistance) => float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : float.MaxValue;

    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && colliderOfShape.TryGetValue(s.ShapeId, out var c)
        && (RaysHitTriggers || !c.IsTrigger) && (castMask & (1 << c.SceneObject.Layer)) != 0;
}
