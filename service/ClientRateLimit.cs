using System.Globalization;
using System.Threading.RateLimiting;

namespace Foxglade.Service;

/// <summary>Limits the requests each client address may make: a burst, then a steady rate; beyond it, 429.</summary>
/// <remarks>
/// Every copy of the game holds the service's user name and password, so they identify the game, not a person:
/// this limit is what protects the service from a flood. Behind a reverse proxy every request comes from the
/// proxy's address; limit there, or forward the client's address with the proxy's own trusted header handling.
/// </remarks>
public static class ClientRateLimit
{
    /// <summary>The policy's name on the endpoint.</summary>
    public const string Policy = "per-client";

    /// <summary>Adds the limiter to the services, with the burst and rate from the options.</summary>
    public static void AddTo(IServiceCollection services, MessageServiceOptions options)
    {
        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = (context, cancel) =>
            {
                // The lease knows when the next request would pass; without it, the time one request takes to earn back.
                var wait = context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retry) ? retry : TimeSpan.FromSeconds(1 / options.RequestsPerSecond);
                context.HttpContext.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                context.HttpContext.Response.ContentType = "application/json; charset=utf-8";
                return new ValueTask(context.HttpContext.Response.WriteAsync("{\"error\":\"too many requests; try again later\"}", cancel));
            };
            limiter.AddPolicy(Policy, context => options.RequestBurst <= 0
                ? RateLimitPartition.GetNoLimiter("all")
                : RateLimitPartition.GetTokenBucketLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "unknown", _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = options.RequestBurst,
                    TokensPerPeriod = Math.Max(1, (int)Math.Round(options.RequestsPerSecond)),
                    ReplenishmentPeriod = TimeSpan.FromSeconds(Math.Max(1, Math.Round(options.RequestsPerSecond)) / options.RequestsPerSecond),
                    QueueLimit = 0,
                    AutoReplenishment = true,
                }));
        });
    }
}
