/*
 * Reads back the messages that carry a run's prefix, from SQLite or else PostgreSQL, and returns
 * the acknowledged ones not among them. Database errors pass to the caller, which reports the
 * check as not made.
 */
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Foxglade.Tools.MessageLoad;

/// <summary>Checks, straight in the store, that every write the service acknowledged is there.</summary>
internal static class StoredCheck
{
    /// <summary>The acknowledged messages (all starting with <paramref name="prefix"/>) that the store does not hold.</summary>
    public static async Task<IReadOnlyList<string>> MissingAsync(IReadOnlyList<string> acknowledged, string prefix, string? sqlite, string? postgres)
    {
        var stored = new HashSet<string>();
        if (sqlite is not null)
        {
            // Read-only mode makes a wrong path fail instead of creating an empty database.
            await using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = sqlite, Mode = SqliteOpenMode.ReadOnly }.ToString());
            await connection.OpenAsync();
            await using var command = connection.CreateCommand();
            // Comparing with substr takes the prefix literally and by case, where LIKE would treat
            // % and _ as wildcards.
            command.CommandText = "SELECT message FROM messages WHERE substr(message, 1, length($prefix)) = $prefix;";
            command.Parameters.AddWithValue("$prefix", prefix);
            await using var reader = await command.ExecuteReaderAsync();
            while (await reader.ReadAsync()) stored.Add(reader.GetString(0));
        }
        else if (postgres is not null)
        {
            await using var source = NpgsqlDataSource.Create(postgres);
            await using var command = source.CreateCommand("SELECT message FROM messages WHERE starts_with(message, $1);");
            command.Parameters.Add(new NpgsqlParameter { Value = prefix });
            await using var reader = await command.ExecuteReaderAsync();
            while (await reader.ReadAsync()) stored.Add(reader.GetString(0));
        }
        // Filtering keeps the acknowledged order, so the caller's missing[0] is the earliest in
        // that list.
        return [.. acknowledged.Where(m => !stored.Contains(m))];
    }
}
