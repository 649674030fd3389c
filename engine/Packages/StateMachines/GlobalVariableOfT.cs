namespace Foxglade.Engine.Packages.StateMachines;

/// <summary>A global variable holding one <typeparamref name="T"/>.</summary>
public sealed class GlobalVariable<T> : GlobalVariable
{
    private T value;

    internal GlobalVariable(string name, T initial) : base(name) => value = initial;

    /// <summary>The current value; each write counts in <see cref="GlobalVariable.Writes"/>.</summary>
    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            Writes++;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} = {value}";
}
