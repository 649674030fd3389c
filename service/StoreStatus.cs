namespace Foxglade.Service;

/// <summary>Whether the store answers reads and writes, told to the log once per interval while it does not.</summary>
/// <remarks>
/// An outage refuses every request, so a line per request would bury the log; one line when it starts, one per
/// interval while it lasts (with how many requests were refused) and one when the store is back say all of it.
/// Reads and writes are tracked apart: a full disk still serves fetches while every write fails.
/// </remarks>
public sealed class StoreStatus(ILogger<StoreStatus> logger, TimeProvider clock)
{
    /// <summary>The shortest time between two lines about the same outage.</summary>
    public static readonly TimeSpan LogInterval = TimeSpan.FromSeconds(10);

    /// <summary>What a refused client is told to wait, in seconds (the <c>Retry-After</c> header).</summary>
    public const int RetryAfterSeconds = 5;

    /// <summary><see cref="RetryAfterSeconds"/> as the header's text.</summary>
    public const string RetryAfter = "5";

    private readonly Lock gate = new();
    private volatile bool readFailing, writeFailing;
    private DateTimeOffset downSince, lastLine;
    private long refused;

    /// <summary>The last write failed and none has succeeded since.</summary>
    public bool WriteFailing => writeFailing;

    /// <summary>Counts a request the store could not answer, and logs the outage when a line is due.</summary>
    public void Failed(StoreUnavailableException failure, bool write)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (!readFailing && !writeFailing)
            {
                downSince = lastLine = now;
                refused = 0;
                logger.LogError("The message store is unavailable; answering 503 until it is back: {Cause}", failure.Message);
            }
            else if (now - lastLine >= LogInterval)
            {
                lastLine = now;
                logger.LogError("The message store is still unavailable after {Seconds:F0} s, {Refused} requests refused since the last line: {Cause}",
                    (now - downSince).TotalSeconds, refused, failure.Message);
                refused = 0;
            }
            refused++;
            if (write) writeFailing = true;
            else readFailing = true;
        }
    }

    /// <summary>Notes a request the store answered; ends the outage once both reads and writes work again.</summary>
    public void Answered(bool write)
    {
        if (!(write ? writeFailing : readFailing)) return;
        lock (gate)
        {
            if (!(write ? writeFailing : readFailing)) return;
            if (write) writeFailing = false;
            else readFailing = false;
            if (!readFailing && !writeFailing)
                logger.LogInformation("The message store answers again after {Seconds:F0} s", (clock.GetUtcNow() - downSince).TotalSeconds);
        }
    }
}
