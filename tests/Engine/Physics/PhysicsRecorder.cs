using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Tests.Physics;

/// <summary>Notes every physics event its object receives.</summary>
internal sealed class PhysicsRecorder : Component
{
    public List<string> Events { get; } = [];

    public List<Collision> Collisions { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add($"hit {collision.Other.Name}");
        Collisions.Add(collision);
    }
}
