using Foxglade.Service;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Foxglade.Tests.Service;

/// <summary>The message service started in-process on 127.0.0.1 with an ephemeral port and its own database file.</summary>
internal sealed class MessageServiceHost : IAsyncDisposable
{
    internal const string Username = "fox";
    internal const string Password = "0123456789abcdef0123456789abcdef";

    private readonly WebApplication _app;

    private MessageServiceHost(WebApplication app, Uri address, string databasePath)
    {
        _app = app;
        Address = address;
        DatabasePath = databasePath;
        Client = new HttpClient { BaseAddress = address };
    }

    internal Uri Address { get; }

    internal string DatabasePath { get; }

    internal HttpClient Client { get; }

    // The tests make many requests from one address, so the per-client limit is off unless a test sets it.
    internal static string[] Arguments(string databasePath, string username = Username, string password = Password, int burst = 0) =>
    [
        $"--MessageService:Username={username}",
        $"--MessageService:Password={password}",
        $"--MessageService:DatabasePath={databasePath}",
        $"--MessageService:RequestBurst={burst}",
        "--hostBuilder:reloadConfigOnChange=false",
        "--Logging:LogLevel:Default=Warning",
    ];

    /// <summary>A database path in a fresh temporary folder; the folder is the caller's to delete.</summary>
    internal static string NewDatabasePath() =>
        Path.Combine(Directory.CreateTempSubdirectory("foxglade-service-").FullName, "messages.db");

    internal static async Task<MessageServiceHost> StartAsync(string? databasePath = null, params string[] extra)
    {
        databasePath ??= NewDatabasePath();
        var app = MessageServiceApp.Build([.. Arguments(databasePath), .. extra]);
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new MessageServiceHost(app, new Uri(address), databasePath);
    }

    internal Task<HttpResponseMessage> PostAsync(params (string Name, string Value)[] fields) =>
        Client.PostAsync("/", new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))));

    internal Task<HttpResponseMessage> FetchAsync(string username = Username, string password = Password) =>
        PostAsync(("mode", "getrandomstring"), ("username", username), ("password", password));

    internal Task<HttpResponseMessage> SubmitAsync(string message, string author, string username = Username, string password = Password) =>
        PostAsync(("mode", "setrandomstring"), ("username", username), ("password", password), ("message", message), ("author", author));

    /// <summary>The number of stored messages, read from the running service's store.</summary>
    internal Task<long> CountAsync() => _app.Services.GetRequiredService<IMessageStore>().CountAsync();

    /// <summary>Stops the service and keeps the database file.</summary>
    internal async Task StopAsync()
    {
        Client.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>Stops the service and deletes its temporary folder.</summary>
    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        DeleteFolderOf(DatabasePath);
    }

    internal static void DeleteFolderOf(string databasePath)
    {
        var folder = Path.GetDirectoryName(databasePath);
        if (folder is not null && Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
