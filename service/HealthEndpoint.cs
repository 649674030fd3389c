namespace Foxglade.Service;

/// <summary>Answers a load balancer whether this instance can serve: its store reads, and writes again if writes were failing.</summary>
/// <remarks>A write probe runs only after a write failed, so a full disk keeps the instance out until space is freed.</remarks>
public sealed class HealthEndpoint(IMessageStore store, StoreStatus status)
{
    /// <summary>Answers one health check.</summary>
    public async Task<IResult> HandleAsync(HttpContext context)
    {
        if (await ProbeAsync(write: false, context.RequestAborted) is { } unread)
            return Unavailable(context, unread.Damaged ? "the stored data is damaged" : "the store does not answer");
        if (status.WriteFailing && await ProbeAsync(write: true, context.RequestAborted) is not null)
            return Unavailable(context, "the store cannot write");
        return Results.Json(new { status = "ok" });
    }

    private async Task<StoreUnavailableException?> ProbeAsync(bool write, CancellationToken cancel)
    {
        try
        {
            await store.ProbeAsync(write, cancel);
            status.Answered(write);
            return null;
        }
        catch (StoreUnavailableException e)
        {
            status.Failed(e, write);
            return e;
        }
    }

    private static IResult Unavailable(HttpContext context, string reason)
    {
        context.Response.Headers.RetryAfter = StoreStatus.RetryAfter;
        return Results.Json(new { status = "unavailable", reason }, statusCode: StatusCodes.Status503ServiceUnavailable);
    }
}
