using Foxglade.Service;
using Npgsql;

namespace Foxglade.Tests.Service;

/// <summary>The store contract against a PostgreSQL server, when the environment names one: each test gets a
/// database of its own, dropped afterwards.</summary>
public sealed class PostgresMessageStoreTests : MessageStoreContract
{
    private readonly string? server = Environment.GetEnvironmentVariable("FOXGLADE_TEST_POSTGRES");
    private readonly string database = $"foxglade_test_{Guid.NewGuid():N}";

    protected override IMessageStore? CreateStore()
    {
        if (string.IsNullOrEmpty(server)) return null;
        AdminServer($"CREATE DATABASE {database};");
        return new PostgresMessageStore(new NpgsqlConnectionStringBuilder(server) { Database = database }.ToString());
    }

    protected override Task FillAsync(int count) =>
        Admin("INSERT INTO messages (message, author, date) SELECT 'm' || g, 'a', '2026-01-01T00:00:00Z' FROM generate_series(1, $1) g;", count);

    protected override Task DeleteAsync(long fromId, long toId) => Admin("DELETE FROM messages WHERE id BETWEEN $1 AND $2;", fromId, toId);

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        if (string.IsNullOrEmpty(server)) return;
        NpgsqlConnection.ClearAllPools();
        AdminServer($"DROP DATABASE IF EXISTS {database};");
    }

    private async Task Admin(string sql, params object[] values)
    {
        await using var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(server) { Database = database }.ToString());
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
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
