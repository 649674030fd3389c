using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Physics;

/// <summary>Puts its object under physics: the transform follows the body after every step.</summary>
/// <remarks>
/// The colliders on the object and on children without a rigid body of their own make its shape. A kinematic body
/// is moved by its transform instead: each step it is driven towards the transform's placement, so it pushes
/// dynamic bodies aside. Velocities and impulses act only while the component is enabled.
/// </remarks>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private bool freezeRotation;
    private bool frictionless;
    private bool continuousCollision;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A mass must be positive.");
            mass = value;
            Changed();
        }
    }

    /// <summary>Whether the body follows its transform instead of forces; may change at any time.</summary>
    /// <remarks>Switching either way drops the body's velocities, so a released body starts from rest.</remarks>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            Changed();
        }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Changed();
        }
    }

    /// <summary>Keeps the body upright: contacts and impulses move it but never turn it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            Changed();
        }
    }

    /// <summary>Slides along whatever it touches: its contacts have no friction, whatever the other body's.</summary>
    /// <remarks>For a body driven by setting its velocity, such as a walker: friction would hold it against a wall it meets at a slant.</remarks>
    public bool Frictionless
    {
        get => frictionless;
        set
        {
            frictionless = value;
            Changed();
        }
    }

    /// <summary>Whether the body's path through each step is checked, so it cannot pass through a thin wall between two steps.</summary>
    /// <remarks>For small things that fly fast, such as thrown things and shards; it costs a little more collision work.</remarks>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            Changed();
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => World?.Velocity(this) ?? Vector3.Zero;
        set => World?.SetVelocity(this, value, null);
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => World?.AngularVelocity(this) ?? Vector3.Zero;
        set => World?.SetVelocity(this, null, value);
    }

    /// <summary>Changes the momentum at once by <paramref name="impulse"/> through the centre of mass; no effect when kinematic.</summary>
    public void ApplyImpulse(Vector3 impulse) => World?.ApplyImpulse(this, impulse, null);

    /// <summary>Changes the momentum at once by <paramref name="impulse"/> at a world point, which may also spin the body.</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3 worldPoint) => World?.ApplyImpulse(this, impulse, worldPoint);

    private PhysicsWorld? World => EnabledNotified ? PhysicsWorld.Of(Host) : null;

    private void Changed() => World?.Configure(this);
}
