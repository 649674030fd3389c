namespace Foxglade.Engine.Packages.StateMachines;

/// <summary>A transition taken when a global variable is true, or has been written since the state was entered.</summary>
internal sealed record StateCondition(string Variable, bool RequiresTrue, string Target);
