/*
 * Feeds a RequestSummary a known mix of fast successes and slow errors, then checks the figures
 * that one Take returns. A second Take must report zero requests, because taking also starts the
 * count afresh.
 */
using Foxglade.Service;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging.Abstractions;

namespace Foxglade.Tests.Service;

public sealed class RequestSummaryTests
{
    [Theory]
    [InlineData(990, 10, 1.0)]
    [InlineData(980, 20, 100.0)]
    [InlineData(0, 5, 100.0)]
    public void The_summary_counts_requests_and_errors_and_gives_the_p99_within_a_bucket(int fast, int slow, double p99)
    {
        var summary = new RequestSummary(NullLogger<RequestSummary>.Instance, new MessageServiceOptions(), TimeProvider.System);
        var context = new DefaultHttpContext();
        for (int i = 0; i < fast; i++) summary.Record(context, 200, TimeSpan.FromMilliseconds(1));
        for (int i = 0; i < slow; i++) summary.Record(context, i % 2 == 0 ? 503 : 429, TimeSpan.FromMilliseconds(100));

        var taken = summary.Take();

        Assert.Equal(fast + slow, taken.Requests);
        Assert.Equal(slow / 2, taken.ClientErrors);
        // The slow loop starts with a 503, so an odd count gives the extra one to the server
        // errors: 5 slow requests make three 503s and two 429s.
        Assert.Equal((slow + 1) / 2, taken.ServerErrors);
        // Of 1000 requests the 990th decides: with 10 slow ones it still took 1 ms, with 20 it
        // took 100 ms.
        Assert.InRange(taken.P99Milliseconds, p99, p99 * 1.1);
        Assert.Equal(0, summary.Take().Requests);
    }
}
