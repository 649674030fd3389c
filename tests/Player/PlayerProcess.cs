using System.Diagnostics;

namespace Foxglade.Tests.Player;

/// <summary>Runs the built player (Foxglade.dll beside the tests) as a separate process.</summary>
internal static class PlayerProcess
{
    public static string PlayerDll => Path.Combine(AppContext.BaseDirectory, "Foxglade.dll");

    /// <summary>Runs the player with arguments; without a display DISPLAY is removed from its environment, or set to <paramref name="display"/>.</summary>
    public static (int ExitCode, string Output) Run(IEnumerable<string> args, bool withDisplay, string? wrapper = null, int timeoutSeconds = 120,
        string? display = null)
    {
        var start = new ProcessStartInfo(wrapper ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (wrapper is not null)
        {
            foreach (var w in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(w);
        }
        start.ArgumentList.Add(PlayerDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (!withDisplay) start.Environment.Remove("DISPLAY");
        if (display is not null) start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The player did not exit within {timeoutSeconds} s.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Where to find a display: the current one, or xvfb-run; null when neither exists.</summary>
    public static (bool HasDisplay, string? Wrapper)? Display()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return (true, null);
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (File.Exists(Path.Combine(dir, "xvfb-run"))) return (false, Path.Combine(dir, "xvfb-run"));
        return null;
    }
}
