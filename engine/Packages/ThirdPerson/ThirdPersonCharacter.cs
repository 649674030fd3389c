using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Packages.ThirdPerson;

/// <summary>A character on an upright physics capsule, moved relative to the camera by the named axes or by move requests.</summary>
/// <remarks>
/// The object's own rotation stays upright and fixed so the body keeps its contacts; the character turns its
/// <see cref="Model"/> (a child holding what is drawn) towards where it walks. Abilities on the same object are
/// asked to start and stop every frame, as input is read per frame; walking, the ground check and climbing steps
/// run every physics step.
/// </remarks>
public sealed partial class ThirdPersonCharacter : Component
{
    private readonly List<Ability> abilities = [];
    private readonly List<RayHit> rayHits = [];
    private Quaternion facing = Quaternion.Identity;
    private (float Horizontal, float Forward, Quaternion Look)? moveRequest;
    private int moveRequestFrame;
    private float takeOffTime = float.NegativeInfinity;

    /// <summary>Walking speed in units per second.</summary>
    public float WalkSpeed { get; set; } = 2.4f;

    /// <summary>How fast the character turns towards its heading, in degrees per second.</summary>
    public float TurnSpeed { get; set; } = 540f;

    /// <summary>How far below the feet the ground still counts as under them.</summary>
    public float GroundReach { get; set; } = 0.12f;

    /// <summary>The steepest slope, in degrees, the character can walk up.</summary>
    public float WalkableSlope { get; set; } = 50f;

    /// <summary>The child that shows the character; it turns, the object does not.</summary>
    public Transform? Model { get; set; }

    /// <summary>The input names for moving.</summary>
    public string HorizontalInput { get; set; } = "Horizontal";

    /// <summary>The input name for moving forward and back.</summary>
    public string VerticalInput { get; set; } = "Vertical";

    /// <summary>Whether the character reads the player's input (false for characters moved by requests only).</summary>
    public bool PlayerControlled { get; set; } = true;

    /// <summary>Whether gameplay input is allowed now; a menu turns it off with the allow-gameplay-input message.</summary>
    public bool GameplayInputAllowed { get; private set; } = true;

    /// <summary>True while the feet are on walkable ground.</summary>
    public bool Grounded { get; private set; }

    /// <summary>The normal of the ground under the feet, or up in the air.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Horizontal speed of the last step, in units per second.</summary>
    public float Speed { get; private set; }

