using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using Foxglade.Game.Loading;

namespace Foxglade.Bench.Render;

/// <summary>One whole engine frame in the house, from the main door looking up the hall, in a 1280 × 720 window without multisampling.</summary>
/// <remarks>Needs a display (run under xvfb-run); the toolchain is in-process because the GL context belongs to the window's thread.</remarks>
[Config(typeof(InProcessEverywhere))]
public class HouseBenchmark
{
    private const int WarmFrames = 60;
    private BenchWindow bench = null!;
    private EngineHost host = null!;

    /// <summary>Opens the window, builds the house through the engine and lets its props settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchWindow(AppContext.BaseDirectory);
        host = bench.Host;
        host.Scenes.Load(BuildIndex.House);
        FirstRunStopped.Start(host);
        for (int i = 0; i < WarmFrames; i++) host.RunFrame(1f / 60f);
    }

    /// <summary>One whole engine frame: doors, props, physics, culling, the lit rooms and the overlay.</summary>
    [Benchmark]
    public void EngineFrame() => host.RunFrame(1f / 60f);

    /// <summary>Closes the window and removes the scratch folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }
}
