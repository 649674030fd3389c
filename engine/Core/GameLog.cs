using System.Text;
using System.Text.RegularExpressions;

namespace Foxglade.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Information.</summary>
    Info,

    /// <summary>Something unexpected that the game handles.</summary>
    Warning,

    /// <summary>A failure.</summary>
    Error,
}

/// <summary>One line written to the log.</summary>
/// <param name="Level">Its severity.</param>
/// <param name="Message">The text as written, markup included.</param>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The host's log: "Player.log" gets every line (colour markup stripped, a line repeated at once written
/// once with a count), the console only warnings and errors (colour markup shown as terminal colours), so a normal
/// run stays quiet.</summary>
/// <remarks>Writing never throws: a file that fails (a full disk, a lost folder) is closed with one console line, and the game goes on.</remarks>
public sealed partial class GameLog : IDisposable
{
    private readonly TextWriter? console;
    private StreamWriter? file;
    private readonly bool ansi;
    private string? lastFileLine;
    private int repeats;

    /// <summary>The log file's name in its folder.</summary>
    public const string FileName = "Player.log";

    /// <summary>The previous run's log, kept beside so a warning from it can still be sent.</summary>
    public const string PreviousFileName = "Player-prev.log";

    /// <summary>Creates a log writing to <paramref name="console"/> (null: nowhere) and to a file in <paramref name="folder"/> (null: none).</summary>
    /// <remarks>The file of the run before is kept as <see cref="PreviousFileName"/> (for another <paramref name="fileName"/>, as NAME-prev.log).</remarks>
    public GameLog(TextWriter? console, string? folder, bool ansiColours, string fileName = FileName)
    {
        this.console = console;
        ansi = ansiColours;
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, fileName);
            string previous = fileName == FileName ? PreviousFileName : Path.GetFileNameWithoutExtension(fileName) + "-prev.log";
            // A link is the player's own choice of where the log goes, so it stays in place.
            if (File.Exists(path) && new FileInfo(path).LinkTarget is null) File.Move(path, Path.Combine(folder, previous), overwrite: true);
            file = new StreamWriter(path, append: false, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            WriteToConsole($"Cannot write Player.log in {folder}: {e.Message}");
        }
    }

    /// <summary>Lines kept in memory, newest last (the test host reads them).</summary>
    public List<LogEntry> Entries { get; } = [];

    /// <summary>The least severe level the console shows; every level goes to the file.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>Whether to keep lines in <see cref="Entries"/>.</summary>
    public bool KeepEntries { get; set; }

    /// <summary>Raised for every line.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that ended a hook or routine of <paramref name="source"/>.</summary>
    public void Exception(Exception e, object? source) =>
        Write(LogLevel.Error, source is null ? $"{e.GetType().Name}: {e.Message}" : $"{e.GetType().Name}: {e.Message} (in {source})\n{e.StackTrace}");

    /// <summary>Writes a line at <paramref name="level"/>.</summary>
    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (KeepEntries) Entries.Add(entry);
        WriteToFile(StripMarkup(level == LogLevel.Info ? message : $"{level}: {message}"));
        if (console is not null && level >= ConsoleLevel)
        {
            string shown = ansi ? ToAnsi(message) : StripMarkup(message);
            WriteToConsole(level switch
            {
                LogLevel.Warning => ansi ? $"\u001b[33mWarning:\u001b[0m {shown}" : $"Warning: {shown}",
                LogLevel.Error => ansi ? $"\u001b[31mError:\u001b[0m {shown}" : $"Error: {shown}",
                _ => shown,
            });
        }
        Written?.Invoke(entry);
    }

    private void WriteToFile(string line)
    {
        if (file is null) return;
        if (line == lastFileLine)
        {
            repeats++;
            return;
        }
        lastFileLine = line;
        try
        {
            FlushRepeats();
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var broken = file;
            file = null;
            try
            {
                broken.Dispose();
            }
            catch (IOException)
            {
                // Closing flushes again and fails again; the file is given up either way.
            }
            WriteToConsole($"Player.log can no longer be written ({e.Message}); the log goes on here only.");
        }
    }

    private void FlushRepeats()
    {
        if (repeats == 0) return;
        file?.WriteLine(repeats == 1 ? "(the line above once more)" : $"(the line above {repeats} times more)");
        repeats = 0;
    }

    private void WriteToConsole(string line)
    {
        try
        {
            console?.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed terminal or pipe: nowhere left to say so.
        }
    }

    /// <summary>Turns "&lt;color=name&gt;…&lt;/color&gt;" markup into terminal colour codes.</summary>
    public static string ToAnsi(string message) =>
        CloseTag().Replace(OpenTag().Replace(message, m => $"\u001b[{AnsiCode(m.Groups[1].Value)}m"), "\u001b[0m");

    /// <summary>Removes colour markup.</summary>
    public static string StripMarkup(string message) => CloseTag().Replace(OpenTag().Replace(message, ""), "");

    private static string AnsiCode(string colour) => colour.ToLowerInvariant() switch
    {
        "black" => "30",
        "red" => "31",
        "green" => "32",
        "yellow" => "33",
        "blue" => "34",
        "magenta" or "purple" => "35",
        "cyan" => "36",
        "white" => "37",
        "orange" => "38;5;208",
        "grey" or "gray" => "90",
        _ => "39",
    };

    [GeneratedRegex("<color=#?([A-Za-z0-9]+)>")]
    private static partial Regex OpenTag();

    [GeneratedRegex("</color>")]
    private static partial Regex CloseTag();

    /// <inheritdoc/>
    public void Dispose()
    {
        try
        {
            FlushRepeats();
            file?.Dispose();
        }
        catch (IOException)
        {
            // The last flush failed; nothing more can be kept.
        }
        file = null;
    }
}
