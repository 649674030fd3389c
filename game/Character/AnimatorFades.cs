using Foxglade.Engine.Animation;

namespace Foxglade.Game.Character;

/// <summary>Cross-fades measured in seconds rather than in lengths of the clip being left.</summary>
public static class AnimatorFades
{
    /// <summary>Fades <paramref name="animator"/> into <paramref name="state"/> over about <paramref name="seconds"/>.</summary>
    public static void CrossFadeSeconds(this Animator animator, string state, float seconds)
    {
        var controller = animator.Controller;
        float length = controller is not null && animator.CurrentState is { } current && controller.Find(current) is { } s
            ? controller.ClipOf(s)?.Length ?? 0f : 0f;
        animator.CrossFade(state, length > 0f ? seconds / length : 0f);
    }
}
