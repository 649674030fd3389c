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
    private bool outageLogged;
    private DateTimeOffset downSince, lastLine = DateTimeOffset.MinValue;
    private long refused;

    /// <summary>The last write failed and none has succeeded since.</summary>
    public bool WriteFailing => writeFailing;

    /// <summary>Counts a request the store could not answer, and logs the outage when a line is due.</summary>
    /// <remarks>A store that comes and goes (a server at its connection limit) starts many short outages; they share
    /// the interval too, so the log gets at most a line per interval and one when the last logged outage ends.</remarks>
    public void Failed(StoreUnavailableException failure, bool write)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (!readFailing && !writeFailing) downSince = now;
            if (write) writeFailing = true;
            else readFailing = true;
            refused++;
            if (now - lastLine < LogInterval) return;
            if (outageLogged)
            {
                logger.LogError("The message store is still unavailable after {Seconds:F0} s, {Refused} requests refused since the last line: {Cause}",
                    (now - downSince).TotalSeconds, refused, failure.Message);
            }
            else
            {
                logger.LogError("The message store is unavailable; answering 503 until it is back (refused so far: {Refused}): {Cause}", refused, failure.Message);
            }
            lastLine = now;
            refused = 0;
            outageLogged = true;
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
            if (readFailing || writeFailing || !outageLogged) return;
            outageLogged = false;
            logger.LogInformation("The message store answers again after {Seconds:F0} s", (clock.GetUtcNow() - downSince).TotalSeconds);
        }
    }
}
