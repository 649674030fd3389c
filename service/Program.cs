namespace Foxglade.Service;

/// <summary>The service's entry point.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        WebApplication app;
        try
        {
            app = MessageServiceApp.Build(args);
            app.StartAsync().GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is MessageServiceConfigurationException or IOException or UnauthorizedAccessException)
        {
            // Operator errors (settings, the database, a port in use) are one line and exit code 2, never a stack trace.
            Console.Error.WriteLine($"Foxglade message service: {exception.Message}");
            return 2;
        }

        app.WaitForShutdown();
        return 0;
    }
}
