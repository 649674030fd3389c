using System.Globalization;
using System.Net.Http.Headers;
using System.Security.Authentication;
using System.Text;

namespace Foxglade.Engine.Web;

/// <summary>
/// One HTTP exchange (a form post or a get) that runs in the background and that the game
/// polls once per frame until <see cref="IsDone"/>.
/// </summary>
/// <remarks>
/// The request starts as soon as <see cref="Post(Uri, WebForm, WebRequestOptions?)"/> or
/// <see cref="Get(Uri, WebRequestOptions?)"/> returns; it runs as a task on the shared HttpClient and
/// never blocks the caller. Until it is done every result property reads its "nothing yet" value
/// (false, 0 or ""); once done, all of them change together and never again. Redirects are not
/// followed: a 3xx reply completes the request with that status. Safe to poll from any thread.
/// </remarks>
public sealed class WebRequest : IDisposable
{
    private static readonly byte[] Utf8Preamble = [0xEF, 0xBB, 0xBF];
    private const int ReasonLimit = 100;

    private readonly WebRequestOptions _options;
    private readonly CancellationTokenSource _cancel = new();
    private Outcome? _outcome;
    private int _aborted;

    private WebRequest(string url, string method, WebRequestOptions? options)
    {
        Url = url;
        Method = method;
        _options = options ?? WebRequestOptions.Default;
    }

    /// <summary>The address the request was made to, as given.</summary>
    public string Url { get; }

    /// <summary>The HTTP method: "POST" or "GET".</summary>
    public string Method { get; }

    /// <summary>True once the request has finished: with a reply, with an error, or by <see cref="Abort"/>.</summary>
    public bool IsDone => Current is not null;

    /// <summary>True when no complete reply was had: connection refused, DNS or TLS failure, time-out, oversized reply, abort.</summary>
    public bool IsNetworkError => Current?.IsNetworkError ?? false;

    /// <summary>True when a reply came with a status of 400 or more.</summary>
    public bool IsHttpError => Current?.IsHttpError ?? false;

    /// <summary>True when the request is done with a 2xx reply: only that counts as an answer (a 3xx reply is neither an error nor a success).</summary>
    public bool IsSuccess => Current is { IsNetworkError: false, IsHttpError: false, StatusCode: >= 200 and < 300 };

    /// <summary>The reply's HTTP status code; 0 until done and when no reply headers arrived.</summary>
    public int StatusCode => Current?.StatusCode ?? 0;

    /// <summary>
    /// The error text: the status line (for example "HTTP/1.1 500 Internal Server Error") for a reply
    /// that is not 2xx, a description of the failure for a network error; "" for a 2xx reply. What came from
    /// the server in it is bounded and free of control characters (<see cref="Foxglade.Engine.Core.LogText"/>).
    /// </summary>
    public string Error => Current?.Error ?? string.Empty;

    /// <summary>The reply body decoded as UTF-8 text, also for an HTTP error; "" until done and after a network error.</summary>
    public string Text => Current?.Text ?? string.Empty;

    /// <summary>The reply's "Retry-After" header as the server sent it, unchecked; "" when it had none.</summary>
    public string RetryAfter => Current?.RetryAfter ?? string.Empty;

    private Outcome? Current => Volatile.Read(ref _outcome);

    /// <summary>Starts a URL-encoded form post; the fields go out in the form's order.</summary>
    /// <remarks>A relative or non-http(s) address completes at once as a network error.</remarks>
    /// <exception cref="ArgumentNullException">The address or the form is null.</exception>
    public static WebRequest Post(Uri url, WebForm form, WebRequestOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(form);
        return Start(url.OriginalString, url, HttpMethod.Post, form.EncodeToBytes(), options);
    }

    /// <summary>Starts a URL-encoded form post to an address given as text.</summary>
    /// <remarks>An address that does not parse as absolute http(s) completes at once as a network error.</remarks>
    /// <exception cref="ArgumentNullException">The address or the form is null.</exception>
    public static WebRequest Post(string url, WebForm form, WebRequestOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(form);
        Uri.TryCreate(url, UriKind.Absolute, out var uri);
        return Start(url, uri, HttpMethod.Post, form.EncodeToBytes(), options);
    }

    /// <summary>Starts a get.</summary>
    /// <remarks>A relative or non-http(s) address completes at once as a network error.</remarks>
    /// <exception cref="ArgumentNullException">The address is null.</exception>
    public static WebRequest Get(Uri url, WebRequestOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        return Start(url.OriginalString, url, HttpMethod.Get, null, options);
    }

    /// <summary>Starts a get to an address given as text.</summary>
    /// <remarks>An address that does not parse as absolute http(s) completes at once as a network error.</remarks>
    /// <exception cref="ArgumentNullException">The address is null.</exception>
    public static WebRequest Get(string url, WebRequestOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        Uri.TryCreate(url, UriKind.Absolute, out var uri);
        return Start(url, uri, HttpMethod.Get, null, options);
    }

