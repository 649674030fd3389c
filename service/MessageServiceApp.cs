using Microsoft.AspNetCore.Http.Features;

namespace Foxglade.Service;

/// <summary>Builds the message service: one form-post endpoint over a SQLite store.</summary>
public static class MessageServiceApp
{
    /// <summary>The path a load balancer asks whether the service and its store answer.</summary>
    public const string HealthPath = "/health";

    /// <summary>The largest request body accepted, in bytes; a message form is far smaller.</summary>
    public const int MaxRequestBodyBytes = 16 * 1024;

    /// <summary>
    /// Builds the service from command-line arguments, appsettings.json and environment variables,
    /// creating the database where it is missing. Not started: call Run or StartAsync.
    /// </summary>
    /// <remarks>
    /// Tests host it in-process: add "http://127.0.0.1:0" to <c>app.Urls</c>, start it, and read the
    /// bound address from IServerAddressesFeature. Settings on the command line win over the environment.
    /// </remarks>
    /// <exception cref="MessageServiceConfigurationException">The credentials are not set, or a setting is invalid.</exception>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });

        var options = ReadOptions(builder.Configuration);
        Validate(options);

        // A start that fails (a port in use) is told in one line by the entry point, not as a logged stack trace.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBodyBytes;
        });
        builder.Services.Configure<FormOptions>(form =>
        {
            form.ValueCountLimit = 32;
            form.KeyLengthLimit = 64;
            form.ValueLengthLimit = MaxRequestBodyBytes;
            form.MultipartBodyLengthLimit = MaxRequestBodyBytes;
        });
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton<IMessageStore>(services => string.IsNullOrWhiteSpace(options.ConnectionString)
            ? new SqliteMessageStore(ResolveDatabasePath(options.DatabasePath), services.GetRequiredService<ILogger<SqliteMessageStore>>(),
                options.MaxDatabaseMegabytes * 1024L * 1024L)
            : new PostgresMessageStore(options.ConnectionString, options.PostgresPoolSize));
        ClientRateLimit.AddTo(builder.Services, options);
        builder.Services.AddSingleton(new CredentialCheck(options.Username, options.Password));
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<StoreStatus>();
        builder.Services.AddSingleton<MessageEndpoint>();
        builder.Services.AddSingleton<HealthEndpoint>();
        builder.Services.AddSingleton<RequestSummary>();
        builder.Services.AddHostedService(services => services.GetRequiredService<RequestSummary>());

        var app = builder.Build();
        var store = app.Services.GetRequiredService<IMessageStore>();
        store.EnsureCreated();
        var summary = app.Services.GetRequiredService<RequestSummary>();
        app.Use(summary.TimeAsync);
        app.UseRateLimiter();
        app.MapPost(options.Path, (HttpContext context, MessageEndpoint endpoint) => endpoint.HandleAsync(context))
            .RequireRateLimiting(ClientRateLimit.Policy);
        app.MapGet(HealthPath, (HttpContext context, HealthEndpoint health) => health.HandleAsync(context));
        app.Lifetime.ApplicationStarted.Register(() =>
            app.Logger.LogInformation("Message service on {Path}, storing in the {Store}", options.Path, store.Describe()));
        app.Lifetime.ApplicationStopping.Register(() => app.Logger.LogInformation("Message service stopping"));
        app.Lifetime.ApplicationStopped.Register(() => store.DisposeAsync().AsTask().GetAwaiter().GetResult());
        return app;
    }

    /// <summary>The default database file: "messages.db" under the user's local data folder.</summary>
    public static string DefaultDatabasePath()
    {
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        var root = string.IsNullOrEmpty(data) ? Path.Combine(AppContext.BaseDirectory, "data") : data;
        return Path.Combine(root, "Foxglade", "MessageService", "messages.db");
    }

    private static string ResolveDatabasePath(string configured) =>
        string.IsNullOrWhiteSpace(configured) ? DefaultDatabasePath() : Path.GetFullPath(configured);

    private static MessageServiceOptions ReadOptions(IConfiguration configuration)
    {
        try
        {
            return configuration.GetSection(MessageServiceOptions.Section).Get<MessageServiceOptions>() ?? new MessageServiceOptions();
        }
        catch (InvalidOperationException e)
        {
            // The binder names the setting and the value it could not read; the password is text, so it never fails here.
            throw new MessageServiceConfigurationException($"a setting cannot be read: {e.Message}");
        }
    }

    private static void Validate(MessageServiceOptions options)
    {
        // The messages name the settings, never their values.
        if (string.IsNullOrWhiteSpace(options.Username) || string.IsNullOrEmpty(options.Password))
        {
            throw new MessageServiceConfigurationException(
                "the credentials are not set. Set MessageService:Username and MessageService:Password " +
                "(environment variables MessageService__Username and MessageService__Password, or appsettings.json); " +
                "there is no built-in password.");
        }

        if (options.MaxMessageLength < 1 || options.MaxAuthorLength < 0)
        {
            throw new MessageServiceConfigurationException(
                "MessageService:MaxMessageLength must be at least 1 and MessageService:MaxAuthorLength at least 0.");
        }

        if (!(options.RequestsPerSecond > 0 && double.IsFinite(options.RequestsPerSecond)))
        {
            throw new MessageServiceConfigurationException("MessageService:RequestsPerSecond must be a positive number.");
        }

        if (options.PostgresPoolSize < 1 || options.MaxDatabaseMegabytes < 0)
        {
            throw new MessageServiceConfigurationException(
                "MessageService:PostgresPoolSize must be at least 1 and MessageService:MaxDatabaseMegabytes at least 0.");
        }

        if (!options.Path.StartsWith('/'))
        {
            throw new MessageServiceConfigurationException("MessageService:Path must start with '/'.");
        }
    }
}
