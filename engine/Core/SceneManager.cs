namespace Foxglade.Engine.Core;

/// <summary>The build list and the loaded scenes; requests made during a frame take effect at the start of the next.</summary>
public sealed class SceneManager
{
    /// <summary>The share of a background load's progress that its build stands for; activation is the rest.</summary>
    private const float BuiltProgress = 0.9f;

    private readonly EngineHost host;
    private readonly List<SceneDefinition> buildList = [];
    private readonly List<Scene> loaded = [];
    private readonly List<Action> requests = [];
    private readonly List<SceneLoadOperation> background = [];

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        Kept = new Scene(host, "KeptAcrossLoads", -1) { IsLoaded = true, IsLive = true };
    }

    /// <summary>The scene that holds objects kept across loads; it is never unloaded.</summary>
    public Scene Kept { get; }

    /// <summary>The scene that new objects go to and whose name the game reports; null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The loaded scenes in load order (without <see cref="Kept"/>).</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>How much of each frame background builds may take; at least one step runs whatever the priority.</summary>
    public BackgroundLoadingPriority BackgroundLoadingPriority { get; set; } = BackgroundLoadingPriority.Normal;

    /// <summary>Whether a background load takes exactly one step a frame whatever the clock says, so a scripted run repeats
    /// frame for frame; a build that waits for work on other threads waits inside its step. The player's headless and
    /// fixed-step runs turn it on.</summary>
    public bool RepeatableBuilds { get; set; }

    /// <summary>The build time a frame allows at the current priority.</summary>
    public TimeSpan BuildBudgetPerFrame => TimeSpan.FromMilliseconds(BackgroundLoadingPriority switch
    {
        BackgroundLoadingPriority.Low => 4,
        BackgroundLoadingPriority.BelowNormal => 8,
        BackgroundLoadingPriority.High => 25,
        _ => 12,
    });

    /// <summary>The number of scenes in the build list.</summary>
    public int BuildCount => buildList.Count;

    /// <summary>Adds a scene to the end of the build list and returns its index.</summary>
    public int Register(SceneDefinition definition)
    {
        buildList.Add(definition);
        return buildList.Count - 1;
    }

    /// <summary>The definition at a build index.</summary>
    public SceneDefinition Definition(int buildIndex) =>
        buildIndex >= 0 && buildIndex < buildList.Count
            ? buildList[buildIndex]
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex} (the build list holds {buildList.Count}).");

    /// <summary>The build index of a scene name, or −1.</summary>
    public int IndexOf(string name) => buildList.FindIndex(d => d.Name == name);

    /// <summary>Loads a scene by build index; it takes effect at the start of the next frame.</summary>
    public void Load(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        Definition(buildIndex);
        requests.Add(() => Apply(buildIndex, mode));
    }

    /// <summary>Loads a scene by name; it takes effect at the start of the next frame.</summary>
    public void Load(string name, LoadMode mode = LoadMode.Single)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene named \"{name}\" is in the build list.", nameof(name));
        Load(index, mode);
    }

    /// <summary>Starts loading a scene in the background: it is built step by step from the next frame on.</summary>
    public SceneLoadOperation LoadInBackground(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        var definition = Definition(buildIndex);
        var op = new SceneLoadOperation(buildIndex, mode, new Scene(host, definition.Name, buildIndex));
        background.Add(op);
        return op;
    }

    /// <summary>Unloads a loaded scene by name at the start of the next frame.</summary>
    public void Unload(string name) => requests.Add(() =>
    {
        var scene = loaded.Find(s => s.Name == name);
        if (scene is null) host.Log.Warning($"Cannot unload scene \"{name}\": it is not loaded.");
        else UnloadNow(scene);
    });

    /// <summary>Finds a loaded scene by name.</summary>
    public Scene? Find(string name) => loaded.Find(s => s.Name == name);

    /// <summary>Makes a loaded scene the active one.</summary>
    public void SetActive(Scene scene)
    {
        if (!loaded.Contains(scene)) throw new ArgumentException($"Scene {scene.Name} is not loaded.", nameof(scene));
        Active = scene;
    }

    /// <summary>Moves a root object into the scene kept across loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        while (obj.Parent is not null) obj = obj.Parent;
        if (obj.Scene == Kept) return;
        obj.Scene?.RemoveRoot(obj);
        MoveToScene(obj, Kept);
        Kept.AddRoot(obj);
    }

    /// <summary>Every loaded scene, the kept one first.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        yield return Kept;
        foreach (var s in loaded) yield return s;
    }

    /// <summary>Applies the requests of the last frame and advances background loads (frame step 1).</summary>
    internal void ApplyRequests()
    {
        AdvanceBackgroundBuilds();
        for (int i = 0; i < background.Count; i++)
        {
            var op = background[i];
            if (!op.Built || op.ActivationQueued || (op.Mode == LoadMode.Single && !op.AllowActivation)) continue;
            op.ActivationQueued = true;
            requests.Add(() =>
            {
                if (!background.Remove(op)) return;
                Activate(op.Scene, op.Mode);
                op.Progress = 1f;
                op.IsDone = true;
            });
        }
        if (requests.Count == 0) return;
        var pending = requests.ToArray();
        requests.Clear();
        foreach (var r in pending) r();
    }

    private void AdvanceBackgroundBuilds()
    {
        if (RepeatableBuilds)
        {
            foreach (var op in background.ToArray())
                if (!op.Built) Step(op);
            return;
        }
        var budget = BuildBudgetPerFrame;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var op in background.ToArray())
        {
            while (!op.Built && Step(op) && System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget) { }
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= budget) return;
        }
    }

    /// <summary>Runs one step of a background build; false when the frame should move on (the build ended or waits).</summary>
    /// <remarks>A step that reports no more progress than the last one waits for work elsewhere, so the frame moves on.</remarks>
    private bool Step(SceneLoadOperation op)
    {
        var previous = Active;
        Active = op.Scene;
        host.Lifecycle.Suspended++;
        try
        {
            op.Steps ??= Definition(op.BuildIndex).Steps(op.Scene).GetEnumerator();
            if (op.Steps.MoveNext())
            {
                float reported = op.Steps.Current;
                float progress = float.IsFinite(reported) ? Math.Clamp(reported, 0f, 1f) * BuiltProgress : 0f;
                if (progress <= op.Progress) return false;
                op.Progress = progress;
                return true;
            }
        }
        catch (Exception e)
        {
            host.Log.Error($"Building scene \"{op.Scene.Name}\" failed; it loads as far as it was built. {e}");
        }
        finally
        {
            host.Lifecycle.Suspended--;
            Active = previous;
        }
        op.Steps?.Dispose();
        op.Built = true;
        op.Progress = BuiltProgress;
        return false;
    }

    internal void OnReparented(SceneObject obj, Transform? newParent)
    {
        if (newParent is null) obj.Scene?.AddRoot(obj);
        else
        {
            obj.Scene?.RemoveRoot(obj);
            if (obj.Scene != newParent.SceneObject.Scene) MoveToScene(obj, newParent.SceneObject.Scene);
        }
    }

    private static void MoveToScene(SceneObject obj, Scene? scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children) MoveToScene(child.SceneObject, scene);
    }

    private void Apply(int buildIndex, LoadMode mode)
    {
        var definition = Definition(buildIndex);
        if (mode == LoadMode.Single)
        {
            foreach (var s in loaded.ToArray()) UnloadNow(s);
            // A held-back load waited for a scene this load replaces; nothing will let it in any more.
            background.RemoveAll(op => op.Mode == LoadMode.Single && !op.AllowActivation);
        }
        var scene = new Scene(host, definition.Name, buildIndex);
        var previous = Active;
        Active = scene;
        host.Lifecycle.Suspended++;
        try
        {
            definition.Build(scene);
        }
        finally
        {
            host.Lifecycle.Suspended--;
            Active = previous;
        }
        Activate(scene, mode);
    }

    private void Activate(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Single)
            foreach (var s in loaded.ToArray()) UnloadNow(s);
        loaded.Add(scene);
        if (mode == LoadMode.Single || Active is null) Active = scene;
        scene.IsLoaded = true;
        scene.IsLive = true;
        // Every component gets on-create (and on-enable) before any gets on-start.
        foreach (var root in scene.RootObjects.ToArray()) root.RefreshHierarchy();
        foreach (var obj in Kept.AllObjects().ToArray())
            foreach (var c in obj.Components.ToArray())
                if (c.Created && c.Hooks.Has(HookSet.SceneLoaded)) host.Guard(c, () => c.OnSceneLoaded(scene));
    }

    private void UnloadNow(Scene scene)
    {
        scene.IsLive = false;
        foreach (var root in scene.RootObjects.ToArray()) host.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (Active == scene) Active = loaded.Count > 0 ? loaded[^1] : null;
    }
}
