using System.Diagnostics;
using Npgsql;

namespace Foxglade.Tests.Service;

/// <summary>A PostgreSQL server of these tests' own, which they may fill or stop: started by the CI's script in a
/// fresh folder on a free port, with few connections. Where PostgreSQL is not installed, <see cref="Missing"/> says so.</summary>
public sealed class ThrowawayPostgres : IDisposable
{
    /// <summary>The server's max_connections: small, so that a few instances reach it.</summary>
    public const int MaxConnections = 20;

    private readonly string? script;
    private readonly Dictionary<string, string> environment = new()
    {
        ["FOXGLADE_PG_DIR"] = Path.Combine(Path.GetTempPath(), $"foxglade-test-pg-{Guid.NewGuid():N}"),
        ["FOXGLADE_PG_PORT"] = ServiceProcess.FreePort().ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["FOXGLADE_PG_OPTIONS"] = $"-c max_connections={MaxConnections}",
    };

    public ThrowawayPostgres()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, ".ci", "postgres"))) root = root.Parent;
        script = root is null ? null : Path.Combine(root.FullName, ".ci", "postgres");
        if (script is null)
        {
            Missing = "The CI's PostgreSQL script was not found above the test folder; the PostgreSQL outage tests are skipped.";
            return;
        }
        var (ok, output) = Run("start");
        if (ok) Server = output.Trim();
        else Missing = $"PostgreSQL could not be started ({output.Trim()}); the PostgreSQL outage tests are skipped.";
    }

    /// <summary>The connection string of the server's own database, or null when it did not start.</summary>
    public string? Server { get; }

    /// <summary>Why there is no server, or null.</summary>
    public string? Missing { get; }

    /// <summary>A fresh database on the server, and its connection string.</summary>
    public string NewDatabase()
    {
        var name = $"foxglade_test_{Guid.NewGuid():N}";
        using (var connection = Connect(Server!))
        using (var command = new NpgsqlCommand($"CREATE DATABASE {name};", connection))
            command.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(Server) { Database = name }.ToString();
    }

    /// <summary>An open connection of its own, outside any pool, so that it holds one of the server's slots until disposed.</summary>
    public static NpgsqlConnection Connect(string connectionString)
    {
        var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(connectionString) { Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Stops the server at once, keeping its data.</summary>
    public void Halt() => Check(Run("halt"));

    /// <summary>Starts the halted server again.</summary>
    public void Resume() => Check(Run("resume"));

    public void Dispose()
    {
        if (script is not null) Run("stop");
    }

    private static void Check((bool Ok, string Output) result)
    {
        if (!result.Ok) throw new InvalidOperationException(result.Output);
    }

    private (bool Ok, string Output) Run(string verb)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(script!);
        start.ArgumentList.Add(verb);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode == 0, process.ExitCode == 0 ? output.Result : error + output.Result);
    }
}
