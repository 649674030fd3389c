namespace Foxglade.Engine.Storage;

/// <summary>The desktops the game knows the folder conventions of.</summary>
public enum DesktopPlatform
{
    /// <summary>Linux and other Unix desktops: the XDG base directories.</summary>
    Linux,

    /// <summary>Windows: the local application data folder.</summary>
    Windows,

    /// <summary>macOS: Application Support in the user's library.</summary>
    MacOS,
}

/// <summary>Where each desktop keeps a game's saves, settings and log, worked out from the environment it is given.</summary>
/// <remarks>
/// Paths are joined with the platform's own separator, so every platform's rule can be checked on any machine.
/// Windows and macOS keep both folders in one place; before they had their own rule the game used the Linux one
/// there too, and <see cref="Earlier"/> names those folders so their files can be moved over once.
/// </remarks>
public static class PlatformFolders
{
    internal const string FolderName = "Foxglade";

    /// <summary>The platform this process runs on.</summary>
    public static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS : DesktopPlatform.Linux;

    /// <summary>The persistent data folder and the application data path on <paramref name="platform"/>.</summary>
    /// <param name="platform">The desktop whose rule applies.</param>
    /// <param name="getVariable">The environment.</param>
    /// <param name="profile">The user's home folder when the environment names none.</param>
    public static (string Persistent, string ApplicationData) For(DesktopPlatform platform, Func<string, string?> getVariable, string profile)
    {
        switch (platform)
        {
            case DesktopPlatform.Windows:
                // Local, not Roaming: saves, a log and a lock file belong to this machine, and a roaming profile would
                // copy them at every sign-in. This is where most games keep theirs.
                string local = Absolute(platform, getVariable("LOCALAPPDATA"))
                    ?? Join(platform, Absolute(platform, getVariable("USERPROFILE")) ?? profile, "AppData", "Local");
                string windows = Join(platform, local, FolderName);
                return (windows, windows);
            case DesktopPlatform.MacOS:
                string mac = Join(platform, Home(platform, getVariable, profile), "Library", "Application Support", FolderName);
                return (mac, mac);
            default:
                return Xdg(platform, getVariable, profile);
        }
    }

    /// <summary>Folders an older build used on <paramref name="platform"/> (the Linux rule everywhere); none on Linux, where nothing changed.</summary>
    public static IReadOnlyList<string> Earlier(DesktopPlatform platform, Func<string, string?> getVariable, string profile)
    {
        if (platform == DesktopPlatform.Linux) return [];
        var (data, config) = Xdg(platform, getVariable, profile);
        return [data, config];
    }

    // The rule of the XDG base directories: a variable counts only when it holds an absolute path.
    private static (string, string) Xdg(DesktopPlatform platform, Func<string, string?> getVariable, string profile)
    {
        string home = Home(platform, getVariable, profile);
        string dataHome = Absolute(platform, getVariable("XDG_DATA_HOME")) ?? Join(platform, home, ".local", "share");
        string configHome = Absolute(platform, getVariable("XDG_CONFIG_HOME")) ?? Join(platform, home, ".config");
        return (Join(platform, dataHome, FolderName), Join(platform, configHome, FolderName));
    }

    private static string Home(DesktopPlatform platform, Func<string, string?> getVariable, string profile) =>
        Absolute(platform, getVariable("HOME")) ?? profile;

    private static string? Absolute(DesktopPlatform platform, string? path) =>
        string.IsNullOrEmpty(path) ? null
        : platform == DesktopPlatform.Windows ? (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal) ? path : null
        : path[0] == '/' ? path : null;

    private static string Join(DesktopPlatform platform, string first, params string[] rest)
    {
        char separator = platform == DesktopPlatform.Windows ? '\\' : '/';
        return string.Join(separator, [first.TrimEnd('/', separator), .. rest]);
    }
}
