namespace Foxglade.Engine.Storage;

/// <summary>The three folders the game reads and writes: game data, persistent data and application data.</summary>
/// <remarks>
/// Immutable; the host owns one instance. Every path is made absolute when set, so a relative override from the
/// command line is resolved against the current directory once, at start-up. Override single folders with
/// <c>with</c>: <c>folders with { PersistentDataFolder = dir }</c>.
/// </remarks>
public sealed record GameFolders
{
    /// <summary>Creates the folder set from explicit paths (command-line overrides, test folders).</summary>
    /// <param name="gameDataFolder">Read-only data that ships with the game.</param>
    /// <param name="persistentDataFolder">Where the tagged save file, the preference store and the log live.</param>
    /// <param name="applicationDataPath">Where the settings text file lives.</param>
    /// <exception cref="ArgumentException">A path is null, empty or not a valid path.</exception>
    public GameFolders(string gameDataFolder, string persistentDataFolder, string applicationDataPath)
    {
        GameDataFolder = gameDataFolder;
        PersistentDataFolder = persistentDataFolder;
        ApplicationDataPath = applicationDataPath;
    }

    /// <summary>Absolute path of the read-only game data folder; by default <c>data/</c> beside the executable.</summary>
    public string GameDataFolder { get; init => field = Absolute(value, nameof(GameDataFolder)); }

    /// <summary>Absolute path of the persistent data folder; by default <c>$XDG_DATA_HOME/Foxglade</c>.</summary>
    public string PersistentDataFolder { get; init => field = Absolute(value, nameof(PersistentDataFolder)); }

    /// <summary>Absolute path of the application data folder; by default <c>$XDG_CONFIG_HOME/Foxglade</c>.</summary>
    public string ApplicationDataPath { get; init => field = Absolute(value, nameof(ApplicationDataPath)); }

    /// <summary>The default folders for a game whose executable lives in <paramref name="baseDirectory"/>, by the rule of this desktop.</summary>
    /// <remarks>
    /// Linux follows the XDG base directory rules (<c>XDG_DATA_HOME</c> and <c>XDG_CONFIG_HOME</c> when set to an absolute
    /// path, otherwise <c>~/.local/share</c> and <c>~/.config</c>); Windows uses <c>%LOCALAPPDATA%\Foxglade</c> and macOS
    /// <c>~/Library/Application Support/Foxglade</c> for both. See <see cref="PlatformFolders"/>. Nothing is created on disk.
    /// </remarks>
    /// <param name="baseDirectory">The executable's folder, usually <see cref="AppContext.BaseDirectory"/>.</param>
    public static GameFolders FromEnvironment(string baseDirectory) =>
        FromEnvironment(baseDirectory, Environment.GetEnvironmentVariable);

    internal static GameFolders FromEnvironment(string baseDirectory, Func<string, string?> getVariable)
    {
        ArgumentException.ThrowIfNullOrEmpty(baseDirectory);
        var (persistent, applicationData) = PlatformFolders.For(PlatformFolders.Current, getVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return new GameFolders(Path.Combine(baseDirectory, "data"), persistent, applicationData);
    }

    private static string Absolute(string path, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(path, name);
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ArgumentException($"Not a valid folder path: \"{path}\".", name, e);
        }
    }
}
