using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Foxglade.Tests.Service;

/// <summary>The message service run as a process of its own, as an operator starts it.</summary>
internal sealed class ServiceProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> stdout, stderr;

    private ServiceProcess(Process process)
    {
        this.process = process;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public static ServiceProcess Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Foxglade.Service.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return new ServiceProcess(Process.Start(start)!);
    }

    /// <summary>Runs the service until it exits by itself, as it does on an operator error.</summary>
    public static (int ExitCode, string Output) RunToExit(IEnumerable<string> args, int timeoutSeconds = 60)
    {
        using var service = Start(args);
        if (!service.process.WaitForExit(timeoutSeconds * 1000))
            throw new TimeoutException("The service kept running.");
        return (service.process.ExitCode, service.Output);
    }

    public string Output => stdout.Result + stderr.Result;

    /// <summary>A free loopback port, for a service that must be reached by address.</summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Waits until the health endpoint answers.</summary>
    public async Task WaitUntilHealthyAsync(HttpClient client)
    {
        for (int i = 0; i < 200; i++)
        {
            if (process.HasExited) throw new InvalidOperationException($"The service stopped: {Output}");
            try
            {
                using var reply = await client.GetAsync("/health");
                if (reply.IsSuccessStatusCode) return;
            }
            catch (HttpRequestException)
            {
            }
            await Task.Delay(100);
        }
        throw new TimeoutException("The service did not become healthy.");
    }

    /// <summary>Asks the service to stop, as an operator's kill does, and waits until it has (its log written out).</summary>
    public void Stop()
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        process.WaitForExit();
    }

    /// <summary>Ends the process at once, as kill -9 does.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
