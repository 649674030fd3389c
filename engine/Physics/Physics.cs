using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Physics;

/// <summary>Ray casts and settings of the physics world of the host running on this thread.</summary>
public static class Physics
{
    /// <summary>The layer that ray casts with the default mask skip.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    private static PhysicsWorld World => PhysicsWorld.Of(EngineHost.Current);

    /// <summary>Whether ray casts report trigger colliders; true by default.</summary>
    public static bool RaysHitTriggers { get => World.RaysHitTriggers; set => World.RaysHitTriggers = value; }

    /// <summary>The nearest collider along a ray.</summary>
    /// <param name="origin">Where the ray starts.</param>
    /// <param name="direction">Its direction; need not be of unit length.</param>
    /// <param name="hit">The hit, when there is one.</param>
    /// <param name="maxDistance">How far the ray reaches.</param>
    /// <param name="layerMask">One bit per layer the ray may hit.</param>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) => World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>Every collider along a ray within reach, once each, in the order the search met them (not by distance).</summary>
    public static RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) => World.RaycastAll(origin, direction, maxDistance, layerMask);
}
