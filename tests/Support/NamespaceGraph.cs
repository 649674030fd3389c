using System.Text.RegularExpressions;

namespace Foxglade.Tests.Support;

/// <summary>Which namespaces of a source folder import which, read from the using lines of its files.</summary>
internal sealed partial class NamespaceGraph
{
    private readonly Dictionary<string, SortedDictionary<string, SortedSet<string>>> imports = [];

    private NamespaceGraph() { }

    /// <summary>Reads every source file under <paramref name="folder"/> of the repository the tests were built from.</summary>
    public static NamespaceGraph OfRepositoryFolder(string folder, string rootNamespace) =>
        Read(Path.Combine(RepositoryFolder.Root, folder), rootNamespace);

    /// <summary>Reads every source file under <paramref name="folder"/>, build output aside; only namespaces under <paramref name="rootNamespace"/> count.</summary>
    public static NamespaceGraph Read(string folder, string rootNamespace)
    {
        var graph = new NamespaceGraph();
        var files = new List<(string File, string Namespace, List<string> Used)>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file);
            if (IsBuildOutput(relative)) continue;
            var text = File.ReadAllText(file);
            if (NamespaceLine().Match(text) is not { Success: true } declared) continue;
            var used = UsingLine().Matches(text).Select(m => m.Groups["target"].Value)
                .Where(t => t == rootNamespace || t.StartsWith(rootNamespace + ".", StringComparison.Ordinal)).ToList();
            files.Add((relative, declared.Groups["name"].Value, used));
            graph.imports.TryAdd(declared.Groups["name"].Value, []);
        }
        foreach (var (file, ns, used) in files)
        {
            foreach (var target in used)
            {
                // A using static or an alias names a type: the namespace is the longest declared prefix.
                var imported = graph.DeclaredPrefixOf(target);
                if (imported is null || imported == ns) continue;
                var why = graph.imports[ns];
                if (!why.TryGetValue(imported, out var by)) why[imported] = by = [];
                by.Add(file);
            }
        }
        return graph;
    }

    /// <summary>Every namespace a file declares.</summary>
    public IEnumerable<string> Namespaces => imports.Keys;

    /// <summary>The namespaces <paramref name="ns"/> imports.</summary>
    public IEnumerable<string> ImportsOf(string ns) => imports.TryGetValue(ns, out var why) ? why.Keys : [];

    /// <summary>Each group of namespaces that import one another round a loop, with the files that make each import.</summary>
    public IReadOnlyList<string> Cycles()
    {
        var found = new List<string>();
        foreach (var group in StronglyConnected().Where(g => g.Count > 1))
        {
            var members = group.ToHashSet();
            var lines = group.Order(StringComparer.Ordinal).SelectMany(from => imports[from]
                .Where(e => members.Contains(e.Key))
                .Select(e => $"  {from} -> {e.Key} ({string.Join(", ", e.Value)})"));
            found.Add("Import each other: " + string.Join(", ", group.Order(StringComparer.Ordinal)) + "\n" + string.Join("\n", lines));
        }
        return found;
    }

    private string? DeclaredPrefixOf(string target)
    {
        for (var name = target; ; name = name[..name.LastIndexOf('.')])
        {
            if (imports.ContainsKey(name)) return name;
            if (!name.Contains('.', StringComparison.Ordinal)) return null;
        }
    }

    // Tarjan's algorithm: every namespace in exactly one group, a group being a loop of imports or a lone namespace.
    private List<List<string>> StronglyConnected()
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<List<string>>();
        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in imports[v].Keys)
            {
                if (!index.TryGetValue(w, out int seen)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], seen);
            }
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string top;
            do { top = stack.Pop(); onStack.Remove(top); group.Add(top); } while (top != v);
            groups.Add(group);
        }
        foreach (var v in imports.Keys.Order(StringComparer.Ordinal))
            if (!index.ContainsKey(v)) Visit(v);
        return groups;
    }

    private static bool IsBuildOutput(string relative) =>
        relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?<target>[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();
}
