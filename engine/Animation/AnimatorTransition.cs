namespace Foxglade.Engine.Animation;

/// <summary>A cross-fade taken when a boolean parameter has a value.</summary>
/// <param name="From">The state it leaves, or null for any state.</param>
/// <param name="To">The state it enters.</param>
/// <param name="Parameter">The boolean parameter tested.</param>
/// <param name="Value">The value that starts it.</param>
/// <param name="Duration">Length of the fade as a fraction of the leaving state's clip.</param>
public sealed record AnimatorTransition(string? From, string To, string Parameter, bool Value, float Duration);
