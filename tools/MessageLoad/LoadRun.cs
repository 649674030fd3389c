/*
 * Measures a server under parallel load. RunAsync starts one task per client, and each task posts
 * its requests one after another and times them; the timings are then sorted and reduced to a
 * LoadRun. Form builds the bodies the callers send.
 */
using System.Diagnostics;

namespace Foxglade.Tools.MessageLoad;

/// <summary>Concurrent clients each making a number of requests, with the rate and latencies they saw.</summary>
internal sealed record LoadRun(int Requests, int Failed, double Seconds, double P50, double P99, double Max)
{
    /// <summary>
    /// Has to match the password Program gives the service, or the requests are not accepted.
    /// </summary>
    private const string Password = "0123456789abcdef0123456789abcdef";

    public static FormUrlEncodedContent Form(string mode, params (string, string)[] extra) =>
        new([KeyValuePair.Create("mode", mode), KeyValuePair.Create("username", "load"), KeyValuePair.Create("password", Password),
            .. extra.Select(e => KeyValuePair.Create(e.Item1, e.Item2))]);

    public static async Task<LoadRun> RunAsync(HttpClient client, int clients, int requestsEach, Func<int, HttpContent> body)
    {
        // Needs at least one client and one request, since an empty array has no last element to
        // report as the maximum.
        var latencies = new double[clients * requestsEach];
        int failed = 0;
        var all = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            for (int r = 0; r < requestsEach; r++)
            {
                // Each client writes its own stretch of the array, so no lock is needed: with 200
                // requests each, client 2 fills 400 to 599.
                int i = c * requestsEach + r;
                var one = Stopwatch.StartNew();
                using var reply = await client.PostAsync("/", body(i));
                await reply.Content.ReadAsStringAsync();
                // Taken after the body is read, so the latency covers the whole reply.
                latencies[i] = one.Elapsed.TotalMilliseconds;
                // The tasks share this counter, hence the interlocked add. Failed replies still
                // count in the latencies.
                if (!reply.IsSuccessStatusCode) Interlocked.Increment(ref failed);
            }
        })));
        double seconds = all.Elapsed.TotalSeconds;
        Array.Sort(latencies);
        return new LoadRun(latencies.Length, failed, seconds, At(latencies, 0.5), At(latencies, 0.99), latencies[^1]);
    }

    /// <summary>
    /// Expects ascending order. With 10,000 values, 0.99 picks index 9900; Min keeps a q of 1
    /// inside the array.
    /// </summary>
    private static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];

    public override string ToString() =>
        $"{Requests / Seconds,8:N0} requests/s, p50 {P50:F1} ms, p99 {P99:F1} ms, max {Max:F1} ms, {Failed} failed of {Requests}";
}
