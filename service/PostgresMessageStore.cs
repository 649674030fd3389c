/*
 * Keeps messages in one PostgreSQL table, reached through a single data source that all calls
 * share. The constructor only reads the connection string; EnsureCreated is the first to contact
 * the server and must succeed before the other calls, since they query the table it creates.
 * Writes and counts are single statements, while a random read takes the id range first and then
 * looks up rows on the same connection. DisposeAsync ends the data source, so no call may follow
 * it.
 */
using Npgsql;

namespace Foxglade.Service;

/// <summary>The messages in a PostgreSQL database, for deployments that outgrow one file: several service
/// instances may share it.</summary>
/// <remarks>PostgreSQL takes concurrent writers itself, so every request writes on a pooled connection of its own;
/// the table is created if missing, by whichever instance starts first.</remarks>
public sealed class PostgresMessageStore : IMessageStore
{
    private readonly NpgsqlDataSource source;
    /// <summary>
    /// Built from database, host and port alone, so the log and the error texts that include it
    /// carry no user name or password.
    /// </summary>
    private readonly string described;

    /// <summary>Uses the database the Npgsql <paramref name="connectionString"/> names.</summary>
    /// <exception cref="MessageServiceConfigurationException">The connection string cannot be read.</exception>
    public PostgresMessageStore(string connectionString)
    {
        NpgsqlConnectionStringBuilder parsed;
        try { parsed = new NpgsqlConnectionStringBuilder(connectionString); }
        catch (ArgumentException e)
        {
            throw new MessageServiceConfigurationException($"MessageService:ConnectionString cannot be read: {e.Message}");
        }
        described = $"PostgreSQL database {parsed.Database} on {parsed.Host}:{parsed.Port}";
        // Opens no connection yet; an unreachable server shows up in EnsureCreated.
        source = NpgsqlDataSource.Create(parsed);
    }

    /// <inheritdoc/>
    public string Describe() => described;

    /// <inheritdoc/>
    public void EnsureCreated()
    {
        try
        {
            // IF NOT EXISTS makes a restart harmless to stored rows. Ids come from a sequence, and
            // a failed insert can use one up, so gaps are normal.
            using var command = source.CreateCommand("""
                CREATE TABLE IF NOT EXISTS messages (
                    id      BIGSERIAL PRIMARY KEY,
                    message TEXT NOT NULL,
                    author  TEXT NOT NULL,
                    date    TEXT NOT NULL
                );
                """);
            command.ExecuteNonQuery();
        }
        catch (Exception e) when (e is NpgsqlException or PostgresException)
        {
            throw new MessageServiceConfigurationException($"the {described} cannot be used: {e.Message}");
        }
    }

    /// <inheritdoc/>
    public async Task<StoredMessage> AddAsync(string message, string author, DateTimeOffset when, CancellationToken cancel = default)
    {
        var stored = StoredMessage.At(message, author, when);
        // Parameters are positional: the order of the Add calls below must match $1, $2, $3.
        await using var command = source.CreateCommand("INSERT INTO messages (message, author, date) VALUES ($1, $2, $3);");
        command.Parameters.Add(new NpgsqlParameter { Value = stored.Message });
        command.Parameters.Add(new NpgsqlParameter { Value = stored.Author });
        command.Parameters.Add(new NpgsqlParameter { Value = stored.Date });
        // With no explicit transaction the insert commits by itself; a failure throws, so the
        // message is returned only after success.
        await command.ExecuteNonQueryAsync(cancel);
        return stored;
    }

    /// <inheritdoc/>
    public async Task<StoredMessage?> GetRandomAsync(CancellationToken cancel = default)
    {
        await using var connection = await source.OpenConnectionAsync(cancel);
        // An empty table still yields one row, with both values null, so testing the first column
        // is enough.
        await using var range = new NpgsqlCommand("SELECT (SELECT min(id) FROM messages), (SELECT max(id) FROM messages);", connection);
        long min, max;
        // The inner block closes this reader before the lookups, because a connection runs one
        // command at a time.
        await using (var reader = await range.ExecuteReaderAsync(cancel))
        {
            await reader.ReadAsync(cancel);
            if (reader.IsDBNull(0)) return null;
            (min, max) = (reader.GetInt64(0), reader.GetInt64(1));
        }
        // With ids 1, 2 and 5, the exact lookup of 3 finds nothing, while the second lookup
        // returns row 5.
        return await UniformPick.PickAsync(min, max,
            id => ReadAsync(connection, "id = $1", id, cancel),
            id => ReadAsync(connection, "id >= $1 ORDER BY id", id, cancel));
    }

    /// <inheritdoc/>
    public async Task<long> CountAsync(CancellationToken cancel = default)
    {
        await using var command = source.CreateCommand("SELECT COUNT(*) FROM messages;");
        return (long)(await command.ExecuteScalarAsync(cancel))!;
    }

    /// <inheritdoc/>
    public async Task<bool> IsHealthyAsync(CancellationToken cancel = default)
    {
        try
        {
            // Reading the real table makes a missing one count as unhealthy; an empty one gives no
            // row but still passes.
            await using var command = source.CreateCommand("SELECT 1 FROM messages LIMIT 1;");
            await command.ExecuteScalarAsync(cancel);
            return true;
        }
        catch (Exception e) when (e is NpgsqlException or PostgresException)
        {
            return false;
        }
    }

    /// <inheritdoc/>
    public ValueTask DisposeAsync() => source.DisposeAsync();

    private static async Task<StoredMessage?> ReadAsync(NpgsqlConnection connection, string where, long id, CancellationToken cancel)
    {
        // The condition becomes part of the SQL text, so pass only fixed strings and leave the id
        // to $1. LIMIT follows it, which lets it end in ORDER BY.
        await using var command = new NpgsqlCommand($"SELECT message, author, date FROM messages WHERE {where} LIMIT 1;", connection);
        command.Parameters.Add(new NpgsqlParameter { Value = id });
        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? new StoredMessage(reader.GetString(0), reader.GetString(1), reader.GetString(2)) : null;
    }
}
