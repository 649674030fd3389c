namespace Foxglade.Engine.Packages.StateMachines;

/// <summary>A variable every state machine of a host can read and write by name.</summary>
public abstract class GlobalVariable
{
    private protected GlobalVariable(string name) => Name = name;

    /// <summary>The variable's name, such as "DebugFast".</summary>
    public string Name { get; }

    /// <summary>How many times the variable has been written, also with the value it already had.</summary>
    /// <remarks>Conditions watch this count rather than the value, so writing the same text again still counts.</remarks>
    public int Writes { get; private protected set; }
}
