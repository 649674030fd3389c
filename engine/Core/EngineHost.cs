using Foxglade.Engine.Platform;

namespace Foxglade.Engine.Core;

/// <summary>One running game: its scenes, clock, log, devices and the systems that run in its frame.</summary>
/// <remarks>Several hosts may exist in one process; the static facades read the one current on this thread.</remarks>
public sealed partial class EngineHost : IDisposable
{
    [ThreadStatic] private static EngineHost? current;

    private readonly List<(double At, SceneObject? Obj, Component? Comp)> delayedRemovals = [];
    private readonly List<SceneObject> endOfFrameObjectRemovals = [];
    private readonly List<Component> endOfFrameComponentRemovals = [];

    // The devices other than the window, which the systems find by the interface each needs: the host knows none of them.
    private readonly object[] devices;

    /// <summary>Originals to copies during one template copy; kept between copies, as placing a forest makes thousands.</summary>
    internal Dictionary<object, object> CloneMap { get; } = new(ReferenceEqualityComparer.Instance);

    // Hosts are made by EngineHostBuilder, which adds their systems.
    internal EngineHost(IWindowDevice window, IEnumerable<object?> devices, HostOptions options)
    {
        Window = window;
        this.devices = [.. devices.OfType<object>()];
        Options = options;
        Log = options.Log ?? new GameLog(Console.Out, options.Folders.PersistentDataFolder, ansiColours: !Console.IsOutputRedirected);
        Random = options.Seed is int seed ? new Random(seed) : new Random();
        Lifecycle = new ComponentLifecycle(this);
        Registries = new ComponentRegistries(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        current = this;
    }

    /// <summary>The host current on this thread.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("No engine host runs on this thread.");

    /// <summary>The active scene of the host current on this thread: the owner of meshes and textures made now.</summary>
    internal static Scene? ActiveSceneOnThisThread => current?.Scenes.Active;

    /// <summary>The window (or the headless stand-in) the host's frames begin and end on.</summary>
    public IWindowDevice Window { get; }

    /// <summary>The device of type <typeparamref name="T"/> the host was built with.</summary>
    /// <exception cref="InvalidOperationException">The host has none.</exception>
    public T Device<T>() where T : class =>
        FindDevice<T>() ?? throw new InvalidOperationException($"This host has no {typeof(T).Name}.");

    /// <summary>The device of type <typeparamref name="T"/> the host was built with, or null.</summary>
    public T? FindDevice<T>() where T : class
    {
        foreach (var d in devices)
            if (d is T found) return found;
        return null;
    }

    /// <summary>The options the host was started with.</summary>
    public HostOptions Options { get; }

    /// <summary>The game and unscaled clocks.</summary>
    public GameClock Time { get; } = new();

    /// <summary>The log.</summary>
    public GameLog Log { get; }

    /// <summary>The build list and loaded scenes.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The random source; fixed by the seed option so runs can repeat.</summary>
    public Random Random { get; }

    /// <summary>True once something asked the game to quit.</summary>
    public bool QuitRequested { get; private set; }

    internal ComponentLifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>Makes this host the one the static facades read on this thread; disposing the scope brings back the one before.</summary>
    public CurrentHostScope MakeCurrent()
    {
        var scope = new CurrentHostScope(current);
        current = this;
        return scope;
    }

    internal static void Restore(EngineHost? previous) => current = previous;

    /// <summary>Asks the game to quit at the end of this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Creates an object in the active scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) =>
        (Scenes.Active ?? throw new InvalidOperationException("No scene is loaded.")).Create(name, parent);

    /// <summary>Creates a template: an object outside every scene, copied with <see cref="Instantiate(SceneObject)"/>.</summary>
    public SceneObject CreateTemplate(string name) => new(this, name, null);

    /// <summary>Creates a child of a template.</summary>
    public SceneObject CreateTemplateChild(SceneObject template, string name)
    {
        if (!template.IsTemplate) throw new ArgumentException($"{template.Name} is not a template.", nameof(template));
        var child = new SceneObject(this, name, null);
        child.Transform.SetParent(template.Transform, keepWorldPlacement: false);
        return child;
    }

    /// <summary>Runs a hook, logging an exception instead of letting it end the frame.</summary>
    internal void Guard(Component c, Action hook)
    {
        try { hook(); }
        catch (Exception e) { Log.Exception(e, c); }
    }

    /// <summary>Runs a condition, logging an exception and treating it as met so the routine moves on.</summary>
    internal bool Guard(Component c, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e) { Log.Exception(e, c); return true; }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var scene in Scenes.AllScenes().ToArray())
            foreach (var root in scene.RootObjects.ToArray()) DestroyNow(root);
        foreach (var system in systems) (system as IDisposable)?.Dispose();
        Log.Dispose();
        if (current == this) current = null;
    }
}
