/*
 * These tests state how a message store behaves, and a subclass runs them by returning a store
 * from CreateStore. xUnit builds a new instance of the class for each test, then awaits
 * InitializeAsync, the test and DisposeAsync, so no test sees another's messages as long as
 * CreateStore returns an empty store.
 */
using Foxglade.Service;

namespace Foxglade.Tests.Service;

/// <summary>What every message store must do, run against each kind of store.</summary>
public abstract class MessageStoreContract : IAsyncLifetime
{
    private IMessageStore store = null!;

    protected abstract IMessageStore? CreateStore();

    public async Task InitializeAsync()
    {
        // A null store means that this kind cannot run here, so the test is reported as skipped,
        // not as passed or failed.
        var created = CreateStore();
        Skip.If(created is null, "No PostgreSQL server is set up for the tests (FOXGLADE_TEST_POSTGRES).");
        store = created!;
        store.EnsureCreated();
        await Task.CompletedTask;
    }

    public virtual async Task DisposeAsync()
    {
        if (store is not null) await store.DisposeAsync();
    }

    [SkippableFact]
    public async Task An_empty_store_has_nothing_to_pick_and_is_healthy()
    {
        Assert.Null(await store.GetRandomAsync());
        Assert.Equal(0, await store.CountAsync());
        Assert.True(await store.IsHealthyAsync());
    }

    [SkippableFact]
    public async Task Every_stored_message_can_be_picked_with_its_author_and_date()
    {
        var when = new DateTimeOffset(2026, 5, 1, 12, 34, 56, TimeSpan.FromHours(2));
        foreach (var m in new[] { "one", "two", "three" }) await store.AddAsync(m, "a", when);

        var seen = new HashSet<string>();
        // The pick is random, so the loop allows up to 200 tries and stops once all three messages
        // have turned up.
        for (int i = 0; i < 200 && seen.Count < 3; i++)
        {
            var picked = await store.GetRandomAsync();
            Assert.Equal("a", picked!.Author);
            // The date comes back in UTC: 12:34:56 at +02:00 is stored as 10:34:56Z.
            Assert.Equal("2026-05-01T10:34:56Z", picked.Date);
            seen.Add(picked.Message);
        }
        Assert.Equal(3, seen.Count);
    }

    [SkippableFact]
    public async Task Fifty_writers_at_once_are_all_acknowledged_and_all_kept()
    {
        // Select is lazy, so the writes start only when WhenAll walks the sequence, and the pool
        // then runs them side by side.
        var writes = Enumerable.Range(0, 50).Select(i => Task.Run(() => store.AddAsync($"message {i}", $"writer {i}", DateTimeOffset.UtcNow)));
        var stored = await Task.WhenAll(writes);

        Assert.Equal(50, stored.Select(s => s.Message).Distinct().Count());
        Assert.Equal(50, await store.CountAsync());
    }
}
