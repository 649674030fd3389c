using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;

namespace Foxglade.Game.Character;

/// <summary>Plays the deer's walk while its controller moves it, and grazes when it stands still, lifting its head now and then.</summary>
public sealed class DeerGrazing : Component
{
    private ThirdPersonCharacter? character;
    private Animator? animator;
    private float switchAt;

    /// <summary>Seconds of grazing between looks round, least and most.</summary>
    public (float Least, float Most) GrazeSeconds { get; set; } = (7f, 14f);

    /// <summary>Seconds a look round lasts.</summary>
    public float LookSeconds { get; set; } = 4f;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        character = GetComponent<ThirdPersonCharacter>()!;
        animator = GetComponent<Animator>()!;
        switchAt = (float)Host.Time.Time + GrazeSeconds.Least;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        float now = (float)Host.Time.Time;
        var heading = animator!.NextState ?? animator.CurrentState;
        string next;
        if (character!.Speed > 0.1f) next = "Walk";
        else if (heading == "Walk") next = "Stand";
        else if (now < switchAt) next = heading ?? "Graze";
        else
        {
            next = heading == "Graze" ? "Stand" : "Graze";
            var (least, most) = GrazeSeconds;
            switchAt = now + (next == "Graze" ? least + Host.Random.NextSingle() * (most - least) : LookSeconds);
        }
        if (next != heading) animator.CrossFadeSeconds(next, 1f);
        animator.Speed = heading == "Walk" ? Math.Clamp(character.Speed / DeerClips.Walk.Speed, 0.6f, 1.6f) : 1f;
    }
}
