using Foxglade.Engine.Core;

namespace Foxglade.Engine.Packages.ThirdPerson;

/// <summary>Something a third-person character can do for a while: jump, walk faster, play a one-shot move.</summary>
/// <remarks>
/// The character asks <see cref="CanStartAbility"/> before it starts one; among abilities asking to start in the
/// same step, the lower <see cref="Priority"/> goes first. An ability stays active until it stops itself or the
/// character stops it.
/// </remarks>
public abstract class Ability : Component
{
    /// <summary>Lower numbers start first; the character's own order for equals.</summary>
    public int Priority { get; set; }

    /// <summary>True between start and stop.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The character this ability belongs to (on the same object).</summary>
    public ThirdPersonCharacter Character => GetComponent<ThirdPersonCharacter>()
        ?? throw new InvalidOperationException($"{this} needs a third-person character on its object.");

    /// <summary>Whether the ability asks to start this step (its input went down, say).</summary>
    public abstract bool WantsToStart();

    /// <summary>Whether the ability may start now.</summary>
    public virtual bool CanStartAbility() => true;

    /// <summary>Whether the ability wants to stop this step (its input came up, say).</summary>
    public virtual bool WantsToStop() => false;

    /// <summary>Starts the ability when it may; true when it started.</summary>
    public bool TryStart()
    {
        if (IsActive || !CanStartAbility()) return false;
        IsActive = true;
        AbilityStarted();
        return true;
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
