namespace Foxglade.Engine.Core;

public sealed partial class EngineHost
{
    /// <summary>Removes an object (with its children) at the end of this frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (!obj.IsDestroyed && !endOfFrameObjectRemovals.Contains(obj)) endOfFrameObjectRemovals.Add(obj);
    }

    /// <summary>Removes an object after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(SceneObject obj, float delaySeconds) => delayedRemovals.Add((Time.Time + delaySeconds, obj, null));

    /// <summary>Removes a component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.Destroyed && !endOfFrameComponentRemovals.Contains(component)) endOfFrameComponentRemovals.Add(component);
    }

    /// <summary>Removes a component after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(Component component, float delaySeconds) => delayedRemovals.Add((Time.Time + delaySeconds, null, component));

    /// <summary>Removes a component now.</summary>
    public void DestroyNow(Component component) => Lifecycle.Destroy(component);

    /// <summary>Removes an object and its children now: on-disable and on-destroy run before this returns.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var child in obj.Transform.Children.ToArray()) DestroyNow(child.SceneObject);
        foreach (var c in obj.Components.ToArray()) Lifecycle.Destroy(c);
        obj.IsDestroyed = true;
        obj.Scene?.RemoveRoot(obj);
        obj.Transform.DetachFromParent();
    }

    /// <summary>Copies a template (or a live object) into the active scene; its hooks start as for any new object.</summary>
    public SceneObject Instantiate(SceneObject original) => Instantiate(original, null, null, null);

    /// <summary>Copies an object at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Instantiate(SceneObject original, System.Numerics.Vector3? position, System.Numerics.Quaternion? rotation, Transform? parent = null)
    {
        var scene = parent?.SceneObject.Scene ?? Scenes.Active ?? throw new InvalidOperationException("No scene is loaded.");
        var copy = ObjectCloner.Clone(this, original, scene, parent, position, rotation);
        if (!Lifecycle.IsSuspended) copy.RefreshHierarchy();
        return copy;
    }

    /// <summary>Keeps a root object (and its children) alive across single-mode scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj) => Scenes.KeepAcrossLoads(obj);

    private void ApplyRemovals()
    {
        if (delayedRemovals.Count > 0)
        {
            double now = Time.Time;
            for (int i = delayedRemovals.Count - 1; i >= 0; i--)
            {
                var (at, obj, comp) = delayedRemovals[i];
                if (at > now) continue;
                delayedRemovals.RemoveAt(i);
                if (obj is not null) Destroy(obj);
                if (comp is not null) Destroy(comp);
            }
        }
        if (endOfFrameComponentRemovals.Count > 0)
        {
            var comps = endOfFrameComponentRemovals.ToArray();
            endOfFrameComponentRemovals.Clear();
            foreach (var c in comps) Lifecycle.Destroy(c);
        }
        if (endOfFrameObjectRemovals.Count > 0)
        {
            var objs = endOfFrameObjectRemovals.ToArray();
            endOfFrameObjectRemovals.Clear();
            foreach (var o in objs) DestroyNow(o);
        }
    }

    /// <summary>The first active object with <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in Scenes.AllScenes())
            foreach (var o in scene.AllObjects())
                if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Every active object with <paramref name="tag"/>.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var scene in Scenes.AllScenes())
            foreach (var o in scene.AllObjects())
                if (o.Tag == tag && o.ActiveInHierarchy) found.Add(o);
        return found;
    }

    /// <summary>An active object by name, or by a path of names from a root such as "Canvas/WalkRunIndicator".</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            int slash = nameOrPath.IndexOf('/');
            string rootName = nameOrPath[..slash], rest = nameOrPath[(slash + 1)..];
            foreach (var scene in Scenes.AllScenes())
                foreach (var root in scene.RootObjects)
                    if (root.Name == rootName && root.Transform.Find(rest) is { } t && t.SceneObject.ActiveInHierarchy)
                        return t.SceneObject;
            return null;
        }
        foreach (var scene in Scenes.AllScenes())
            foreach (var o in scene.AllObjects())
                if (o.Name == nameOrPath && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.AllScenes())
            foreach (var o in scene.AllObjects())
                if (includeInactive || o.ActiveInHierarchy)
                    if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on active objects.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in Scenes.AllScenes())
            foreach (var o in scene.AllObjects())
                if (includeInactive || o.ActiveInHierarchy) found.AddRange(o.GetComponents<T>());
        return found;
    }
}
