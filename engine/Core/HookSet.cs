/*
 * Works out by reflection which of the `Component` hooks a type overrides, and packs the answer
 * into bit flags. `For` answers from a per-type cache and falls back to `Find`, which checks the
 * type's methods against `Table`; `Has` then tests the result.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Foxglade.Engine.Core;

/// <summary>Which hooks a component type overrides, found once per type.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Update = 1 << 4,
    Gui = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    SceneLoaded = 1 << 8,
}

internal static class HookSets
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    /// <summary>
    /// A hook needs both a flag and a row here, as `Find` reports only what this table pairs.
    /// </summary>
    private static readonly (string Method, HookSet Flag)[] Table =
    [
        (nameof(Component.OnCreate), HookSet.Create),
        (nameof(Component.OnEnable), HookSet.Enable),
        (nameof(Component.OnStart), HookSet.Start),
        (nameof(Component.OnPhysicsStep), HookSet.PhysicsStep),
        (nameof(Component.OnUpdate), HookSet.Update),
        (nameof(Component.OnGui), HookSet.Gui),
        (nameof(Component.OnDisable), HookSet.Disable),
        (nameof(Component.OnDestroy), HookSet.Destroy),
        (nameof(Component.OnSceneLoaded), HookSet.SceneLoaded),
    ];

    public static HookSet For(Type type) => Cache.GetOrAdd(type, Find);

    /// <summary>
    /// With several flags in `hook`, one match is enough; `None` gives false.
    /// </summary>
    public static bool Has(this HookSet set, HookSet hook) => (set & hook) != 0;

    private static HookSet Find(Type type)
    {
        var found = HookSet.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, flag) in Table)
        {
            foreach (var method in type.GetMethods(flags))
            {
                // The base definition rules out a `new` method or an unrelated overload of the
                // same name. An override inherited from a class between still counts, so
                // overriding `OnUpdate` and `OnGui` at different levels gives 16 | 32 = 48.
                if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Component)
                    && method.DeclaringType != typeof(Component))
                {
                    found |= flag;
                    break;
                }
            }
        }
        return found;
    }
}
