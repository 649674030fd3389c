namespace Foxglade.Engine.Core;

/// <summary>Keeps each component's hooks in step with its state, the per-hook lists the frame walks, and the systems' registries.</summary>
/// <remarks>
/// The frame iterates copies of these lists (<see cref="HookList"/>), so hooks may add, enable, disable or
/// remove components freely; a change takes part from the next pass.
/// </remarks>
internal sealed class ComponentLifecycle(EngineHost host)
{
    private readonly List<Component> awaitingStart = [];

    public HookList PhysicsStep { get; } = new();
    public HookList Update { get; } = new();
    public HookList Gui { get; } = new();

    /// <summary>While a scene is being built, hooks wait until the whole scene exists.</summary>
    public int Suspended { get; set; }

    public bool IsSuspended => Suspended > 0;

    public void Refresh(Component c)
    {
        if (Suspended > 0 || c.Destroyed) return;
        var obj = c.SceneObject;
        bool objectLive = obj.ActiveInHierarchy;
        if (objectLive && !c.Created)
        {
            c.Created = true;
            if (c.Hooks.Has(HookSet.Create)) host.Guard(c, c.OnCreate);
            if (c.Destroyed) return;
        }
        bool shouldRun = objectLive && c.Enabled && c.Created && obj.ActiveInHierarchy;
        if (shouldRun && !c.EnabledNotified)
        {
            c.EnabledNotified = true;
            Register(c);
            if (!c.Started) awaitingStart.Add(c);
            host.Registries.Register(c);
            if (c.Hooks.Has(HookSet.Enable)) host.Guard(c, c.OnEnable);
        }
        else if (!shouldRun && c.EnabledNotified)
        {
            c.EnabledNotified = false;
            Unregister(c);
            if (c.Hooks.Has(HookSet.Disable)) host.Guard(c, c.OnDisable);
            host.Registries.Unregister(c);
        }
        if (!objectLive) host.Routines.StopAll(c);
    }

    /// <summary>Runs on-start for every running component that has not started yet.</summary>
    public void RunStarts()
    {
        // Starts may enable more components; those start in the same pass.
        for (int i = 0; i < awaitingStart.Count; i++)
        {
            var c = awaitingStart[i];
            if (c.Started || !c.EnabledNotified || c.Destroyed) continue;
            c.Started = true;
            if (c.Hooks.Has(HookSet.Start)) host.Guard(c, c.OnStart);
        }
        awaitingStart.RemoveAll(c => c.Started || c.Destroyed || !c.EnabledNotified);
    }

    public void Destroy(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnabledNotified)
        {
            c.EnabledNotified = false;
            Unregister(c);
            if (c.Hooks.Has(HookSet.Disable)) host.Guard(c, c.OnDisable);
            host.Registries.Unregister(c);
        }
        c.Destroyed = true;
        host.Routines.StopAll(c);
        if (c.Created && c.Hooks.Has(HookSet.Destroy)) host.Guard(c, c.OnDestroy);
        c.SceneObject.RemoveComponentEntry(c);
    }

    private void Register(Component c)
    {
        if (c.Hooks.Has(HookSet.PhysicsStep)) PhysicsStep.Add(c);
        if (c.Hooks.Has(HookSet.Update)) Update.Add(c);
        if (c.Hooks.Has(HookSet.Gui)) Gui.Add(c);
    }

    private void Unregister(Component c)
    {
        if (c.Hooks.Has(HookSet.PhysicsStep)) PhysicsStep.Remove(c);
        if (c.Hooks.Has(HookSet.Update)) Update.Remove(c);
        if (c.Hooks.Has(HookSet.Gui)) Gui.Remove(c);
    }
}
