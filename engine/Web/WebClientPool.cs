using System.Net;

namespace Foxglade.Engine.Web;

/// <summary>The one HttpClient of the process, shared by every <see cref="WebRequest"/>.</summary>
/// <remarks>
/// Static on purpose: it is a connection pool, not game state. It holds no cookies and no
/// per-request settings, so requests cannot see each other; time-outs are per request.
/// </remarks>
internal static class WebClientPool
{
    private static readonly Lazy<HttpClient> SharedClient = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    internal static HttpClient Client => SharedClient.Value;

    private static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            // Redirects are reported, not followed: a followed redirect could leave the address the
            // caller checked (or turn a post into a get), and the game's exchanges never need one.
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            UseCookies = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        var client = new HttpClient(handler, disposeHandler: true)
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Foxglade");
        return client;
    }
}
