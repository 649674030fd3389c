/*
 * Serves both operations of the message service through one form post: handing out a stored
 * message and storing a new one. HandleAsync reads the form, vets it and the credentials, then
 * passes control to FetchAsync or SubmitAsync, which call the store. Refusals become a JSON error
 * with a status code, while a StoreUnavailableException from either path is turned into a 503 in
 * HandleAsync. The store's successes and failures are both reported to the shared StoreStatus,
 * which the health endpoint consults when deciding whether to probe a write.
 */
using System.Text;
using Microsoft.Extensions.Primitives;

namespace Foxglade.Service;

/// <summary>The one endpoint of the service: a form post whose field "mode" picks the operation.</summary>
/// <remarks>
/// Order of checks: a form body, then the fields "mode", "username" and "password" present once
/// each (400), then the credentials (403), then the mode (400), then the mode's own fields (400).
/// </remarks>
public sealed class MessageEndpoint(
    IMessageStore store,
    CredentialCheck credentials,
    MessageServiceOptions options,
    StoreStatus status,
    TimeProvider clock)
{
    /// <summary>The mode that answers one stored message at random.</summary>
    public const string FetchMode = "getrandomstring";

    /// <summary>The mode that stores one message.</summary>
    public const string SubmitMode = "setrandomstring";

    /// <summary>Answers one form post.</summary>
    public async Task<IResult> HandleAsync(HttpContext context)
    {
        var request = context.Request;
        // Must precede the read: ReadFormAsync throws InvalidOperationException for other content
        // types, and neither catch below handles that. Multipart forms pass too.
        if (!request.HasFormContentType)
        {
            return Refuse(StatusCodes.Status400BadRequest, "expected a form post (application/x-www-form-urlencoded)");
        }

        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(context.RequestAborted);
        }
        catch (BadHttpRequestException exception)
        {
            // BadHttpRequestException derives from IOException, so this catch has to stay first;
            // it keeps the server's own status, such as 413 for a body over the size limit.
            return Refuse(exception.StatusCode, "the request body could not be read or is too large");
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            // InvalidDataException is what the form reader throws when a form limit is exceeded,
            // for example more than 32 values.
            return Refuse(StatusCodes.Status400BadRequest, "the form is malformed or too large");
        }

        if (!TryGetSingle(form, "mode", out var mode)
            || !TryGetSingle(form, "username", out var username)
            || !TryGetSingle(form, "password", out var password))
        {
            return Refuse(StatusCodes.Status400BadRequest, "the fields \"mode\", \"username\" and \"password\" are required, once each");
        }

        if (!credentials.Matches(username, password))
        {
            return Refuse(StatusCodes.Status403Forbidden, "wrong user name or password");
        }

        if (mode is not (FetchMode or SubmitMode))
        {
            return Refuse(StatusCodes.Status400BadRequest, $"unknown mode; expected \"{FetchMode}\" or \"{SubmitMode}\"");
        }

        // Set outside the try so that the catch can tell the status which kind of operation
        // failed. The mode check above leaves only two values, so false means a fetch.
        bool write = mode == SubmitMode;
        try
        {
            return write ? await SubmitAsync(form, context.RequestAborted) : await FetchAsync(context.RequestAborted);
        }
        catch (StoreUnavailableException e)
        {
            status.Failed(e, write);
            context.Response.Headers.RetryAfter = StoreStatus.RetryAfter;
            return Refuse(StatusCodes.Status503ServiceUnavailable, "the message store is unavailable; try again later");
        }
    }

    private async Task<IResult> FetchAsync(CancellationToken cancel)
    {
        var message = await store.GetRandomAsync(cancel);
        // Reached for an empty store as well, since null is still an answer; an exception skips
        // it.
        status.Answered(write: false);

        // An empty store answers the JSON literal null: the client maps it to no record and uses
        // its default sentence. (A record with an empty "message" would be shown as empty.)
        return message is null
            ? Results.Text("null", "application/json; charset=utf-8", Encoding.UTF8, StatusCodes.Status200OK)
            : Results.Json(message, statusCode: StatusCodes.Status200OK);
    }

    private async Task<IResult> SubmitAsync(IFormCollection form, CancellationToken cancel)
    {
        if (!TryGetSingle(form, "message", out var message) || !TryGetSingle(form, "author", out var author))
        {
            return Refuse(StatusCodes.Status400BadRequest, "the fields \"message\" and \"author\" are required, once each");
        }

        // Trimming comes before the checks, so surrounding white space neither counts towards the
        // limits nor gets stored, and a message of blanks alone is refused as empty. An author may
        // end up empty.
        message = message.Trim();
        author = author.Trim();
        if (message.Length == 0)
        {
            return Refuse(StatusCodes.Status400BadRequest, "the message is empty");
        }

        // The limit itself is allowed: with the default of 280, 280 characters pass and 281 are
        // refused.
        if (CountCharacters(message) > options.MaxMessageLength)
        {
            return Refuse(StatusCodes.Status400BadRequest, $"the message is longer than {options.MaxMessageLength} characters");
        }

        if (CountCharacters(author) > options.MaxAuthorLength)
        {
            return Refuse(StatusCodes.Status400BadRequest, $"the author is longer than {options.MaxAuthorLength} characters");
        }

        if (HasControlCharacters(message, allowNewLine: true) || HasControlCharacters(author, allowNewLine: false))
        {
            return Refuse(StatusCodes.Status400BadRequest, "the message or the author contains control characters");
        }

        var stored = await store.AddAsync(message, author, clock.GetUtcNow(), cancel);
        // Only a completed write counts as an answer; the refusals above return without touching
        // the status, because they never reached the store.
        status.Answered(write: true);
        return Results.Json(stored, statusCode: StatusCodes.Status200OK);
    }

    private static bool TryGetSingle(IFormCollection form, string name, out string value)
    {
        // "mode=a&mode=b" gives two values and fails, whereas "author=" gives one empty value and
        // succeeds.
        if (form.TryGetValue(name, out StringValues values) && values.Count == 1 && values[0] is { } single)
        {
            value = single;
            return true;
        }

        value = string.Empty;
        return false;
    }

    // Unicode scalar values: an emoji counts once, not as its two UTF-16 halves.
    private static int CountCharacters(string text)
    {
        var count = 0;
        // Combining marks count separately: "e" followed by a combining accent is 2. An unpaired
        // surrogate counts as 1.
        foreach (var _ in text.EnumerateRunes())
        {
            count++;
        }

        return count;
    }

    private static bool HasControlCharacters(string text, bool allowNewLine)
    {
        foreach (var character in text)
        {
            // Only the line feed is exempt, so "a\nb" passes as a message but "a\r\nb" and an
            // inner tab are refused.
            if (char.IsControl(character) && !(allowNewLine && character == '\n'))
            {
                return true;
            }
        }

        return false;
    }

    private static IResult Refuse(int status, string reason) => Results.Json(new ErrorReply(reason), statusCode: status);
}
