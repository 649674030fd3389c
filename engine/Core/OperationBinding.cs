using System.Reflection;

namespace Foxglade.Engine.Core;

/// <summary>Binds scene data (a control's click, an animation event, a state machine's action) to an operation by name.</summary>
/// <remarks>Binding fails at once, while the scene is built, when the operation does not exist. A result the operation returns is dropped.</remarks>
public static class OperationBinding
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public;
    private const BindingFlags ClassWide = BindingFlags.Static | BindingFlags.Public;

    /// <summary>An action that runs the public operation <paramref name="operation"/> (no arguments) of <paramref name="target"/>.</summary>
    public static Action Bind(object target, string operation)
    {
        var method = Find(target.GetType(), operation, Instance, []);
        return method.ReturnType == typeof(void)
            ? method.CreateDelegate<Action>(target)
            : () => method.Invoke(target, null);
    }

    /// <summary>An action that runs the public operation <paramref name="operation"/> taking one <typeparamref name="T"/>.</summary>
    public static Action<T> Bind<T>(object target, string operation)
    {
        var method = Find(target.GetType(), operation, Instance, [typeof(T)]);
        return method.ReturnType == typeof(void)
            ? method.CreateDelegate<Action<T>>(target)
            : value => method.Invoke(target, [value]);
    }

    /// <summary>An action that runs the public operation <paramref name="operation"/> taking three arguments, such as a steering request.</summary>
    public static Action<T1, T2, T3> Bind<T1, T2, T3>(object target, string operation)
    {
        var method = Find(target.GetType(), operation, Instance, [typeof(T1), typeof(T2), typeof(T3)]);
        return method.ReturnType == typeof(void)
            ? method.CreateDelegate<Action<T1, T2, T3>>(target)
            : (a, b, c) => method.Invoke(target, [a, b, c]);
    }

    /// <summary>An action that runs the class-wide operation <paramref name="operation"/> of <paramref name="type"/>.</summary>
    public static Action BindClassWide(Type type, string operation)
    {
        var method = Find(type, operation, ClassWide, []);
        return method.ReturnType == typeof(void) ? method.CreateDelegate<Action>() : () => method.Invoke(null, null);
    }

    /// <summary>An action that runs the class-wide operation of <paramref name="type"/> taking one <typeparamref name="T"/>.</summary>
    public static Action<T> BindClassWide<T>(Type type, string operation)
    {
        var method = Find(type, operation, ClassWide, [typeof(T)]);
        return method.ReturnType == typeof(void)
            ? method.CreateDelegate<Action<T>>()
            : value => method.Invoke(null, [value]);
    }

    private static MethodInfo Find(Type type, string operation, BindingFlags flags, Type[] parameters) =>
        type.GetMethod(operation, flags, parameters)
        ?? throw new MissingOperationException(
            $"{type.Name} has no public operation {operation}({string.Join(", ", parameters.Select(p => p.Name))}).");
}