    /// <summary>Stops a request that is still running; it is then done with the network error "Request aborted".</summary>
    /// <remarks>Does nothing to a request that is already done.</remarks>
    public void Abort()
    {
        if (Interlocked.Exchange(ref _aborted, 1) != 0)
        {
            return;
        }

        if (!Complete(Outcome.NetworkError(0, "Request aborted")))
        {
            return;
        }

        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The background task finished and disposed the token source in the meantime.
        }
    }

    /// <summary>Aborts the request if it is still running. The results stay readable.</summary>
    public void Dispose() => Abort();

    private static WebRequest Start(string text, Uri? uri, HttpMethod method, byte[]? body, WebRequestOptions? options)
    {
        var request = new WebRequest(text, method.Method, options);
        if (uri is null || !uri.IsAbsoluteUri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Complete(Outcome.NetworkError(0, "Unsupported URL: an absolute http or https address is needed"));
            request._cancel.Dispose();
            return request;
        }

        var message = new HttpRequestMessage(method, uri);
        if (body is not null)
        {
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = new MediaTypeHeaderValue(WebForm.ContentType);
            message.Content = content;
        }

        // Not awaited: the task publishes its result through Complete, and catches everything.
        _ = request.RunAsync(message);
        return request;
    }

    private async Task RunAsync(HttpRequestMessage message)
    {
        var status = 0;
        try
        {
            _cancel.CancelAfter(_options.Timeout);
            using (message)
            using (var response = await WebClientPool.Client
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token)
                .ConfigureAwait(false))
            {
                status = (int)response.StatusCode;
                var body = await ReadLimitedAsync(response.Content, _options.MaxReplyBytes, _cancel.Token).ConfigureAwait(false);
                if (body is null)
                {
                    Complete(Outcome.NetworkError(status, string.Create(CultureInfo.InvariantCulture, $"Reply too large: the limit is {_options.MaxReplyBytes} bytes")));
                    return;
                }

                var text = DecodeUtf8(body);
                var retryAfter = response.Headers.NonValidated.TryGetValues("Retry-After", out var values) ? string.Join(",", values) : string.Empty;
                Complete(new Outcome(status, false, status >= 400, status is >= 200 and < 300 ? string.Empty : StatusLine(response), text, retryAfter));
            }
        }
        catch (OperationCanceledException) when (Volatile.Read(ref _aborted) != 0)
        {
            // Abort already published its outcome.
        }
        catch (OperationCanceledException) when (_cancel.IsCancellationRequested)
        {
            Complete(Outcome.NetworkError(status, string.Create(CultureInfo.InvariantCulture, $"Request timed out after {_options.Timeout.TotalSeconds:0.###} s")));
        }
        catch (Exception exception)
        {
            Complete(Outcome.NetworkError(status, Describe(exception)));
        }
        finally
        {
            _cancel.Dispose();
        }
    }

    // Null when the body is larger than the limit; reads no more than one buffer past it.
    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content, long limit, CancellationToken cancel)
    {
        if (content.Headers.ContentLength is long declared && declared > limit)
        {
            return null;
        }

        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var collected = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (collected.Length + read > limit)
            {
                return null;
            }

            collected.Write(buffer, 0, read);
        }

        return collected.ToArray();
    }

    private static string DecodeUtf8(byte[] body)
    {
        var bytes = body.AsSpan();
        if (bytes.StartsWith(Utf8Preamble))
        {
            bytes = bytes[Utf8Preamble.Length..];
        }

        return Encoding.UTF8.GetString(bytes);
    }

    private static string StatusLine(HttpResponseMessage response)
    {
        // The reason phrase is the server's own text: bounded and cleaned like any outside text.
        var line = $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode}";
        return string.IsNullOrEmpty(response.ReasonPhrase) ? line : $"{line} {Foxglade.Engine.Core.LogText.Quote(response.ReasonPhrase, ReasonLimit)}";
    }

    private static string Describe(Exception exception)
    {
        // TLS failures say "see inner exception"; the inner one names the actual cause.
        var inner = exception.InnerException;
        if (inner is AuthenticationException || (inner is not null && exception.Message.Contains("inner exception", StringComparison.OrdinalIgnoreCase)))
        {
            return Foxglade.Engine.Core.LogText.Quote($"{exception.Message} {inner.Message}");
        }

        return Foxglade.Engine.Core.LogText.Quote(exception.Message);
    }

    private bool Complete(Outcome outcome) => Interlocked.CompareExchange(ref _outcome, outcome, null) is null;

    private sealed record Outcome(int StatusCode, bool IsNetworkError, bool IsHttpError, string Error, string Text, string RetryAfter = "")
    {
        internal static Outcome NetworkError(int status, string error) => new(status, true, false, error, string.Empty);
    }
}
