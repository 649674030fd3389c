/*
 * These tests start the message service as a process of its own and judge it from outside, by its
 * exit code, its output and its HTTP replies. Two of them give it a setting or a port it cannot
 * use and let RunToExit collect the result. The third kills a busy service, then opens the same
 * database through MessageServiceHost and counts what is left. Each test has its own database
 * path, whose folder is deleted in a finally block.
 */
using System.Net;
using System.Net.Sockets;

namespace Foxglade.Tests.Service;

public sealed class OperatorTests
{
    private static string[] Settings(string databasePath, params string[] extra) => [.. MessageServiceHost.Arguments(databasePath), .. extra];

    /// <summary>
    /// Each row pairs one bad setting with a word that the output must contain, so that the
    /// operator can tell which setting to change. In the last row nothing is expected to listen on
    /// port 1, and Timeout=2 keeps the connection attempt short.
    /// </summary>
    [Theory]
    [InlineData("--MessageService:MaxMessageLength=lots", "MaxMessageLength")]
    [InlineData("--MessageService:RequestsPerSecond=-1", "RequestsPerSecond")]
    [InlineData("--MessageService:DatabasePath=/proc/foxglade/messages.db", "/proc/foxglade")]
    [InlineData("--MessageService:ConnectionString=Host=127.0.0.1;Port=1;Timeout=2", "PostgreSQL")]
    public void An_operator_error_is_one_clear_line_and_exit_code_2(string setting, string named)
    {
        var databasePath = MessageServiceHost.NewDatabasePath();
        try
        {
            var (code, output) = ServiceProcess.RunToExit([.. Settings(databasePath), setting, "--urls", "http://127.0.0.1:0"]);

            Assert.Equal(2, code);
            Assert.Contains(named, output);
            // Stack trace lines in .NET begin with this text, so its absence shows that the error
            // was reported without a trace.
            Assert.DoesNotContain("   at ", output);
            Assert.DoesNotContain(MessageServiceHost.Password, output);
        }
        finally
        {
            MessageServiceHost.DeleteFolderOf(databasePath);
        }
    }

    [Fact]
    public void A_port_in_use_is_one_clear_line_and_exit_code_2()
    {
        // Port 0 lets the system choose a free port, and the listener holds it until the test
        // ends, so the service cannot bind to it.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var databasePath = MessageServiceHost.NewDatabasePath();
        try
        {
            var (code, output) = ServiceProcess.RunToExit([.. Settings(databasePath), "--urls", $"http://127.0.0.1:{port}"]);

            Assert.Equal(2, code);
            Assert.Contains(port.ToString(System.Globalization.CultureInfo.InvariantCulture), output);
            Assert.DoesNotContain("   at ", output);
        }
        finally
        {
            MessageServiceHost.DeleteFolderOf(databasePath);
        }
    }

    [Fact]
    public async Task Every_acknowledged_message_survives_a_killed_process()
    {
        var databasePath = MessageServiceHost.NewDatabasePath();
        // The client must know the address before the service starts, so the port is chosen here
        // and not left to the service.
        int port = ServiceProcess.FreePort();
        var address = new Uri($"http://127.0.0.1:{port}/");
        long acknowledged = 0;
        try
        {
            using (var service = ServiceProcess.Start([.. Settings(databasePath), "--urls", address.ToString()]))
            {
                using var client = new HttpClient { BaseAddress = address };
                await service.WaitUntilHealthyAsync(client);
                using var stop = new CancellationTokenSource();
                // Twenty writers post without a pause, so that the kill is likely to land in the
                // middle of writes. They share the counter, hence Interlocked, and a message
                // counts only once its OK reply has arrived.
                var writers = Enumerable.Range(0, 20).Select(w => Task.Run(async () =>
                {
                    for (int i = 0; !stop.IsCancellationRequested; i++)
                    {
                        try
                        {
                            using var reply = await client.PostAsync("/", Form(("mode", "setrandomstring"), ("username", MessageServiceHost.Username),
                                ("password", MessageServiceHost.Password), ("message", $"w{w} m{i}"), ("author", "")), stop.Token);
                            if (reply.StatusCode == HttpStatusCode.OK) Interlocked.Increment(ref acknowledged);
                        }
                        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
                        {
                            // A post cut off by the kill or by the cancelled token ends its writer
                            // quietly; otherwise WhenAll would rethrow the error and fail the
                            // test.
                            return;
                        }
                    }
                })).ToArray();
                await Task.Delay(1500);
                // The kill comes before the cancel, so that the service dies while requests are
                // still coming in.
                service.Kill();
                stop.Cancel();
                await Task.WhenAll(writers);
            }

            await using var restarted = await MessageServiceHost.StartAsync(databasePath);
            // With no acknowledged message the comparison below would hold for an empty database
            // and prove nothing.
            Assert.True(acknowledged > 0);
            var count = await restarted.CountAsync();
            // More may be kept than were acknowledged, because a message can be stored just before
            // the kill cuts off its reply. Fewer would mean that an acknowledged message was lost.
            Assert.True(count >= acknowledged, $"{acknowledged} acknowledged, {count} kept");
        }
        finally
        {
            MessageServiceHost.DeleteFolderOf(databasePath);
        }
    }

    private static FormUrlEncodedContent Form(params (string Name, string Value)[] fields) =>
        new(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
}
