using System.Diagnostics;
using Foxglade.Engine.Web;

namespace Foxglade.Tests.Web;

/// <summary>Polls a request the way a frame loop would, bounded so a hung request fails the test.</summary>
internal static class WebPolling
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    internal static async Task WaitUntilDoneAsync(WebRequest request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed < Limit)
        {
            await Task.Delay(10);
        }

        Assert.True(request.IsDone, $"the request to {request.Url} was not done within {Limit.TotalSeconds} s");
    }
}