    /// <summary>The direction the character faces.</summary>
    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, facing);

    /// <summary>The character's heading as a rotation about the vertical.</summary>
    public Quaternion Facing => facing;

    /// <summary>The jump force of every character (the jump ability's shared force).</summary>
    public float Force { get => JumpAbility.m_Force; set => JumpAbility.m_Force = value; }

    /// <summary>The character's rigid body.</summary>
    public Rigidbody Body => GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"{this} needs a rigid body.");

    /// <summary>The abilities on the object, in priority order.</summary>
    public IReadOnlyList<Ability> Abilities => abilities;

    /// <summary>Raised when the grounded state changes.</summary>
    public event Action<bool>? GroundedChanged;

    /// <summary>The allow-gameplay-input message: menus switch the player's control off and on.</summary>
    public void OnAllowGameplayInput(bool allow)
    {
        GameplayInputAllowed = allow;
        if (!allow)
            foreach (var a in abilities) a.StopAbility();
    }

    /// <summary>Starts <paramref name="ability"/>, one of this character's, if it may; true when it started.</summary>
    /// <remarks>
    /// It may when it is enabled and not active, its own <see cref="Ability.CanStartAbility"/> allows it, and no active
    /// ability of higher priority (a lower <see cref="Ability.Priority"/> number) blocks it.
    /// </remarks>
    public bool TryStartAbility(Ability ability)
    {
        if (ability.SceneObject != SceneObject) throw new ArgumentException($"{ability} is not an ability of {this}.", nameof(ability));
        if (!ability.Enabled || ability.IsActive || !ability.CanStartAbility()) return false;
        foreach (var a in abilities)
            if (a.IsActive && a.Priority < ability.Priority && a.BlocksStartOf(ability)) return false;
        ability.Start();
        return true;
    }

    /// <summary>Asks the character to move: sideways and forward amounts (−1 to 1) in the frame of <paramref name="lookRotation"/>.</summary>
    /// <remarks>A request holds through every physics step up to the end of the next frame; the requester renews it each frame it wants to move.</remarks>
    public void Move(float horizontal, float forward, Quaternion lookRotation)
    {
        moveRequest = (horizontal, forward, lookRotation);
        moveRequestFrame = Host.Time.FrameCount;
    }

    /// <summary>Turns the character to face a direction at once.</summary>
    public void FaceTowards(Vector3 direction)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-8f) return;
        facing = Transform.LookRotation(direction, Vector3.UnitY);
        if (Model is not null) Model.Rotation = facing;
    }

    /// <summary>Casts a ray down from <paramref name="origin"/>, ignoring the character's own colliders and triggers.</summary>
    public bool CastDown(Vector3 origin, float reach, int layerMask, out RayHit hit) => Cast(origin, -Vector3.UnitY, reach, layerMask, out hit);

    private bool Cast(Vector3 origin, Vector3 direction, float reach, int layerMask, out RayHit hit)
    {
        hit = default;
        bool found = false;
        Rays.CastAll(origin, direction, rayHits, reach, layerMask);
        foreach (var h in rayHits)
        {
            // A ray that starts inside a collider reports it with no normal; like a ray from outside, it does not count.
            if (h.Collider.IsTrigger || IsOwn(h.Collider) || h.Normal.LengthSquared() < 0.5f) continue;
            if (!found || h.Distance < hit.Distance) hit = h;
            found = true;
        }
        return found;
    }

    /// <summary>The jump ability calls this as it leaves the ground, so the ground check does not snap it back.</summary>
    internal void NoteTakeOff()
    {
        takeOffTime = (float)Host.Time.Time;
        SetGrounded(false);
    }

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        abilities.Clear();
        abilities.AddRange(SceneObject.GetComponents<Ability>().OrderBy(a => a.Priority));
        facing = Model?.Rotation ?? Transform.Rotation;
        var body = Body;
        body.FreezeRotation = true;
    }

    /// <inheritdoc/>
    protected internal override void OnPhysicsStep()
    {
        CheckGround();
        Walk(GameClock.FixedStep);
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        // Abilities start from input, which is read per frame: a frame may have no physics step at all.
        foreach (var a in abilities)
        {
            if (!a.Enabled) continue;
            if (a.IsActive && a.WantsToStop()) a.StopAbility();
            else if (!a.IsActive && a.WantsToStart()) TryStartAbility(a);
        }
    }

    private void Walk(float dt)
    {
        // Steps follow the frame's input and precede its updates: a request made in one frame drives the next frame's steps.
        var (h, v, look) = moveRequest is { } request && moveRequestFrame >= Host.Time.FrameCount - 1 ? request : ReadInput();
        var lookForward = Flat(Vector3.Transform(-Vector3.UnitZ, look));
        var lookRight = Vector3.Cross(lookForward, Vector3.UnitY);
        var wish = lookForward * v + lookRight * h;
        if (wish.LengthSquared() > 1f) wish = Vector3.Normalize(wish);

        float multiplier = 1f;
        foreach (var a in abilities)
            if (a.IsActive) multiplier *= a.SpeedMultiplier;
        var planar = wish * WalkSpeed * multiplier;
        if (Grounded && Vector3.Dot(GroundNormal, Vector3.UnitY) < 0.999f)
        {
            // Along the slope, so walking downhill does not bounce and uphill does not push into the ground.
            var along = planar - GroundNormal * Vector3.Dot(planar, GroundNormal);
            planar = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) * planar.Length() : along;
        }

        if (Grounded && !JumpingNow()) StepUp(planar);

        var body = Body;
        var velocity = body.Velocity;
        float vertical = velocity.Y;
        // On the ground, follow a downhill slope instead of launching off it.
        if (Grounded && !JumpingNow()) vertical = MathF.Min(vertical, planar.Y);
        body.Velocity = new Vector3(planar.X, vertical, planar.Z);
        Speed = new Vector2(planar.X, planar.Z).Length();

        if (wish.LengthSquared() > 1e-4f)
        {
            var target = Transform.LookRotation(wish, Vector3.UnitY);
            float maxAngle = TurnSpeed * MathF.PI / 180f * dt;
            float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(facing, target)), 0f, 1f));
            facing = angle <= maxAngle ? target : Quaternion.Slerp(facing, target, maxAngle / angle);
            if (Model is not null) Model.Rotation = facing;
        }
    }

    private (float, float, Quaternion) ReadInput()
    {
        if (!PlayerControlled || !GameplayInputAllowed) return (0f, 0f, Quaternion.Identity);
        var input = InputManager.Of(Host);
        var camera = Camera.Main(Host);
        var look = camera is null ? Quaternion.Identity : Transform.LookRotation(Flat(camera.Transform.Forward), Vector3.UnitY);
        return (input.GetAxis(HorizontalInput), input.GetAxis(VerticalInput), look);
    }

    private void CheckGround()
    {
        // Just after take-off the feet are still near the ground; give the body a moment to rise.
        if ((float)Host.Time.Time - takeOffTime < 0.15f) return;
        var feet = Transform.Position;
        // The front of the foot counts too: it is what stands on a step just climbed.
        bool onGround = WalkableUnder(feet, out var hit) || WalkableUnder(feet + Forward * (FootRadius + 0.05f), out hit);
        GroundNormal = onGround ? hit.Normal : Vector3.UnitY;
        SetGrounded(onGround);
    }

    private bool WalkableUnder(Vector3 point, out RayHit hit) =>
        CastDown(point + new Vector3(0, 0.3f, 0), 0.3f + GroundReach, Rays.AllLayers, out hit) && Walkable(hit.Normal);

    private bool Walkable(Vector3 normal) => normal.Y >= MathF.Cos(WalkableSlope * MathF.PI / 180f);

    private void SetGrounded(bool grounded)
    {
        if (grounded == Grounded) return;
        Grounded = grounded;
        foreach (var a in abilities) a.OnGroundedChanged(grounded);
        GroundedChanged?.Invoke(grounded);
    }

    private bool JumpingNow()
    {
        foreach (var a in abilities)
            if (a is JumpAbility { Jumping: true }) return true;
        return false;
    }

    private bool IsOwn(Collider c)
    {
        for (var o = c.SceneObject; o is not null; o = o.Parent)
            if (o == SceneObject) return true;
        return false;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() < 1e-8f ? -Vector3.UnitZ : Vector3.Normalize(v);
    }
}
