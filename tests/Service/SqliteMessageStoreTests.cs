/*
 * Runs the MessageStoreContract tests on SqliteMessageStore by supplying the store, the filling
 * and the deleting, all on one database path. The tests added here prepare files of their own: cut
 * short, overwritten with junk, in an older table layout, or locked by another connection. They
 * check whether the store refuses such a file in EnsureCreated, refuses it once its later check is
 * done, upgrades it, or refuses writes alone. Each clears the connection pools before deleting its
 * folder, since a pooled connection keeps the file open.
 */
using Foxglade.Service;
using Microsoft.Data.Sqlite;

namespace Foxglade.Tests.Service;

public sealed class SqliteMessageStoreTests : MessageStoreContract
{
    /// <summary>
    /// xUnit makes a new object for each test, so each test has its own path; the overrides below
    /// must all use this one to meet in the same file.
    /// </summary>
    private readonly string path = MessageServiceHost.NewDatabasePath();

    protected override IMessageStore CreateStore() => new SqliteMessageStore(path);

    protected override Task FillAsync(int count)
    {
        // A second store on the same path: its messages reach the store under test through the
        // file alone.
        var store = new SqliteMessageStore(path);
        store.AddMany(Enumerable.Range(1, count).Select(i => new StoredMessage($"m{i}", "a", "2026-01-01T00:00:00Z")));
        return Task.CompletedTask;
    }

