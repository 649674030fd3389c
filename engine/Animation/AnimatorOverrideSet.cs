namespace Foxglade.Engine.Animation;

/// <summary>A controller that runs the states of another with some of its clips swapped.</summary>
/// <remarks>Made an animator's controller, it keeps the animator's state, time and parameters.</remarks>
public sealed class AnimatorOverrideSet(string name, AnimatorController source) : AnimatorController(name, source)
{
    private readonly Dictionary<AnimationClip, AnimationClip> swaps = [];

    /// <summary>The controller whose clips are swapped.</summary>
    public AnimatorController Source { get; } = source;

    /// <summary>Plays <paramref name="replacement"/> wherever <paramref name="original"/> would play.</summary>
    public AnimatorOverrideSet Swap(AnimationClip original, AnimationClip replacement)
    {
        swaps[original] = replacement;
        return this;
    }

    /// <inheritdoc/>
    public override AnimationClip? ClipOf(AnimatorState state) =>
        Source.ClipOf(state) is { } clip && swaps.TryGetValue(clip, out var swapped) ? swapped : Source.ClipOf(state);
}
