namespace Foxglade.Engine.Physics;

/// <summary>A component told by the physics world when an object left one of this object's trigger volumes, or this object left another's.</summary>
/// <remarks>Only active and enabled components are told; the components of the collider's object and of its rigid body's object both are.</remarks>
public interface ITriggerExitHandler
{
    /// <summary>Runs after the physics step that found it, or after the removal that ended it.</summary>
    /// <param name="other">The collider on the other side.</param>
    void OnTriggerExit(Collider other);
}
