/*
 * The inherited contract tests run here against a new database, which CreateStore makes and
 * DisposeAsync drops. Without a server in the environment both leave the server alone and the
 * tests are skipped.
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
    /// The N format gives 32 hex digits without dashes, so the name needs no quotes in SQL.
    /// </summary>
    private readonly string database = $"foxglade_test_{Guid.NewGuid():N}";

    protected override IMessageStore? CreateStore()
    {
        if (string.IsNullOrEmpty(server)) return null;
        Admin($"CREATE DATABASE {database};");
        return new PostgresMessageStore(new NpgsqlConnectionStringBuilder(server) { Database = database }.ToString());
    }

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        if (string.IsNullOrEmpty(server)) return;
        // PostgreSQL refuses to drop a database that has open sessions, and pooled connections
        // keep theirs after they are closed in code.
        NpgsqlConnection.ClearAllPools();
        Admin($"DROP DATABASE IF EXISTS {database};");
    }

    private void Admin(string sql)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
