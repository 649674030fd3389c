/*
 * Runs the message service on a SQLite file that is full or damaged and checks what submit, fetch
 * and health answer over HTTP. The first test fills the file of a running service through a second
 * store, then frees space and expects recovery without a restart. The second damages the file
 * before the service starts and polls health until the damage shows.
 */
using System.Net;
using System.Text.Json;
using Foxglade.Service;
using Microsoft.Data.Sqlite;

namespace Foxglade.Tests.Service;

/// <summary>A SQLite file that cannot grow, made with the service's own size limit: a full disk without needing root to make one.</summary>
public sealed class SqliteFullDiskTests
{
    [Fact]
    public async Task A_full_file_refuses_writes_with_503_keeps_serving_reads_and_is_out_of_health_until_space_is_freed()
    {
        await using var service = await MessageServiceHost.StartAsync(null, "--MessageService:MaxDatabaseMegabytes=1");
        // The same 1 MiB limit as the service has, so that filling stops at a size where the
        // service finds no room either.
        var store = new SqliteMessageStore(service.DatabasePath, maxBytes: 1024 * 1024);
        store.EnsureCreated();
        // In hundreds until a hundred do not fit, then one by one until one does not.
        foreach (int batch in new[] { 100, 1 })
        {
            var filled = Assert.Throws<SqliteException>(() =>
            {
                // The bound only ends the loop if the limit never takes hold; then nothing is
                // thrown and Assert.Throws fails.
                for (int i = 0; i < 100_000; i++)
                    store.AddMany(Enumerable.Range(0, batch).Select(_ => StoredMessage.At(new string('x', 280), "a", DateTimeOffset.UtcNow)));
            });
            Assert.Equal(SQLitePCL.raw.SQLITE_FULL, filled.SqliteErrorCode);
        }
        await store.DisposeAsync();

        // As long as the messages that filled the file, so it cannot slip into a gap too small for
        // them.
        using (var submitted = await service.SubmitAsync(new string('y', 280), "a"))
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, submitted.StatusCode);
            // Without the header Delta is null and the comparison false, so a missing delay fails
            // just as a zero one does.
            Assert.True(submitted.Headers.RetryAfter?.Delta > TimeSpan.Zero, "no Retry-After");
            using var json = JsonDocument.Parse(await submitted.Content.ReadAsStringAsync());
            Assert.True(json.RootElement.TryGetProperty("error", out _));
        }
        using (var fetched = await service.FetchAsync())
            Assert.Equal(HttpStatusCode.OK, fetched.StatusCode);
        using (var health = await service.Client.GetAsync("/health"))
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, health.StatusCode);
            Assert.Contains("cannot write", await health.Content.ReadAsStringAsync());
        }

        // SQLite reuses the pages this empties, so the file need not grow for the next message.
        SqliteMessageStoreTests.Run(service.DatabasePath, "DELETE FROM messages WHERE id <= 2000;");
        using (var health = await service.Client.GetAsync("/health"))
            Assert.Equal(HttpStatusCode.OK, health.StatusCode);
        using (var submitted = await service.SubmitAsync("room again", "a"))
            Assert.Equal(HttpStatusCode.OK, submitted.StatusCode);
    }

    [Fact]
    public async Task A_file_found_damaged_after_the_start_takes_the_service_out_of_health_and_serves_nothing()
    {
        var path = MessageServiceHost.NewDatabasePath();
        var healthy = new SqliteMessageStore(path);
        healthy.EnsureCreated();
        healthy.AddMany(Enumerable.Range(0, 5000).Select(i => StoredMessage.At($"message {i} that takes some room in its page", "a", DateTimeOffset.UtcNow)));
        await healthy.DisposeAsync();
        using (var stream = File.OpenWrite(path))
        {
            // Integer division rounds the middle down to a multiple of 4096. A file of 413696
            // bytes gives 206848 / 4096 = 50, so writing starts at 204800 and leaves the header at
            // the front intact.
            stream.Position = stream.Length / 2 / 4096 * 4096;
            stream.Write(new byte[4096].Select((_, i) => (byte)(i * 31)).ToArray());
        }

        await using var service = await MessageServiceHost.StartAsync(path);
        // The service starts in spite of the damage, so health may answer 200 at first. 300 rounds
        // with 20 ms between them allow at least 6 seconds for the damage to be found.
        for (int i = 0; i < 300; i++)
        {
            using var health = await service.Client.GetAsync("/health");
            if (health.StatusCode == HttpStatusCode.ServiceUnavailable)
            {
                Assert.Contains("damaged", await health.Content.ReadAsStringAsync());
                using var fetched = await service.FetchAsync();
                Assert.Equal(HttpStatusCode.ServiceUnavailable, fetched.StatusCode);
                return;
            }
            await Task.Delay(20);
        }
        Assert.Fail("The damage was never found.");
    }
}
