/*
 * Checks how GameFolders finds the data, persistent and config folders, and that it keeps them
 * absolute. Most lookups go through a fake environment, so the results do not hang on the machine
 * running the tests; one test uses the real one. The expected paths are Linux ones.
 */
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Storage;

public sealed class GameFoldersTests
{
    /// <summary>
    /// For a name not listed, FirstOrDefault gives a tuple of nulls, so Value is null, as for an
    /// unset variable. A variable listed with an empty value stays different from that.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void Defaults_follow_home_when_xdg_variables_are_unset()
    {
        var folders = GameFolders.FromEnvironment("/opt/foxglade", Environment(("HOME", "/home/fox")));

        // The data folder comes from the base folder, not from a variable.
        Assert.Equal("/opt/foxglade/data", folders.GameDataFolder);
        Assert.Equal("/home/fox/.local/share/Foxglade", folders.PersistentDataFolder);
        Assert.Equal("/home/fox/.config/Foxglade", folders.ApplicationDataPath);
    }

    [Fact]
    public void Xdg_variables_choose_the_data_and_config_homes()
    {
        var folders = GameFolders.FromEnvironment("/opt/foxglade",
            Environment(("HOME", "/home/fox"), ("XDG_DATA_HOME", "/data"), ("XDG_CONFIG_HOME", "/conf")));

        Assert.Equal("/data/Foxglade", folders.PersistentDataFolder);
        Assert.Equal("/conf/Foxglade", folders.ApplicationDataPath);
    }

    [Fact]
    public void Empty_or_relative_xdg_variables_are_ignored()
    {
        // One variable is empty and the other relative; each falls back to its own default under
        // HOME, as if unset.
        var folders = GameFolders.FromEnvironment("/opt/foxglade",
            Environment(("HOME", "/home/fox"), ("XDG_DATA_HOME", ""), ("XDG_CONFIG_HOME", "relative/conf")));

        Assert.Equal("/home/fox/.local/share/Foxglade", folders.PersistentDataFolder);
        Assert.Equal("/home/fox/.config/Foxglade", folders.ApplicationDataPath);
    }

    [Fact]
    public void The_real_environment_gives_absolute_folders()
    {
        var folders = GameFolders.FromEnvironment(AppContext.BaseDirectory);

        Assert.True(Path.IsPathFullyQualified(folders.PersistentDataFolder));
        Assert.True(Path.IsPathFullyQualified(folders.ApplicationDataPath));
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "data"), folders.GameDataFolder);
    }

    [Fact]
    public void Explicit_and_overridden_paths_are_made_absolute()
    {
        // The with expression sets the property after the constructor has run, so the setter has
        // to make the path absolute too.
        var folders = new GameFolders("/g", "/p", "/a") with { PersistentDataFolder = "saves" };

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), folders.PersistentDataFolder);
        Assert.Equal("/g", folders.GameDataFolder);
        // Paths are normalised before they are stored, so two spellings of one folder make equal
        // records.
        Assert.Equal(new GameFolders("/g", "/x/../p", "/a"), new GameFolders("/g", "/p", "/a"));
    }

    [Fact]
    public void Empty_paths_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new GameFolders("", "/p", "/a"));
        // The empty check holds for the with expression as well as for the constructor.
        Assert.Throws<ArgumentException>(() => new GameFolders("/g", "/p", "/a") with { ApplicationDataPath = "" });
    }
}
