using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Engine.Packages.FirstPerson;

/// <summary>Walks, looks and jumps a first-person player on an upright physics capsule; the camera is a child it pitches.</summary>
public sealed class FirstPersonController : Component
{
    private readonly List<RayHit> rayHits = [];
    private float yaw, pitch;

    /// <summary>Walking speed in units per second.</summary>
    public float WalkSpeed { get; set; } = 2.2f;

    /// <summary>Running speed in units per second.</summary>
    public float RunSpeed { get; set; } = 4.2f;

    /// <summary>Upward speed of a jump.</summary>
    public float JumpSpeed { get; set; } = 4.5f;

    /// <summary>The child that holds the camera (the head).</summary>
    public Transform? Head { get; set; }

    /// <summary>True while standing on something.</summary>
    public bool Grounded { get; private set; }

    /// <summary>Heading in degrees.</summary>
    public float Yaw { get => yaw; set => yaw = value; }

    /// <summary>Head pitch in degrees, up positive.</summary>
    public float Pitch => pitch;

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (GetComponent<Rigidbody>() is { } body) body.FreezeRotation = true;
        yaw = EulerAngles.FromQuaternion(Transform.Rotation).Y;
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        var input = GetComponent<FirstPersonInput>();
        if (input is null) return;
        yaw -= input.Look.X;
        pitch = Math.Clamp(pitch + input.Look.Y, -80f, 80f);
        // The body stays upright and unturned so it keeps its contacts; the head carries the whole view.
        if (Head is not null) Head.LocalRotation = EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0));
    }

    /// <inheritdoc/>
    protected internal override void OnPhysicsStep()
    {
        var input = GetComponent<FirstPersonInput>();
        var body = GetComponent<Rigidbody>();
        if (input is null || body is null) return;
        Grounded = false;
        Rays.CastAll(Transform.Position + new Vector3(0, 0.3f, 0), -Vector3.UnitY, rayHits, 0.42f);
        foreach (var hit in rayHits)
            if (!hit.Collider.IsTrigger && hit.Collider.SceneObject != SceneObject) Grounded = true;

        var heading = EulerAngles.ToQuaternion(new Vector3(0, yaw, 0));
        var forward = Vector3.Transform(-Vector3.UnitZ, heading);
        var right = Vector3.Transform(Vector3.UnitX, heading);
        var wish = forward * input.Move.Y + right * input.Move.X;
        if (wish.LengthSquared() > 1f) wish = Vector3.Normalize(wish);
        bool running = GetComponent<FirstPersonPlayerEvents>() is { Run.Active: true };
        var planar = wish * (running ? RunSpeed : WalkSpeed);
        var v = body.Velocity;
        // Taken even in the air, so a press while falling does not fire on landing.
        if (input.TakeJump() && Grounded) v.Y = JumpSpeed;
        body.Velocity = new Vector3(planar.X, v.Y, planar.Z);
    }
}
