using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using static Raylib_cs.Raylib;

namespace Foxglade.Bench.Render;

/// <summary>
/// One drawn frame of the rendering demo glade in a 1280 × 720 window without multisampling: through the whole engine,
/// as the engine's own draw list replayed with no engine around it, and as the bare program a first try would be.
/// </summary>
/// <remarks>
/// Needs a display (run under xvfb-run). The GL context belongs to the thread that opened the window, so the
/// toolchain is in-process and every call checks it runs on that thread.
/// </remarks>
[Config(typeof(InProcessEverywhere))]
public class RenderDemoBenchmark
{
    private const int RenderDemoScene = 9, WarmFrames = 60;
    private int thread;
    private BenchWindow bench = null!;
    private EngineHost host = null!;
    private FrameCapture capture = null!;
    private BareForest bare = null!;

    /// <summary>Opens the window, builds the glade through the engine and lets it settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        thread = Environment.CurrentManagedThreadId;
        bench = new BenchWindow(AppContext.BaseDirectory, view: r => capture = new FrameCapture(r));
        host = bench.Host;
        host.Scenes.Load(RenderDemoScene);
        for (int i = 0; i < WarmFrames; i++) host.RunFrame(1f / 60f);
        var last = capture.Last!;
        if (last.Shadow is null) throw new InvalidOperationException("The glade has no sun shadow.");
        bare = new BareForest(host, last);
    }

    /// <summary>
    /// The bare program: the whole terrain and all its trees at full detail with instancing, the sun's shadow map
    /// drawn again every frame, every pixel lit with shadows and point lights.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void BareForest()
    {
        OnWindowThread();
        bare.Draw();
    }

    /// <summary>The engine's last frame drawn again by the raylib device alone: no scene, simulation, culling or GUI.</summary>
    [Benchmark]
    public void SameSetReplayed()
    {
        OnWindowThread();
        BeginDrawing();
        bench.Render.Render(capture.Last!);
        EndDrawing();
    }

    /// <summary>One whole engine frame: simulation, animation, culling, shadows, the lit scene and the overlay.</summary>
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
}
