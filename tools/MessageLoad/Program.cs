/*
 * Measures the message service and returns an exit code: 0 when no write is missing or none was
 * checked, 1 when some are missing, 2 when the store could not be read. Given URLs, it goes
 * straight to LoadAsync; otherwise it makes a temporary folder, and a database if asked, then
 * starts and seeds a service and hands its address to the same LoadAsync. LoadAsync reads options
 * and prefix from the top-level code, and the prefix ties submitted messages to the rows looked up
 * afterwards.
 */
using System.Diagnostics;
using Foxglade.Service;
using Foxglade.Tools.MessageLoad;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;

// Loads the message service: a fresh one in-process on loopback, filled with N messages, or running ones (--url, given
// once per instance; the credentials from MessageService__Username and MessageService__Password). Clients warm up, then
// fetch and submit; the rate, latencies and replies are printed, and every acknowledged write is looked up in the store.
//   dotnet run -c Release --project tools/MessageLoad -- [--messages N] [--clients C] [--requests R | --seconds S] [--warmup W]
//       [--mode both|fetch|submit|mixed] [--postgres CONNECTION] [--url URL ... [--verify-sqlite FILE | --verify-postgres CONNECTION]]
var options = LoadOptions.Parse(args);
// The GUID keeps this run's messages apart from seeded ones and from those of earlier runs in the
// same store.
string prefix = $"load {Guid.NewGuid():N} ";
if (options.Urls.Count > 0)
{
    var targets = options.Urls.Select(url => Client(url, options.Clients)).ToArray();
    return await LoadAsync(targets, Credentials.FromEnvironment(), options.VerifySqlite, options.VerifyPostgres);
}

var folder = Directory.CreateTempSubdirectory("foxglade-load-").FullName;
string database = $"foxglade_load_{Guid.NewGuid():N}";
try
{
    var credentials = new Credentials("load", "0123456789abcdef0123456789abcdef");
    string file = Path.Combine(folder, "messages.db");
    var settings = new List<string>
    {
        $"--MessageService:Username={credentials.Username}", $"--MessageService:Password={credentials.Password}",
        "--MessageService:RequestBurst=0", $"--MessageService:DatabasePath={file}",
    };
    string? postgres = null;
    if (options.Postgres is { } server)
    {
        // The database must exist before the service is built with a connection string that names
        // it.
        Admin(server, $"CREATE DATABASE {database};");
        postgres = new NpgsqlConnectionStringBuilder(server) { Database = database }.ToString();
        settings.Add($"--MessageService:ConnectionString={postgres}");
    }
    var app = MessageServiceApp.Build([.. settings]);
    // Port 0 lets the system pick a free port, so the real address can only be read after
    // StartAsync.
    app.Urls.Add("http://127.0.0.1:0");
    await app.StartAsync();
    var store = app.Services.GetRequiredService<IMessageStore>();
    var fill = Stopwatch.StartNew();
    await Seed.FillAsync(store, options.Messages, postgres);
    Console.WriteLine($"{store.Describe()}: {await store.CountAsync():N0} messages, filled in {fill.Elapsed.TotalSeconds:F1} s");

    var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single());
    // Just one store is named, because MissingAsync looks at SQLite first and would ignore
    // PostgreSQL if both were given.
    int code = await LoadAsync([Client(address, options.Clients)], credentials, postgres is null ? file : null, postgres);
    await app.StopAsync();
    await app.DisposeAsync();
    return code;
}
finally
{
    // Pooled connections can keep the database file open, which on Windows would make the folder's
    // deletion fail.
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(folder, recursive: true);
    if (options.Postgres is { } server)
    {
        // PostgreSQL refuses to drop a database that still has sessions, so the idle pooled ones
        // are closed first.
        NpgsqlConnection.ClearAllPools();
        Admin(server, $"DROP DATABASE IF EXISTS {database};");
    }
}

async Task<int> LoadAsync(HttpClient[] targets, Credentials credentials, string? sqlite, string? postgres)
{
    // A zero time limit makes RunAsync count requests instead; these are all fetches, and their
    // result is dropped.
    await LoadRun.RunAsync(targets, credentials, options.Clients, options.Warmup, TimeSpan.Zero, (_, _) => null);
    var until = TimeSpan.FromSeconds(options.Seconds);
    var acknowledged = new List<string>();
    foreach (var mode in options.Mode == "both" ? ["fetch", "submit"] : new[] { options.Mode })
    {
        // In mixed mode even requests fetch and odd ones submit: client 3 fetches at r = 0, then
        // sends a text ending "c3 r1". Client and request numbers together keep each text
        // distinct.
        var run = await LoadRun.RunAsync(targets, credentials, options.Clients, options.Requests, until, (c, r) => mode switch
        {
            "fetch" => null,
            "mixed" when r % 2 == 0 => null,
            _ => $"{prefix}c{c} r{r}",
        });
        Console.WriteLine($"{mode + ":",-7} {run}");
        acknowledged.AddRange(run.Acknowledged);
    }
    if (acknowledged.Count == 0) return 0;
    if (sqlite is null && postgres is null)
    {
        Console.WriteLine($"{acknowledged.Count:N0} writes acknowledged, not checked (give --verify-sqlite or --verify-postgres)");
        return 0;
    }
    IReadOnlyList<string> missing;
    try
    {
        missing = await StoredCheck.MissingAsync(acknowledged, prefix, sqlite, postgres);
    }
    catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or NpgsqlException)
    {
        Console.WriteLine($"{acknowledged.Count:N0} writes acknowledged, not checked: the store could not be read ({e.Message})");
        return 2;
    }
    Console.WriteLine(missing.Count == 0
        ? $"{acknowledged.Count:N0} writes acknowledged, every one stored"
        : $"{acknowledged.Count:N0} writes acknowledged, {missing.Count:N0} MISSING, first: {missing[0]}");
    return missing.Count == 0 ? 0 : 1;
}

// A request that exceeds the timeout throws TaskCanceledException, which LoadRun counts as status
// 0, not as an acknowledged write.
static HttpClient Client(Uri address, int clients) =>
    new(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };

static void Admin(string server, string sql)
{
    using var connection = new NpgsqlConnection(server);
    connection.Open();
    using var command = new NpgsqlCommand(sql, connection);
    command.ExecuteNonQuery();
}
