using Foxglade.Engine.Physics;

namespace Foxglade.Engine.Core;

public abstract partial class Component
{
    /// <summary>Called when another collider enters a trigger volume on this object, or this object enters one.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called when another collider leaves a trigger volume on this object, or this object leaves one.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called when this object's body begins touching another.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
}
