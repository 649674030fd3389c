/*
 * Runs one set of tests against whatever message store a derived class supplies. For each test
 * InitializeAsync asks CreateStore for a store, skips the test if there is none and calls
 * EnsureCreated; DisposeAsync closes the store afterwards. FillAsync and DeleteAsync change the
 * table without going through the store, so the tests can check that GetRandomAsync still picks
 * evenly when the ids have large gaps.
 */
using Foxglade.Service;

namespace Foxglade.Tests.Service;

/// <summary>What every message store must do, run against each kind of store.</summary>
public abstract class MessageStoreContract : IAsyncLifetime
{
    /// <summary>
    /// Stays null until InitializeAsync has got a store, so DisposeAsync has to check it.
    /// </summary>
    private IMessageStore store = null!;

    protected IMessageStore Store => store;

    /// <summary>
    /// Null means that this kind of store can't run here, which skips the test instead of failing
    /// it.
    /// </summary>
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
        // The offset shows the conversion to UTC: 12:34:56 at +02:00 has to come back as
        // 10:34:56Z.
        var when = new DateTimeOffset(2026, 5, 1, 12, 34, 56, TimeSpan.FromHours(2));
        foreach (var m in new[] { "one", "two", "three" }) await store.AddAsync(m, "a", when);

        var seen = new HashSet<string>();
        // Picks are random, so the loop draws until all three messages have come. With even picks
        // the chance of missing one in 200 draws is about 3 × (2/3)^200, too small to matter.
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
        // The texts all differ, so a mixed-up acknowledgement lowers the distinct count and a lost
        // row lowers CountAsync.
        var writes = Enumerable.Range(0, 50).Select(i => Task.Run(() => store.AddAsync($"message {i}", $"writer {i}", DateTimeOffset.UtcNow)));
        var stored = await Task.WhenAll(writes);

        Assert.Equal(50, stored.Select(s => s.Message).Distinct().Count());
        Assert.Equal(50, await store.CountAsync());
    }

    [SkippableFact]
    public async Task A_pick_stays_uniform_after_most_ids_are_deleted_and_never_returns_a_deleted_message()
    {
        // Ids 1 to 20 and 1981 to 1999 survive and 11 messages are added, so 20 + 19 + 11 = 50 are
        // kept. The highest id is deleted too, just before the new messages come.
        await FillAsync(2000);
        await DeleteAsync(21, 1980);
        await DeleteAsync(2000, 2000);
        foreach (var m in Enumerable.Range(0, 11).Select(i => $"new {i}")) await store.AddAsync(m, "a", DateTimeOffset.UtcNow);
        var kept = Enumerable.Range(1, 20).Concat(Enumerable.Range(1981, 19)).Select(i => $"m{i}").Concat(Enumerable.Range(0, 11).Select(i => $"new {i}")).ToHashSet();
        Assert.Equal(kept.Count, await store.CountAsync());

        await AssertUniformAsync(kept);
    }

    /// <summary>Draws 200 picks per message and checks that only <paramref name="kept"/> come, evenly.</summary>
    protected async Task AssertUniformAsync(IReadOnlySet<string> kept)
    {
        int draws = 200 * kept.Count;
        var seen = kept.ToDictionary(m => m, _ => 0);
        for (int i = 0; i < draws; i++)
        {
            var picked = (await Store.GetRandomAsync())!.Message;
            Assert.True(seen.ContainsKey(picked), $"{picked} is not stored");
            seen[picked]++;
        }

        // Under a uniform pick the chi-square passes this bound once in a million runs (Wilson and Hilferty's approximation).
        int freedom = kept.Count - 1;
        // For 50 messages freedom is 49 and the bound is about 111.6, with each message expected
        // 200 times in 10,000 draws.
        double bound = freedom * Math.Pow(1 - 2.0 / (9 * freedom) + 4.753 * Math.Sqrt(2.0 / (9 * freedom)), 3);
        double expected = draws / (double)kept.Count;
        double chiSquare = seen.Values.Sum(n => (n - expected) * (n - expected) / expected);
        Assert.True(chiSquare < bound, $"chi-square {chiSquare:F1} over {bound:F1}: {string.Join(", ", seen.OrderByDescending(p => p.Value).Take(5))}");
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
