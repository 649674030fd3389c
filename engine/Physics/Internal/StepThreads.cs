using Jitter2;
using JThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>Shares a physics step out: on the calling thread for a small world, with Jitter's worker threads for a crowd.</summary>
/// <remarks>
/// The defaults come from the single steps of drops over an 8192-triangle terrain (bench: --physics-spikes DROPS BODIES),
/// on 15 cores. 200 bodies on a quiet machine, worst step: the calling thread 14.6 ms, 4 threads 3.3 ms, 14 threads
/// 16.6 ms. Under load 45 to 85, side by side in one run, mean / p99 ms: 200 bodies, calling thread 1.87 / 8.9,
/// 4 threads 1.0 to 1.2 / 6.2 to 8.5, Jitter's own 13 threads 1.2 / 9.0 (worst 28 ms, 8 threads 58 ms); 20 bodies,
/// calling thread 0.27 to 0.39, 4 threads 0.12 to 0.23. A pool of four keeps nearly all of the speed-up without the
/// spikes of waiting on many threads. A world with fewer than <see cref="WorkersFrom"/> awake moving bodies (the house
/// and the glade have under 50) stays on the calling thread: the step costs a fraction of a millisecond there, and it
/// leaves the one pool to the crowds. The bodies come out the same, bit for bit, either way.
/// Jitter keeps one pool per process, whose task list two worlds stepping at once would corrupt and whose workers any
/// world's step parks, so steps take turns.
/// </remarks>
internal static class StepThreads
{
    /// <summary>Awake moving bodies from which a step is shared with the workers.</summary>
    public const int WorkersFrom = 64;

    /// <summary>Threads a shared step runs on, the calling one included.</summary>
    public static int Workers { get; } = Math.Min(4, Environment.ProcessorCount);

    private static readonly Lock Pool = new();

    /// <summary>Steps <paramref name="world"/> on the calling thread, or on <paramref name="threads"/> threads (the caller's among them) when above 1.</summary>
    public static void Step(World world, float dt, int threads)
    {
        // A step on the calling thread takes its turn too: Jitter parks the pool's workers at the end of every step.
        lock (Pool)
        {
            if (threads > 1 && JThreadPool.Instance.ThreadCount != threads) JThreadPool.Instance.ChangeThreadCount(threads);
            world.Step(dt, multiThread: threads > 1);
        }
    }
}
