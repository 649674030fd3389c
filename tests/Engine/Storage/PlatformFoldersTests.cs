/*
 * Checks the folder rule of each desktop and the moving of files from earlier folders.
 * PlatformFolders gets the platform, a variable lookup and a profile folder as arguments, so the
 * rules for every desktop can be tested on any of them. The move test works on real files in a
 * temporary folder.
 */
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Storage;

public sealed class PlatformFoldersTests
{
    /// <summary>
    /// Linux ignores empty or relative XDG values and drops the trailing slash of /conf/. Windows
    /// takes LOCALAPPDATA only when it is absolute, then USERPROFILE, then the profile folder, and
    /// joins with backslashes even after /profile. Windows and macOS use one folder for both
    /// results and pay no heed to the XDG variables.
    /// </summary>
    public static TheoryData<DesktopPlatform, string, string, string> Rules => new()
    {
        // platform, environment (NAME=value;…), persistent data, application data
        { DesktopPlatform.Linux, "HOME=/home/fox", "/home/fox/.local/share/Foxglade", "/home/fox/.config/Foxglade" },
        { DesktopPlatform.Linux, "HOME=/home/fox;XDG_DATA_HOME=/data;XDG_CONFIG_HOME=/conf/", "/data/Foxglade", "/conf/Foxglade" },
        { DesktopPlatform.Linux, "HOME=/home/fox;XDG_DATA_HOME=;XDG_CONFIG_HOME=relative", "/home/fox/.local/share/Foxglade", "/home/fox/.config/Foxglade" },
        { DesktopPlatform.Linux, "", "/profile/.local/share/Foxglade", "/profile/.config/Foxglade" },
        { DesktopPlatform.Windows, @"LOCALAPPDATA=C:\Users\Fox\AppData\Local;HOME=/home/fox", @"C:\Users\Fox\AppData\Local\Foxglade", @"C:\Users\Fox\AppData\Local\Foxglade" },
        { DesktopPlatform.Windows, @"USERPROFILE=D:\Fox", @"D:\Fox\AppData\Local\Foxglade", @"D:\Fox\AppData\Local\Foxglade" },
        { DesktopPlatform.Windows, @"LOCALAPPDATA=AppData;XDG_DATA_HOME=C:\xdg", @"/profile\AppData\Local\Foxglade", @"/profile\AppData\Local\Foxglade" },
        { DesktopPlatform.MacOS, "HOME=/Users/fox;XDG_DATA_HOME=/data", "/Users/fox/Library/Application Support/Foxglade", "/Users/fox/Library/Application Support/Foxglade" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_desktop_keeps_the_files_where_its_players_look(DesktopPlatform platform, string environment, string persistent, string applicationData)
    {
        // Splitting at the first equals sign only keeps "NAME=" as a variable with an empty value,
        // and an empty string gives no variables at all.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);

        // GetValueOrDefault answers null for a missing name, which stands for an unset variable.
        Assert.Equal((persistent, applicationData), PlatformFolders.For(platform, variables.GetValueOrDefault, "/profile"));
    }

    [Fact]
    public void Only_the_desktops_that_changed_name_earlier_folders_and_those_are_the_linux_rule()
    {
        Func<string, string?> home = name => name == "HOME" ? "/Users/fox" : null;

        Assert.Empty(PlatformFolders.Earlier(DesktopPlatform.Linux, home, "/p"));
        // On macOS the earlier folders are what the Linux rule gives for the same HOME: the data
        // folder first, then the config one.
        Assert.Equal(["/Users/fox/.local/share/Foxglade", "/Users/fox/.config/Foxglade"], PlatformFolders.Earlier(DesktopPlatform.MacOS, home, "/p"));
    }

    [Fact]
    public void Earlier_files_move_once_and_never_over_a_file_already_there()
    {
        using var root = new TempFolder();
        Directory.CreateDirectory(root.File("share/Foxglade"));
        Directory.CreateDirectory(root.File("config/Foxglade"));
        Directory.CreateDirectory(root.File("new"));
        File.WriteAllText(root.File("share/Foxglade/Save.txt"), "journey");
        File.WriteAllText(root.File("share/Foxglade/Outbox.json"), "[]");
        File.WriteAllText(root.File("config/Foxglade/MessageService.ini"), "serviceUrl=https://x/");
        // Outbox.json is in both the old and the new folder, so it is the one file that cannot
        // move.
        File.WriteAllText(root.File("new/Outbox.json"), "newer");
        string[] earlier = [root.File("share/Foxglade"), root.File("config/Foxglade")];

        var notes = EarlierFolders.MoveInto(earlier, root.File("new"));

        Assert.Equal("journey", File.ReadAllText(root.File("new/Save.txt")));
        Assert.Equal("serviceUrl=https://x/", File.ReadAllText(root.File("new/MessageService.ini")));
        Assert.Equal("newer", File.ReadAllText(root.File("new/Outbox.json")));
        // The file that lost out stays where it was and keeps its folder alive, while the emptied
        // config folder is removed; a note names the file.
        Assert.Equal("[]", File.ReadAllText(root.File("share/Foxglade/Outbox.json")));
        Assert.False(Directory.Exists(root.File("config/Foxglade")));
        Assert.Contains(notes, n => n.Contains("Outbox.json", StringComparison.Ordinal));

        // With that file gone nothing is left to move. The next call still returns one note, and
        // the one after it none, so repeated calls come to rest.
        File.Delete(root.File("share/Foxglade/Outbox.json"));
        Assert.Single(EarlierFolders.MoveInto(earlier, root.File("new")));
        Assert.Empty(EarlierFolders.MoveInto(earlier, root.File("new")));
    }
}
