using Npgsql;

namespace Foxglade.Service;

/// <summary>The messages in a PostgreSQL database, for deployments that outgrow one file: several service
/// instances may share it.</summary>
/// <remarks>PostgreSQL takes concurrent writers itself, so every request writes on a pooled connection of its own.
/// The pool is bounded, so that instances times pool size stays under the server's <c>max_connections</c>; a
/// request that finds the server down, full or the pool busy past its time-out is a <see cref="StoreUnavailableException"/>.</remarks>
public sealed class PostgresMessageStore : IMessageStore
{
    private readonly NpgsqlDataSource source;
    /// <summary>
    /// Built from database, host and port alone, so the log and the error texts that include it
    /// carry no user name or password.
    /// </summary>
    private readonly string described;

    /// <summary>Uses the database the Npgsql <paramref name="connectionString"/> names, with at most <paramref name="poolSize"/> connections.</summary>
    /// <exception cref="MessageServiceConfigurationException">The connection string cannot be read.</exception>
    public PostgresMessageStore(string connectionString, int poolSize = MessageServiceOptions.DefaultPostgresPoolSize)
    {
        NpgsqlConnectionStringBuilder parsed;
        try { parsed = new NpgsqlConnectionStringBuilder(connectionString) { MaxPoolSize = poolSize }; }
        catch (ArgumentException e)
        {
            throw new MessageServiceConfigurationException($"MessageService:ConnectionString cannot be read: {e.Message}");
        }
        described = $"PostgreSQL database {parsed.Database} on {parsed.Host}:{parsed.Port}, at most {poolSize} connections";
        source = NpgsqlDataSource.Create(parsed);
    }

    /// <inheritdoc/>
    public string Describe() => described;

    /// <inheritdoc/>
    public void EnsureCreated()
    {
        try
        {
            using var connection = source.OpenConnection();
            using var transaction = connection.BeginTransaction();
            Execute(connection, $"SELECT pg_advisory_xact_lock({PostgresSchema.CreationLock});");
            Execute(connection, PostgresSchema.Messages);
            Execute(connection, PostgresSchema.Functions);
            using (var has = new NpgsqlCommand(PostgresSchema.HasSlots, connection))
            {
                if (!(bool)has.ExecuteScalar()!) Execute(connection, PostgresSchema.Slots);
            }
            transaction.Commit();
        }
        catch (NpgsqlException e)
        {
            throw new MessageServiceConfigurationException($"the {described} cannot be used: {e.Message}");
        }
    }

    /// <inheritdoc/>
    public Task<StoredMessage> AddAsync(string message, string author, DateTimeOffset when, CancellationToken cancel = default) => Guarded(async () =>
    {
        var stored = StoredMessage.At(message, author, when);
        await using var command = Insert(source.CreateCommand(PostgresSchema.Insert), stored);
        await command.ExecuteNonQueryAsync(cancel);
        return stored;
    });

    /// <inheritdoc/>
    public Task<StoredMessage?> GetRandomAsync(CancellationToken cancel = default) => Guarded(async () =>
    {
        await using var command = source.CreateCommand(PostgresSchema.PickRandom);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? new StoredMessage(reader.GetString(0), reader.GetString(1), reader.GetString(2)) : null;
    });

    /// <inheritdoc/>
    public Task<long> CountAsync(CancellationToken cancel = default) => Guarded(async () =>
    {
        await using var command = source.CreateCommand("SELECT COUNT(*) FROM messages;");
        return (long)(await command.ExecuteScalarAsync(cancel))!;
    });

    /// <inheritdoc/>
    public Task ProbeAsync(bool write, CancellationToken cancel = default) => Guarded(async () =>
    {
        await using var connection = await source.OpenConnectionAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await using (var read = new NpgsqlCommand("SELECT 1 FROM message_slots LIMIT 1;", connection, transaction))
            await read.ExecuteScalarAsync(cancel);
        // An insert rolled back: a read-only server (a standby after a fail-over) or a full one refuses it.
        if (write)
        {
            await using var insert = Insert(new NpgsqlCommand(PostgresSchema.Insert, connection, transaction), StoredMessage.At("probe", "", DateTimeOffset.UnixEpoch));
            await insert.ExecuteNonQueryAsync(cancel);
        }
        await transaction.RollbackAsync(cancel);
        return true;
    });

    /// <inheritdoc/>
    public ValueTask DisposeAsync() => source.DisposeAsync();

    private async Task<T> Guarded<T>(Func<Task<T>> body)
    {
        try
        {
            return await body();
        }
        catch (Exception e) when (IsOutage(e))
        {
            throw new StoreUnavailableException($"{described}: {StoreUnavailableException.CauseOf(e)}", e);
        }
    }

    // Connection failures (08), too many clients or a full disk (53), a shutting-down or starting server (57P), a
    // read-only server (25006), and anything without a server reply: a refused connection, a time-out, a busy pool.
    private static bool IsOutage(Exception e) => e switch
    {
        PostgresException p => p.SqlState.StartsWith("08", StringComparison.Ordinal) || p.SqlState.StartsWith("53", StringComparison.Ordinal)
            || p.SqlState.StartsWith("57P", StringComparison.Ordinal) || p.SqlState == "25006" || p.IsTransient,
        NpgsqlException => true,
        _ => false,
    };

    private static NpgsqlCommand Insert(NpgsqlCommand command, StoredMessage stored)
    {
        command.Parameters.Add(new NpgsqlParameter { Value = stored.Message });
        command.Parameters.Add(new NpgsqlParameter { Value = stored.Author });
        command.Parameters.Add(new NpgsqlParameter { Value = stored.Date });
        return command;
    }

    private static void Execute(NpgsqlConnection connection, string sql)
    {
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
