/*
 * Checks what a GameLog writes to its file and its console, and how LogText.Quote tames text from
 * outside. The file tests write through a log into a temporary folder, dispose it, then read back
 * the file or the StringWriter that serves as console. The text tests call Quote directly and pass
 * its result through GameLog.ToAnsi as well.
 */
using Foxglade.Engine.Core;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Core;

public sealed class GameLogTests
{
    [SkippableFact]
    public void A_log_file_on_a_full_disk_is_given_up_with_one_console_line_and_writing_goes_on()
    {
        Skip.IfNot(File.Exists("/dev/full"), "This machine has no /dev/full to stand for a full disk.");
        using var folder = new TempFolder();
        // The link opens like an ordinary file, but each write to /dev/full fails for lack of
        // space, so the failure meets the log while it is working.
        File.CreateSymbolicLink(folder.File("Player.log"), "/dev/full");
        var console = new StringWriter();
        using var log = new GameLog(console, folder.Path, ansiColours: false) { KeepEntries = true };
        for (int i = 0; i < 3; i++) log.Warning($"line {i}");
        // The log is closed before the checks; the using declaration then disposes it a second
        // time, so Dispose has to bear being called twice.
        log.Dispose();
        Assert.Equal(3, log.Entries.Count);
        Assert.Single(console.ToString().Split('\n'), l => l.Contains("Player.log can no longer be written", StringComparison.Ordinal));
        Assert.Contains("Warning: line 2", console.ToString());
    }

    [Fact]
    public void The_file_has_no_colour_markup_and_a_line_repeated_at_once_is_written_once_with_a_count()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        var log = new GameLog(console, folder.Path, ansiColours: false);
        log.Info("<color=green>Closed door: GlassDoor1</color>");
        log.Info("<color=green>Closed door: GlassDoor1</color>");
        log.Info("<color=green>Closed door: GlassDoor2</color>");
        // Four equal warnings become one line and a count of 4 − 1 = 3 in the file, while the
        // console gets all four.
        for (int i = 0; i < 4; i++) log.Warning("<color=yellow>No key</color>");
        log.Info("The message service is not set up.");
        log.Dispose();

        Assert.Equal(
            ["Closed door: GlassDoor1", "(the line above once more)", "Closed door: GlassDoor2", "Warning: No key", "(the line above 3 times more)",
             "The message service is not set up."],
            File.ReadAllLines(folder.File(GameLog.FileName)));
        // Information stays off the console; the warnings are all there.
        Assert.Equal(4, console.ToString().Split('\n').Count(l => l == "Warning: No key"));
    }

    [Fact]
    public void A_closed_console_does_not_stop_the_log()
    {
        var console = new StringWriter();
        console.Dispose();
        using var log = new GameLog(console, null, ansiColours: true);
        log.Error("still here");
    }

    [Theory]
    [InlineData("\u001b[31mred\u001b[0m", "?[31mred?[0m")]
    [InlineData("<color=red>shout</color>", "‹color=red›shout‹/color›")]
    [InlineData("two\nlines", "two?lines")]
    public void Outside_text_in_the_log_has_no_escapes_no_markup_and_no_line_breaks(string text, string logged)
    {
        Assert.Equal(logged, LogText.Quote(text));
        // Quote has already turned < and > into ‹ and ›, so ToAnsi finds no colour tag and returns
        // the text unchanged.
        Assert.Equal(logged, GameLog.ToAnsi(LogText.Quote(text)));
    }

    [Fact]
    public void Outside_text_in_the_log_is_bounded()
    {
        // The limit works out as 900000 − 899700 = 300, and the tail adds 26 characters, within
        // the 40 allowed.
        string quoted = LogText.Quote(new string('x', 900_000));
        Assert.StartsWith(new string('x', LogText.DefaultLimit) + "… (899700 more characters)", quoted);
        Assert.True(quoted.Length < LogText.DefaultLimit + 40);
    }
}
