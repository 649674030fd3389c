using System.Globalization;
using Foxglade.Engine.Core;
using GameWebRequest = Foxglade.Engine.Web.WebRequest;

namespace Foxglade.Game.Messages;

/// <summary>The host's note that the message service asked to be left alone for a while (503 or 429 with
/// "Retry-After"); the fetch and the outbox both wait it out before they post again.</summary>
public sealed class ServicePause
{
    /// <summary>The wait when the header is missing or damaged.</summary>
    public static readonly TimeSpan Default = TimeSpan.FromSeconds(30);

    /// <summary>The shortest wait, so a "0" cannot make the game post every frame.</summary>
    public static readonly TimeSpan Shortest = TimeSpan.FromSeconds(1);

    /// <summary>The longest wait, whatever the service says.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromMinutes(10);

    private readonly GameClock clock;
    private double resumeAt = double.NegativeInfinity;

    private ServicePause(GameClock clock) => this.clock = clock;

    /// <summary>The host's pause, created on first use.</summary>
    public static ServicePause Of(EngineHost host) => host.System(h => new ServicePause(h.Time));

    /// <summary>Whether posting may go ahead now.</summary>
    public bool IsOver => clock.UnscaledTime >= resumeAt;

    /// <summary>Whether the reply means "try later" rather than a failure.</summary>
    public static bool AsksToWait(GameWebRequest reply) => reply.StatusCode is 503 or 429;

    /// <summary>Starts a pause as long as the reply asks; returns its length.</summary>
    public TimeSpan Begin(GameWebRequest reply)
    {
        var delay = Delay(reply.RetryAfter);
        resumeAt = Math.Max(resumeAt, clock.UnscaledTime + delay.TotalSeconds);
        return delay;
    }

    /// <summary>The wait a "Retry-After" value asks for: whole seconds only, within <see cref="Shortest"/> and
    /// <see cref="Longest"/>; anything else (a date, a fraction, a sign, junk) gets <see cref="Default"/>.</summary>
    public static TimeSpan Delay(string? header)
    {
        var text = (header ?? "").Trim();
        if (text.Length == 0 || !text.All(char.IsAsciiDigit)) return Default;
        if (text.Length > 9) return Longest;
        var seconds = TimeSpan.FromSeconds(int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture));
        return seconds < Shortest ? Shortest : seconds > Longest ? Longest : seconds;
    }

    /// <summary>The line logged once when a pause starts.</summary>
    internal static string Line(GameWebRequest reply, TimeSpan delay, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"The message service is busy ({reply.StatusCode}); {what} in {delay.TotalSeconds:0} s.");
}
