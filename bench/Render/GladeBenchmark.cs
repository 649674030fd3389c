using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using Foxglade.Game.Loading;

namespace Foxglade.Bench.Render;

/// <summary>
/// One frame of the glade at 1280 × 720, at each quality level, from where the fox wakes:
/// through the whole engine, and as the bare program drawing the same terrain and trees.
/// </summary>
/// <remarks>Needs a display (run under xvfb-run); in-process, on the thread that owns the GL context.</remarks>
[Config(typeof(InProcessShort))]
public class GladeBenchmark
{
    private const int WarmFrames = 60;
    private int thread;
    private BenchWindow bench = null!;
    private EngineHost host = null!;
    private FrameCapture capture = null!;
    private BareForest bare = null!;

    /// <summary>The quality level, from Very Low (0) to Ultra (5, the level a first start uses).</summary>
    [Params(0, 1, 2, 3, 4, 5)]
    public int Level { get; set; }

    /// <summary>The glade as built, or with one lever changed, so a lever's cost shows beside the rest in one run.</summary>
    /// <remarks>"no ground detail": the painted ground alone; "edge filter": edges smoothed by the filter over the view
    /// (Medium has it as built); "4x multisampling": the window opened with four samples; "ground patch by patch": no
    /// surface block drawn whole.</remarks>
    [Params("as built", "no ground detail", "edge filter", "4x multisampling", "ground patch by patch")]
    public string Variant { get; set; } = "as built";

    /// <summary>Opens the window, builds the glade at the level and lets it settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        thread = Environment.CurrentManagedThreadId;
        bench = new BenchWindow(Path.Combine(AppContext.BaseDirectory, "data"), antiAliasing: Variant == "4x multisampling" ? 4 : 0, view: r => capture = new FrameCapture(r));
        host = bench.Host;
        host.Scenes.Load(BuildIndex.Glade);
        FirstRunStopped.Start(host);
        for (int i = 0; i < WarmFrames; i++) host.RunFrame(1f / 60f);
        QualityService.Of(host).SetLevel(Level);
        if (Variant == "no ground detail") Terrain.Active(host)!.Material.DetailTexture = null;
        if (Variant == "edge filter") QualityService.Of(host).EdgeSmoothing = true;
        if (Variant == "ground patch by patch") Terrain.Active(host)!.WholeBlockDistance = float.PositiveInfinity;
        for (int i = 0; i < WarmFrames; i++) host.RunFrame(1f / 60f);
        bare = new BareForest(host, capture.Last!);
    }

    /// <summary>The bare program: the whole surface and every tree at full detail, the shadow map redrawn each frame at levels with shadows.</summary>
    [Benchmark(Baseline = true)]
    public void BareGlade()
    {
        OnWindowThread();
        bare.Draw();
    }

    /// <summary>One whole engine frame: simulation, culling, levels of detail, cached shadows, the lit scene, the overlay.</summary>
    [Benchmark]
    public void EngineFrame()
    {
        OnWindowThread();
        host.RunFrame(1f / 60f);
    }

    /// <summary>Closes the window and removes the scratch folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        bare.Dispose();
        bench.Dispose();
    }

    private void OnWindowThread()
    {
        if (Environment.CurrentManagedThreadId != thread) throw new InvalidOperationException("A frame ran off the thread that owns the GL context.");
    }

    /// <summary>In the process and thread that opened the window; few iterations, as each level builds the glade anew.</summary>
    private sealed class InProcessShort : ManualConfig
    {
        public InProcessShort() => AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance).AsMutator());
    }
}
