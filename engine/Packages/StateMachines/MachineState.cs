namespace Foxglade.Engine.Packages.StateMachines;

/// <summary>A named state: the actions run on entering it and the transitions out of it.</summary>
internal sealed class MachineState(string name)
{
    public string Name { get; } = name;

    public List<StateAction> Actions { get; } = [];

    /// <summary>Target state by event name.</summary>
    public Dictionary<string, string> Events { get; } = new(StringComparer.Ordinal);

    public List<StateCondition> Conditions { get; } = [];
}
