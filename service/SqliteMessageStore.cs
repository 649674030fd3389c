using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using static SQLitePCL.raw;

namespace Foxglade.Service;

/// <summary>The messages in a SQLite database file: parameterised statements only.</summary>
/// <remarks>
/// The file is in WAL mode, so reads never wait for a write. Writes go through one queue drained by a single
/// writer, which commits whatever has gathered in one transaction (a group commit): fifty writers cost one sync
/// instead of fifty, and no writer waits on another's lock. A message is acknowledged only once its
/// transaction is committed with full sync, so an acknowledged message survives a killed process.
/// The start reads only the header and the schema; the whole file is checked in the background, and a file
/// found damaged (then or by any request) is never served from again.
/// </remarks>
public sealed class SqliteMessageStore : IMessageStore
{
    private const int BusyTimeoutSeconds = 5, MaxBatch = 256;

    private readonly string connectionString;
    private readonly ILogger logger;
    private readonly long maxBytes;
    private readonly Channel<PendingWrite> writes = Channel.CreateUnbounded<PendingWrite>(new UnboundedChannelOptions { SingleReader = true });
    private string pageLimit = string.Empty;
    private volatile string? damage;
    private Task? writer;

    /// <summary>Uses the database file at <paramref name="databasePath"/>, created on <see cref="EnsureCreated"/>,
    /// growing to at most <paramref name="maxBytes"/> (0: as far as the disk allows).</summary>
    public SqliteMessageStore(string databasePath, ILogger? logger = null, long maxBytes = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        DatabasePath = databasePath;
        this.logger = logger ?? NullLogger.Instance;
        this.maxBytes = maxBytes;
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

    /// <summary>The background check of the whole file; done once it has passed or found damage.</summary>
    public Task Checked { get; private set; } = Task.CompletedTask;

    /// <inheritdoc/>
    public string Describe() => $"SQLite file {DatabasePath}";

    /// <inheritdoc/>
    public void EnsureCreated()
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(DatabasePath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (SqliteFileHeader.TruncationOf(DatabasePath) is { } truncated) throw Damaged(truncated);
            using var connection = Open();
            Execute(connection, "PRAGMA journal_mode = WAL;");
            if (maxBytes > 0)
            {
                long pageSize = (long)Scalar(connection, "PRAGMA page_size;")!;
                pageLimit = $"PRAGMA max_page_count = {Math.Max(1, maxBytes / pageSize)};";
                Execute(connection, pageLimit);
            }
            using var transaction = connection.BeginTransaction();
            Execute(connection, SqliteSchema.Messages);
            if ((long)Scalar(connection, SqliteSchema.HasSlots)! == 0) Execute(connection, SqliteSchema.Slots);
            transaction.Commit();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            throw Damaged(e.Message);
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
        Checked = Task.Run(CheckWholeFile);
    }

    /// <inheritdoc/>
    public async Task<StoredMessage> AddAsync(string message, string author, DateTimeOffset when, CancellationToken cancel = default) =>
        (await WriteAsync(StoredMessage.At(message, author, when), cancel))!;

    /// <inheritdoc/>
    public Task<StoredMessage?> GetRandomAsync(CancellationToken cancel = default) => Task.FromResult(Guarded(() =>
    {
        using var connection = Open();

        // One read transaction, so the slot count and the row come from the same snapshot.
        using var transaction = connection.BeginTransaction(deferred: true);
        if (Scalar(connection, SqliteSchema.LastSlot) is not long last) return null;
        using var pick = connection.CreateCommand();
        pick.CommandText = SqliteSchema.AtSlot;
        pick.Parameters.AddWithValue("$slot", Random.Shared.NextInt64(last + 1));
        using var reader = pick.ExecuteReader();
        return reader.Read() ? new StoredMessage(reader.GetString(0), reader.GetString(1), reader.GetString(2)) : null;
    }));

    /// <inheritdoc/>
    public Task<long> CountAsync(CancellationToken cancel = default) => Task.FromResult(Guarded(() =>
    {
        using var connection = Open();
        return (long)Scalar(connection, "SELECT COUNT(*) FROM messages;")!;
    }));

    /// <inheritdoc/>
    public async Task ProbeAsync(bool write, CancellationToken cancel = default)
    {
        Guarded(() =>
        {
            using var connection = Open();
            return Scalar(connection, "SELECT 1 FROM message_slots LIMIT 1;");
        });
        if (writer is not { IsCompleted: false }) throw new StoreUnavailableException($"{Describe()}: the writer has stopped", new InvalidOperationException());
        if (write) await WriteAsync(null, cancel);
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

    // A null message is a probe: a write through the same queue and commit that leaves nothing behind.
    private Task<StoredMessage?> WriteAsync(StoredMessage? message, CancellationToken cancel)
    {
        if (damage is { } known) throw new StoreUnavailableException(known, new InvalidOperationException(known), damaged: true);
        var pending = new PendingWrite(message);
        if (!writes.Writer.TryWrite(pending)) throw new InvalidOperationException("The store is closed.");
        return pending.Done.Task.WaitAsync(cancel);
    }

    private async Task WriteLoopAsync()
    {
        var batch = new List<PendingWrite>(MaxBatch);
        using var connection = Open();
        Execute(connection, "PRAGMA synchronous = FULL;");
        using var insert = Insert(connection);
        using var probe = connection.CreateCommand();
        probe.CommandText = SqliteSchema.Probe;
        while (await writes.Reader.WaitToReadAsync())
        {
            while (batch.Count < MaxBatch && writes.Reader.TryRead(out var next)) batch.Add(next);
            try
            {
                Guarded(() =>
                {
                    using var transaction = connection.BeginTransaction();
                    insert.Transaction = probe.Transaction = transaction;
                    foreach (var w in batch)
                    {
                        if (w.Message is null) probe.ExecuteNonQuery();
                        else Run(insert, w.Message);
                    }
                    transaction.Commit();
                    return true;
                });
                foreach (var w in batch) w.Done.TrySetResult(w.Message);
            }
            catch (Exception e)
            {
                foreach (var w in batch) w.Done.TrySetException(e);
            }
            batch.Clear();
        }
    }

    private void CheckWholeFile()
    {
        var took = Stopwatch.StartNew();
        try
        {
            using var connection = Open();
            if (Scalar(connection, "PRAGMA quick_check;") is not "ok" and var problem) MarkDamaged($"{problem ?? "no answer"}");
            else logger.LogInformation("The database file {Path} passed its check in {Seconds:F1} s", DatabasePath, took.Elapsed.TotalSeconds);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            MarkDamaged(e.Message);
        }
        catch (SqliteException e)
        {
            logger.LogWarning("The database file {Path} could not be checked: {Cause}", DatabasePath, e.Message);
        }
    }

    // Runs a store operation; a file that is locked, full, unreadable or damaged becomes StoreUnavailableException.
    private T Guarded<T>(Func<T> body)
    {
        if (damage is { } known) throw new StoreUnavailableException(known, new InvalidOperationException(known), damaged: true);
        try
        {
            return body();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            throw new StoreUnavailableException(MarkDamaged(e.Message), e, damaged: true);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_BUSY or SQLITE_LOCKED or SQLITE_READONLY or SQLITE_IOERR
            or SQLITE_FULL or SQLITE_CANTOPEN or SQLITE_PERM or SQLITE_NOMEM)
        {
            throw new StoreUnavailableException($"{Describe()}: {e.Message}", e);
        }
    }

    private string MarkDamaged(string problem)
    {
        var described = $"the database file {DatabasePath} is damaged ({problem})";
        if (damage is null)
        {
            damage = described;
            logger.LogCritical("{Damage}; the service answers 503 until it is restored from a backup or moved aside", described);
        }
        return described;
    }

    private MessageServiceConfigurationException Damaged(string problem) =>
        new($"the database file {DatabasePath} is damaged ({problem}); restore it from a backup or move it aside.");

    private static SqliteCommand Insert(SqliteConnection connection)
    {
        var insert = connection.CreateCommand();
        insert.CommandText = SqliteSchema.Insert;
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

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() is var value and not DBNull ? value : null;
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
        if (pageLimit.Length > 0) Execute(connection, pageLimit);
        return connection;
    }

    /// <summary>A message (or a probe) waiting in the queue, and the reply its writer waits for.</summary>
    private sealed record PendingWrite(StoredMessage? Message)
    {
        public TaskCompletionSource<StoredMessage?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
