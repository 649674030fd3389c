using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics.Internal;
using Foxglade.Engine.Platform;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace Foxglade.Engine.Physics;

/// <summary>The physics of one host: rigid bodies, static colliders, triggers, collision events and ray casts.</summary>
/// <remarks>
/// Stepped at the fixed step with Jitter's deterministic solver, on the calling thread or shared with its workers
/// (<see cref="ThreadedStepBodies"/>), so a scripted run repeats exactly. Each step: game code's moves of
/// transforms reach the bodies, the simulation runs, transforms follow the bodies, then trigger and collision
/// events go to the components of both objects. Non-finite placements, velocities and impulses are refused
/// with a warning, and a fault inside the simulation is logged like a fault in any hook: the game goes on.
/// </remarks>
public sealed partial class PhysicsWorld : IPhysicsStage, IDrawStage, IDisposable, IComponentRegistry<Collider>, IComponentRegistry<Rigidbody>
{
    private readonly EngineHost host;
    private readonly World world = new();
    private readonly List<PhysicsBody> bodies = [];
    private readonly Dictionary<Rigidbody, PhysicsBody> rigidbodies = [];
    private readonly Dictionary<Collider, PhysicsBody> colliders = [];
    private readonly Dictionary<ulong, Collider> colliderOfShape = [];
    private readonly HashSet<ulong> triggerShapeIds = [];
    private readonly List<RigidBodyShape> triggerShapes = [];
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggers;

    internal PhysicsWorld(EngineHost host)
    {
        this.host = host;
        world.Gravity = new Vector3(0f, -9.81f, 0f).ToJitter();
        // One substep lets tall stacks sag at 0.02 s.
        world.SubstepCount = 2;
        // The deterministic solver gives the same bodies, bit for bit, on the calling thread and on the workers.
        world.SolveMode = Jitter2.SolveMode.Deterministic;
        world.BroadPhaseFilter = new TriggerFilter(triggerShapeIds);
        contacts = new ContactTracker(world, colliderOfShape);
        triggers = new TriggerTracker(world, colliderOfShape, triggerShapeIds);
    }

    /// <summary>The physics world of a host, created on first use.</summary>
    public static PhysicsWorld Of(EngineHost host) => host.System(h => new PhysicsWorld(h));

    /// <summary>Acceleration of gravity in units per second squared.</summary>
    public Vector3 Gravity { get => world.Gravity.ToNumerics(); set => world.Gravity = value.ToJitter(); }

    /// <summary>Whether ray casts report trigger colliders; true by default.</summary>
    public bool RaysHitTriggers { get; set; } = true;

    /// <summary>Awake moving bodies from which a step is shared with Jitter's worker threads; a smaller world steps on the calling thread.</summary>
    /// <remarks>The default and the figures behind it are in <see cref="StepThreads"/>.</remarks>
    public int ThreadedStepBodies { get; set; } = StepThreads.WorkersFrom;

    /// <summary>Threads a shared step runs on, the calling one included; Jitter's pool is one per process, so a shared step sets its size.</summary>
    public int StepThreadCount { get; set; } = StepThreads.Workers;

    /// <summary>Number of bodies in the simulation (one per rigid body, one per static collider).</summary>
    public int BodyCount => bodies.Count;

    /// <inheritdoc/>
    public void StepPhysics(float dt)
    {
        Deliver();
        AddDueTiles();
        PullFromTransforms(dt);
        foreach (var b in bodies)
        {
            if (b.IsStatic) continue;
            b.VelocityBeforeStep = b.Body.Velocity;
            b.AngularVelocityBeforeStep = b.Body.AngularVelocity;
        }
        if (!TryStep(dt)) return;
        contacts.Settle();
        PushToTransforms();
        triggers.Update(triggerShapes);
        Deliver();
    }

    /// <inheritdoc/>
    public int DrawOrder => IDrawStage.View3D - 1;

    /// <summary>Places every moving body's object between its last two steps, by how far the clock is into the next one.</summary>
    /// <remarks>Frames and physics steps keep different paces; drawing the blend keeps motion smooth.</remarks>
    public void Draw()
    {
        float alpha = host.Time.StepFraction;
        foreach (var b in bodies)
        {
            if (!b.IsDynamic || b.CurrentPose is not { } current) continue;
            var t = b.Object.Transform;
            var previous = b.PreviousPose;
            t.Rotation = Quaternion.Slerp(previous.Rotation, current.Rotation, alpha);
            t.Position = Vector3.Lerp(previous.Position, current.Position, alpha);
            b.LastWorld = t.LocalToWorld;
        }
    }

    /// <inheritdoc/>
    public void Dispose() => world.Dispose();

    private void PullFromTransforms(float dt)
    {
        foreach (var b in bodies)
        {
            KeepFinite(b);
            var placement = b.Object.Transform.LocalToWorld;
            if (b.IsKinematic)
            {
                DriveTowards(b, dt);
                b.LastWorld = placement;
            }
            else if (placement != b.LastWorld)
            {
                // A static collider moved by game code is a door or a lift: what rests on it keeps touching it.
                if (!b.IsStatic) contacts.Restart(b);
                PlaceBody(b);
            }
        }
    }

    // Moving a kinematic body by velocity, rather than by teleporting, lets it push what it meets.
    private static void DriveTowards(PhysicsBody b, float dt)
    {
        var t = b.Object.Transform;
        var rotation = t.Rotation;
        var target = t.Position + Vector3.Transform(b.CentreOfMass, rotation);
        b.Body.Velocity = ((target - b.Body.Position.ToNumerics()) / dt).ToJitter();
        var delta = rotation * Quaternion.Inverse(b.Body.Orientation.ToNumerics());
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        b.Body.AngularVelocity = sinHalf < 1e-7f
            ? default
            : (axis / sinHalf * (2f * MathF.Atan2(sinHalf, delta.W) / dt)).ToJitter();
    }

    private static void PlaceBody(PhysicsBody b)
    {
        var t = b.Object.Transform;
        // Moved by game code: nothing to blend from.
        b.CurrentPose = null;
        var rotation = t.Rotation;
        b.Body.Orientation = rotation.ToJitter();
        b.Body.Position = (t.Position + Vector3.Transform(b.CentreOfMass, rotation)).ToJitter();
        b.LastWorld = t.LocalToWorld;
    }

    private void PushToTransforms()
    {
        foreach (var b in bodies)
        {
            if (!b.IsDynamic) continue;
            if (!b.Body.IsActive)
            {
                if (b.CurrentPose is { } resting) b.PreviousPose = resting;
                continue;
            }
            var t = b.Object.Transform;
            var rotation = b.Body.Orientation.ToNumerics();
            var pose = (b.Body.Position.ToNumerics() - Vector3.Transform(b.CentreOfMass, rotation), rotation);
            b.PreviousPose = b.CurrentPose ?? pose;
            b.CurrentPose = pose;
            t.Rotation = rotation;
            t.Position = pose.Item1;
            b.LastWorld = t.LocalToWorld;
        }
    }
}
