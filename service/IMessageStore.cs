namespace Foxglade.Service;

/// <summary>Where the messages are kept: a SQLite file by default, or a PostgreSQL database shared by several instances.</summary>
/// <remarks>
/// Every member may be called from any request thread at once. A store that cannot answer (down, full, locked,
/// damaged) throws <see cref="StoreUnavailableException"/>; the service answers that with 503.
/// </remarks>
public interface IMessageStore : IAsyncDisposable
{
    /// <summary>Where the store keeps its data, for the log: a file path or a host and database, never a password.</summary>
    string Describe();

    /// <summary>Creates what is missing (folder, file, tables) and checks that what is there can be used.</summary>
    /// <exception cref="MessageServiceConfigurationException">The store cannot be reached, created or is damaged.</exception>
    void EnsureCreated();

    /// <summary>Stores one message and returns it as stored, once it is durable.</summary>
    Task<StoredMessage> AddAsync(string message, string author, DateTimeOffset when, CancellationToken cancel = default);

    /// <summary>One stored message chosen uniformly at random; null when the store is empty.</summary>
    Task<StoredMessage?> GetRandomAsync(CancellationToken cancel = default);

    /// <summary>The number of stored messages.</summary>
    Task<long> CountAsync(CancellationToken cancel = default);

    /// <summary>Returns when the store answers a trivial read now, and with <paramref name="write"/> a write that leaves nothing behind.</summary>
    /// <exception cref="StoreUnavailableException">It does not.</exception>
    Task ProbeAsync(bool write, CancellationToken cancel = default);
}
