namespace Foxglade.Tests.Support;

/// <summary>The source tree the tests were built from, for tests that read the code itself.</summary>
internal static class RepositoryFolder
{
    /// <summary>The folder holding Foxglade.slnx, found by walking up from the tests' build output.</summary>
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Foxglade.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests run outside the repository: no Foxglade.slnx above " + AppContext.BaseDirectory);
    }
}
