/*
 * Runs WebRequest against a local HTTP server that is started before each test and disposed after
 * it. A test creates a request with Get or Post, which return while the exchange is still running,
 * waits for it through WebPolling and then reads the outcome. The outcomes told apart are success,
 * an HTTP error that keeps the reply, a network error with empty text, and a redirect, which is
 * none of the three.
 */
using System.Globalization;
using System.Net.Sockets;
using Foxglade.Engine.Web;
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;

namespace Foxglade.Tests.Web;

public sealed class WebRequestTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test body runs, so tests can treat
    /// it as not null.
    /// </summary>
    private LocalWebServer _server = null!;

    public async Task InitializeAsync() => _server = await LocalWebServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task A_form_post_sends_the_fields_in_order_and_reads_the_reply()
    {
        var form = new WebForm().Add("a", "1").Add("b", "x y").Add("c", "");

        using var request = WebRequest.Post(_server.At("/echo"), form);
        await WebPolling.WaitUntilDoneAsync(request);

        // These two values come from the server's side, so they show what was really sent and not
        // just what the form would encode.
        Assert.Equal("a=1&b=x+y&c=", _server.LastBody);
        Assert.Equal("application/x-www-form-urlencoded", _server.LastContentType);
        Assert.True(request.IsSuccess);
        Assert.False(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("", request.Error);
        Assert.Equal("got a=1&b=x+y&c=", request.Text);
        Assert.Equal("POST", request.Method);
    }

    [Fact]
    public async Task A_get_decodes_the_reply_as_utf8()
    {
        using var request = WebRequest.Get(_server.At("/hello").ToString());
        await WebPolling.WaitUntilDoneAsync(request);

        Assert.True(request.IsSuccess);
        Assert.Equal("h\u00e9llo \u2713", request.Text);
        Assert.Equal("GET", request.Method);
    }

    [Fact]
    public async Task Status_500_is_an_http_error_that_keeps_the_body()
    {
        using var request = WebRequest.Get(_server.At("/fail"));
        await WebPolling.WaitUntilDoneAsync(request);

        Assert.True(request.IsHttpError);
        Assert.False(request.IsNetworkError);
        Assert.False(request.IsSuccess);
        Assert.Equal(500, request.StatusCode);
        // For an HTTP error the status line goes into Error, while Text still holds the body the
        // server sent with it.
        Assert.Equal("HTTP/1.1 500 Internal Server Error", request.Error);
        Assert.Equal("broken on purpose", request.Text);
    }

    [Fact]
    public async Task Status_404_is_an_http_error()
    {
        using var request = WebRequest.Get(_server.At("/missing"));
        await WebPolling.WaitUntilDoneAsync(request);

        Assert.True(request.IsHttpError);
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("HTTP/1.1 404 Not Found", request.Error);
    }

    [Fact]
    public async Task A_refused_connection_is_a_network_error()
    {
        // Port 0 makes the system pick a free port. The number has to be read before Stop;
        // afterwards nothing listens there and a connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        using var request = WebRequest.Post($"http://127.0.0.1:{port}/", new WebForm().Add("mode", "getrandomstring"));
        await WebPolling.WaitUntilDoneAsync(request);

        Assert.True(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.Equal(0, request.StatusCode);
        // The wording comes from the system, so only the one word is looked for, in either case.
        Assert.Contains("refused", request.Error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public async Task A_reply_slower_than_the_time_out_is_a_network_error()
    {
        var options = new WebRequestOptions { Timeout = TimeSpan.FromMilliseconds(300) };
        var culture = CultureInfo.CurrentCulture;
        // German writes 0.3 as "0,3", so the expected "0.3 s" shows that the message does not
        // follow the culture. Setting it around the creation is enough, because the current
        // culture flows into asynchronous work started there.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        WebRequest request;
        try
        {
            request = WebRequest.Get(_server.At("/slow"), options);
        }
        finally
        {
            // Restored even when Get throws, so the rest of the test runs in its usual culture.
            CultureInfo.CurrentCulture = culture;
        }

        using var _ = request;
        await WebPolling.WaitUntilDoneAsync(request);

        Assert.True(request.IsNetworkError);
        Assert.Equal("Request timed out after 0.3 s", request.Error);
        Assert.Equal("", request.Text);
    }

    /// <summary>
    /// A chunked reply announces no total length, so there the limit has to be enforced while the
    /// body is being read.
    /// </summary>
    [Theory]
    [InlineData("/big")]
    [InlineData("/big-chunked")]
    public async Task A_reply_larger_than_the_limit_is_a_network_error(string path)
    {
        using var request = WebRequest.Get(_server.At(path));
        await WebPolling.WaitUntilDoneAsync(request);

        Assert.True(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        // The status had already arrived when the limit struck, so it stays 200. A network error
        // therefore does not imply status 0. The limit in the message is the default, 1024 * 1024
        // = 1048576.
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("Reply too large: the limit is 1048576 bytes", request.Error);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public async Task A_reply_within_a_raised_limit_is_read()
    {
        // The limit equals the size of the reply, which shows that it is inclusive: a body of
        // exactly MaxReplyBytes bytes is accepted.
        var options = new WebRequestOptions { MaxReplyBytes = LocalWebServer.BigReplyBytes };

        using var request = WebRequest.Get(_server.At("/big"), options);
        await WebPolling.WaitUntilDoneAsync(request);

        Assert.True(request.IsSuccess);
        Assert.Equal(LocalWebServer.BigReplyBytes, request.Text.Length);
    }

    [Fact]
    public async Task A_redirect_is_reported_and_not_followed()
    {
        using var request = WebRequest.Get(_server.At("/redirect"));
        await WebPolling.WaitUntilDoneAsync(request);

        // A 302 sets none of the three flags, though Error holds its status line. Code that asks
        // only about the two errors would miss it; IsSuccess is the flag that tells.
        Assert.Equal(302, request.StatusCode);
        Assert.False(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.False(request.IsSuccess);
        Assert.StartsWith("HTTP/1.1 302", request.Error);
    }

    [Fact]
    public async Task Abort_finishes_a_running_request_at_once_as_a_network_error()
    {
        var request = WebRequest.Get(_server.At("/slow"));
        // While the request runs, its results can be read without throwing and show their empty
        // values.
        Assert.False(request.IsDone);
        Assert.Equal("", request.Text);
        Assert.Equal(0, request.StatusCode);

        // Abort settles the outcome before it returns, so the checks below need no waiting.
        request.Abort();

        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.Equal("Request aborted", request.Error);

        // Nothing the background task does later changes the outcome.
        await Task.Delay(50);
        // Dispose and a second Abort, in this order, must neither throw nor replace the first
        // outcome.
        request.Dispose();
        request.Abort();
        Assert.Equal("Request aborted", request.Error);
    }

    [Fact]
    public async Task Dispose_after_completion_keeps_the_results()
    {
        var request = WebRequest.Get(_server.At("/hello"));
        await WebPolling.WaitUntilDoneAsync(request);
        // The reply is read into the request itself, so its results outlive the disposal.
        request.Dispose();

        Assert.True(request.IsSuccess);
        Assert.Equal("h\u00e9llo \u2713", request.Text);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("relative/path")]
    public void An_unsupported_address_is_done_at_once_as_a_network_error(string url)
    {
        // There is no waiting here: a bad address is settled by the time Post returns, and is
        // reported through Error instead of an exception.
        using var request = WebRequest.Post(url, new WebForm());

        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.Equal("Unsupported URL: an absolute http or https address is needed", request.Error);
    }

    [Fact]
    public void Limits_must_be_positive()
    {
        // The property initialisers throw, so options with such a limit cannot reach a request.
        Assert.Throws<ArgumentOutOfRangeException>(() => new WebRequestOptions { Timeout = TimeSpan.Zero });
        Assert.Throws<ArgumentOutOfRangeException>(() => new WebRequestOptions { MaxReplyBytes = -1 });
        Assert.Equal(TimeSpan.FromSeconds(10), WebRequestOptions.Default.Timeout);
        Assert.Equal(1024 * 1024, WebRequestOptions.Default.MaxReplyBytes);
    }
}
