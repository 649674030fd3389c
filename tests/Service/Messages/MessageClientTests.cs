/*
 * Plays the fetching and saving of messages in a headless game and checks the story variable, the
 * log and the requests. Run builds a host with one scene, steps it until the request has an
 * outcome and returns a RunResult that owns the host. The service behind it is either the real one
 * from MessageServiceHost or a FakeService, which gives a set reply and records the form it got.
 * The busy-service test steps its own host, because it has to look at the state between retries.
 * Hosts of one test share the folders under root.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Storage;
using Foxglade.Game.Messages;
using Foxglade.Tests.Service;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Foxglade.Tests.Messages;

public sealed class MessageClientTests : IDisposable
{
    /// <summary>
    /// Has to match the game's own sentence exactly, because the tests compare it with the story
    /// variable and with the log line.
    /// </summary>
    private const string Default = "This place can be a shelter if you let it.";
    private const string Offline = "INTERNET OFFLINE, using default statement: ";

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder, and
    /// Dispose deletes it with all that the hosts wrote.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-messages-").FullName;

    [Fact]
    public async Task A_stored_message_reaches_the_story()
    {
        await using var service = await MessageServiceHost.StartAsync();
        await service.SubmitAsync("Rest here, little fox.", "Mira");
        using var run = Run(service.Address.ToString(), MessageServiceHost.Username, MessageServiceHost.Password, fetch: true);
        Assert.Equal("Rest here, little fox.", run.Global);
        Assert.Contains("ONLINE message: Rest here, little fox.", run.Lines);
        Assert.Equal("Mira", run.Fetcher!.message!.author);
    }

    [Fact]
    public async Task An_empty_store_gives_the_default_sentence()
    {
        await using var service = await MessageServiceHost.StartAsync();
        using var run = Run(service.Address.ToString(), MessageServiceHost.Username, MessageServiceHost.Password, fetch: true);
        Assert.Equal(Default, run.Global);
        Assert.Contains(Offline + Default, run.Lines);
    }

    [Fact]
    public async Task A_submitted_message_can_be_fetched_and_an_empty_author_is_sent_empty()
    {
        await using var service = await MessageServiceHost.StartAsync();
        // The submitting run ends before the fetching one starts, and the store then holds one
        // message, so the random pick can return no other.
        using (var submit = Run(service.Address.ToString(), MessageServiceHost.Username, MessageServiceHost.Password, submit: ("Left a pebble.", "")))
            Assert.Contains("Form upload complete!", submit.Lines);
        using var fetch = Run(service.Address.ToString(), MessageServiceHost.Username, MessageServiceHost.Password, fetch: true);
        Assert.Equal("Left a pebble.", fetch.Global);
        Assert.Equal("", fetch.Fetcher!.message!.author);
    }

    [Fact]
    public async Task Wrong_credentials_are_an_http_error_and_the_password_is_never_logged()
    {
        await using var service = await MessageServiceHost.StartAsync();
        // The value is unlike anything else in the log, so finding it in a line can only mean that
        // the password was written there.
        const string wrong = "ffffffffffffffffffffffffffffffff";
        using var run = Run(service.Address.ToString(), MessageServiceHost.Username, wrong, fetch: true);
        Assert.Equal(Default, run.Global);
        Assert.Contains(run.Lines, l => l.Contains("403", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Lines, l => l.Contains(wrong, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds a reason for the failure text, an HTTP status, a reply body and the expected
    /// story variable. An empty or missing message in a valid record gives an empty string; the
    /// default sentence is for replies that are not accepted at all.
    /// </summary>
    public static TheoryData<string, int, string, string> Replies => new()
    {
        { "a reply with message, author and date", 200, """{"message":"Hello","author":"a","date":"d"}""", "Hello" },
        { "an empty message is handed on unchanged", 200, """{"message":"","author":"a"}""", "" },
        { "a record without a message", 200, """{"author":"a"}""", "" },
        { "a reply that is not JSON", 200, "<html>oops</html>", Default },
        { "a reply that maps to no record", 200, "null", Default },
        { "an HTTP error", 500, "broken", Default },
        { "a redirect whose body holds JSON is not an answer", 302, """{"message":"Trap"}""", Default },
        { "a reply without content is not a message", 204, "", Default },
    };

    [Fact]
    public async Task A_huge_message_with_escapes_and_markup_is_cut_for_the_screen_and_logged_bounded_and_clean()
    {
        // The escape and bell characters have to vanish from the story variable while the markup
        // stays, so the text starts at the bracket that followed the escape. The log line is held
        // to more: no colour tag and fewer than 400 characters.
        string huge = "\u001b[31m<color=red>Hi</color>\u0007" + new string('w', 900_000);
        await using var server = await FakeService.StartAsync(200, System.Text.Json.JsonSerializer.Serialize(new { message = huge }));
        using var run = Run(server.Address.ToString(), "fox", "secret", fetch: true);
        // The limit counts Unicode code points, not chars; a character outside the basic plane is
        // one rune but two chars.
        Assert.Equal(FetchUserMessages.MaxMessageLength, run.Global.EnumerateRunes().Count());
        Assert.StartsWith("[31m<color=red>Hi</color>www", run.Global);
        string logged = Assert.Single(run.Lines, l => l.StartsWith("ONLINE message: ", StringComparison.Ordinal));
        Assert.True(logged.Length < 400, logged);
        Assert.DoesNotContain(logged, c => char.IsControl(c));
        Assert.DoesNotContain("<color", logged);
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task Replies_map_to_what_the_story_reads(string because, int status, string body, string expected)
    {
        await using var server = await FakeService.StartAsync(status, body);
        using var run = Run(server.Address.ToString(), "fox", "secret", fetch: true);
        Assert.True(expected == run.Global, $"{because}: got \"{run.Global}\"");
        // The prefix tells the two outcomes apart: an accepted message is logged as online even
        // when it is empty, and a refused reply as offline with the default.
        string prefix = expected == Default ? Offline : "ONLINE message: ";
        Assert.Contains(prefix + expected, run.Lines);
        Assert.DoesNotContain(run.Lines, l => l.Trim().Length == 0);
        // A 200 reply with an unusable body has to be quoted in the log, with its angle brackets
        // replaced by ‹ and › so that it can't be read as markup.
        if (status == 200 && expected == Default) Assert.Contains($"The message service's reply is not a message: \"{body.Replace('<', '‹').Replace('>', '›')}\"", run.Lines);
    }

    [Fact]
    public async Task The_forms_go_out_with_their_fields_in_order()
    {
        // The reply doesn't matter here, only the request. The exact strings fix the field order
        // and the encoding: the space in "Hi there" becomes a plus sign, and an empty author is
        // still sent as a field.
        await using var server = await FakeService.StartAsync(200, "null");
        using (Run(server.Address.ToString(), "fox", "s3cret", fetch: true)) { }
        Assert.Equal("mode=getrandomstring&username=fox&password=s3cret", server.LastBody);
        using (Run(server.Address.ToString(), "fox", "s3cret", submit: ("Hi there", ""))) { }
        Assert.Equal("mode=setrandomstring&username=fox&password=s3cret&message=Hi+there&author=", server.LastBody);
        Assert.StartsWith("application/x-www-form-urlencoded", server.LastContentType);
    }

    /// <summary>
    /// Run overwrites the story variable right after the scene loads, so even with an empty address
    /// the default has to be set in a later frame, not during the load.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9/")]
    [InlineData("http://messages.example.org/")]
    [InlineData("")]
    public void An_unreachable_refused_or_missing_service_falls_back_to_the_default(string url)
    {
        using var run = Run(url, "fox", "secret", fetch: true);
        Assert.Equal(Default, run.Global);
        Assert.Contains(Offline + Default, run.Lines);
    }

    [Theory]
    [InlineData(503, true)]
    [InlineData(429, false)]
    public async Task A_busy_service_is_asked_again_only_after_its_retry_after_and_nothing_is_lost(int busy, bool fetch)
    {
        // Posts one and two are turned away with a three-second Retry-After, and post three is
        // accepted. One case takes this path with a fetch, the other with a save.
        await using var server = await FakeService.StartAsync(200, """{"message":"Back again."}""", busyReplies: 2, busyStatus: busy, retryAfter: "3");
        using var host = new HeadlessHost(new GameFolders(Path.Combine(root, "d"), Path.Combine(root, "p"), Path.Combine(root, "a")));
        host.Engine.AddSystem(new MessageServiceSettings(server.Address.ToString(), "fox", "secret"));
        var outcomes = new List<SendOutcome>();
        host.Engine.Scenes.Register(new SceneDefinition("Stone", scene =>
        {
            // Finished is hooked up while the scene is built, before the test steps the host, so
            // an outcome raised in the first frame is not missed.
            if (fetch) scene.Create("Fetch").AddComponent(new FetchUserMessages());
            else scene.Create("Save").AddComponent(new SaveUserMessages { message = "Wait for me.", author = "Mira" }).Finished += outcomes.Add;
        }));
        host.Engine.Scenes.Load(0);
        var global = GlobalVariables.Of(host.Engine).String("WebStringGlobal");
        // Loads the outbox from disk on each call, so it shows what a restarted game would find,
        // not what the running one holds in memory.
        var waiting = () => MessageOutbox.Load(Path.Combine(root, "p"), new GameLog(null, null, ansiColours: false)).Waiting;

        for (int attempt = 1; attempt <= 2; attempt++)
        {
            StepWhile(host, () => server.Posts < attempt);
            // The busy reply is in once the pause has begun; until the pause ends nothing more is posted.
            StepWhile(host, () => ServicePause.Of(host.Engine).IsOver);
            // The cast rounds down, so these frames cover at most 2.5 seconds, which is inside the
            // three-second pause; a post during them would be too early.
            host.Step((int)(2.5f / host.FrameSeconds));
            Assert.Equal(attempt, server.Posts);
            if (fetch) Assert.Equal(Default, global.Value);
            else Assert.Equal([SendOutcome.Kept], outcomes);
            if (!fetch) Assert.Single(waiting());
        }
        // Success shows in different places: a fetch replaces the default sentence, and a save
        // empties the outbox file.
        StepWhile(host, () => fetch ? global.Value == Default : waiting().Count > 0);

        Assert.Equal(3, server.Posts);
        // Both busy replies together may leave one such entry, and nothing may be logged as a
        // warning.
        Assert.Single(host.LogLines, l => l.Message.StartsWith($"The message service is busy ({busy})", StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogLines, l => l.Level == Foxglade.Engine.Core.LogLevel.Warning);
        if (fetch) Assert.Equal("Back again.", global.Value);
        else Assert.Equal([SendOutcome.Kept], outcomes);
    }

    [Fact]
    public void Any_retry_after_value_gives_a_bounded_wait()
    {
        // Mixes arbitrary text, whole numbers of either sign, and up to 30 digits and blanks,
        // which tries values too large for a long and numbers with spaces inside.
        Gen.OneOf(Gen.String, Gen.Long.Select(n => n.ToString(CultureInfo.InvariantCulture)), Gen.String[Gen.Char["0123456789 \t"], 0, 30])
            .Sample(header =>
            {
                var delay = ServicePause.Delay(header);
                Assert.InRange(delay, ServicePause.Shortest, ServicePause.Longest);
            });
        // Outer blanks are dropped, and whole seconds outside the range move to its nearer end.
        // Text that isn't made of plain ASCII digits gives Default, such as a sign, a fraction, an
        // HTTP date or the Arabic digit three.
        Assert.Equal(TimeSpan.FromSeconds(120), ServicePause.Delay(" 120 "));
        Assert.Equal(ServicePause.Longest, ServicePause.Delay("86400"));
        Assert.Equal(ServicePause.Shortest, ServicePause.Delay("0"));
        Assert.All(new[] { "", "-5", "1.5", "+3", "Wed, 21 Oct 2026 07:28:00 GMT", "٣" }, h => Assert.Equal(ServicePause.Default, ServicePause.Delay(h)));
    }

    // Runs frames while the condition holds, giving the background request real time to answer.
    private static void StepWhile(HeadlessHost host, Func<bool> condition)
    {
        // The limit is in real time, whatever time the frames stand for. The assert at the end
        // turns a timeout into a failure.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (condition() && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(2);
        }
        Assert.False(condition());
    }

    /// <summary>
    /// Loads a scene with a fetcher, a saver or both, and steps until each one asked for has an
    /// outcome. It doesn't fail after 15 seconds but returns what there is, so the caller's
    /// assertions report the missing result. The caller must dispose the result, which closes the
    /// host.
    /// </summary>
    private RunResult Run(string url, string user, string password, bool fetch = false, (string Message, string Author)? submit = null)
    {
        var folders = new GameFolders(Path.Combine(root, "d"), Path.Combine(root, "p"), Path.Combine(root, "a"));
        var host = new HeadlessHost(folders);
        host.Engine.AddSystem(new MessageServiceSettings(url, user, password));
        FetchUserMessages? fetcher = null;
        SaveUserMessages? saver = null;
        host.Engine.Scenes.Register(new SceneDefinition("Stone", scene =>
        {
            if (fetch) fetcher = scene.Create("Fetch").AddComponent(new FetchUserMessages());
            if (submit is { } s) saver = scene.Create("Save").AddComponent(new SaveUserMessages { message = s.Message, author = s.Author });
        }));
        host.Engine.Scenes.Load(0);
        var global = GlobalVariables.Of(host.Engine).String("WebStringGlobal");
        // A marker that no reply here contains, so a change shows that the fetch has ended, even
        // when it ends with the default or an empty string.
        global.Value = "untouched";
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline)
        {
            host.Step();
            bool fetched = !fetch || global.Value != "untouched";
            // A submit that fails is recognised by a warning in the log, so the loop doesn't wait
            // out the deadline for it.
            bool submitted = submit is null || host.LogLines.Any(l => l.Message == "Form upload complete!" || l.Level == Foxglade.Engine.Core.LogLevel.Warning);
            if (fetched && submitted) break;
            Thread.Sleep(5);
        }
        return new RunResult(host, fetcher, global.Value);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Global is the value at the end of the run, while Lines reads the host's log again on each
    /// call and so needs a host that is still open.
    /// </summary>
    private sealed record RunResult(HeadlessHost Host, FetchUserMessages? Fetcher, string Global) : IDisposable
    {
        public IReadOnlyList<string> Lines => Host.LogLines.Select(l => l.Message).ToList();

        public void Dispose() => Host.Dispose();
    }

    /// <summary>A service stand-in that answers every post with one status and body, and keeps the last form.</summary>
    private sealed class FakeService : IAsyncDisposable
    {
        private readonly WebApplication app;

        private FakeService(WebApplication app) => this.app = app;

        public Uri Address { get; private set; } = null!;

        public string? LastBody { get; private set; }

        public string? LastContentType { get; private set; }

        public int Posts => posts;

        /// <summary>
        /// A field and not an auto-property, because Interlocked.Increment needs a reference to it,
        /// and requests may arrive on several threads.
        /// </summary>
        private int posts;

        /// <summary>Answers the first <paramref name="busyReplies"/> posts with <paramref name="busyStatus"/> and the
        /// given "Retry-After", the rest with 200 and <paramref name="body"/>.</summary>
        public static Task<FakeService> StartAsync(int status, string body, int busyReplies = 0, int busyStatus = 503, string? retryAfter = null) =>
            StartAsync(n => n < busyReplies ? (busyStatus, retryAfter) : (status, null), body);

        /// <summary>
        /// The reply function gets the zero-based number of the post. With busyReplies at 2, posts
        /// 0 and 1 get the busy status and post 2 the normal one; the body is the same for each.
        /// </summary>
        private static async Task<FakeService> StartAsync(Func<int, (int Status, string? RetryAfter)> reply, string body)
        {
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = ["--hostBuilder:reloadConfigOnChange=false"] });
            builder.Logging.ClearProviders();
            builder.WebHost.UseUrls("http://127.0.0.1:0");
            var app = builder.Build();
            // Created before the route is mapped, because the handler stores each request in it.
            var fake = new FakeService(app);
            app.MapPost("/", async context =>
            {
                using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
                fake.LastBody = await reader.ReadToEndAsync();
                fake.LastContentType = context.Request.ContentType;
                // Counted after the form has been stored, so a test that sees Posts rise also
                // finds the form in LastBody.
                var (status, retryAfter) = reply(Interlocked.Increment(ref fake.posts) - 1);
                context.Response.StatusCode = status;
                if (retryAfter is not null) context.Response.Headers.RetryAfter = retryAfter;
                await context.Response.WriteAsync(body);
            });
            await app.StartAsync();
            // Port 0 lets the system choose a free port, so the address can be read only once the
            // server has started.
            fake.Address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single());
            return fake;
        }

        public async ValueTask DisposeAsync()
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }
}
