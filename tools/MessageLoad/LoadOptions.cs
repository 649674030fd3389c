using System.Globalization;

namespace Foxglade.Tools.MessageLoad;

/// <summary>The load tool's command line.</summary>
/// <param name="Messages">Messages to fill a fresh in-process store with; unused against a running service.</param>
/// <param name="Clients">Concurrent clients, each on a kept-alive connection.</param>
/// <param name="Requests">Requests each client makes in a timed run, unless <paramref name="Seconds"/> is set.</param>
/// <param name="Seconds">How long a timed run lasts; 0 to count requests instead.</param>
/// <param name="Warmup">Untimed fetches each client makes first, so that connections, pools and the JIT are warm.</param>
/// <param name="Mode">"both" (a fetch run, then a submit run), "fetch", "submit" or "mixed" (alternating).</param>
/// <param name="Postgres">A PostgreSQL server for the in-process store, instead of SQLite.</param>
/// <param name="Urls">Running services to load instead (clients spread over them); none for an in-process one.</param>
/// <param name="VerifySqlite">The running service's SQLite file, to check that every acknowledged write is stored.</param>
/// <param name="VerifyPostgres">The running service's PostgreSQL database, for the same check.</param>
internal sealed record LoadOptions(int Messages, int Clients, int Requests, double Seconds, int Warmup, string Mode,
    string? Postgres, IReadOnlyList<Uri> Urls, string? VerifySqlite, string? VerifyPostgres)
{
    public static LoadOptions Parse(string[] args)
    {
        var o = new LoadOptions(10_000, 50, 200, 0, 20, "both", null, [], null, null);
        for (int i = 0; i < args.Length; i += 2)
        {
            if (i + 1 >= args.Length) throw new ArgumentException($"{args[i]} needs a value.");
            string value = args[i + 1];
            o = args[i] switch
            {
                "--messages" => o with { Messages = int.Parse(value, CultureInfo.InvariantCulture) },
                "--clients" => o with { Clients = int.Parse(value, CultureInfo.InvariantCulture) },
                "--requests" => o with { Requests = int.Parse(value, CultureInfo.InvariantCulture) },
                "--seconds" => o with { Seconds = double.Parse(value, CultureInfo.InvariantCulture) },
                "--warmup" => o with { Warmup = int.Parse(value, CultureInfo.InvariantCulture) },
                "--mode" when value is "both" or "fetch" or "submit" or "mixed" => o with { Mode = value },
                "--postgres" => o with { Postgres = value },
                "--url" => o with { Urls = [.. o.Urls, new Uri(value)] },
                "--verify-sqlite" => o with { VerifySqlite = value },
                "--verify-postgres" => o with { VerifyPostgres = value },
                _ => throw new ArgumentException($"Unknown option or value: {args[i]} {value}."),
            };
        }
        return o;
    }
}
