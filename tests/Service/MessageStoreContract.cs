using Foxglade.Service;

namespace Foxglade.Tests.Service;

/// <summary>What every message store must do, run against each kind of store.</summary>
public abstract class MessageStoreContract : IAsyncLifetime
{
    private IMessageStore store = null!;

    protected abstract IMessageStore? CreateStore();

    /// <summary>Stores messages "m1" to "m{count}" (ids 1 to count) straight into the table, as a bulk load would.</summary>
    protected abstract Task FillAsync(int count);

    /// <summary>Deletes messages by id with the store's own SQL, as an operator clearing a flood does.</summary>
    protected abstract Task DeleteAsync(long fromId, long toId);

    public async Task InitializeAsync()
    {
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
        await store.ProbeAsync(write: true);
        Assert.Null(await store.GetRandomAsync());
    }

    [SkippableFact]
    public async Task Every_stored_message_can_be_picked_with_its_author_and_date()
    {
        var when = new DateTimeOffset(2026, 5, 1, 12, 34, 56, TimeSpan.FromHours(2));
        foreach (var m in new[] { "one", "two", "three" }) await store.AddAsync(m, "a", when);

        var seen = new HashSet<string>();
        for (int i = 0; i < 200 && seen.Count < 3; i++)
        {
            var picked = await store.GetRandomAsync();
            Assert.Equal("a", picked!.Author);
            Assert.Equal("2026-05-01T10:34:56Z", picked.Date);
            seen.Add(picked.Message);
        }
        Assert.Equal(3, seen.Count);
    }

    [SkippableFact]
    public async Task Fifty_writers_at_once_are_all_acknowledged_and_all_kept()
    {
        var writes = Enumerable.Range(0, 50).Select(i => Task.Run(() => store.AddAsync($"message {i}", $"writer {i}", DateTimeOffset.UtcNow)));
        var stored = await Task.WhenAll(writes);

        Assert.Equal(50, stored.Select(s => s.Message).Distinct().Count());
        Assert.Equal(50, await store.CountAsync());
    }

    [SkippableFact]
    public async Task A_pick_stays_uniform_after_most_ids_are_deleted_and_never_returns_a_deleted_message()
    {
        await FillAsync(2000);
        await DeleteAsync(21, 1980);
        await DeleteAsync(2000, 2000);
        foreach (var m in Enumerable.Range(0, 11).Select(i => $"new {i}")) await store.AddAsync(m, "a", DateTimeOffset.UtcNow);
        var kept = Enumerable.Range(1, 20).Concat(Enumerable.Range(1981, 19)).Select(i => $"m{i}").Concat(Enumerable.Range(0, 11).Select(i => $"new {i}")).ToHashSet();
        Assert.Equal(kept.Count, await store.CountAsync());

        const int Draws = 10_000;
        var seen = kept.ToDictionary(m => m, _ => 0);
        for (int i = 0; i < Draws; i++)
        {
            var picked = (await store.GetRandomAsync())!.Message;
            Assert.True(seen.ContainsKey(picked), $"{picked} was deleted");
            seen[picked]++;
        }

        // Under a uniform pick this chi-square is above 111.6 once in a million runs (49 degrees of freedom).
        double expected = Draws / (double)kept.Count;
        double chiSquare = seen.Values.Sum(n => (n - expected) * (n - expected) / expected);
        Assert.True(chiSquare < 111.6, $"chi-square {chiSquare:F1}: {string.Join(", ", seen.OrderByDescending(p => p.Value).Take(5))}");
    }

    [SkippableFact]
    public async Task After_everything_is_deleted_nothing_is_picked_until_a_new_message_comes()
    {
        await FillAsync(30);
        await DeleteAsync(1, 30);
        Assert.Null(await store.GetRandomAsync());

        await store.AddAsync("alone", "a", DateTimeOffset.UtcNow);
        Assert.Equal("alone", (await store.GetRandomAsync())!.Message);
    }
}
