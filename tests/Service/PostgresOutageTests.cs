/*
 * Tests the service against a PostgreSQL server that is shared, full or stopped. The class fixture
 * provides the server, and each test takes a new database from it and skips when the fixture says
 * that the server is missing. The first two tests run the service in-process through
 * MessageServiceHost; the third starts it as a separate process, since it also checks the output.
 * During an outage a request must get a 503 with Retry-After, and afterwards the same running
 * service must recover, which WaitForHealthAsync waits for.
 */
using System.Net;
using System.Text.Json;
using Npgsql;

namespace Foxglade.Tests.Service;

/// <summary>Several instances on one small PostgreSQL server, the server full, and the server stopped under the service.</summary>
public sealed class PostgresOutageTests(ThrowawayPostgres postgres) : IClassFixture<ThrowawayPostgres>
{
    /// <summary>
    /// Used both for the service's setting and for the check that three pools fit: 3 × 6 = 18
    /// connections.
    /// </summary>
    private const int PoolSize = 6;

    private string[] Settings(string database) =>
        [$"--MessageService:ConnectionString={database}", $"--MessageService:PostgresPoolSize={PoolSize}"];

    [SkippableFact]
    public async Task Three_instances_whose_pools_fit_the_server_answer_fifty_clients_each_without_an_error()
    {
        Skip.If(postgres.Missing is not null, postgres.Missing);
        Assert.True(3 * PoolSize <= ThrowawayPostgres.MaxConnections);
        var database = postgres.NewDatabase();
        var instances = new List<MessageServiceHost>();
        try
        {
            // The instances share one database, but each has its own connection pool, so together
            // they can open three times PoolSize.
            for (int i = 0; i < 3; i++) instances.Add(await MessageServiceHost.StartAsync(null, Settings(database)));

            var statuses = await Task.WhenAll(instances.SelectMany((instance, i) => Enumerable.Range(0, 50).Select(c => Task.Run(async () =>
            {
                var seen = new List<HttpStatusCode>();
                for (int r = 0; r < 10; r++)
                {
                    using var reply = r % 2 == 0 ? await instance.SubmitAsync($"instance {i} client {c} request {r}", "a") : await instance.FetchAsync();
                    seen.Add(reply.StatusCode);
                }
                return seen;
            }))));

            Assert.All(statuses.SelectMany(s => s), s => Assert.Equal(HttpStatusCode.OK, s));
            // Five of each client's ten requests are submits, so 3 × 50 × 5 = 750 rows must exist.
            // One instance can count them all because the database is shared.
            Assert.Equal(3 * 50 * 5, await instances[0].CountAsync());
        }
        finally
        {
            foreach (var instance in instances) await instance.DisposeAsync();
        }
    }

    [SkippableFact]
    public async Task A_server_with_no_connection_left_is_answered_503_with_retry_after_until_one_is_free()
    {
        Skip.If(postgres.Missing is not null, postgres.Missing);
        var database = postgres.NewDatabase();
        await using var service = await MessageServiceHost.StartAsync(null, Settings(database));
        var held = new List<NpgsqlConnection>();
        try
        {
            // End the service's idle connections and take every slot the server has, as busier instances would leave it.
            held.Add(ThrowawayPostgres.Connect(new NpgsqlConnectionStringBuilder(database) { ApplicationName = "held" }.ToString()));
            // The test's own connections carry the name "held", so this ends the others and spares
            // the one that runs the command.
            using (var end = new NpgsqlCommand("SELECT count(pg_terminate_backend(pid)) FROM pg_stat_activity WHERE backend_type = 'client backend' AND application_name <> 'held';", held[0]))
            using (var others = new NpgsqlCommand("SELECT count(*) FROM pg_stat_activity WHERE backend_type = 'client backend' AND application_name <> 'held';", held[0]))
            {
                end.ExecuteNonQuery();
                // Ending a backend only sends it a signal, so its slot may be taken for a moment
                // longer. The loop waits up to about three seconds for the others to go before the
                // free slots are filled.
                for (int i = 0; i < 300 && (long)others.ExecuteScalar()! > 0; i++) await Task.Delay(10);
            }
            while (TryConnect(database) is { } connection) held.Add(connection);

            // Fetches and submits take turns, so reading and writing are both tried while no
            // connection can be had.
            for (int i = 0; i < 6; i++)
            {
                using var reply = i % 2 == 0 ? await service.FetchAsync() : await service.SubmitAsync("while full", "a");
                await AssertUnavailableAsync(reply);
            }
            using (var health = await service.Client.GetAsync("/health"))
                Assert.Equal(HttpStatusCode.ServiceUnavailable, health.StatusCode);
        }
        finally
        {
            // Given back even when an assertion fails, because the other tests in the class use
            // the same server.
            foreach (var connection in held) await connection.DisposeAsync();
        }

        await WaitForHealthAsync(service.Client, HttpStatusCode.OK);
        using var after = await service.SubmitAsync("after", "a");
        Assert.Equal(HttpStatusCode.OK, after.StatusCode);
    }

