using Foxglade.Engine.Core;

namespace Foxglade.Engine.Physics;

/// <summary>A physical shape on a scene object; a trigger collider reports overlaps instead of colliding.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether this collider only reports overlaps.</summary>
    public bool IsTrigger { get; set; }
}
