/*
 * Runs the engine's own WebForm and WebRequest against a live MessageServiceHost, to prove that
 * client and service agree on field names, encoding and replies. Each test posts a form, polls
 * until the request is done, and only then reads its result. Successful replies are deserialized
 * into ReplyRecord. The service is started before each test and disposed after it, so the store
 * begins empty.
 */
using System.Text.Json;
using Foxglade.Engine.Web;
using Foxglade.Tests.Web;

namespace Foxglade.Tests.Service;

/// <summary>The engine's web requests, sending exactly the forms the game sends, against the real service.</summary>
public sealed class ClientProtocolTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test method runs.
    /// </summary>
    private MessageServiceHost _service = null!;

    public async Task InitializeAsync() => _service = await MessageServiceHost.StartAsync();

    public async Task DisposeAsync() => await _service.DisposeAsync();

    [Fact]
    public async Task The_submit_form_then_the_fetch_form_hand_back_the_message()
    {
        // The client must accept the service's plain loopback address, or the posts below could
        // not stand for the game's.
        Assert.True(WebAddress.IsAllowed(_service.Address));
        // The ampersand shows that values are escaped; sent raw, it would end the message field
        // early. The author is sent empty, not left out, and must come back as an empty string.
        var submit = new WebForm()
            .Add("mode", "setrandomstring")
            .Add("username", MessageServiceHost.Username)
            .Add("password", MessageServiceHost.Password)
            .Add("message", "This fox was here & liked it.")
            .Add("author", "");
        using var submitted = WebRequest.Post(_service.Address, submit);
        await WebPolling.WaitUntilDoneAsync(submitted);
        Assert.True(submitted.IsSuccess, submitted.Error);

        var fetch = new WebForm()
            .Add("mode", "getrandomstring")
            .Add("username", MessageServiceHost.Username)
            .Add("password", MessageServiceHost.Password);
        using var fetched = WebRequest.Post(_service.Address, fetch);
        await WebPolling.WaitUntilDoneAsync(fetched);

        Assert.True(fetched.IsSuccess, fetched.Error);
        // System.Text.Json matches names by exact case by default, so the record's lower-case
        // names must equal the service's keys.
        var record = JsonSerializer.Deserialize<ReplyRecord>(fetched.Text);
        Assert.NotNull(record);
        Assert.Equal("This fox was here & liked it.", record.message);
        Assert.Equal("", record.author);
        Assert.False(string.IsNullOrEmpty(record.date));
    }

    [Fact]
    public async Task On_an_empty_store_the_reply_maps_to_no_record()
    {
        var fetch = new WebForm()
            .Add("mode", "getrandomstring")
            .Add("username", MessageServiceHost.Username)
            .Add("password", MessageServiceHost.Password);
        using var fetched = WebRequest.Post(_service.Address, fetch);
        await WebPolling.WaitUntilDoneAsync(fetched);

        Assert.True(fetched.IsSuccess, fetched.Error);
        // The body is the JSON literal null, which deserializes to a null reference. An empty
        // store is therefore a success without a record, not an error.
        Assert.Null(JsonSerializer.Deserialize<ReplyRecord>(fetched.Text));
    }

    [Fact]
    public async Task Wrong_credentials_are_an_http_error_for_the_client()
    {
        var fetch = new WebForm().Add("mode", "getrandomstring").Add("username", "fox").Add("password", "wrong");
        using var fetched = WebRequest.Post(_service.Address, fetch);
        await WebPolling.WaitUntilDoneAsync(fetched);

        Assert.True(fetched.IsHttpError);
        Assert.Equal(403, fetched.StatusCode);
        // The client's error text is the HTTP status line, not the service's JSON error.
        Assert.Equal("HTTP/1.1 403 Forbidden", fetched.Error);
    }

    // The shape of the game's UserMessage record, lower-case names as its JSON keys.
    private sealed record ReplyRecord(string? message, string? author, string? date);
}