    protected override Task DeleteAsync(long fromId, long toId)
    {
        // BETWEEN includes both ends, so 3 to 5 removes three ids. The SQL goes round the store,
        // which has to cope with the gap it leaves.
        Run(path, "DELETE FROM messages WHERE id BETWEEN $from AND $to;", ("$from", fromId), ("$to", toId));
        return Task.CompletedTask;
    }

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        MessageServiceHost.DeleteFolderOf(path);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("random")]
    public async Task A_database_file_damaged_in_its_header_or_length_is_refused_at_start_with_its_path(string damage)
    {
        var file = await FileWithMessagesAsync(2000);
        try
        {
            var bytes = File.ReadAllBytes(file);
            // The truncated file keeps a header that counts more pages than are left. The random
            // one keeps its length and its 100 header bytes, so the junk begins where the first
            // page's content does.
            File.WriteAllBytes(file, damage == "truncated" ? bytes[..(bytes.Length / 3)] : [.. bytes[..100], .. Junk(bytes.Length - 100)]);

            var error = Assert.Throws<MessageServiceConfigurationException>(() => new SqliteMessageStore(file).EnsureCreated());
            Assert.Contains(file, error.Message);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            MessageServiceHost.DeleteFolderOf(file);
        }
    }

    [Fact]
    public async Task A_page_damaged_deep_in_the_file_is_found_after_the_start_and_nothing_is_served_from_it()
    {
        var file = await FileWithMessagesAsync(5000);
        try
        {
            using (var stream = File.OpenWrite(file))
            {
                stream.Position = stream.Length / 2 / 4096 * 4096;
                stream.Write(Junk(4096));
            }

            await using var store = new SqliteMessageStore(file);
            store.EnsureCreated();
            // The check of the whole file goes on after EnsureCreated returns. Without this wait
            // the calls below could run before the damage is known.
            await store.Checked;

            var probe = await Assert.ThrowsAsync<StoreUnavailableException>(() => store.ProbeAsync(write: false));
            Assert.True(probe.Damaged);
            Assert.Contains(file, probe.Message);
            await Assert.ThrowsAsync<StoreUnavailableException>(() => store.GetRandomAsync());
            await Assert.ThrowsAsync<StoreUnavailableException>(() => store.AddAsync("more", "a", DateTimeOffset.UtcNow));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            MessageServiceHost.DeleteFolderOf(file);
        }
    }

    [Fact]
    public async Task A_file_from_before_the_slots_is_numbered_at_start_and_picks_every_message()
    {
        var file = MessageServiceHost.NewDatabasePath();
        try
        {
            // This layout has only the four message columns, so EnsureCreated must add what
            // picking needs to rows already there, whose ids have wide gaps.
            Run(file, "CREATE TABLE messages (id INTEGER PRIMARY KEY, message TEXT NOT NULL, author TEXT NOT NULL, date TEXT NOT NULL);");
            foreach (var id in new[] { 3, 70, 71, 900 })
                Run(file, "INSERT INTO messages VALUES ($id, 'old ' || $id, 'a', '2026-01-01T00:00:00Z');", ("$id", id));
            // Closes the connections that Run left in the pool, so that the store opens the file
            // afresh.
            SqliteConnection.ClearAllPools();

            await using var store = new SqliteMessageStore(file);
            store.EnsureCreated();
            await store.AddAsync("new", "a", DateTimeOffset.UtcNow);

            var seen = new HashSet<string>();
            // Stops as soon as all five messages were seen. If each is equally likely, the chance
            // that 500 draws miss one is about 5 × 0.8^500, which is practically nothing.
            for (int i = 0; i < 500 && seen.Count < 5; i++) seen.Add((await store.GetRandomAsync())!.Message);
            Assert.Equal(["new", "old 3", "old 70", "old 71", "old 900"], seen.Order());
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            MessageServiceHost.DeleteFolderOf(file);
        }
    }

    [Fact]
    public async Task A_file_another_process_keeps_locked_is_unavailable_for_writes_and_still_read()
    {
        var file = await FileWithMessagesAsync(10);
        try
        {
            await using var store = new SqliteMessageStore(file);
            store.EnsureCreated();
            // Without pooling, disposing this connection really closes it and frees the lock,
            // which the last write of the test needs.
            using (var other = new SqliteConnection($"Data Source={file};Pooling=False"))
            {
                other.Open();
                // A serializable transaction takes SQLite's write lock at once. It is never
                // committed, so the 'held' row is rolled back when the block ends.
                using var locked = other.BeginTransaction(System.Data.IsolationLevel.Serializable);
                using (var write = other.CreateCommand())
                {
                    write.CommandText = "INSERT INTO messages (message, author, date) VALUES ('held', '', '');";
                    write.ExecuteNonQuery();
                }

                // The busy time-out passes first: the write waits for the lock, then gives up.
                var failure = await Assert.ThrowsAsync<StoreUnavailableException>(() => store.AddAsync("blocked", "a", DateTimeOffset.UtcNow));
                Assert.False(failure.Damaged);
                Assert.NotNull(await store.GetRandomAsync());
            }

            // The same store must write again once the lock is gone, without a new EnsureCreated:
            // being locked out is not a lasting state as damage is.
            Assert.Equal("after", (await store.AddAsync("after", "a", DateTimeOffset.UtcNow)).Message);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            MessageServiceHost.DeleteFolderOf(file);
        }
    }

    /// <summary>
    /// Returns the path of a filled file whose store is already disposed, so the caller may change
    /// its bytes. The caller also has to delete the folder.
    /// </summary>
    private static async Task<string> FileWithMessagesAsync(int count)
    {
        var file = MessageServiceHost.NewDatabasePath();
        var healthy = new SqliteMessageStore(file);
        healthy.EnsureCreated();
        healthy.AddMany(Enumerable.Range(0, count).Select(i => StoredMessage.At($"message {i} that takes some room in its page", "a", DateTimeOffset.UtcNow)));
        await healthy.DisposeAsync();
        return file;
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] Junk(int length) => new Random(4).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), length);

    /// <summary>
    /// Creates the file if it does not exist, which the test of the older layout relies on. The
    /// connection goes back to the pool on disposal, so callers clear the pools before deleting the
    /// file.
    /// </summary>
    internal static void Run(string file, string sql, params (string Name, object Value)[] values)
    {
        using var connection = new SqliteConnection($"Data Source={file}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
