using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Scenes;
using Foxglade.Player;

CommandLine options;
InputScript? script;
try
{
    options = CommandLine.Parse(args);
    script = options.InputScript is null ? null : InputScript.Parse(File.ReadAllText(options.InputScript));
    if (options.Scene >= BuildList.Scenes.Count)
        throw new ArgumentException($"--scene {options.Scene} is past the build list, which has scenes 0 to {BuildList.Scenes.Count - 1}.");
    // GetFullPath puts a bare name such as out.wav in the current directory, so it passes; a
    // missing folder fails here, before the game runs.
    if (options.AudioOut is { } wav && !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(wav))))
        throw new ArgumentException($"--audio-out {wav}: the folder does not exist.");
}
catch (Exception e) when (e is ArgumentException or FormatException or IOException or UnauthorizedAccessException)
{
    return BadArguments(e.Message);
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.WriteIcon is { } icon)
{
    if (Foxglade.Player.Devices.WindowIcon.Export(Path.GetFullPath(icon))) return 0;
    Console.Error.WriteLine($"Foxglade: could not write the icon to {icon}.");
    return 1;
}
if (!options.Headless && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    // Opening a window without a display kills the process in native code, so say so first.
    Console.Error.WriteLine("Foxglade: no display found (DISPLAY is not set). Run it on a desktop, under xvfb-run, or with --headless --frames N.");
    return 1;
}
if (!options.Headless && OperatingSystem.IsLinux() && DisplayProbe.Problem(Environment.GetEnvironmentVariable("DISPLAY")!) is { } noAnswer)
{
    Console.Error.WriteLine($"Foxglade: no display found ({noAnswer}). Run it on a desktop, under xvfb-run, or with --headless --frames N.");
    return 1;
}
var defaults = GameFolders.FromEnvironment(AppContext.BaseDirectory);
var folders = new GameFolders(
    options.DataDir ?? defaults.GameDataFolder,
    options.PersistentDir ?? defaults.PersistentDataFolder,
    options.AppDataDir ?? defaults.ApplicationDataPath);
// A fault on another thread (physics, a background load) ends the process; it still leaves its stack in the log.
AppDomain.CurrentDomain.UnhandledException += (_, fault) =>
    FaultReport.Write(fault.ExceptionObject as Exception ?? new InvalidOperationException($"{fault.ExceptionObject}"), folders.PersistentDataFolder, Console.Error);
// Builds before this one kept the files by the Linux rule on every desktop; they move to this desktop's folder once.
var moved = options.PersistentDir is null && options.AppDataDir is null
    ? EarlierFolders.MoveInto(PlatformFolders.Earlier(PlatformFolders.Current, Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)), folders.PersistentDataFolder)
    : [];
return new GameRunner(options, folders, script, moved).Run();

static int BadArguments(string message)
{
    Console.Error.WriteLine($"Foxglade: {message}");
    Console.Error.WriteLine("Run with --help to see the options.");
    return 2;
}
