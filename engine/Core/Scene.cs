namespace Foxglade.Engine.Core;

/// <summary>A loaded scene: its root objects, its name and its place in the build list.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(EngineHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The host that holds the scene.</summary>
    public EngineHost Host { get; }

    /// <summary>The scene's name from the build list.</summary>
    public string Name { get; }

    /// <summary>Index in the build list; −1 for the scene of objects kept across loads.</summary>
    public int BuildIndex { get; }

    /// <summary>True from the end of its build until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True while the scene's objects take part in hooks (after its build, until unloaded).</summary>
    internal bool IsLive { get; set; }

    /// <summary>The objects at the top of the hierarchy, in order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>Creates an active object in this scene, at the root or under <paramref name="parent"/>.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(Host, name, this);
        if (parent is null) roots.Add(obj);
        else obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        return obj;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    /// <summary>Every object of the scene, parents before children.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            var children = o.Transform.Children;
            for (int i = children.Count - 1; i >= 0; i--) stack.Push(children[i].SceneObject);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
