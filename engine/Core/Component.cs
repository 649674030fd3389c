using System.Collections;

namespace Foxglade.Engine.Core;

/// <summary>A behaviour attached to a scene object; the engine calls its hooks.</summary>
/// <remarks>
/// Hook order: <see cref="OnCreate"/> and <see cref="OnEnable"/> for every component of a scene, then
/// <see cref="OnStart"/> before the first frame the component takes part in; within a frame, the order of
/// docs/ARCHITECTURE.md ("The frame"); finally <see cref="OnDisable"/> and <see cref="OnDestroy"/>.
/// Only hooks a type overrides are called.
/// </remarks>
public abstract partial class Component
{
    private bool enabled = true;

    /// <summary>The scene object this component belongs to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the owning scene object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The host this component runs in.</summary>
    public EngineHost Host => SceneObject.Host;

    /// <summary>A number unique to this component for the life of the process.</summary>
    public int InstanceId { get; private set; } = InstanceIds.Next();

    /// <summary>The hooks this component's type overrides.</summary>
    internal HookSet Hooks { get; }

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledNotified { get; set; }
    internal bool Destroyed { get; set; }
    internal int RoutineCount { get; set; }

    /// <summary>Creates the component; the engine calls hooks only once it joins a scene object.</summary>
    protected Component() => Hooks = HookSets.For(GetType());

    /// <summary>Whether the component takes part in hooks; disabling calls <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.RefreshComponentState(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && SceneObject is { ActiveInHierarchy: true } && !Destroyed;

    /// <summary>The owning object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>The owning object's tag.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>Called once when the component joins a live scene object.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the first update the component takes part in.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called at every fixed physics step (0.02 s of game time).</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Called once per frame.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>The immediate-mode GUI pass; may run more than once per frame.</summary>
    protected internal virtual void OnGui() { }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component or its object is removed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on components that survive a scene load, after the new scene is in.</summary>
    protected internal virtual void OnSceneLoaded(Scene scene) { }

    /// <summary>Starts a timed routine; its first segment runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component; a finished or null handle is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component runs.</summary>
    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>A copy of this component with fresh engine state, not yet on any object.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.InstanceId = InstanceIds.Next();
        copy.SceneObject = null!;
        copy.Created = copy.Started = copy.EnabledNotified = copy.Destroyed = false;
        copy.RoutineCount = 0;
        return copy;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{SceneObject?.Name ?? "(none)"} ({GetType().Name})";
}
