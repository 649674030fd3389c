using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Packages.ThirdPerson;

/// <summary>A one-shot move: plays an animator state once, then stops by itself; started by code, not input.</summary>
public sealed class GenericAbility : Ability
{
    private float stopAt;
    private bool requested;

    /// <summary>The animator state to play.</summary>
    public string StateName { get; set; } = "";

    /// <summary>How long the move lasts, in seconds.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Asks the ability to start at the character's next frame update, weighed like any start; a refused request lapses.</summary>
    public void Request() => requested = true;

    /// <inheritdoc/>
    public override bool WantsToStart()
    {
        bool wants = requested;
        requested = false;
        return wants;
    }

    /// <inheritdoc/>
    public override bool WantsToStop() => Host.Time.Time >= stopAt;

    /// <inheritdoc/>
    protected override void AbilityStarted()
    {
        stopAt = (float)Host.Time.Time + Duration;
        if (StateName.Length > 0) SceneObject.GetComponentInChildren<Animator>()?.CrossFade(StateName, 0.1f);
    }
}
