using Foxglade.Engine.Core;

namespace Foxglade.Engine.Packages.ThirdPerson;

/// <summary>Something a third-person character can do for a while: jump, walk faster, play a one-shot move.</summary>
/// <remarks>
/// Abilities start through <see cref="ThirdPersonCharacter.TryStartAbility"/>, which weighs them against the active
/// ones: a lower <see cref="Priority"/> number is the higher priority, and an active ability of higher priority keeps
/// one of lower priority from starting unless its <see cref="BlocksStartOf"/> lets it through. Abilities of equal
/// priority never block each other, and starting one never stops another. An ability stays active until it stops
/// itself or the character stops it.
/// </remarks>
public abstract class Ability : Component
{
    /// <summary>Lower numbers are the higher priority: they are asked first each frame and block the abilities below them.</summary>
    public int Priority { get; set; }

    /// <summary>True between start and stop.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The character this ability belongs to (on the same object).</summary>
    public ThirdPersonCharacter Character => GetComponent<ThirdPersonCharacter>()
        ?? throw new InvalidOperationException($"{this} needs a third-person character on its object.");

    /// <summary>Whether the ability asks to start this frame (its input went down, say).</summary>
    public abstract bool WantsToStart();

    /// <summary>Whether the ability may start now.</summary>
    public virtual bool CanStartAbility() => true;

    /// <summary>Whether the ability wants to stop this frame (its input came up, say).</summary>
    public virtual bool WantsToStop() => false;

    /// <summary>Whether this ability, while active, keeps <paramref name="other"/> (of lower priority) from starting; by default it does.</summary>
    public virtual bool BlocksStartOf(Ability other) => true;

    /// <summary>Marks the ability active and runs its start; the character calls this once it has weighed the start.</summary>
    internal void Start()
    {
        IsActive = true;
        AbilityStarted();
    }

    /// <summary>Stops the ability if it is active.</summary>
    public void StopAbility()
    {
        if (!IsActive) return;
        IsActive = false;
        AbilityStopped();
    }

    /// <summary>Called when the ability starts.</summary>
    protected virtual void AbilityStarted() { }

    /// <summary>Called when the ability stops.</summary>
    protected virtual void AbilityStopped() { }

    /// <summary>Called when the character's grounded state changes.</summary>
    public virtual void OnGroundedChanged(bool grounded) { }

    /// <summary>Scales the character's ground speed while active; 1 leaves it alone.</summary>
    public virtual float SpeedMultiplier => 1f;
}
