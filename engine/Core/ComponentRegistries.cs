/*
 * Matches components to the systems that keep them, by the component types named in each system's
 * registry interfaces. The host calls Declare when a system is added or set up for first use,
 * which stores one binding per component type. Register and Unregister then look up a component's
 * bindings by its runtime type and call the matching systems through typed delegates.
 */
using System.Reflection;

namespace Foxglade.Engine.Core;

/// <summary>Which systems of a host keep which component types, read from their <see cref="IComponentRegistry{T}"/> interfaces.</summary>
internal sealed class ComponentRegistries(EngineHost host)
{
    private static readonly MethodInfo BindMethod = typeof(ComponentRegistries).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly List<Binding> bindings = [];
    /// <summary>
    /// Caches matches per concrete component type, empty results included, so Declare must clear it
    /// whenever bindings grow.
    /// </summary>
    private readonly Dictionary<Type, Binding[]> byComponentType = [];

    /// <summary>Takes note of the registries a system type declares; returns them.</summary>
    public IReadOnlyList<Binding> Declare(Type systemType)
    {
        var declared = new List<Binding>();
        foreach (var face in systemType.GetInterfaces())
        {
            if (!face.IsGenericType || face.GetGenericTypeDefinition() != typeof(IComponentRegistry<>)) continue;
            // A system set up for first use is declared then and again when added; the second call
            // returns nothing new, so the host skips its scan of running components.
            if (bindings.Exists(b => b.SystemType == systemType && b.ComponentType == face.GenericTypeArguments[0])) continue;
            var binding = (Binding)BindMethod.MakeGenericMethod(face.GenericTypeArguments[0]).Invoke(null, [systemType])!;
            bindings.Add(binding);
            declared.Add(binding);
        }
        if (declared.Count > 0) byComponentType.Clear();
        return declared;
    }

    public void Register(Component c)
    {
        foreach (var b in For(c.GetType()))
        {
            // SystemOfType may create the system here; a failure is logged and the remaining
            // bindings still run.
            try { b.Register(host.SystemOfType(b.SystemType), c); }
            catch (Exception e) { host.Log.Exception(e, c); }
        }
    }

    public void Unregister(Component c)
    {
        foreach (var b in For(c.GetType()))
        {
            // Looks up without creating, so removing a component never brings a system into being.
            if (host.AddedSystemOfType(b.SystemType) is not { } system) continue;
            try { b.Unregister(system, c); }
            catch (Exception e) { host.Log.Exception(e, c); }
        }
    }

    private Binding[] For(Type componentType)
    {
        if (byComponentType.TryGetValue(componentType, out var found)) return found;
        // Base types match too: a registry of Component receives every component.
        return byComponentType[componentType] = bindings.FindAll(b => b.ComponentType.IsAssignableFrom(componentType)).ToArray();
    }

    /// <summary>
    /// Closed over T by reflection once per binding, so later calls need only casts.
    /// </summary>
    private static Binding Bind<T>(Type systemType) where T : Component =>
        new(systemType, typeof(T),
            static (system, c) => ((IComponentRegistry<T>)system).Register((T)c),
            static (system, c) => ((IComponentRegistry<T>)system).Unregister((T)c));

    /// <summary>One system's registry of one component type.</summary>
    internal sealed record Binding(Type SystemType, Type ComponentType, Action<object, Component> Register, Action<object, Component> Unregister);
}
