/*
 * Keeps the trigger and collision callbacks of its object as text in the order they arrive, and
 * collisions also as objects, so a test can read names and speeds after stepping the world.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Tests.Physics;

/// <summary>Notes every physics event its object receives.</summary>
internal sealed class PhysicsRecorder : Component, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler
{
    public List<string> Events { get; } = [];

    public List<Collision> Collisions { get; } = [];

    public void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");

    public void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        Events.Add($"hit {collision.Other.Name}");
        Collisions.Add(collision);
    }
}
