using System.Diagnostics;
using System.Globalization;
using JThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Foxglade.Bench;

/// <summary>
/// The worst single physics steps, which a benchmark's means hide: drops of the step benchmark's world as the engine
/// steps it by default, on the calling thread and on Jitter's workers in pools of several sizes, taken in turn so every
/// setting meets the same load.
/// </summary>
internal static class PhysicsSpikes
{
    private const int AsTheEngineChooses = 0;
    private const int OnTheCallingThread = 1;

    /// <summary>Times every step of <paramref name="drops"/> drops of <paramref name="bodies"/> bodies per setting and prints the mean, the 99th percentile, the worst and the bytes.</summary>
    public static void Run(int drops, int bodies)
    {
        // Jitter's own pool size, which every step used before the engine chose, for the comparison.
        int[] workers = [AsTheEngineChooses, OnTheCallingThread, 2, 4, 8, JThreadPool.ThreadCountSuggestion];
        var worlds = workers.Select(w => new PhysicsStepBenchmark { Bodies = bodies, Threads = w }).ToArray();
        var times = workers.Select(_ => new List<double>()).ToArray();
        var bytes = new long[workers.Length];
        foreach (var w in worlds) w.Setup();
        for (int d = 0; d < drops + 2; d++)
            for (int i = 0; i < worlds.Length; i++)
            {
                // The pool is one per process: sized here, outside the timed steps.
                JThreadPool.Instance.ChangeThreadCount(worlds[i].World.StepThreadCount);
                worlds[i].Lift();
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int s = 0; s < PhysicsStepBenchmark.Steps; s++)
                {
                    long start = Stopwatch.GetTimestamp();
                    worlds[i].StepOnce();
                    // The first two drops warm the JIT and the pools.
                    if (d >= 2) times[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                if (d >= 2) bytes[i] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        foreach (var w in worlds) w.Cleanup();
        Console.WriteLine("threads | steps | mean ms | median ms | p99 ms | worst ms | bytes/step");
        for (int i = 0; i < workers.Length; i++)
        {
            var t = times[i].Order().ToArray();
            string name = workers[i] switch
            {
                AsTheEngineChooses => "default",
                OnTheCallingThread => "caller",
                _ => workers[i].ToString(CultureInfo.InvariantCulture),
            };
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,7} | {t.Length,5} | {t.Average(),7:0.000} | {t[t.Length / 2],9:0.000} | {t[(int)(t.Length * 0.99)],6:0.00} | {t[^1],8:0.00} | {bytes[i] / t.Length,10}"));
        }
    }
}
