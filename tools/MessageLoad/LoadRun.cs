using System.Diagnostics;
using System.Globalization;
using System.Net;

namespace Foxglade.Tools.MessageLoad;

/// <summary>Concurrent clients making requests, backing off on 429 as the game should, with the rate, latencies
/// and replies they saw and the writes that were acknowledged.</summary>
internal sealed record LoadRun(int Requests, double Seconds, double P50, double P99, double Max,
    IReadOnlyDictionary<int, int> Statuses, int BackedOff, IReadOnlyList<string> Acknowledged)
{
    private static readonly TimeSpan LongestBackOff = TimeSpan.FromSeconds(10);

    /// <summary>Runs <paramref name="clients"/> clients, each on one of <paramref name="targets"/> in turn, until each has made
    /// <paramref name="requestsEach"/> requests or <paramref name="until"/> has passed. <paramref name="message"/> gives a
    /// client's n-th request its message to submit, or null to fetch.</summary>
    public static async Task<LoadRun> RunAsync(IReadOnlyList<HttpClient> targets, Credentials credentials, int clients, int requestsEach,
        TimeSpan until, Func<int, int, string?> message)
    {
        var all = Stopwatch.StartNew();
        var each = await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            var client = targets[c % targets.Count];
            var seen = new Client();
            for (int r = 0; until > TimeSpan.Zero ? all.Elapsed < until : r < requestsEach; r++)
            {
                var text = message(c, r);
                var (status, took) = await PostAsync(client, credentials, text, seen);
                seen.Latencies.Add(took);
                seen.Statuses[status] = seen.Statuses.GetValueOrDefault(status) + 1;
                if (status == 200 && text is not null) seen.Acknowledged.Add(text);
            }
            return seen;
        })));
        double seconds = all.Elapsed.TotalSeconds;

        var latencies = each.SelectMany(e => e.Latencies).Order().ToArray();
        var statuses = each.SelectMany(e => e.Statuses).GroupBy(p => p.Key).ToDictionary(g => g.Key, g => g.Sum(p => p.Value));
        return new LoadRun(latencies.Length, seconds, At(latencies, 0.5), At(latencies, 0.99), latencies.LastOrDefault(),
            statuses, each.Sum(e => e.BackedOff), [.. each.SelectMany(e => e.Acknowledged)]);
    }

    // One request, sent again after the wait a 429 asks for; the latency is the answered attempt's. No reply at all is status 0.
    private static async Task<(int Status, double Milliseconds)> PostAsync(HttpClient client, Credentials credentials, string? message, Client seen)
    {
        while (true)
        {
            var one = Stopwatch.StartNew();
            try
            {
                using var reply = await client.PostAsync("", credentials.Form(message));
                await reply.Content.ReadAsStringAsync();
                if (reply.StatusCode != HttpStatusCode.TooManyRequests) return ((int)reply.StatusCode, one.Elapsed.TotalMilliseconds);
                seen.BackedOff++;
                var wait = reply.Headers.RetryAfter?.Delta ?? TimeSpan.FromSeconds(1);
                await Task.Delay(wait < LongestBackOff ? wait : LongestBackOff);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                return (0, one.Elapsed.TotalMilliseconds);
            }
        }
    }

    private static double At(double[] sorted, double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];

    public override string ToString()
    {
        var replies = string.Join(", ", Statuses.OrderBy(p => p.Key).Select(p => $"{(p.Key == 0 ? "no reply" : p.Key.ToString(CultureInfo.InvariantCulture))} ×{p.Value:N0}"));
        return $"{Requests / Seconds,8:N0} requests/s, p50 {P50:F1} ms, p99 {P99:F1} ms, max {Max:F1} ms; {replies}; {BackedOff:N0} backed off after 429";
    }

    private sealed class Client
    {
        public List<double> Latencies { get; } = [];

        public Dictionary<int, int> Statuses { get; } = [];

        public List<string> Acknowledged { get; } = [];

        public int BackedOff { get; set; }
    }
}
