namespace Foxglade.Engine.Physics;

/// <summary>A component told by the physics world when this object's solid colliders first touched another's.</summary>
/// <remarks>Only active and enabled components are told; the components of the collider's object and of its rigid body's object both are.</remarks>
public interface ICollisionEnterHandler
{
    /// <summary>Runs after the physics step that found the contact.</summary>
    /// <param name="collision">What was hit, and the relative velocity before the impact.</param>
    void OnCollisionEnter(Collision collision);
}
