using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;

namespace Foxglade.Game.Character;

/// <summary>Picks the fox's animator state from how it moves: idle, walk, trot, run, jump, fall and land, and lets the one-off states play out.</summary>
/// <remarks>
/// Added before the animator so its choice applies in the same frame. It leaves the animator alone while the generic
/// ability plays the first level's animation, while "Look Tree" plays and the fox stands, and while the story fades
/// into "SadWalk". It also sets the walking speed: the sad walk is slow, and the fox stays put while it wakes.
/// </remarks>
public sealed class FoxAnimationDriver : Component
{
    private const float MovingSpeed = 0.15f;
    private ThirdPersonCharacter? character;
    private Animator? animator;
    private JumpAbility? jump;
    private GenericAbility? levelAnimation;
    private LegRig? legRig;
    private float leftGroundAt = -1f;
    private bool landed;

    /// <summary>Ground speed at full stick: a trot.</summary>
    public float TrotSpeed { get; set; } = 3f;

    /// <summary>Ground speed of the sad walk.</summary>
    public float SadSpeed { get; set; } = 0.9f;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        character = GetComponent<ThirdPersonCharacter>()!;
        animator = GetComponent<Animator>()!;
        jump = GetComponent<JumpAbility>();
        levelAnimation = GetComponent<GenericAbility>();
        legRig = GetComponent<LegRig>();
        character.GroundedChanged += OnGroundedChanged;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (character is not null) character.GroundedChanged -= OnGroundedChanged;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var heading = animator!.NextState ?? animator.CurrentState;
        bool sad = JumpAbility.SadAbilities || heading == "SadWalk";
        character!.WalkSpeed = sad ? SadSpeed : TrotSpeed;
        if (levelAnimation is { IsActive: true })
        {
            // The fox gets up before it goes anywhere.
            character.WalkSpeed = 0f;
            animator.Speed = 1f;
            if (legRig is not null) legRig.Planted = false;
            return;
        }
        if (Choose(heading, sad) is { } next && next != heading) animator.CrossFadeSeconds(next, next switch { "Jump" => 0.08f, "Land" => 0.06f, _ => 0.2f });
        heading = animator.NextState ?? animator.CurrentState;
        var gait = Gait(heading, sad);
        animator.Speed = gait is null ? 1f : Math.Clamp(character.Speed / gait.Speed, 0.6f, 1.7f);
        if (legRig is not null) legRig.Planted = heading is not ("Jump" or "Fall" or "Wake" or "Curl Up");
    }

    private void OnGroundedChanged(bool grounded)
    {
        float now = (float)Host.Time.Time;
        if (!grounded) leftGroundAt = now;
        else if (leftGroundAt >= 0f && now - leftGroundAt > 0.2f) landed = true;
    }

    private string? Choose(string? heading, bool sad)
    {
        float speed = character!.Speed, rising = character.Body.Velocity.Y;
        if (!character.Grounded)
        {
            if (jump is { Jumping: true } && heading is not ("Jump" or "Fall")) return "Jump";
            if (heading == "Jump") return rising < -0.3f ? "Fall" : null;
            return heading != "Fall" && (float)Host.Time.Time - leftGroundAt > 0.3f ? "Fall" : null;
        }
        if (landed)
        {
            landed = false;
            return "Land";
        }
        bool moving = speed > MovingSpeed;
        if (heading == "Land" && (animator!.IsInTransition || animator.NormalizedTime < (moving ? 0.4f : 0.8f))) return null;
        if (heading is "Look Tree" or "Wake" && !moving && (animator!.IsInTransition || animator.NormalizedTime < 1f)) return null;
        // Curled up for the ending, the fox sleeps on, even as the last of its walk slows, until the player moves it.
        if (heading == "Curl Up" && (!moving || !character.GameplayInputAllowed)) return null;
        // The story's slow fade into the sad walk runs its course.
        if (animator!.NextState == "SadWalk") return null;
        if (!moving) return "Idle";
        if (heading == "SadWalk") return "SadWalk";
        // Each change needs a little more speed up than down, so a speed on the boundary does not flicker.
        float toTrot = heading == "Walk" ? 2.2f : heading is "Trot" or "Run" ? 1.8f : 2f;
        if (sad || speed < toTrot) return "Walk";
        float toRun = heading == "Run" ? 4f : heading == "Trot" ? 4.6f : 4.3f;
        return speed < toRun ? "Trot" : "Run";
    }

    private static Gait? Gait(string? state, bool sad)
    {
        foreach (var (name, gait) in FoxClips.Locomotion)
            if (name == state) return sad ? FoxClips.Sad : gait;
        return null;
    }
}
