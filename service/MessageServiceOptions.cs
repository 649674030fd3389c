namespace Foxglade.Service;

/// <summary>The settings of the message service, bound from the configuration section "MessageService".</summary>
/// <remarks>
/// Set them in appsettings.json, as environment variables (<c>MessageService__Username</c>,
/// <c>MessageService__Password</c>, <c>MessageService__DatabasePath</c>) or on the command line
/// (<c>--MessageService:Username=...</c>). There is no built-in user name or password.
/// </remarks>
public sealed class MessageServiceOptions
{
    /// <summary>The configuration section the settings are read from.</summary>
    public const string Section = "MessageService";

    /// <summary>The user name a request must send in its form field "username".</summary>
    public string Username { get; set; } = string.Empty;

    /// <summary>The password a request must send in its form field "password". Never logged.</summary>
    public string Password { get; set; } = string.Empty;

    /// <summary>The SQLite database file; empty for the default under the user's local data folder.</summary>
    public string DatabasePath { get; set; } = string.Empty;

    /// <summary>An Npgsql connection string; when set, messages are kept in that PostgreSQL database instead of the SQLite file.</summary>
    public string ConnectionString { get; set; } = string.Empty;

    /// <summary>The most connections this instance opens to PostgreSQL; instances times this must stay under the server's max_connections.</summary>
    public int PostgresPoolSize { get; set; } = DefaultPostgresPoolSize;

    /// <summary>The pool size unless set: four instances share a server at its default of 100 connections.</summary>
    public const int DefaultPostgresPoolSize = 20;

    /// <summary>The largest the SQLite file may grow, in megabytes; 0 for as far as the disk allows.</summary>
    public int MaxDatabaseMegabytes { get; set; }

    /// <summary>Logs one line per request; off by default, as a minute's summary says what an operator needs.</summary>
    public bool LogRequests { get; set; }

    /// <summary>Requests one client address may make at once before it must wait; 0 turns the limit off.</summary>
    public int RequestBurst { get; set; } = 20;

    /// <summary>Requests per second a client address earns back after a burst.</summary>
    public double RequestsPerSecond { get; set; } = 2;

    /// <summary>The path the service answers form posts on.</summary>
    public string Path { get; set; } = "/";

    /// <summary>The longest message accepted, in Unicode characters (scalar values), after trimming.</summary>
    public int MaxMessageLength { get; set; } = 280;

    /// <summary>The longest author name accepted, in Unicode characters (scalar values), after trimming.</summary>
    public int MaxAuthorLength { get; set; } = 40;
}
