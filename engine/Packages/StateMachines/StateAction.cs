namespace Foxglade.Engine.Packages.StateMachines;

/// <summary>One action of a state; returns the game seconds to wait before the next action, or null to go straight on.</summary>
internal delegate float? StateAction(StateMachine machine);
