using System.Collections;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;

namespace Foxglade.Game.Character;

/// <summary>Turns the fox into its sad walk: a cross-fade into "SadWalk", then the sad clips and no more jumping or running.</summary>
public sealed class FoxAnimatorOverride : Component
{
    /// <summary>The fox's animator, found on start.</summary>
    public Animator? animator;

    /// <summary>The clips that replace the fox's own once the sad walk has begun.</summary>
    public AnimatorOverrideSet? OverrideController;

    /// <summary>Starts the sad walk (the routine "SadWalk"); the story calls it at the empty den.</summary>
    public void StartSadWalk() => StartRoutine(SadWalk());

    /// <inheritdoc/>
    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        JumpAbility.SadAbilities = false;
    }

    private IEnumerator SadWalk()
    {
        Log.Info("sad walk enabled");
        yield return Wait.Seconds(3f);
        animator!.CrossFade("SadWalk", 1f);
        yield return Wait.Seconds(4f);
        animator.Controller = OverrideController;
        animator.Evaluate(0f);
        JumpAbility.SadAbilities = true;
    }
}
