/*
 * Hosts the message service in this process and loads it over real HTTP. The store is filled
 * directly, then the fetch run goes before the submit run, so fetches are measured against the
 * seeded messages alone. The finally block removes the temporary folder and, if one was asked for,
 * the PostgreSQL database, even when a run fails.
 */
using System.Diagnostics;
using Foxglade.Service;
using Foxglade.Tools.MessageLoad;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;

// Loads the message service on loopback: fills a fresh store with N messages, then runs concurrent clients
// that fetch, and clients that submit, and prints requests per second and latency percentiles.
//   dotnet run -c Release --project tools/MessageLoad -- [--messages N] [--clients C] [--requests R] [--postgres CONNECTION]
var options = LoadOptions.Parse(args);
var folder = Directory.CreateTempSubdirectory("foxglade-load-").FullName;
// The N format has no hyphens, so the name can stand unquoted in SQL. It is set outside the try
// block because the finally block needs it too.
string database = $"foxglade_load_{Guid.NewGuid():N}";
try
{
    var settings = new List<string>
    {
        "--MessageService:Username=load", "--MessageService:Password=0123456789abcdef0123456789abcdef",
        "--MessageService:RequestBurst=0", "--Logging:LogLevel:Default=Warning",
        $"--MessageService:DatabasePath={Path.Combine(folder, "messages.db")}",
    };
    string? postgres = null;
    if (options.Postgres is { } server)
    {
        // The database must exist before the service is built with a connection string that points
        // to it.
        Admin(server, $"CREATE DATABASE {database};");
        // Swaps only the database name and keeps the rest of the given connection string.
        postgres = new NpgsqlConnectionStringBuilder(server) { Database = database }.ToString();
        settings.Add($"--MessageService:ConnectionString={postgres}");
    }
    var app = MessageServiceApp.Build([.. settings]);
    // Port 0 lets the system choose a free port, so the real address is known only after
    // StartAsync and is read back from the server below.
    app.Urls.Add("http://127.0.0.1:0");
    await app.StartAsync();
    var store = app.Services.GetRequiredService<IMessageStore>();
    var fill = Stopwatch.StartNew();
    await Seed.FillAsync(store, options.Messages, postgres);
    Console.WriteLine($"{store.Describe()}: {await store.CountAsync():N0} messages, filled in {fill.Elapsed.TotalSeconds:F1} s");

    var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single());
    // Allows one connection per client. A client sends one request at a time, so none has to wait
    // for a connection.
    using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = options.Clients }) { BaseAddress = address };
    var fetch = await LoadRun.RunAsync(client, options.Clients, options.Requests, i => LoadRun.Form("getrandomstring"));
    Console.WriteLine($"fetch:  {fetch}");
    var submit = await LoadRun.RunAsync(client, options.Clients, options.Requests, i => LoadRun.Form("setrandomstring", ("message", $"load message {i}"), ("author", "load")));
    Console.WriteLine($"submit: {submit}");
    await app.StopAsync();
    await app.DisposeAsync();
}
finally
{
    // Pooled connections can keep the database file open, which would block deleting the folder on
    // some systems.
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(folder, recursive: true);
    if (options.Postgres is { } server)
    {
        // PostgreSQL refuses to drop a database that still has connections, so the idle pooled
        // ones are closed first. IF EXISTS covers a run that failed before the database was
        // created.
        NpgsqlConnection.ClearAllPools();
        Admin(server, $"DROP DATABASE IF EXISTS {database};");
    }
}

// Connects with the caller's original connection string, because PostgreSQL cannot drop the
// database a session is connected to. The SQL arrives as finished text, since a database name
// cannot be passed as a parameter.
static void Admin(string server, string sql)
{
    using var connection = new NpgsqlConnection(server);
    connection.Open();
    using var command = new NpgsqlCommand(sql, connection);
    command.ExecuteNonQuery();
}
