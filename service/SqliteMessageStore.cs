using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Foxglade.Service;

/// <summary>The messages in a SQLite database file: one table, parameterised statements only.</summary>
/// <remarks>
/// The file is in WAL mode, so reads never wait for a write. Writes go through one queue drained by a single
/// writer, which commits whatever has gathered in one transaction (a group commit): fifty writers cost one sync
/// instead of fifty, and no writer waits on another's lock. A message is acknowledged only once its
/// transaction is committed with full sync, so an acknowledged message survives a killed process.
/// </remarks>
public sealed class SqliteMessageStore : IMessageStore
{
    private const int BusyTimeoutSeconds = 5, MaxBatch = 256;

    private readonly string connectionString;
    private readonly Channel<PendingWrite> writes = Channel.CreateUnbounded<PendingWrite>(new UnboundedChannelOptions { SingleReader = true });
    private Task? writer;

    /// <summary>Uses the database file at <paramref name="databasePath"/>, created on <see cref="EnsureCreated"/>.</summary>
    public SqliteMessageStore(string databasePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        DatabasePath = databasePath;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            // A command that finds the file locked retries for this long before it fails (SQLite's busy time-out).
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString();
    }

    /// <summary>The database file.</summary>
    public string DatabasePath { get; }

    /// <inheritdoc/>
    public string Describe() => $"SQLite file {DatabasePath}";

    /// <inheritdoc/>
    public void EnsureCreated()
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(DatabasePath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var connection = Open();
            Execute(connection, """
                PRAGMA journal_mode = WAL;
                CREATE TABLE IF NOT EXISTS messages (
                    id      INTEGER PRIMARY KEY,
                    message TEXT NOT NULL,
                    author  TEXT NOT NULL,
                    date    TEXT NOT NULL
                );
                """);
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check;";
            if (check.ExecuteScalar() as string is not "ok" and var problem)
                throw new MessageServiceConfigurationException($"the database file {DatabasePath} is damaged ({problem}); restore it from a backup or move it aside.");
        }
        catch (SqliteException e)
        {
            throw new MessageServiceConfigurationException($"the database file {DatabasePath} cannot be used: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new MessageServiceConfigurationException($"the database file {DatabasePath} cannot be created: {e.Message}");
        }
        writer = Task.Run(WriteLoopAsync);
    }

    /// <inheritdoc/>
    public Task<StoredMessage> AddAsync(string message, string author, DateTimeOffset when, CancellationToken cancel = default)
    {
        var pending = new PendingWrite(StoredMessage.At(message, author, when));
        if (!writes.Writer.TryWrite(pending)) throw new InvalidOperationException("The store is closed.");
        return pending.Done.Task.WaitAsync(cancel);
    }

    /// <inheritdoc/>
    public async Task<StoredMessage?> GetRandomAsync(CancellationToken cancel = default)
    {
        using var connection = Open();

        // One read transaction, so the id range and the row come from the same snapshot.
        using var transaction = connection.BeginTransaction(deferred: true);
        using var range = connection.CreateCommand();
        range.Transaction = transaction;
        range.CommandText = "SELECT (SELECT min(id) FROM messages), (SELECT max(id) FROM messages);";
        long min, max;
        using (var reader = range.ExecuteReader())
        {
            reader.Read();
            if (reader.IsDBNull(0)) return null;
            (min, max) = (reader.GetInt64(0), reader.GetInt64(1));
        }
        using var exactly = Lookup(connection, transaction, "id = $id");
        using var after = Lookup(connection, transaction, "id >= $id ORDER BY id");
        return await UniformPick.PickAsync(min, max, id => Task.FromResult(Read(exactly, id)), id => Task.FromResult(Read(after, id)));
    }

    /// <inheritdoc/>
    public Task<long> CountAsync(CancellationToken cancel = default)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM messages;";
        return Task.FromResult((long)command.ExecuteScalar()!);
    }

    /// <inheritdoc/>
    public Task<bool> IsHealthyAsync(CancellationToken cancel = default)
    {
        try
        {
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT 1 FROM messages LIMIT 1;";
            command.ExecuteScalar();
            return Task.FromResult(writer is { IsCompleted: false });
        }
        catch (SqliteException)
        {
            return Task.FromResult(false);
        }
    }

    /// <summary>Stores many messages in one transaction, for filling a database to measure it.</summary>
    public void AddMany(IEnumerable<StoredMessage> messages)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        using var insert = Insert(connection);
        foreach (var m in messages) Run(insert, m);
        transaction.Commit();
    }

    /// <summary>Finishes the queued writes, then closes the pooled connections so that the file can be moved or deleted.</summary>
    public async ValueTask DisposeAsync()
    {
        writes.Writer.TryComplete();
        if (writer is not null) await writer;
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private async Task WriteLoopAsync()
    {
        var batch = new List<PendingWrite>(MaxBatch);
        using var connection = Open();
        Execute(connection, "PRAGMA synchronous = FULL;");
        using var insert = Insert(connection);
        while (await writes.Reader.WaitToReadAsync())
        {
            while (batch.Count < MaxBatch && writes.Reader.TryRead(out var next)) batch.Add(next);
            try
            {
                using var transaction = connection.BeginTransaction();
                insert.Transaction = transaction;
                foreach (var w in batch) Run(insert, w.Message);
                transaction.Commit();
                foreach (var w in batch) w.Done.TrySetResult(w.Message);
            }
            catch (SqliteException e)
            {
                foreach (var w in batch) w.Done.TrySetException(e);
            }
            batch.Clear();
        }
    }

    private static SqliteCommand Insert(SqliteConnection connection)
    {
        var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO messages (message, author, date) VALUES ($message, $author, $date);";
        insert.Parameters.Add("$message", SqliteType.Text);
        insert.Parameters.Add("$author", SqliteType.Text);
        insert.Parameters.Add("$date", SqliteType.Text);
        return insert;
    }

    private static void Run(SqliteCommand insert, StoredMessage m)
    {
        insert.Parameters["$message"].Value = m.Message;
        insert.Parameters["$author"].Value = m.Author;
        insert.Parameters["$date"].Value = m.Date;
        insert.ExecuteNonQuery();
    }

    private static SqliteCommand Lookup(SqliteConnection connection, SqliteTransaction transaction, string where)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"SELECT message, author, date FROM messages WHERE {where} LIMIT 1;";
        command.Parameters.Add("$id", SqliteType.Integer);
        return command;
    }

    private static StoredMessage? Read(SqliteCommand lookup, long id)
    {
        lookup.Parameters["$id"].Value = id;
        using var reader = lookup.ExecuteReader();
        return reader.Read() ? new StoredMessage(reader.GetString(0), reader.GetString(1), reader.GetString(2)) : null;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>A message waiting in the queue, and the reply its writer waits for.</summary>
    private sealed record PendingWrite(StoredMessage Message)
    {
        public TaskCompletionSource<StoredMessage> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
