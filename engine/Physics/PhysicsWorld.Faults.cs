using System.Numerics;
using Foxglade.Engine.Physics.Internal;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // After the first fault in full, one line per this many more: a world that keeps failing must not drown the log.
    private const int FaultsPerReport = 250;

    private readonly HashSet<PhysicsBody> warnedBodies = [];
    private int faults;

    /// <summary>How many simulation steps have failed since the world was made.</summary>
    public int FailedSteps => faults;

    private bool TryStep(float dt)
    {
        try
        {
            StepThreads.Step(world, dt, AwakeMovingBodies() >= ThreadedStepBodies ? StepThreadCount : 1);
            return true;
        }
        catch (Exception e)
        {
            faults++;
            if (faults == 1) host.Log.Exception(e, this);
            else if (faults % FaultsPerReport == 0) host.Log.Error($"The physics step failed again ({faults} times in all): {e.Message}");
            foreach (var b in bodies) RecoverBody(b);
            return false;
        }
    }

    // Static colliders count among Jitter's active bodies but cost a step next to nothing.
    private int AwakeMovingBodies()
    {
        int awake = 0;
        foreach (var b in bodies)
            if (!b.IsStatic && b.Body.IsActive) awake++;
        return awake;
    }

    // A body whose state went non-finite goes back to its object's placement, at rest.
    private static void RecoverBody(PhysicsBody b)
    {
        var body = b.Body;
        if (IsFinite(body.Position) && IsFinite(body.Velocity) && IsFinite(body.AngularVelocity)
            && IsFinite(body.Orientation.ToNumerics())) return;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        PlaceBody(b);
    }

    // Game code that puts a NaN into a transform would take the simulation down with it: the object goes back to its body.
    private void KeepFinite(PhysicsBody b)
    {
        var t = b.Object.Transform;
        if (IsFinite(t.Position) && IsFinite(t.Rotation)) return;
        RefuseNonFinite(b, "a placement");
        var rotation = b.Body.Orientation.ToNumerics();
        var position = b.Body.Position.ToNumerics() - Vector3.Transform(b.CentreOfMass, rotation);
        bool bodyFinite = IsFinite(position) && IsFinite(rotation);
        t.Rotation = bodyFinite ? rotation : Quaternion.Identity;
        t.Position = bodyFinite ? position : Vector3.Zero;
    }

    private void RefuseNonFinite(PhysicsBody b, string what)
    {
        if (warnedBodies.Add(b)) host.Log.Warning($"{b.Object.Name}: {what} that is not a finite number was refused by the physics.");
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
