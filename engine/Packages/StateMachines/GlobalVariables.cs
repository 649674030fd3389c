using Foxglade.Engine.Core;

namespace Foxglade.Engine.Packages.StateMachines;

/// <summary>The host's global state-machine variables by name; a variable exists from its first lookup.</summary>
public sealed class GlobalVariables
{
    private readonly Dictionary<string, GlobalVariable> variables = new(StringComparer.Ordinal);

    /// <summary>The variables of <paramref name="host"/>, created on first use.</summary>
    public static GlobalVariables Of(EngineHost host) => host.System(_ => new GlobalVariables());

    /// <summary>The boolean called <paramref name="name"/>; false until written.</summary>
    /// <exception cref="InvalidOperationException">The name already holds a string.</exception>
    public GlobalVariable<bool> Bool(string name) => Get(name, false);

    /// <summary>The string called <paramref name="name"/>; empty until written.</summary>
    /// <exception cref="InvalidOperationException">The name already holds a boolean.</exception>
    public GlobalVariable<string> String(string name) => Get(name, "");

    /// <summary>The variable called <paramref name="name"/> of whatever type, or null if nothing looked it up yet.</summary>
    public GlobalVariable? Find(string name) => variables.GetValueOrDefault(name);

    private GlobalVariable<T> Get<T>(string name, T initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!variables.TryGetValue(name, out var found))
        {
            found = new GlobalVariable<T>(name, initial);
            variables.Add(name, found);
        }
        return found as GlobalVariable<T>
            ?? throw new InvalidOperationException($"The global variable {name} does not hold a {typeof(T).Name}.");
    }
}
