namespace Foxglade.Engine.Animation;

/// <summary>A named event at a time in a clip: an operation run by name when playback passes it.</summary>
/// <param name="Time">Seconds into the clip.</param>
/// <param name="Name">The operation's name.</param>
/// <param name="Argument">What is passed to it, or null for none.</param>
public sealed record AnimationEvent(float Time, string Name, object? Argument = null);
