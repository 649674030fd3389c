using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Point">The world point of the hit.</param>
/// <param name="Normal">The surface normal there; zero when the ray starts inside the collider.</param>
/// <param name="Distance">Distance from the ray's origin.</param>
/// <param name="Collider">The collider hit.</param>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The rigid body the collider moves with, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The object hit: that of the collider's rigid body, or the collider's own.</summary>
    public SceneObject SceneObject => Rigidbody?.SceneObject ?? Collider.SceneObject;

    /// <summary>The transform of <see cref="SceneObject"/>.</summary>
    public Transform Transform => SceneObject.Transform;
}
