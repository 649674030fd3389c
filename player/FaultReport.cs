using Foxglade.Engine.Core;

namespace Foxglade.Player;

/// <summary>What a fault nothing else caught leaves behind: its stack at the end of "Player.log", and a console line saying where that is.</summary>
/// <remarks>Faults in components are caught and logged by the host and the game goes on; this is for the rest (a device, the host itself, another thread).</remarks>
internal static class FaultReport
{
    /// <summary>The exit code of a run that ended on such a fault.</summary>
    public const int ExitCode = 3;

    /// <summary>Appends <paramref name="fault"/> to the log in <paramref name="persistentDataFolder"/>, tells <paramref name="console"/> where it is, and gives <see cref="ExitCode"/>.</summary>
    public static int Write(Exception fault, string persistentDataFolder, TextWriter console)
    {
        string log = Path.Combine(persistentDataFolder, GameLog.FileName);
        string summary = $"{fault.GetType().Name}: {LogText.Quote(fault.Message)}";
        try
        {
            // Appended after the host let go of the file, so the lines before the fault stay.
            File.AppendAllText(log, $"Error: Foxglade stopped on a fault it did not expect.\n{fault}\n");
            console.WriteLine($"Foxglade stopped on a fault it did not expect ({summary}). The details are in {log}; please send that file with your report.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"Foxglade stopped on a fault it did not expect, and {log} could not be written ({e.Message}):\n{fault}");
        }
        return ExitCode;
    }
}
