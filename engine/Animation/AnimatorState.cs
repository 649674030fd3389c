namespace Foxglade.Engine.Animation;

/// <summary>A state of an animator controller: a name and the clip it plays.</summary>
/// <param name="Name">The state's name, as cross-fades and transitions call it.</param>
/// <param name="Clip">The clip played in the state; null holds the pose.</param>
/// <param name="Speed">How fast the clip runs.</param>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f);
