/*
 * Runs a real web server inside the test process so that client code can be tried against success,
 * errors, delays, large replies and a redirect. StartAsync builds the application, maps the
 * routes, starts listening and then fills in BaseAddress; tests make their addresses with At. The
 * echo route records the last request for tests to inspect, and DisposeAsync ends waiting replies
 * before it stops the server.
 */
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Foxglade.Tests.Web;

/// <summary>A real HTTP server on 127.0.0.1 with an ephemeral port, with one route per reply the tests need.</summary>
internal sealed class LocalWebServer : IAsyncDisposable
{
    internal const int BigReplyBytes = 2 * 1024 * 1024;

    private readonly WebApplication _app;
    /// <summary>
    /// Cancelled on disposal, which wakes a /slow request that is still waiting.
    /// </summary>
    private readonly CancellationTokenSource _stopping = new();

    private LocalWebServer(WebApplication app) => _app = app;

    /// <summary>
    /// Null until StartAsync has set it, which it does before handing out the instance.
    /// </summary>
    internal Uri BaseAddress { get; private set; } = null!;

    internal string? LastBody { get; private set; }

    internal string? LastContentType { get; private set; }

    internal Uri At(string path) => new(BaseAddress, path);

    internal static async Task<LocalWebServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = ["--hostBuilder:reloadConfigOnChange=false"],
        });
        builder.Logging.ClearProviders();
        // Port 0 asks the system for a free port, so servers running side by side do not collide.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        var server = new LocalWebServer(app);
        server.MapRoutes();
        await app.StartAsync();
        // The chosen port is known once the server has started, so this must follow StartAsync.
        // Single holds because one address was requested.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        server.BaseAddress = new Uri(address);
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling comes first; otherwise stopping could be held up by a /slow handler with up
        // to 30 seconds left.
        await _stopping.CancelAsync();
        await _app.StopAsync();
        await _app.DisposeAsync();
        _stopping.Dispose();
    }

    private void MapRoutes()
    {
        _app.MapPost("/echo", async context =>
        {
            using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
            var body = await reader.ReadToEndAsync(context.RequestAborted);
            // Both values are recorded before the reply is written, so a client that has its
            // answer can rely on them.
            LastBody = body;
            LastContentType = context.Request.ContentType;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync("got " + body, context.RequestAborted);
        });
        _app.MapGet("/hello", () => Results.Text("h\u00e9llo \u2713", "text/plain; charset=utf-8"));
        _app.MapGet("/fail", async context =>
        {
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            await context.Response.WriteAsync("broken on purpose", context.RequestAborted);
        });
        _app.MapGet("/missing", () => Results.NotFound());
        _app.MapGet("/slow", async context =>
        {
            // Either the client leaving or the server stopping ends the wait.
            using var both = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping.Token);
            try
            {
                await Task.Delay(TimeSpan.FromSeconds(30), both.Token);
                await context.Response.WriteAsync("too late", both.Token);
            }
            catch (OperationCanceledException)
            {
                // The client gave up or the server is stopping.
            }
        });
        _app.MapGet("/big", async context =>
        {
            // The length is announced up front, so a client with a limit can refuse from the
            // headers alone.
            context.Response.ContentLength = BigReplyBytes;
            await context.Response.Body.WriteAsync(new byte[BigReplyBytes], context.RequestAborted);
        });
        _app.MapGet("/big-chunked", async context =>
        {
            // No Content-Length: the size is only found out while reading.
            var chunk = new byte[64 * 1024];
            try
            {
                // 2,097,152 bytes in chunks of 65,536 make 32 rounds, exactly the size of the /big
                // reply.
                for (var sent = 0; sent < BigReplyBytes; sent += chunk.Length)
                {
                    await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
                    // Flushing sends each chunk on its way, so the client meets its limit partway
                    // through the body.
                    await context.Response.Body.FlushAsync(context.RequestAborted);
                }
            }
            catch (OperationCanceledException)
            {
                // The client stopped reading at its limit.
            }
            catch (IOException)
            {
                // The client closed the connection at its limit.
            }
        });
        // The target uses another port than this server, so a client that follows it gets none of
        // the replies above.
        _app.MapGet("/redirect", () => Results.Redirect("http://127.0.0.1:9/elsewhere"));
    }
}
