using Microsoft.Data.Sqlite;

namespace Foxglade.Service;

/// <summary>The messages in a SQLite database file: one table, parameterised statements only.</summary>
/// <remarks>Each call opens a pooled connection of its own, so the store may be used from any request thread.</remarks>
public sealed class MessageStore
{
    private readonly string _connectionString;

    /// <summary>Uses the database file at <paramref name="databasePath"/>, created on <see cref="EnsureCreated"/>.</summary>
    public MessageStore(string databasePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        DatabasePath = databasePath;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
    }

    /// <summary>The database file.</summary>
    public string DatabasePath { get; }

    /// <summary>Creates the folder, the file and the table where they are missing.</summary>
    public void EnsureCreated()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(DatabasePath));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS messages (
                id      INTEGER PRIMARY KEY,
                message TEXT NOT NULL,
                author  TEXT NOT NULL,
                date    TEXT NOT NULL
            );
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>Stores one message and returns it as stored.</summary>
    public StoredMessage Add(string message, string author, DateTimeOffset when)
    {
        var stored = new StoredMessage(message, author, when.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture));
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO messages (message, author, date) VALUES ($message, $author, $date);";
        command.Parameters.AddWithValue("$message", stored.Message);
        command.Parameters.AddWithValue("$author", stored.Author);
        command.Parameters.AddWithValue("$date", stored.Date);
        command.ExecuteNonQuery();
        return stored;
    }

    /// <summary>One stored message chosen uniformly at random; null when the store is empty.</summary>
    public StoredMessage? GetRandom()
    {
        using var connection = Open();

        // One read transaction, so the count and the row come from the same snapshot.
        using var transaction = connection.BeginTransaction(deferred: true);
        using var count = connection.CreateCommand();
        count.Transaction = transaction;
        count.CommandText = "SELECT COUNT(*) FROM messages;";
        var total = (long)count.ExecuteScalar()!;
        if (total == 0)
        {
            return null;
        }

        using var pick = connection.CreateCommand();
        pick.Transaction = transaction;
        pick.CommandText = "SELECT message, author, date FROM messages ORDER BY id LIMIT 1 OFFSET $offset;";
        pick.Parameters.AddWithValue("$offset", Random.Shared.NextInt64(total));
        using var reader = pick.ExecuteReader();
        return reader.Read() ? new StoredMessage(reader.GetString(0), reader.GetString(1), reader.GetString(2)) : null;
    }

    /// <summary>The number of stored messages.</summary>
    public long Count()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM messages;";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>Closes the pooled connections to the file, so that it can be moved or deleted.</summary>
    public void ReleaseConnections()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
