using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using static Raylib_cs.Raylib;

namespace Foxglade.Bench.Render;

/// <summary>
/// Where the pixels of a 1280 × 720 frame go: the engine's draw list of the glade or the render demo at Low,
/// replayed by the device whole, at smaller view scales, and with parts left out (trees and grass, shadows, all but the sky).
/// </summary>
/// <remarks>Needs a display (run under xvfb-run); in-process, on the thread that owns the GL context. The bytes are the device's own.</remarks>
[Config(typeof(InProcessShort))]
[MemoryDiagnoser]
public class PixelCostBenchmark
{
    private const int WarmFrames = 90;
    private BenchWindow bench = null!;
    private EngineHost host = null!;
    private FrameCapture capture = null!;
    private RenderFrame whole = null!, whole85 = null!, whole70 = null!, whole50 = null!, noInstanced = null!, noInstanced50 = null!, groundAndSky = null!, skyOnly = null!;

    /// <summary>The scene: 2 the glade, 9 the render demo.</summary>
    [Params(2, 9)]
    public int Scene { get; set; }

    /// <summary>The quality level; Low is a software renderer's first-run choice.</summary>
    [Params(1, 2)]
    public int Level { get; set; }

    /// <summary>Builds the scene, lets it settle and copies its last draw list into the variants.</summary>
    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchWindow(Path.Combine(AppContext.BaseDirectory, "data"), view: r => capture = new FrameCapture(r));
        host = bench.Host;
        host.Scenes.Load(Scene);
        FirstRunStopped.Start(host);
        for (int i = 0; i < WarmFrames; i++) host.RunFrame(1f / 60f);
        QualityService.Of(host).SetLevel(Level);
        for (int i = 0; i < WarmFrames; i++) host.RunFrame(1f / 60f);
        var last = capture.Last!;
        whole = Copy(last, instanced: true, solid: true, 1f);
        whole85 = Copy(last, instanced: true, solid: true, 0.85f);
        whole70 = Copy(last, instanced: true, solid: true, 0.7f);
        whole50 = Copy(last, instanced: true, solid: true, 0.5f);
        noInstanced = Copy(last, instanced: false, solid: true, 1f);
        noInstanced50 = Copy(last, instanced: false, solid: true, 0.5f);
        groundAndSky = Copy(last, instanced: false, solid: false, 1f);
        skyOnly = Copy(last, instanced: false, solid: false, 1f);
        List(skyOnly.Ground).Clear();
        Set(skyOnly, nameof(RenderFrame.Shadow), null);
    }

    /// <summary>Everything, at full size.</summary>
    [Benchmark(Baseline = true)]
    public void Whole() => Replay(whole);

    /// <summary>Everything, at 0.85 of the width and height.</summary>
    [Benchmark]
    public void WholeAt85() => Replay(whole85);

    /// <summary>Everything, at 0.7 of the width and height.</summary>
    [Benchmark]
    public void WholeAt70() => Replay(whole70);

    /// <summary>Everything, at half the width and height.</summary>
    [Benchmark]
    public void WholeAt50() => Replay(whole50);

    /// <summary>No trees and no grass: the floor of a frame.</summary>
    [Benchmark]
    public void NoTreesOrGrass() => Replay(noInstanced);

    /// <summary>No trees and no grass, at half the width and height.</summary>
    [Benchmark]
    public void NoTreesOrGrassAt50() => Replay(noInstanced50);

    /// <summary>Only the terrain's surface under the sky.</summary>
    [Benchmark]
    public void GroundAndSky() => Replay(groundAndSky);

    /// <summary>The sky alone: clearing, the gradient and the swap.</summary>
    [Benchmark]
    public void SkyOnly() => Replay(skyOnly);

    /// <summary>Closes the window and removes the scratch folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }

    private void Replay(RenderFrame frame)
    {
        BeginDrawing();
        bench.Render.Render(frame);
        EndDrawing();
    }

    // The frame's setters and lists belong to the engine; the benchmark reaches them the way a debugger would.
    private static RenderFrame Copy(RenderFrame source, bool instanced, bool solid, float scale)
    {
        var copy = new RenderFrame();
        Set(copy, nameof(RenderFrame.WidthScale), scale);
        Set(copy, nameof(RenderFrame.HeightScale), scale);
        Set(copy, nameof(RenderFrame.View), source.View);
        Set(copy, nameof(RenderFrame.Shadow), source.Shadow);
        List(copy.PointLights).AddRange(source.PointLights);
        List(copy.Ground).AddRange(source.Ground);
        List(copy.Particles).AddRange(source.Particles);
        if (instanced) List(copy.Instanced).AddRange(source.Instanced);
        if (solid)
        {
            List(copy.Opaque).AddRange(source.Opaque);
            List(copy.Transparent).AddRange(source.Transparent);
        }
        return copy;
    }

    private static List<T> List<T>(IReadOnlyList<T> list) => (List<T>)list;

    private static void Set(RenderFrame frame, string property, object? value) => typeof(RenderFrame).GetProperty(property)!.SetValue(frame, value);

    /// <summary>In the process and thread that opened the window; few iterations, as each case builds the scene anew.</summary>
    private sealed class InProcessShort : ManualConfig
    {
        public InProcessShort() => AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance).AsMutator());
    }
}
