using Foxglade.Service;
using Npgsql;

namespace Foxglade.Tools.MessageLoad;

/// <summary>Fills a store with many messages quickly, straight into its table.</summary>
internal static class Seed
{
    private const int Batch = 50_000;

    /// <summary>Fills the SQLite store, or the PostgreSQL database <paramref name="postgres"/> names.</summary>
    public static async Task FillAsync(IMessageStore store, int count, string? postgres)
    {
        switch (store)
        {
            case SqliteMessageStore sqlite:
                for (int done = 0; done < count; done += Batch)
                    sqlite.AddMany(Enumerable.Range(done, Math.Min(Batch, count - done)).Select(Message));
                break;
            default:
                // PostgreSQL fills itself from a series far faster than any client could.
                await using (var source = NpgsqlDataSource.Create(postgres!))
                await using (var command = source.CreateCommand(
                    "INSERT INTO messages (message, author, date) SELECT 'seeded message ' || g, 'seed', '2026-01-01T00:00:00Z' FROM generate_series(1, $1) g;"))
                {
                    command.Parameters.Add(new NpgsqlParameter { Value = count });
                    await command.ExecuteNonQueryAsync();
                }
                break;
        }
    }

    private static StoredMessage Message(int i) => new($"seeded message {i}", "seed", "2026-01-01T00:00:00Z");
}
