/*
 * Guards the layers by three different means: the references recorded in the compiled assemblies,
 * the types in the engine's exported signatures, and the text of its source files. The engine may
 * use Jitter2 inside its Physics folder, so a plain reference check cannot cover that library; the
 * other two means do. Signatures lists the types a member exposes and Mentions looks inside each
 * of them. The source check needs the repository's files on disk.
 */
using System.Reflection;
using Foxglade.Engine.Core;
using Foxglade.Game.Scenes;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Architecture;

/// <summary>The layers as the compiled assemblies show them: the engine knows no window library and no game; the game knows neither library.</summary>
public class AssemblyReferenceTests
{
    private static readonly Assembly Engine = typeof(EngineHost).Assembly, Game = typeof(BuildList).Assembly;

    [Theory]
    [InlineData("engine", "Raylib-cs")]
    [InlineData("engine", "Foxglade.Game")]
    [InlineData("engine", "Foxglade")]
    [InlineData("game", "Raylib-cs")]
    [InlineData("game", "Jitter2")]
    [InlineData("game", "Foxglade")]
    public void An_assembly_does_not_reference_what_lies_above_or_beside_its_layer(string assembly, string forbidden)
    {
        // The C# compiler records only the assemblies that code really uses, so a project
        // reference that no code touches does not show up here.
        var references = (assembly == "engine" ? Engine : Game).GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(forbidden, references);
    }

    [Fact]
    public void Jitter2_types_appear_in_no_public_engine_member_outside_physics()
    {
        var leaks = new List<string>();
        foreach (var type in Engine.GetExportedTypes())
        {
            // The dot at the end of the prefix matters: without it a sibling such as
            // Foxglade.Engine.PhysicsTools would be exempt too.
            if (type.Namespace is { } ns && (ns == "Foxglade.Engine.Physics" || ns.StartsWith("Foxglade.Engine.Physics.", StringComparison.Ordinal))) continue;
            foreach (var (where, used) in Signatures(type))
                if (Mentions(used, "Jitter2")) leaks.Add($"{type.FullName}.{where}: {used}");
        }
        Assert.Empty(leaks);
    }

    [Fact]
    public void Only_the_physics_folder_of_the_engine_uses_jitter2_in_its_source()
    {
        var engine = Path.Combine(RepositoryFolder.Root, "engine");
        // The closing separator keeps a neighbouring folder whose name merely begins with
        // "Physics" from being skipped.
        var physics = Path.Combine(engine, "Physics") + Path.DirectorySeparatorChar;
        // This is a plain text search, so even a comment that names the library outside Physics
        // counts as a use.
        var users = Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(physics, StringComparison.Ordinal) && !IsBuildOutput(f, engine))
            .Where(f => File.ReadAllText(f).Contains("Jitter2", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(engine, f));
        Assert.Empty(users);
    }

    /// <summary>
    /// NonPublic is needed to reach protected members; the filters below drop the private and
    /// internal ones. DeclaredOnly leaves inherited members to the type that declares them.
    /// </summary>
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // Every type a caller outside the engine can see in this type's public and protected surface.
    private static IEnumerable<(string Where, Type Used)> Signatures(Type type)
    {
        if (type.BaseType is { } b) yield return ("(base)", b);
        foreach (var i in type.GetInterfaces()) yield return ("(interface)", i);
        // IsFamily means protected and IsFamilyOrAssembly protected internal. Both can be reached
        // by a subclass in another assembly, unlike internal or private protected members.
        foreach (var f in type.GetFields(Visible).Where(f => f.IsPublic || f.IsFamily || f.IsFamilyOrAssembly)) yield return (f.Name, f.FieldType);
        // One visible accessor is enough: a public getter exposes the type even when the setter is
        // private.
        foreach (var p in type.GetProperties(Visible))
            if (p.GetMethod is { } g && (g.IsPublic || g.IsFamily || g.IsFamilyOrAssembly) || p.SetMethod is { } s && (s.IsPublic || s.IsFamily || s.IsFamilyOrAssembly))
                yield return (p.Name, p.PropertyType);
        foreach (var e in type.GetEvents(Visible).Where(e => e.AddMethod is { } a && (a.IsPublic || a.IsFamily || a.IsFamilyOrAssembly))) yield return (e.Name, e.EventHandlerType!);
        foreach (var m in type.GetMethods(Visible).Cast<MethodBase>().Concat(type.GetConstructors(Visible)))
        {
            bool visible = m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly;
            // Property and event accessors are skipped because their types were yielded above.
            // Operators are special names too but have no other entry, so "op_" keeps them in;
            // constructors stay because they are not MethodInfo.
            bool accessor = m is MethodInfo && m.IsSpecialName && !m.Name.StartsWith("op_", StringComparison.Ordinal);
            if (!visible || accessor) continue;
            if (m is MethodInfo mi) yield return (m.Name, mi.ReturnType);
            foreach (var p in m.GetParameters()) yield return ($"{m.Name}({p.Name})", p.ParameterType);
        }
    }

    private static bool Mentions(Type type, string assemblyName)
    {
        // Arrays, by-ref and pointer types are unwrapped first, then generic arguments: List<X>[]
        // leads to List<X> and then to X.
        if (type.HasElementType) return Mentions(type.GetElementType()!, assemblyName);
        if (type.IsGenericType && type.GetGenericArguments().Any(a => Mentions(a, assemblyName))) return true;
        return !type.IsGenericParameter && type.Assembly.GetName().Name == assemblyName;
    }

    private static bool IsBuildOutput(string file, string root)
    {
        // Working relative to the root means that only the engine's own top-level bin and obj
        // count, not a folder of that name above the repository.
        var relative = Path.GetRelativePath(root, file);
        return relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
