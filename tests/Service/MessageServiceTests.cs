/*
 * Exercises the message service over real HTTP: storing and fetching, credentials, field limits,
 * malformed requests, persistence and start-up checks. InitializeAsync gives every test a running
 * service with an empty database, and DisposeAsync removes both. Most tests post forms through the
 * helpers of MessageServiceHost and check the status code, then often the JSON body. The restart
 * and start-up tests manage a further database path themselves.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using Foxglade.Service;

namespace Foxglade.Tests.Service;

public sealed class MessageServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Assigned in InitializeAsync, which xUnit awaits before each test.
    /// </summary>
    private MessageServiceHost _service = null!;

    public async Task InitializeAsync() => _service = await MessageServiceHost.StartAsync();

    public async Task DisposeAsync() => await _service.DisposeAsync();

    [Fact]
    public async Task A_stored_message_is_fetched_with_its_author_and_date()
    {
        // The reply's date has whole seconds only, so a message stored at 5.9 s may read as 5 s,
        // before the test began. Two seconds of slack on each side absorb that.
        var before = DateTimeOffset.UtcNow.AddSeconds(-2);

        using var submitted = await _service.SubmitAsync("Leave the door open.", "Mira");
        Assert.Equal(HttpStatusCode.OK, submitted.StatusCode);

        using var fetched = await _service.FetchAsync();
        Assert.Equal(HttpStatusCode.OK, fetched.StatusCode);
        Assert.Equal("application/json", fetched.Content.Headers.ContentType?.MediaType);
        using var reply = JsonDocument.Parse(await fetched.Content.ReadAsStringAsync());
        var root = reply.RootElement;
        // Compares sequences, so the order of the properties matters as well as their names.
        Assert.Equal(["message", "author", "date"], root.EnumerateObject().Select(property => property.Name));
        Assert.Equal("Leave the door open.", root.GetProperty("message").GetString());
        Assert.Equal("Mira", root.GetProperty("author").GetString());
        // The quoted Z is matched as plain text and carries no offset, so AssumeUniversal is what
        // makes the result UTC instead of local time.
        var date = DateTimeOffset.ParseExact(root.GetProperty("date").GetString()!, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
        Assert.InRange(date, before, DateTimeOffset.UtcNow.AddSeconds(2));
    }

    [Fact]
    public async Task An_empty_store_answers_the_json_literal_null()
    {
        using var fetched = await _service.FetchAsync();

        Assert.Equal(HttpStatusCode.OK, fetched.StatusCode);
        Assert.Equal("application/json", fetched.Content.Headers.ContentType?.MediaType);
        Assert.Equal("null", await fetched.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Fetch_picks_among_all_stored_messages()
    {
        string[] messages = ["one", "two", "three"];
        foreach (var message in messages)
        {
            using var submitted = await _service.SubmitAsync(message, "a");
            Assert.Equal(HttpStatusCode.OK, submitted.StatusCode);
        }

        // Missing one of three in 100 uniform draws has a chance of about 1e-17.
        var seen = new HashSet<string>();
        // Ends as soon as all three have been seen, so the 100 draws are just an upper bound.
        for (var attempt = 0; attempt < 100 && seen.Count < messages.Length; attempt++)
        {
            using var fetched = await _service.FetchAsync();
            using var reply = JsonDocument.Parse(await fetched.Content.ReadAsStringAsync());
            seen.Add(reply.RootElement.GetProperty("message").GetString()!);
        }

        // Fetches come in random order, so both sides are sorted before they are compared.
        Assert.Equal(messages.Order(), seen.Order());
    }

    /// <summary>
    /// The first and third cases differ from the real credentials in letter case alone.
    /// </summary>
    [Theory]
    [InlineData("fox", "0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("fox", "")]
    [InlineData("Fox", MessageServiceHost.Password)]
    [InlineData("", "")]
    public async Task Wrong_credentials_are_forbidden_and_store_nothing(string username, string password)
    {
        using var submitted = await _service.SubmitAsync("sneaky", "x", username, password);
        using var fetched = await _service.FetchAsync(username, password);

        Assert.Equal(HttpStatusCode.Forbidden, submitted.StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, fetched.StatusCode);
        // The store began empty, so a null reply to the right credentials proves that the refused
        // submit wrote nothing.
        using var honest = await _service.FetchAsync();
        Assert.Equal("null", await honest.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_message_over_280_characters_is_a_bad_request()
    {
        using var tooLong = await _service.SubmitAsync(new string('m', 281), "a");
        using var atLimit = await _service.SubmitAsync(new string('m', 280), "a");
        // This character takes two UTF-16 units, so the string's Length is 560, yet it passes: the
        // limit of 280 does not count UTF-16 units.
        using var emoji = await _service.SubmitAsync(string.Concat(Enumerable.Repeat("\U0001F98A", 280)), "a");

        Assert.Equal(HttpStatusCode.BadRequest, tooLong.StatusCode);
        Assert.Contains("longer than 280", await tooLong.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.OK, atLimit.StatusCode);
        Assert.Equal(HttpStatusCode.OK, emoji.StatusCode);
    }

    [Fact]
    public async Task An_author_over_40_characters_is_a_bad_request()
    {
        // Same boundary check as for messages: 41 is refused, 40 is accepted.
        using var tooLong = await _service.SubmitAsync("hello", new string('a', 41));
        using var atLimit = await _service.SubmitAsync("hello", new string('a', 40));

        Assert.Equal(HttpStatusCode.BadRequest, tooLong.StatusCode);
        Assert.Equal(HttpStatusCode.OK, atLimit.StatusCode);
    }

    [Fact]
    public async Task An_empty_author_is_accepted_and_an_empty_message_is_not()
    {
        using var anonymous = await _service.SubmitAsync("from nobody", "");
        // Spaces alone count as an empty message, and a control character spoils an otherwise
        // valid one.
        using var blank = await _service.SubmitAsync("   ", "a");
        using var control = await _service.SubmitAsync("bell\u0007", "a");

        Assert.Equal(HttpStatusCode.OK, anonymous.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, blank.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, control.StatusCode);
        // Just one of the three submits was stored, so the random pick can return nothing else.
        using var fetched = await _service.FetchAsync();
        using var reply = JsonDocument.Parse(await fetched.Content.ReadAsStringAsync());
        Assert.Equal("from nobody", reply.RootElement.GetProperty("message").GetString());
        Assert.Equal("", reply.RootElement.GetProperty("author").GetString());
    }

    /// <summary>
    /// The first case shows that mode names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("GetRandomString")]
    [InlineData("deleteall")]
    [InlineData("")]
    public async Task An_unknown_mode_is_a_bad_request(string mode)
    {
        // The credentials are right, so the mode is the one thing left to refuse.
        using var response = await _service.PostAsync(("mode", mode), ("username", MessageServiceHost.Username), ("password", MessageServiceHost.Password));

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        using var reply = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.Contains("unknown mode", reply.RootElement.GetProperty("error").GetString());
    }

    [Fact]
    public async Task Missing_or_repeated_fields_are_bad_requests()
    {
        // An absent password is a malformed request, 400, unlike a wrong one, which is 403.
        using var noPassword = await _service.PostAsync(("mode", "getrandomstring"), ("username", MessageServiceHost.Username));
        using var noMessage = await _service.PostAsync(("mode", "setrandomstring"), ("username", MessageServiceHost.Username), ("password", MessageServiceHost.Password), ("author", "a"));
        // Each mode is valid by itself; the service refuses the pair instead of picking one.
        using var twoModes = await _service.PostAsync(("mode", "getrandomstring"), ("mode", "setrandomstring"), ("username", MessageServiceHost.Username), ("password", MessageServiceHost.Password));

        Assert.Equal(HttpStatusCode.BadRequest, noPassword.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, noMessage.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, twoModes.StatusCode);
    }

    [Fact]
    public async Task A_body_that_is_not_a_form_is_a_bad_request_and_a_get_is_not_allowed()
    {
        // The JSON holds a valid mode, but the service reads forms only.
        using var json = await _service.Client.PostAsync("/", new StringContent("{\"mode\":\"getrandomstring\"}", Encoding.UTF8, "application/json"));
        using var get = await _service.Client.GetAsync("/");

        Assert.Equal(HttpStatusCode.BadRequest, json.StatusCode);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, get.StatusCode);
    }

    [Fact]
    public async Task An_oversized_body_is_refused()
    {
        using var response = await _service.SubmitAsync(new string('m', 20_000), "a");

        // The message is also far over 280 characters, but the answer is 413 and not 400, so the
        // body size is judged before the message length.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
    }

    [Fact]
    public async Task Messages_survive_a_restart_on_the_same_database()
    {
        // The path is chosen here so that both hosts can share it; the service in _service keeps
        // its own database.
        var databasePath = MessageServiceHost.NewDatabasePath();
        try
        {
            // Held without a using, because DisposeAsync would delete the database folder that the
            // second host needs.
            var first = await MessageServiceHost.StartAsync(databasePath);
            using (var submitted = await first.SubmitAsync("still here", "a"))
            {
                Assert.Equal(HttpStatusCode.OK, submitted.StatusCode);
            }

            // Stops the host but keeps the file, so what the second host returns must come from
            // disk.
            await first.StopAsync();

            await using var second = await MessageServiceHost.StartAsync(databasePath);
            using var fetched = await second.FetchAsync();
            using var reply = JsonDocument.Parse(await fetched.Content.ReadAsStringAsync());
            Assert.Equal("still here", reply.RootElement.GetProperty("message").GetString());
        }
        finally
        {
            // On success the second host has already deleted the folder and this does nothing; it
            // matters when the test fails before that host starts.
            MessageServiceHost.DeleteFolderOf(databasePath);
        }
    }

    [Theory]
    [InlineData("", "secret")]
    [InlineData("fox", "")]
    [InlineData("  ", "secret")]
    public void The_service_refuses_to_start_without_credentials(string username, string password)
    {
        var databasePath = MessageServiceHost.NewDatabasePath();
        try
        {
            // Build itself throws, before anything listens, so there is no host to stop and just
            // the temporary folder to remove.
            var error = Assert.Throws<MessageServiceConfigurationException>(
                () => MessageServiceApp.Build(MessageServiceHost.Arguments(databasePath, username, password)));

            // The double underscore is the environment variable form of MessageService:Password.
            // The message names it even when the user name is what is missing.
            Assert.Contains("MessageService__Password", error.Message);
            // The error may name the setting but must not repeat the configured password.
            Assert.DoesNotContain("secret", error.Message);
        }
        finally
        {
            MessageServiceHost.DeleteFolderOf(databasePath);
        }
    }
}
