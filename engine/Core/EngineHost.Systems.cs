using Foxglade.Engine.Platform;

namespace Foxglade.Engine.Core;

public sealed partial class EngineHost
{
    private readonly List<object> systems = [];
    private readonly Dictionary<Type, object?> systemByType = [];
    private readonly Dictionary<Type, Func<EngineHost, object>> createOnFirstUse = [];
    private readonly List<IInputStage> inputStages = [];
    private readonly List<IPhysicsStage> physicsStages = [];
    private readonly List<IDrawStage> drawStages = [];
    private readonly List<IGuiPassListener> guiListeners = [];

    internal ComponentRegistries Registries { get; }

    /// <summary>Adds a system; it joins every frame stage whose interface it implements and keeps the components it registers for.</summary>
    public T AddSystem<T>(T system) where T : class
    {
        var type = system.GetType();
        systems.Add(system);
        createOnFirstUse.Remove(type);
        // Lookups that found nothing may find this one now.
        foreach (var (key, value) in systemByType)
            if (value is null) systemByType.Remove(key);
        systemByType.TryAdd(type, system);
        if (system is IInputStage i) inputStages.Add(i);
        if (system is IPhysicsStage p) physicsStages.Add(p);
        if (system is IDrawStage d)
        {
            drawStages.Add(d);
            drawStages.Sort((a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
        }
        if (system is IGuiPassListener g) guiListeners.Add(g);
        if (system is IStateDigestSource digest) digestSources.Add(digest);
        var declared = Registries.Declare(type);
        if (declared.Count > 0) RegisterRunningComponents(system, declared);
        return system;
    }

    /// <summary>The first system of type <typeparamref name="T"/>, or null; looked up by type, not by a walk.</summary>
    public T? GetSystem<T>() where T : class
    {
        if (systemByType.TryGetValue(typeof(T), out var found)) return (T?)found;
        T? first = null;
        foreach (var s in systems)
            if (s is T t) { first = t; break; }
        systemByType[typeof(T)] = first;
        return first;
    }

    /// <summary>The system of type <typeparamref name="T"/>: the one added, else one made by its first-use registration, else one made by <paramref name="create"/>.</summary>
    public T System<T>(Func<EngineHost, T> create) where T : class =>
        GetSystem<T>() ?? (createOnFirstUse.ContainsKey(typeof(T)) ? (T)SystemOfType(typeof(T)) : AddSystem(create(this)));

    /// <summary>Registers a system made the first time something asks for it or a component it keeps starts running.</summary>
    internal void AddSystemOnFirstUse(Type type, Func<EngineHost, object> create)
    {
        if (systemByType.GetValueOrDefault(type) is not null) return;
        createOnFirstUse[type] = create;
        Registries.Declare(type);
    }

    internal object? AddedSystemOfType(Type type) => systemByType.GetValueOrDefault(type);

    internal object SystemOfType(Type type)
    {
        if (AddedSystemOfType(type) is { } found) return found;
        if (!createOnFirstUse.TryGetValue(type, out var create))
            throw new InvalidOperationException($"No {type.Name} is registered with this host.");
        return AddSystem(create(this));
    }

    // A system added after its components started still gets them all.
    private void RegisterRunningComponents(object system, IReadOnlyList<ComponentRegistries.Binding> declared)
    {
        foreach (var scene in Scenes.AllScenes())
            foreach (var obj in scene.AllObjects())
                foreach (var c in obj.Components)
                    if (c.EnabledNotified && !c.Destroyed)
                        foreach (var b in declared)
                            if (b.ComponentType.IsInstanceOfType(c)) b.Register(system, c);
    }
}
