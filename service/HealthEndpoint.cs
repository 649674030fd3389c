namespace Foxglade.Service;

/// <summary>Answers a load balancer whether this instance can serve: its store reads, and writes again if writes were failing.</summary>
/// <remarks>A write probe runs only after a write failed, so a full disk keeps the instance out until space is freed.</remarks>
public sealed class HealthEndpoint(IMessageStore store, StoreStatus status)
{
    /// <summary>Answers one health check.</summary>
    public async Task<IResult> HandleAsync(HttpContext context)
    {
        bool write = status.WriteFailing;
        try
        {
            await store.ProbeAsync(write, context.RequestAborted);
        }
        catch (StoreUnavailableException e)
        {
            status.Failed(e, write);
            context.Response.Headers.RetryAfter = StoreStatus.RetryAfter;
            var reason = e.Damaged ? "the stored data is damaged" : write ? "the store cannot write" : "the store does not answer";
            return Results.Json(new { status = "unavailable", reason }, statusCode: StatusCodes.Status503ServiceUnavailable);
        }
        status.Answered(write: false);
        if (write) status.Answered(write: true);
        return Results.Json(new { status = "ok" });
    }
}
