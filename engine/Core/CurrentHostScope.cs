namespace Foxglade.Engine.Core;

/// <summary>A host made current on this thread; disposing it makes the host before it current again.</summary>
public readonly struct CurrentHostScope : IDisposable
{
    private readonly EngineHost? previous;

    internal CurrentHostScope(EngineHost? previous) => this.previous = previous;

    /// <summary>Makes the host that was current before this scope current again.</summary>
    public void Dispose() => EngineHost.Restore(previous);
}
