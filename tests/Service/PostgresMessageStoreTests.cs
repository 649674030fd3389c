/*
 * Supplies the store contract with a PostgreSQL store and adds a test for a delete that is rolled
 * back. CreateStore makes the database through the server's own connection string, Admin then
 * works inside that database, and DisposeAsync drops it after the store is closed.
 */
using Foxglade.Service;
using Npgsql;

namespace Foxglade.Tests.Service;

/// <summary>The store contract against a PostgreSQL server, when the environment names one: each test gets a
/// database of its own, dropped afterwards.</summary>
public sealed class PostgresMessageStoreTests : MessageStoreContract
{
    private readonly string? server = Environment.GetEnvironmentVariable("FOXGLADE_TEST_POSTGRES");
    /// <summary>
    /// An identifier can't be a query parameter, so the name goes into the SQL as text. Lower-case
    /// letters, digits and underscores need no quotes, and its 46 characters fit PostgreSQL's limit
    /// of 63 bytes.
    /// </summary>
    private readonly string database = $"foxglade_test_{Guid.NewGuid():N}";

    protected override IMessageStore? CreateStore()
    {
        if (string.IsNullOrEmpty(server)) return null;
        AdminServer($"CREATE DATABASE {database};");
        return new PostgresMessageStore(Database);
    }

    protected override Task FillAsync(int count) =>
        Admin("INSERT INTO messages (message, author, date) SELECT 'm' || g, 'a', '2026-01-01T00:00:00Z' FROM generate_series(1, $1) g;", count);

    protected override Task DeleteAsync(long fromId, long toId) => Admin("DELETE FROM messages WHERE id BETWEEN $1 AND $2;", fromId, toId);

    /// <summary>
    /// Deletes 21 rows and takes the delete back, so all 100 messages must still be there beside
    /// the 10 new ones. Anything left over from the undone delete would show as a missing message
    /// or an uneven pick among the 110.
    /// </summary>
    [SkippableFact]
    public async Task A_delete_rolled_back_leaves_new_messages_their_own_slots_and_the_pick_uniform()
    {
        await FillAsync(100);
        await using (var connection = ThrowawayPostgres.Connect(Database))
        await using (var transaction = await connection.BeginTransactionAsync())
        {
            await using var delete = new NpgsqlCommand("DELETE FROM messages WHERE id BETWEEN 40 AND 60;", connection, transaction);
            await delete.ExecuteNonQueryAsync();
            await transaction.RollbackAsync();
        }
        foreach (var i in Enumerable.Range(0, 10)) await Store.AddAsync($"new {i}", "a", DateTimeOffset.UtcNow);

        await AssertUniformAsync(Enumerable.Range(1, 100).Select(i => $"m{i}").Concat(Enumerable.Range(0, 10).Select(i => $"new {i}")).ToHashSet());
    }

    private string Database => new NpgsqlConnectionStringBuilder(server) { Database = database }.ToString();

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        if (string.IsNullOrEmpty(server)) return;
        // PostgreSQL won't drop a database that still has connections, and closed Npgsql
        // connections stay open in their pool, so the pools are cleared first.
        NpgsqlConnection.ClearAllPools();
        AdminServer($"DROP DATABASE IF EXISTS {database};");
    }

    private async Task Admin(string sql, params object[] values)
    {
        await using var connection = new NpgsqlConnection(Database);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        // The parameters have no names, so they fill $1, $2 and so on in the order given.
        foreach (var v in values) command.Parameters.Add(new NpgsqlParameter { Value = v });
        await command.ExecuteNonQueryAsync();
    }

    private void AdminServer(string sql)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
