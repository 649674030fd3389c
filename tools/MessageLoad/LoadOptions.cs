/*
 * Reads the command line as name and value pairs, starting from a record of defaults and replacing
 * one property per pair.
 */
using System.Globalization;

namespace Foxglade.Tools.MessageLoad;

/// <summary>The load tool's command line.</summary>
internal sealed record LoadOptions(int Messages, int Clients, int Requests, string? Postgres)
{
    public static LoadOptions Parse(string[] args)
    {
        // The defaults make 50 × 200 = 10,000 requests per run; a null Postgres selects SQLite.
        var o = new LoadOptions(10_000, 50, 200, null);
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            // A repeated option overrides the earlier one, and an unknown name throws.
            o = args[i] switch
            {
                "--messages" => o with { Messages = int.Parse(args[i + 1], CultureInfo.InvariantCulture) },
                "--clients" => o with { Clients = int.Parse(args[i + 1], CultureInfo.InvariantCulture) },
                "--requests" => o with { Requests = int.Parse(args[i + 1], CultureInfo.InvariantCulture) },
                "--postgres" => o with { Postgres = args[i + 1] },
                _ => throw new ArgumentException($"Unknown option {args[i]}."),
            };
        }
        return o;
    }
}
