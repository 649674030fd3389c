using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Player;

try
{
    var options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }
    var script = options.InputScript is null ? null : InputScript.Parse(File.ReadAllText(options.InputScript));
    if (!options.Headless && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    {
        // Opening a window without a display kills the process in native code, so say so first.
        Console.Error.WriteLine("Foxglade: no display found (DISPLAY is not set). Run it on a desktop, under xvfb-run, or with --headless --frames N.");
        return 1;
    }
    var defaults = GameFolders.FromEnvironment(AppContext.BaseDirectory);
    var folders = new GameFolders(
        options.DataDir ?? defaults.GameDataFolder,
        options.PersistentDir ?? defaults.PersistentDataFolder,
        options.AppDataDir ?? defaults.ApplicationDataPath);
    return new GameRunner(options, folders, script).Run();
}
catch (Exception e) when (e is ArgumentException or FormatException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Foxglade: {e.Message}");
    Console.Error.WriteLine("Run with --help to see the options.");
    return 2;
}
