/*
 * Drives StoreStatus with failed and answered calls under a clock that is moved by hand, and
 * counts the log lines that result. The tests fix two rules: log lines are limited by LogInterval
 * however many calls fail, and an outage of writes is not ended by a read that works.
 */
using Foxglade.Service;
using Microsoft.Extensions.Logging;

namespace Foxglade.Tests.Service;

public sealed class StoreStatusTests
{
    /// <summary>
    /// Time stands still until a test sets Now, so a loop of a thousand failures falls within one
    /// instant.
    /// </summary>
    private sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Keeps the formatted text of each entry and drops its level; with IsEnabled true, no entry is
    /// filtered out before it is counted.
    /// </summary>
    private sealed class Lines : ILogger<StoreStatus>
    {
        public List<string> Written { get; } = [];

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Written.Add(formatter(state, exception));
    }

    private static readonly StoreUnavailableException Down = new("server down", new IOException("refused"));

    [Fact]
    public void An_outage_is_one_line_when_it_starts_one_per_interval_and_one_when_it_ends()
    {
        var clock = new Clock();
        var lines = new Lines();
        var status = new StoreStatus(lines, clock);

        // Even rounds fail a write and odd ones a read. The first failure writes the single line;
        // the other 999 add none.
        for (int i = 0; i < 1000; i++) status.Failed(Down, write: i % 2 == 0);
        Assert.Single(lines.Written);
        Assert.True(status.WriteFailing);

        clock.Now += StoreStatus.LogInterval;
        status.Failed(Down, write: false);
        Assert.Equal(2, lines.Written.Count);
        Assert.Contains("1000 requests refused", lines.Written[1]);

        // Writes have failed too, so an answered read leaves the outage open. The first answered
        // write ends it with a line, and the second adds nothing.
        status.Answered(write: false);
        Assert.Equal(2, lines.Written.Count);
        status.Answered(write: true);
        status.Answered(write: true);
        Assert.Equal(3, lines.Written.Count);
        Assert.Contains("answers again", lines.Written[2]);
        Assert.False(status.WriteFailing);
    }

    [Fact]
    public void Writes_failing_while_reads_work_stay_one_outage()
    {
        var lines = new Lines();
        var status = new StoreStatus(lines, new Clock());

        for (int i = 0; i < 100; i++)
        {
            status.Failed(Down, write: true);
            status.Answered(write: false);
        }

        Assert.Single(lines.Written);
        Assert.True(status.WriteFailing);
    }

    [Fact]
    public void An_outage_that_comes_and_goes_is_still_at_most_a_line_per_interval()
    {
        var clock = new Clock();
        var lines = new Lines();
        var status = new StoreStatus(lines, clock);

        // Each round is a complete outage, and all 100 cover one second. A start and an end line
        // for each would make 200; two are allowed, which holds only while LogInterval is longer
        // than the loop.
        for (int i = 0; i < 100; i++)
        {
            status.Failed(Down, write: false);
            status.Answered(write: false);
            clock.Now += TimeSpan.FromMilliseconds(10);
        }
        Assert.Equal(2, lines.Written.Count);

        clock.Now += StoreStatus.LogInterval;
        status.Failed(Down, write: false);
        Assert.Equal(3, lines.Written.Count);
        // The loop's 100 failures and the one just made are 101, of which this line must count
        // 100.
        Assert.Contains("refused so far: 100", lines.Written[2]);
    }
}
