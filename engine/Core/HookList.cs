namespace Foxglade.Engine.Core;

/// <summary>The components that take one hook, walked through a reused snapshot so hooks may change the list.</summary>
internal sealed class HookList
{
    private readonly List<Component> items = [];
    private Component[] snapshot = new Component[16];

    public int Count => items.Count;

    public void Add(Component c) => items.Add(c);

    public void Remove(Component c) => items.Remove(c);

    /// <summary>Copies the list into a reused buffer and returns how many entries it holds.</summary>
    public ReadOnlySpan<Component> Snapshot()
    {
        if (snapshot.Length < items.Count) snapshot = new Component[Math.Max(items.Count, snapshot.Length * 2)];
        items.CopyTo(snapshot);
        return snapshot.AsSpan(0, items.Count);
    }
}
