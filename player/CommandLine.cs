/*
 * Turns the argument list into an immutable record of options. Parse walks the list once, and each
 * recognised option replaces the result with a copy that differs in one property, so the last of a
 * repeated option wins. Small helpers check the values and throw ArgumentException with a message
 * naming the option. Rules between options are checked after the loop, so their order on the
 * command line does not matter. Asking for help only sets a flag here; a bad argument beside it
 * still throws.
 */
using System.Globalization;

namespace Foxglade.Player;

/// <summary>The player's command-line options.</summary>
internal sealed record CommandLine
{
    /// <summary>
    /// Kept in step with Parse by hand: a new option needs a property, a switch arm and a line
    /// here. The closing quotes set the margin that is stripped, so no line of text may be indented
    /// less than they are.
    /// </summary>
    public const string Usage = """
        Usage: Foxglade [options]

          --windowed              run in a window (the default)
          --fullscreen            run full screen
          --resolution WxH        window size, for example 1280x720
          --language CODE         device language tag: en, fr, de, it, es, ru, pt-BR, zh-Hans, zh-Hant, ja, ko, nl...
                                  (default: from the OS locale)
          --scene N               first scene of the build list to load (default 0)
          --data-dir DIR          game data folder (default: data/ beside the executable)
          --persistent-dir DIR    persistent data folder: save file and Player.log (default: this desktop's own; see README)
          --app-data-dir DIR      application data path: QualitySettings.ini (default: this desktop's own)
          --frames N              quit after N frames
          --screenshot FILE       save the last frame as a PNG at FILE
          --headless              no window and no devices; for unattended runs with --frames
          --audio-out FILE        write the game's sound to FILE as a 16-bit WAV, in step with the frames
          --input-script FILE     play timed input events from FILE (format in the README)
          --fixed-step            advance every frame by 1/60 s and read only the input script, as headless runs do
          --seed N                fix every random choice
          --state-digest N        print a hash of the world's state every N frames, to compare two runs
          --write-icon FILE       write the game's icon as a PNG at FILE and quit (for launcher entries)
          --help                  show this text
        """;

    /// <summary>
    /// Options not given keep these defaults: false, scene 0, or null. Null keeps "not given" apart
    /// from a real value, as with a seed of 0.
    /// </summary>
    public bool Fullscreen { get; init; }
    public (int Width, int Height)? Resolution { get; init; }
    public string? Language { get; init; }
    public int Scene { get; init; }
    public string? DataDir { get; init; }
    public string? PersistentDir { get; init; }
    public string? AppDataDir { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public string? AudioOut { get; init; }
    public string? InputScript { get; init; }
    public bool FixedStep { get; init; }
    public int? Seed { get; init; }
    public int? StateDigest { get; init; }
    public bool Help { get; init; }
    public string? WriteIcon { get; init; }

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a message for the player.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the current option's value and moves the loop's own index past it. With
            // "--scene 3 --headless", it returns "3" and leaves i at 1, so the loop goes on to
            // "--headless". Only the matching switch arm runs, so plain flags consume nothing.
            string Value()
            {
                // A following "--" counts as the next option, not a value. A single dash passes,
                // so "--seed -5" works; a path that starts with two dashes has to be written as
                // "./--name".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{arg} needs a value.");
                return args[++i];
            }
            // Names match exactly and with case, so "--scene=3" is an unknown option. The last
            // argument of ParseInt is the lowest value allowed; int.MinValue lets a seed be any
            // int.
            result = arg switch
            {
                "--help" or "-h" => result with { Help = true },
                "--windowed" => result with { Fullscreen = false },
                "--fullscreen" => result with { Fullscreen = true },
                "--resolution" => result with { Resolution = ParseResolution(Value()) },
                "--language" => result with { Language = ParseLanguage(Value()) },
                "--scene" => result with { Scene = ParseInt(arg, Value(), 0) },
                "--data-dir" => result with { DataDir = ParsePath(arg, Value()) },
                "--persistent-dir" => result with { PersistentDir = ParsePath(arg, Value()) },
                "--app-data-dir" => result with { AppDataDir = ParsePath(arg, Value()) },
                "--frames" => result with { Frames = ParseInt(arg, Value(), 1) },
                "--screenshot" => result with { Screenshot = ParsePath(arg, Value()) },
                "--headless" => result with { Headless = true },
                "--audio-out" => result with { AudioOut = ParsePath(arg, Value()) },
                "--input-script" => result with { InputScript = ParsePath(arg, Value()) },
                "--fixed-step" => result with { FixedStep = true },
                "--seed" => result with { Seed = ParseInt(arg, Value(), int.MinValue) },
                "--state-digest" => result with { StateDigest = ParseInt(arg, Value(), 1) },
                "--write-icon" => result with { WriteIcon = ParsePath(arg, Value()) },
                _ => throw new ArgumentException($"Unknown option {arg}."),
            };
        }
        // Checked on the finished result, since either option may come first.
        if (result.Headless && result.Screenshot is not null)
            throw new ArgumentException("--screenshot needs a window; it cannot be combined with --headless.");
        if (result.Screenshot is not null && result.Frames is null)
            throw new ArgumentException("--screenshot saves the last of a known number of frames; give --frames N too.");
        return result;
    }

    // An empty folder would quietly mean the working folder, and a NUL no file at all.
    private static string ParsePath(string option, string value) =>
        string.IsNullOrWhiteSpace(value) || value.Contains('\0')
            ? throw new ArgumentException($"{option} needs a folder or file path, not \"{value}\".")
            : value;

    /// <summary>
    /// Accepts a leading sign and surrounding spaces, whatever the system's culture. Text that is
    /// no number, one too large for an int and one below min all end in the same message: "--frames
    /// 0" fails because its min is 1.
    /// </summary>
    private static int ParseInt(string option, string value, int min) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min
            ? n
            : throw new ArgumentException($"{option} needs a whole number of at least {min}, not \"{value}\".");

    private static (int, int) ParseResolution(string value)
    {
        // Either case of x separates the sides. "1280x720x2" gives three parts and is refused;
        // "x720" gives an empty first part, which does not parse.
        var parts = value.Split('x', 'X');
        // NumberStyles.None allows digits only, with no sign or spaces. The bounds are inclusive,
        // so 320x200 is the smallest size accepted.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 320 and <= 16384 && h is >= 200 and <= 16384)
            return (w, h);
        throw new ArgumentException($"--resolution needs WIDTHxHEIGHT such as 1280x720, not \"{value}\".");
    }

    private static string ParseLanguage(string value)
    {
        // Checks only the form of the tag, not whether the game has that language. An underscore
        // is accepted and turned into a hyphen, so "pt_BR" gives "pt-BR"; letter case is left as
        // typed.
        if (value.Length is >= 2 and <= 16 && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            return value.Replace('_', '-');
        throw new ArgumentException($"--language needs a language tag such as en or pt-BR, not \"{value}\".");
    }
}
