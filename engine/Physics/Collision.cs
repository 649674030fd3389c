using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Physics;

/// <summary>A contact that began: the other collider and the two bodies' relative speed at the contact.</summary>
/// <param name="Other">The collider of the other object.</param>
/// <param name="RelativeVelocity">Velocity of this body's contact point relative to the other's, in units per second, just before they met.</param>
/// <param name="Point">The world point of the first contact.</param>
public readonly record struct Collision(Collider Other, Vector3 RelativeVelocity, Vector3 Point)
{
    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? OtherRigidbody => Other.AttachedRigidbody;

    /// <summary>The other object: that of its rigid body, or the collider's own.</summary>
    public SceneObject OtherObject => OtherRigidbody?.SceneObject ?? Other.SceneObject;
}
