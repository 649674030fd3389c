namespace Foxglade.Service;

/// <summary>Where the messages are kept: a SQLite file by default, or a PostgreSQL database shared by several instances.</summary>
/// <remarks>Every member may be called from any request thread at once.</remarks>
public interface IMessageStore : IAsyncDisposable
{
    /// <summary>Where the store keeps its data, for the log: a file path or a host and database, never a password.</summary>
    string Describe();

    /// <summary>Creates what is missing (folder, file, table) and checks that what is there is sound.</summary>
    /// <exception cref="MessageServiceConfigurationException">The store cannot be reached, created or is damaged.</exception>
    void EnsureCreated();

    /// <summary>Stores one message and returns it as stored, once it is durable.</summary>
    Task<StoredMessage> AddAsync(string message, string author, DateTimeOffset when, CancellationToken cancel = default);

    /// <summary>One stored message chosen uniformly at random; null when the store is empty.</summary>
    Task<StoredMessage?> GetRandomAsync(CancellationToken cancel = default);

    /// <summary>The number of stored messages.</summary>
    Task<long> CountAsync(CancellationToken cancel = default);

    /// <summary>Whether the store answers a trivial query now.</summary>
    Task<bool> IsHealthyAsync(CancellationToken cancel = default);
}
