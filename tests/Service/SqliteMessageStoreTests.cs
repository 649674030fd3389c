/*
 * The inherited contract tests run here against a SQLite file in a folder of its own, deleted
 * after the store has been closed. A further test damages a filled database and expects
 * EnsureCreated to refuse it.
 */
using Foxglade.Service;

namespace Foxglade.Tests.Service;

public sealed class SqliteMessageStoreTests : MessageStoreContract
{
    private readonly string path = MessageServiceHost.NewDatabasePath();

    protected override IMessageStore CreateStore() => new SqliteMessageStore(path);

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        MessageServiceHost.DeleteFolderOf(path);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("random")]
    public async Task A_damaged_database_file_is_refused_at_start_with_its_path(string damage)
    {
        var file = MessageServiceHost.NewDatabasePath();
        try
        {
            var healthy = new SqliteMessageStore(file);
            healthy.EnsureCreated();
            healthy.AddMany(Enumerable.Range(0, 2000).Select(i => StoredMessage.At($"m{i}", "a", DateTimeOffset.UtcNow)));
            await healthy.DisposeAsync();
            var bytes = File.ReadAllBytes(file);
            // The truncated case keeps the first third of the file. The random case keeps the
            // first 100 bytes, which are SQLite's file header, and fills the rest with noise from
            // a fixed seed, so each run sees the same damage.
            File.WriteAllBytes(file, damage == "truncated" ? bytes[..(bytes.Length / 3)] : [.. bytes[..100], .. new Random(4).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), bytes.Length - 100)]);

            var error = Assert.Throws<MessageServiceConfigurationException>(() => new SqliteMessageStore(file).EnsureCreated());
            Assert.Contains(file, error.Message);
        }
        finally
        {
            // The failed open may leave a pooled connection holding the file, which on Windows
            // would block the delete.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            MessageServiceHost.DeleteFolderOf(file);
        }
    }
}
