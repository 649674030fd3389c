using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Physics;

/// <summary>Ray casts into the physics world of the host running on this thread, and the layers they see.</summary>
public static class Rays
{
    /// <summary>The layer that ray casts with the default mask skip.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    private static PhysicsWorld World => PhysicsWorld.Of(EngineHost.Current);

    /// <summary>Whether ray casts report trigger colliders; true by default.</summary>
    public static bool HitTriggers { get => World.RaysHitTriggers; set => World.RaysHitTriggers = value; }

    /// <summary>The nearest collider along a ray.</summary>
    /// <param name="origin">Where the ray starts.</param>
    /// <param name="direction">Its direction; need not be of unit length.</param>
    /// <param name="hit">The hit, when there is one.</param>
    /// <param name="maxDistance">How far the ray reaches.</param>
    /// <param name="layerMask">One bit per layer the ray may hit.</param>
    public static bool Cast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers) => World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>Every collider along a ray within reach, once each, in the order the search met them (not by distance).</summary>
    public static RayHit[] CastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers) => World.RaycastAll(origin, direction, maxDistance, layerMask);

    /// <summary>Fills <paramref name="hits"/> (cleared first) with every collider along a ray within reach, once each; returns how many.</summary>
    /// <remarks>Keep the list and pass it each time: a cast per frame then allocates nothing.</remarks>
    public static int CastAll(Vector3 origin, Vector3 direction, List<RayHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers) => World.RaycastAll(origin, direction, hits, maxDistance, layerMask);
}
