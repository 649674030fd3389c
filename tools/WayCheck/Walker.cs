using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;

namespace Foxglade.Tools.WayCheck;

/// <summary>Walks the player's body from a start point in each of eight headings and names the headings that look open but cannot be walked.</summary>
/// <remarks>
/// A heading looks open when the ground for a little way ahead rises by no more than knee height at a time (a little
/// over the fox's step, a sill for the first-person body), stays within the slope a body can climb, and nothing stands
/// in the way from the knee to the top of the body: a kerb, a stone or a sill lower than that is something the body is
/// expected to get over.
/// It cannot be walked when the body, pushing that way, does not get a body length in <see cref="Seconds"/>.
/// The fox is driven by move requests, the house's first-person player by its heading and the forward key.
/// </remarks>
public sealed class Walker
{
    private const float Ahead = 1.5f, ClimbableRise = 0.85f;
    private readonly HeadlessHost host;
    private readonly SceneObject body;
    private readonly ThirdPersonCharacter? fox;
    private readonly FirstPersonController? walker;
    private readonly List<RayHit> hits = [];
    private readonly float kneeHeight, lookFrom;
    // Where the way ahead and the room to stand are looked for: from the knee to the top of the body.
    private readonly float[] clearHeights;

    /// <summary>Walks the scene's object tagged "Player", on the ground found looking down from <paramref name="lookFrom"/> (under the roof, indoors).</summary>
    public Walker(HeadlessHost host, float lookFrom = 200f)
    {
        this.host = host;
        this.lookFrom = lookFrom;
        body = host.Engine.FindWithTag("Player") ?? throw new InvalidOperationException("The scene has no player.");
        fox = body.GetComponent<ThirdPersonCharacter>();
        walker = body.GetComponent<FirstPersonController>();
        BodyLength = fox is not null ? 0.75f : 0.6f;
        // The fox steps up onto ledges; the first-person body climbs nothing but slopes.
        kneeHeight = fox is not null ? fox.MaxStepHeight + 0.15f : 0.15f;
        float top = body.GetComponent<CapsuleCollider>() is { } capsule ? capsule.Center.Y + capsule.Height / 2f - 0.1f : 0.8f;
        clearHeights = [kneeHeight, (kneeHeight + top) / 2f, top];
    }

    /// <summary>How far a push must carry the body.</summary>
    public float BodyLength { get; }

    /// <summary>How long a push may take.</summary>
    public float Seconds { get; set; } = 3f;

    /// <summary>The eight headings, in degrees clockwise from north (−Z).</summary>
    public static readonly float[] EightHeadings = [0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f];

    /// <summary>The direction on the ground of a heading in degrees clockwise from north.</summary>
    public static Vector3 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0, -MathF.Cos(r));
    }

    /// <summary>The ground under (x, z): the highest surface below <paramref name="from"/> (the walker's look-out height when null); null over nothing.</summary>
    public Vector3? Ground(Vector2 at, float? from = null)
    {
        float top = from ?? lookFrom;
        PhysicsWorld.Of(host.Engine).RaycastAll(new Vector3(at.X, top, at.Y), -Vector3.UnitY, hits, top + 200f, Rays.AllLayers);
        RayHit? best = null;
        foreach (var hit in hits)
            if (!hit.Collider.IsTrigger && !IsBody(hit.Collider) && (best is null || hit.Distance < best.Value.Distance)) best = hit;
        return best?.Point;
    }

    /// <summary>Whether the body fits standing at <paramref name="ground"/>: nothing within its radius at knee height.</summary>
    public bool Fits(Vector3 ground)
    {
        float radius = body.GetComponent<CapsuleCollider>()?.Radius ?? 0.3f;
        foreach (float height in clearHeights)
            foreach (float heading in EightHeadings)
            {
                PhysicsWorld.Of(host.Engine).RaycastAll(ground + new Vector3(0, height + 0.05f, 0), Direction(heading), hits, radius + 0.05f, Rays.AllLayers);
                if (hits.Exists(h => !h.Collider.IsTrigger && !IsBody(h.Collider))) return false;
            }
        return true;
    }

    /// <summary>The headings of <paramref name="headings"/> that look open from <paramref name="at"/> (or all, when <paramref name="open"/>) but that the body cannot walk; none where it does not fit.</summary>
    public List<float> Blocked(Vector2 at, IEnumerable<float> headings, bool open = false)
    {
        var blocked = new List<float>();
        if (Ground(at) is not { } start || !Fits(start)) return blocked;
        foreach (float heading in headings)
            if ((open || LooksOpen(start, Direction(heading))) && !Walks(start, heading)) blocked.Add(heading);
        return blocked;
    }

    private bool LooksOpen(Vector3 start, Vector3 direction)
    {
        // The ground ahead, a hand's breadth at a time: no rise higher than the knee from one to the next.
        var there = start;
        for (float d = 0.25f; d <= Ahead + 0.01f; d += 0.25f)
        {
            var at = start + direction * d;
            if (Ground(new Vector2(at.X, at.Z), there.Y + kneeHeight + 0.5f) is not { } next || next.Y - there.Y > kneeHeight) return false;
            there = next;
        }
        if (MathF.Abs(there.Y - start.Y) > ClimbableRise) return false;
        foreach (float height in clearHeights)
        {
            var from = start + new Vector3(0, height, 0);
            var rise = there + new Vector3(0, height, 0) - from;
            PhysicsWorld.Of(host.Engine).RaycastAll(from, Vector3.Normalize(rise), hits, rise.Length(), Rays.AllLayers);
            if (hits.Exists(h => !h.Collider.IsTrigger && !IsBody(h.Collider))) return false;
        }
        return true;
    }

    private bool Walks(Vector3 start, float heading)
    {
        Place(start + new Vector3(0, 0.05f, 0), heading);
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -heading * MathF.PI / 180f);
        int frames = (int)MathF.Ceiling(Seconds / host.FrameSeconds);
        bool walked = false;
        for (int frame = 0; frame < frames && !walked; frame++)
        {
            if (fox is not null) fox.Move(0f, 1f, look);
            else host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, true));
            host.Step();
            var moved = body.Transform.Position - start;
            walked = new Vector2(moved.X, moved.Z).Length() >= BodyLength;
        }
        if (walker is not null) host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, false));
        return walked;
    }

    private void Place(Vector3 at, float heading)
    {
        body.Transform.Position = at;
        if (body.GetComponent<Rigidbody>() is { IsKinematic: false } rb)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        fox?.FaceTowards(Direction(heading));
        if (walker is not null) walker.Yaw = -heading;
        host.Step();
    }

    private bool IsBody(Collider collider)
    {
        for (var o = collider.SceneObject; o is not null; o = o.Parent)
            if (o == body) return true;
        return false;
    }
}
