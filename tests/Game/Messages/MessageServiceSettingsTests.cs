/*
 * Checks how the message service settings are put together from a file and from environment
 * variables passed in as a lookup function. One test mixes both sources; the other locks the file
 * and expects an unset service plus a warning, read through the log's kept entries.
 */
using Foxglade.Engine.Core;
using Foxglade.Game.Messages;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Messages;

public sealed class MessageServiceSettingsTests
{
    /// <summary>
    /// Covers spaces around the equals sign, a comment line, and a value that itself holds an
    /// equals sign, which must be split only at the first one.
    /// </summary>
    private const string File = "serviceUrl = https://messages.example/\nserviceUsername=fox\n# a note\nservicePassword=s3cret=ok\n";

    [Fact]
    public void The_file_is_read_and_each_environment_variable_overrides_its_line()
    {
        using var folder = new TempFolder();
        System.IO.File.WriteAllText(folder.File(MessageServiceSettings.FileName), File);
        // The empty URL variable counts as not set, so the file's address stays, while the user
        // name is replaced.
        var environment = new Dictionary<string, string> { ["FOXGLADE_SERVICE_USERNAME"] = "vixen", ["FOXGLADE_SERVICE_URL"] = "" };

        var settings = MessageServiceSettings.Load(folder.Path, Log(out _), environment.GetValueOrDefault);

        Assert.Equal("https://messages.example/", settings.serviceUrl);
        Assert.Equal("vixen", settings.serviceUsername);
        Assert.Equal("s3cret=ok", settings.servicePassword);
        Assert.NotNull(settings.Address(out _));
    }

    [Fact]
    public void A_file_that_cannot_be_read_leaves_the_service_unset_with_a_warning()
    {
        using var folder = new TempFolder();
        string path = folder.File(MessageServiceSettings.FileName);
        System.IO.File.WriteAllText(path, File);
        // The exclusive handle stays open until the test ends, so Load cannot open the file.
        using var held = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        var settings = MessageServiceSettings.Load(folder.Path, Log(out var entries), _ => null);

        Assert.Null(settings.Address(out var problem));
        Assert.Contains("not set up", problem);
        var warning = Assert.Single(entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(MessageServiceSettings.FileName, warning.Message);
        // The warning names the file but must not leak the password into the log.
        Assert.DoesNotContain("s3cret", warning.Message);
    }

    private static GameLog Log(out List<LogEntry> entries)
    {
        var log = new GameLog(null, null, ansiColours: false) { KeepEntries = true };
        entries = log.Entries;
        return log;
    }
}
