namespace Foxglade.Engine.Core;

/// <summary>A named object in a scene: a transform, a tag, a layer, children and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(EngineHost host, string name, Scene? scene)
    {
        Host = host;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    /// <summary>The host that owns this object.</summary>
    public EngineHost Host { get; }

    /// <summary>The object's name; also the step of a path such as "Canvas/WalkRunIndicator".</summary>
    public string Name { get; set; }

    /// <summary>A label used by lookups; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer index, 0 to 31, used by ray-cast masks.</summary>
    public int Layer { get; set; }

    /// <summary>Marked immovable by the scene: parts that could move (a door leaf) are meant to stay put.</summary>
    public bool IsStatic { get; set; }

    /// <summary>A number unique to this object for the life of the process.</summary>
    public int InstanceId { get; } = InstanceIds.Next();

    /// <summary>Placement in the world and in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The scene that holds the object; null for a template.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True for a template: an object outside every scene that is copied with <see cref="EngineHost.Instantiate(SceneObject)"/>.</summary>
    public bool IsTemplate => Scene is null;

    /// <summary>True once the object has been removed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active and it lives in a loaded scene.</summary>
    public bool ActiveInHierarchy =>
        activeSelf && !IsDestroyed && Scene is { IsLive: true } && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The parent object, or null at the root.</summary>
    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>Sets the object's own active flag; hooks of it and its children follow.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchy();
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (a scene builder sets its values first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObject is not null) throw new InvalidOperationException($"{component} already belongs to an object.");
        if (IsDestroyed) throw new InvalidOperationException($"{Name} has been removed.");
        component.SceneObject = this;
        components.Add(component);
        RefreshComponentState(component);
        return component;
    }

    /// <summary>The first component assignable to <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    /// <summary>Whether the object has a component assignable to <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>All components assignable to <typeparamref name="T"/>.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.Destroyed) found.Add(t);
        return found;
    }

    /// <summary>The first matching component on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every matching component on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
            foreach (var c in components)
                if (c is T t && !c.Destroyed) found.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(found, includeInactive);
    }

    /// <summary>The first matching component on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Runs every public operation called <paramref name="operation"/> on this object's components.</summary>
    /// <remarks>An object without such an operation ignores the message.</remarks>
    public void SendMessage(string operation, object? argument = null) => NamedOperations.Send(this, operation, argument);

    /// <summary>Sends a message to this object and then to each of its parents.</summary>
    public void SendMessageUpwards(string operation, object? argument = null)
    {
        for (var o = this; o is not null; o = o.Parent) o.SendMessage(operation, argument);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} (SceneObject)";

    internal void SetActiveSilently(bool value) => activeSelf = value;

    internal void AttachSilently(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
    }

    internal void RemoveComponentEntry(Component component) => components.Remove(component);

    /// <summary>Brings every component's hooks in line with its enabled flag and the object's activity.</summary>
    internal void RefreshComponentState(Component component) => Host.Lifecycle.Refresh(component);

    internal void RefreshHierarchy()
    {
        foreach (var c in components.ToArray()) RefreshComponentState(c);
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.RefreshHierarchy();
    }
}
