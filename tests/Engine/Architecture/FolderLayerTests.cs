/*
 * Checks the import rules between the engine's folders on a NamespaceGraph built from source text.
 * Three tests query the graph of the real engine folder, and the last builds a small tree in a
 * temporary folder to show that the graph itself detects loops.
 */
using Foxglade.Tests.Storage;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Architecture;

/// <summary>The engine's folders as their using lines show them: layers, each importing only the ones below it.</summary>
public class FolderLayerTests
{
    private static readonly NamespaceGraph Engine = NamespaceGraph.OfRepositoryFolder("engine", "Foxglade.Engine");

    [Fact]
    public void No_engine_folders_import_each_other_directly_or_round_a_loop()
    {
        var cycles = Engine.Cycles();
        // The cycles are joined into the failure message, so a failing run names the imports to
        // break.
        Assert.True(cycles.Count == 0, string.Join("\n", cycles));
    }

    [Fact]
    public void The_platform_folder_of_device_and_stage_interfaces_imports_nothing_of_the_engine() =>
        Assert.Empty(Engine.ImportsOf("Foxglade.Engine.Platform"));

    [Fact]
    public void Nothing_in_the_engine_imports_the_hosting_folder_that_assembles_it()
    {
        var importers = Engine.Namespaces.Where(ns => Engine.ImportsOf(ns).Contains("Foxglade.Engine.Hosting"));
        Assert.Empty(importers);
    }

    [Fact]
    public void The_graph_finds_a_loop_of_three_and_names_the_files_that_close_it()
    {
        using var folder = new TempFolder();
        // A imports B, B imports C through using static, and C returns to A through an alias, so
        // the three forms of using must all count as imports for the loop to close.
        Write(folder, "A/One.cs", "using X.B;\nnamespace X.A;");
        Write(folder, "B/Two.cs", "using static X.C.Helper;\nnamespace X.B;");
        Write(folder, "C/Three.cs", "using Alias = X.A.Thing;\nusing System;\nnamespace X.C;");
        Write(folder, "D/Four.cs", "using X.A;\nnamespace X.D;");
        // D imports A, but this file under obj is the one import of D. Were it read, C -> D -> A
        // would draw X.D into the cycle and fail the last assertion.
        Write(folder, "obj/Generated.cs", "using X.D;\nnamespace X.C;");

        var cycle = Assert.Single(NamespaceGraph.Read(folder.Path, "X").Cycles());

        Assert.Contains("X.A, X.B, X.C", cycle);
        Assert.Contains($"X.C -> X.A ({Path.Combine("C", "Three.cs")})", cycle);
        Assert.DoesNotContain("X.D", cycle);
    }

    private static void Write(TempFolder folder, string file, string text)
    {
        var path = Path.Combine(folder.Path, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
