using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Foxglade.Engine.Core;

/// <summary>Copies an object tree with its components, as instantiating a template does.</summary>
/// <remarks>
/// Fields that refer to objects, transforms or components inside the copied tree are pointed at the copies;
/// arrays and lists are copied (their elements redirected the same way); other references are shared.
/// </remarks>
internal static class ObjectCloner
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, ReferenceField[]> FieldsByType = new();

    /// <remarks>No hook runs inside a copy, so the host's one map serves every copy in turn.</remarks>
    public static SceneObject Clone(EngineHost host, SceneObject original, Scene scene, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var map = host.CloneMap;
        map.Clear();
        var copy = CopyTree(host, original, scene, map);
        // Attached without hooks: the copy's components see their redirected references when their hooks first run.
        if (parent is null) scene.AddRoot(copy);
        else copy.Transform.AttachSilently(parent);
        if (position is { } p) copy.Transform.Position = p;
        if (rotation is { } r) copy.Transform.Rotation = r;
        foreach (var (from, to) in map)
            if (from is Component) Redirect((Component)to, map);
        map.Clear();
        return copy;
    }

    private static SceneObject CopyTree(EngineHost host, SceneObject original, Scene scene, Dictionary<object, object> map)
    {
        var copy = new SceneObject(host, original.Name, scene) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActiveSilently(original.ActiveSelf);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var c in original.Components)
        {
            var cc = c.CloneUnattached();
            map[c] = cc;
            copy.AttachSilently(cc);
        }
        foreach (var child in original.Transform.Children)
        {
            var childCopy = CopyTree(host, child.SceneObject, scene, map);
            childCopy.Transform.AttachSilently(copy.Transform);
        }
        return copy;
    }

    private static void Redirect(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in ReferenceFields(copy.GetType()))
        {
            var value = field.Get(copy);
            if (value is null) continue;
            var replaced = Map(value, map);
            if (!ReferenceEquals(replaced, value)) field.Set(copy, replaced);
        }
    }

    // Only fields that can hold an object, an array or a list can need redirecting; the list is the same for every copy of a type.
    // Reflection's GetValue and SetValue cost more than the rest of a copy, so each field gets compiled accessors.
    private static ReferenceField[] ReferenceFields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<ReferenceField>();
        for (var c = t; c is not null && c != typeof(Component); c = c.BaseType)
            foreach (var field in c.GetFields(InstanceFields))
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string)) fields.Add(ReferenceField.For(field));
        return [.. fields];
    });

    private sealed record ReferenceField(Func<object, object?> Get, Action<object, object> Set)
    {
        public static ReferenceField For(FieldInfo field)
        {
            var target = Expression.Parameter(typeof(object));
            var value = Expression.Parameter(typeof(object));
            var owner = Expression.Convert(target, field.DeclaringType!);
            var get = Expression.Lambda<Func<object, object?>>(Expression.Convert(Expression.Field(owner, field), typeof(object)), target).Compile();
            // A read-only field cannot be assigned by an expression; reflection still can.
            if (field.IsInitOnly) return new ReferenceField(get, field.SetValue);
            var set = Expression.Lambda<Action<object, object>>(Expression.Assign(Expression.Field(owner, field), Expression.Convert(value, field.FieldType)), target, value).Compile();
            return new ReferenceField(get, set);
        }
    }

    private static object Map(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        if (value is Array array)
        {
            // Arrays are the copy's own, as a copy's fields would be; those of plain values need nothing more.
            var copied = (Array)array.Clone();
            if (array.GetType().GetElementType()!.IsValueType) return copied;
            for (int i = 0; i < copied.Length; i++)
                if (copied.GetValue(i) is { } e) copied.SetValue(Map(e, map), i);
            return copied;
        }
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copied = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            foreach (var e in list) copied.Add(e is null ? null : Map(e, map));
            return copied;
        }
        return value;
    }
}
