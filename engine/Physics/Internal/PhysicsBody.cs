using System.Numerics;
using Foxglade.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>One Jitter body and what it stands for: a rigid body with its colliders, or one static collider.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, SceneObject obj, Rigidbody? owner)
    {
        Body = body;
        Body.Tag = this;
        Object = obj;
        Owner = owner;
    }

    public RigidBody Body { get; }

    /// <summary>The object whose transform the body follows or drives.</summary>
    public SceneObject Object { get; }

    /// <summary>The rigid body component, or null for a static collider.</summary>
    public Rigidbody? Owner { get; }

    public List<Collider> Colliders { get; } = [];

    public List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>Shapes of a large static collider not yet in the simulation.</summary>
    public List<Tile> PendingTiles { get; } = [];

    /// <summary>The centre of mass in the object's unscaled frame; Jitter puts the body origin there.</summary>
    public Vector3 CentreOfMass { get; set; }

    /// <summary>The object's placement when the body last matched it; a difference means game code moved it.</summary>
    public Matrix4x4 LastWorld { get; set; }

    /// <summary>The object's placement after the step before last, and after the last one: what drawing blends between.</summary>
    public (Vector3 Position, Quaternion Rotation) PreviousPose { get; set; }

    /// <summary>The object's placement after the last step.</summary>
    public (Vector3 Position, Quaternion Rotation)? CurrentPose { get; set; }

    public JVector VelocityBeforeStep { get; set; }

    public JVector AngularVelocityBeforeStep { get; set; }

    public bool IsStatic => Owner is null;

    public bool IsKinematic => Owner is { IsKinematic: true };

    public bool IsDynamic => Owner is { IsKinematic: false };
}
