/*
 * Delivers a message to a scene object by calling a public instance method of the given name on
 * its components, with at most one argument. Send walks the components and tries the candidates
 * that Find returns and caches per type and name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Foxglade.Engine.Core;

/// <summary>Finds and runs public operations by name, for messages sent to objects.</summary>
internal static class NamedOperations
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    public static void Send(SceneObject obj, string operation, object? argument)
    {
        // Walks a copy, since a called method may add or remove components; one destroyed
        // meanwhile is skipped below.
        foreach (var c in obj.Components.ToArray())
        {
            if (c.Destroyed) continue;
            foreach (var method in Find(c.GetType(), operation))
            {
                var parameters = method.GetParameters();
                object?[]? args = parameters.Length == 0 ? null : [argument];
                if (parameters.Length == 1 && argument is not null && !parameters[0].ParameterType.IsInstanceOfType(argument)) continue;
                try
                {
                    method.Invoke(c, args);
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    obj.Host.Log.Exception(e.InnerException, c);
                }
                // One call per component, even if it threw.
                break;
            }
        }
    }

    /// <summary>
    /// Sorted by parameter count, so a parameterless overload wins even when Send has an argument.
    /// </summary>
    public static MethodInfo[] Find(Type type, string operation) => Cache.GetOrAdd((type, operation), static key =>
        key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .OrderBy(m => m.GetParameters().Length)
            .ToArray());
}
