using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Loading;
using Foxglade.Game.Scenes;
using Foxglade.Player.Devices;

namespace Foxglade.Bench.Loading;

/// <summary>
/// A load of the glade or the house through the loading screen, headless: the whole load from the request to the
/// target's first frame, the longest frame the loading scene shows meanwhile, and the hand-over frame in which the
/// target takes over and its components start (both printed after the run).
/// </summary>
[Config(typeof(InProcessFew))]
public class SceneLoadBenchmark
{
    private readonly List<double> longestFrames = [];
    private readonly List<double> handOvers = [];
    private string root = "";
    private HeadlessHost host = null!;

    /// <summary>The build index of the target: the glade (2) or the house (3).</summary>
    [Params(2, 3)]
    public int Target { get; set; }

    /// <summary>A fresh host at the main menu, so every load builds the target from nothing.</summary>
    [IterationSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        var folders = new GameFolders(Path.Combine(AppContext.BaseDirectory, "data"), Path.Combine(root, "p"), Path.Combine(root, "a"));
        host = new HeadlessHost(folders, fontMetrics: new RaylibFontMetrics());
        BuildList.Register(host.Engine);
        host.Engine.Scenes.Load(BuildIndex.MainMenu);
        host.Step(5);
    }

    /// <summary>Asks for the target and runs frames until its first frame has run.</summary>
    [Benchmark]
    public void Load()
    {
        var engine = host.Engine;
        engine.MakeCurrent();
        LoadingScreenManager.LoadScene(Target);
        double longest = 0, handOver = 0;
        while (engine.Scenes.Active?.BuildIndex != Target)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (engine.Scenes.Active?.BuildIndex == BuildIndex.Loading) longest = Math.Max(longest, ms);
            else handOver = ms;
        }
        host.Step();
        handOvers.Add(handOver);
        longestFrames.Add(longest);
    }

    /// <summary>Removes the host and its folders.</summary>
    [IterationCleanup]
    public void Cleanup()
    {
        host.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>Prints the longest loading-scene frame and the hand-over frames seen over the measured loads.</summary>
    [GlobalCleanup]
    public void Report()
    {
        if (longestFrames.Count == 0) return;
        longestFrames.Sort();
        handOvers.Sort();
        Console.WriteLine($"// Scene {Target}: longest loading frame {longestFrames[^1]:0.0} ms (median of loads {longestFrames[longestFrames.Count / 2]:0.0} ms) over {longestFrames.Count} loads");
        Console.WriteLine($"// Scene {Target}: hand-over frame worst {handOvers[^1]:0.0} ms, median {handOvers[handOvers.Count / 2]:0.0} ms");
    }

    private sealed class InProcessFew : ManualConfig
    {
        public InProcessFew() => AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance).WithInvocationCount(1).WithUnrollFactor(1).AsMutator());
    }
}