    [SkippableFact]
    public async Task A_stopped_server_is_answered_503_logged_once_and_the_service_comes_back_with_everything_it_acknowledged()
    {
        Skip.If(postgres.Missing is not null, postgres.Missing);
        var database = postgres.NewDatabase();
        // Despite its name, this is the path of a database file inside a new folder;
        // DeleteFolderOf takes that path and deletes its parent.
        var folder = MessageServiceHost.NewDatabasePath();
        // The port is chosen beforehand because the client and the service's --urls argument need
        // the same address.
        var address = new Uri($"http://127.0.0.1:{ServiceProcess.FreePort()}/");
        using var client = new HttpClient { BaseAddress = address };
        string output;
        // Arguments sets the default log level to Warning, so the StoreStatus category is opened
        // to Information for the log lines counted at the end.
        using (var service = ServiceProcess.Start([.. MessageServiceHost.Arguments(folder), .. Settings(database),
            "--Logging:LogLevel:Foxglade.Service.StoreStatus=Information", "--urls", address.ToString()]))
        {
            await service.WaitUntilHealthyAsync(client);
            Assert.Equal(HttpStatusCode.OK, (await client.PostAsync("/", Form("setrandomstring", "before"))).StatusCode);

            postgres.Halt();
            try
            {
                // Forty failing requests in a row have to leave a single line about the outage,
                // which is counted after the service has stopped.
                for (int i = 0; i < 40; i++)
                {
                    using var reply = await client.PostAsync("/", i % 2 == 0 ? Form("getrandomstring") : Form("setrandomstring", "while down"));
                    await AssertUnavailableAsync(reply);
                }
                await WaitForHealthAsync(client, HttpStatusCode.ServiceUnavailable);
            }
            finally
            {
                // Runs even when an assertion fails, because the fixture's server is shared and
                // would otherwise stay down for the other tests.
                postgres.Resume();
            }

            await WaitForHealthAsync(client, HttpStatusCode.OK);
            Assert.Equal(HttpStatusCode.OK, (await client.PostAsync("/", Form("setrandomstring", "after"))).StatusCode);
            service.Stop();
            output = service.Output;
        }
        MessageServiceHost.DeleteFolderOf(folder);

        // Only the two messages answered with 200 are counted; those sent during the outage got a
        // 503 and were never acknowledged.
        await using (var connection = ThrowawayPostgres.Connect(database))
        await using (var count = new NpgsqlCommand("SELECT count(*) FROM messages WHERE message IN ('before', 'after');", connection))
            Assert.Equal(2L, await count.ExecuteScalarAsync());
        // This is how a .NET stack trace line begins, so the outage must be logged without a
        // trace.
        Assert.DoesNotContain("   at ", output);
        Assert.InRange(Occurrences(output, "The message store is unavailable"), 1, 1);
        Assert.InRange(Occurrences(output, "The message store answers again"), 1, 1);
    }

    private static async Task AssertUnavailableAsync(HttpResponseMessage reply)
    {
        Assert.Equal(HttpStatusCode.ServiceUnavailable, reply.StatusCode);
        // Delta is null when the header is missing or holds a date, and a comparison with null is
        // false, so both fail here.
        Assert.True(reply.Headers.RetryAfter?.Delta > TimeSpan.Zero, "no Retry-After");
        using var json = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        Assert.True(json.RootElement.TryGetProperty("error", out _));
    }

    /// <summary>
    /// Asks up to 300 times with 100 ms between, so it waits at least 30 seconds before it gives up
    /// with an exception.
    /// </summary>
    private static async Task WaitForHealthAsync(HttpClient client, HttpStatusCode wanted)
    {
        for (int i = 0; i < 300; i++)
        {
            using var health = await client.GetAsync("/health");
            if (health.StatusCode == wanted) return;
            await Task.Delay(100);
        }
        throw new TimeoutException($"/health never answered {wanted}.");
    }

    /// <summary>
    /// Returns null only when the server has no slot left, which ends the caller's loop; other
    /// errors go through and fail the test.
    /// </summary>
    private static NpgsqlConnection? TryConnect(string database)
    {
        try
        {
            return ThrowawayPostgres.Connect(new NpgsqlConnectionStringBuilder(database) { ApplicationName = "held" }.ToString());
        }
        catch (PostgresException e) when (e.SqlState == PostgresErrorCodes.TooManyConnections)
        {
            return null;
        }
    }

    /// <summary>
    /// Without a message only the three common fields are sent, as a fetch needs; with one, the
    /// message and an empty author follow.
    /// </summary>
    private static FormUrlEncodedContent Form(string mode, string? message = null) => new(
    [
        KeyValuePair.Create("mode", mode), KeyValuePair.Create("username", MessageServiceHost.Username),
        KeyValuePair.Create("password", MessageServiceHost.Password), .. message is null ? [] : new[] { KeyValuePair.Create("message", message), KeyValuePair.Create("author", "") },
    ]);

    /// <summary>
    /// Counts by the length that removing the part takes away: if a text of 100 characters shrinks
    /// to 40 and the part has 30, it occurred (100 - 40) / 30 = 2 times. The part must not be
    /// empty.
    /// </summary>
    private static int Occurrences(string text, string part) => (text.Length - text.Replace(part, "", StringComparison.Ordinal).Length) / part.Length;
}
