using System.Diagnostics;

namespace Foxglade.Service;

/// <summary>Counts the requests and their latencies, for one summary line a minute instead of a line per request.</summary>
/// <remarks>
/// Latencies go into buckets an eighth of a doubling wide (about 9% apart), counted without a lock, so recording
/// costs two atomic increments; the p99 given is the upper edge of its bucket. A line per request is there for
/// debugging, when the setting turns it on.
/// </remarks>
public sealed class RequestSummary(ILogger<RequestSummary> logger, MessageServiceOptions options, TimeProvider clock) : BackgroundService
{
    /// <summary>How often the summary line is written.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private const int BucketsPerDoubling = 8, Buckets = BucketsPerDoubling * 25;
    private long[] latencies = new long[Buckets];
    private long clientErrors, serverErrors;

    /// <summary>The counts of one interval.</summary>
    public readonly record struct Summary(long Requests, long ClientErrors, long ServerErrors, double P99Milliseconds);

    /// <summary>Counts one answered request.</summary>
    public void Record(HttpContext context, int status, TimeSpan took)
    {
        if (status >= 500) Interlocked.Increment(ref serverErrors);
        else if (status >= 400) Interlocked.Increment(ref clientErrors);
        Interlocked.Increment(ref Volatile.Read(ref latencies)[Bucket(took)]);
        if (options.LogRequests)
        {
            logger.LogInformation("{Method} {Path} answered {Status} in {Milliseconds:F1} ms to {Remote}",
                context.Request.Method, context.Request.Path.Value, status, took.TotalMilliseconds, context.Connection.RemoteIpAddress);
        }
    }

    /// <summary>The counts since the last call, starting afresh.</summary>
    public Summary Take()
    {
        var counted = Interlocked.Exchange(ref latencies, new long[Buckets]);
        long requests = counted.Sum();
        long target = (long)Math.Ceiling(requests * 0.99), seen = 0;
        int at = 0;
        while (at < Buckets - 1 && (seen += counted[at]) < target) at++;
        double p99 = requests == 0 ? 0 : Math.Pow(2, (at + 1.0) / BucketsPerDoubling) / 1000;
        return new Summary(requests, Interlocked.Exchange(ref clientErrors, 0), Interlocked.Exchange(ref serverErrors, 0), p99);
    }

    /// <summary>Writes the summary once a minute while the service runs.</summary>
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval, clock);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                var s = Take();
                logger.LogInformation("In the last minute: {Requests} requests, {ClientErrors} refused (4xx), {ServerErrors} failed (5xx), p99 {P99:F1} ms",
                    s.Requests, s.ClientErrors, s.ServerErrors, s.P99Milliseconds);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    // Bucket i holds latencies up to 2^((i + 1) / 8) microseconds; the last holds everything slower (about 30 s).
    private static int Bucket(TimeSpan took)
    {
        double microseconds = Math.Max(1, took.Ticks / (double)TimeSpan.TicksPerMicrosecond);
        return Math.Clamp((int)(Math.Log2(microseconds) * BucketsPerDoubling), 0, Buckets - 1);
    }

    /// <summary>Times a request through the rest of the pipeline and records it.</summary>
    public async Task TimeAsync(HttpContext context, RequestDelegate next)
    {
        long started = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        catch
        {
            Record(context, StatusCodes.Status500InternalServerError, Stopwatch.GetElapsedTime(started));
            throw;
        }
        Record(context, context.Response.StatusCode, Stopwatch.GetElapsedTime(started));
    }
}
