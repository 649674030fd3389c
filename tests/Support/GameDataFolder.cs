namespace Foxglade.Tests.Text;

/// <summary>Finds the game data folder of the source tree the tests were built from.</summary>
internal static class GameDataFolder
{
    /// <summary>game/data of the repository (found by walking up to Foxglade.slnx), else the copy beside the tests.</summary>
    public static string Path { get; } = Find();

    public static string File(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (System.IO.File.Exists(System.IO.Path.Combine(dir.FullName, "Foxglade.slnx")))
                return System.IO.Path.Combine(dir.FullName, "game", "data");
        }
        string copy = System.IO.Path.Combine(AppContext.BaseDirectory, "data");
        return Directory.Exists(copy) ? copy : throw new DirectoryNotFoundException(
            $"No Foxglade.slnx above {AppContext.BaseDirectory} and no data folder beside the tests.");
    }
}
