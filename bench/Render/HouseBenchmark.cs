using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Loading;
using Foxglade.Game.Scenes;
using Foxglade.Player.Devices;
using static Raylib_cs.Raylib;

namespace Foxglade.Bench.Render;

/// <summary>One whole engine frame in the house, from the main door looking up the hall, in a 1280 × 720 window without multisampling.</summary>
/// <remarks>Needs a display (run under xvfb-run); the toolchain is in-process because the GL context belongs to the window's thread.</remarks>
[Config(typeof(InProcessEverywhere))]
public class HouseBenchmark
{
    private const int WarmFrames = 60;
    private string root = "";
    private RaylibWindow window = null!;
    private RaylibRender3D render = null!;
    private RaylibDraw2D draw = null!;
    private EngineHost host = null!;

    /// <summary>Opens the window, builds the house through the engine and lets its props settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The render benchmarks open a window: run them under xvfb-run or on a desktop.");
        root = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        window = new RaylibWindow(1280, 720, fullscreen: false, antiAliasing: 0);
        // Frames are measured, not paced.
        SetTargetFPS(0);
        render = new RaylibRender3D();
        draw = new RaylibDraw2D();
        var folders = new GameFolders(AppContext.BaseDirectory, Path.Combine(root, "p"), Path.Combine(root, "a"));
        host = new EngineHostBuilder(new HostDevices(window, new RaylibInput(), draw, render, FontMetrics: new RaylibFontMetrics()), new HostOptions(folders, Seed: 1)).AddStandardSystems().Build();
        BuildList.Register(host);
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
        host.Dispose();
        draw.Dispose();
        render.Dispose();
        window.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
