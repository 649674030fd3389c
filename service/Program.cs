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
        }
        catch (MessageServiceConfigurationException exception)
        {
            Console.Error.WriteLine($"Foxglade message service: {exception.Message}");
            return 2;
        }

        app.Run();
        return 0;
    }
}
