using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics.Internal;

namespace Foxglade.Engine.Physics;

/// <summary>A physical shape on a scene object; a trigger collider reports overlaps instead of colliding.</summary>
/// <remarks>
/// A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or above it; without one it is
/// static, and moving its transform moves it. Shapes take the object's scale when the collider is enabled.
/// </remarks>
public abstract class Collider : Component
{
    private bool isTrigger;

    /// <summary>Whether this collider only reports overlaps.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (EnabledNotified) PhysicsWorld.Of(Host).Rebuild(this);
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => EnabledNotified ? PhysicsWorld.Of(Host).OwnerOf(this) : null;

    /// <summary>Adds this collider's shapes, in its own frame scaled by <paramref name="scale"/>.</summary>
    /// <param name="shapes">Where the shapes go.</param>
    /// <param name="scale">The object's scale in the world.</param>
    /// <param name="moving">True on a rigid body: only convex shapes are allowed there.</param>
    internal abstract void AddShapes(List<ColliderShape> shapes, Vector3 scale, bool moving);
}
