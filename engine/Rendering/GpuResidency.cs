using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>A device's GPU copies of meshes and textures, each filed under the scene that owns its resource and freed once that scene is unloaded.</summary>
/// <remarks>
/// Copies of shared resources (no owner) stay until <see cref="FreeAll"/>; so does a copy made after its owner was
/// unloaded (an object kept across loads still drawing it), so it is not uploaded again every frame.
/// </remarks>
/// <param name="free">Frees one copy on the device.</param>
public sealed class GpuResidency<THandle>(Action<THandle> free)
{
    private readonly Dictionary<(int Id, int Part), THandle> copies = [];
    private readonly Dictionary<Scene, List<(int Id, int Part)>> byOwner = [];
    private readonly List<Scene> unloaded = [];

    /// <summary>Copies held now.</summary>
    public int Count => copies.Count;

    /// <summary>The copy of part <paramref name="part"/> of resource <paramref name="id"/>, if uploaded.</summary>
    public bool TryGet(int id, int part, out THandle handle) => copies.TryGetValue((id, part), out handle!);

    /// <summary>Files a new copy under its resource's owner (null: shared).</summary>
    public void Add(int id, int part, Scene? owner, THandle handle)
    {
        copies[(id, part)] = handle;
        if (owner is not { IsLoaded: true }) return;
        if (!byOwner.TryGetValue(owner, out var keys)) byOwner[owner] = keys = [];
        keys.Add((id, part));
    }

    /// <summary>Frees the copies whose owning scene has been unloaded.</summary>
    public void FreeUnloaded()
    {
        foreach (var owner in byOwner.Keys)
            if (!owner.IsLoaded) unloaded.Add(owner);
        if (unloaded.Count == 0) return;
        foreach (var owner in unloaded)
        {
            foreach (var key in byOwner[owner])
                if (copies.Remove(key, out var handle)) free(handle);
            byOwner.Remove(owner);
        }
        unloaded.Clear();
    }

    /// <summary>Frees every copy.</summary>
    public void FreeAll()
    {
        foreach (var handle in copies.Values) free(handle);
        copies.Clear();
        byOwner.Clear();
    }
}
