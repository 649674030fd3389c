using BenchmarkDotNet.Attributes;
using Foxglade.Bench.Gui;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Subtitling;

namespace Foxglade.Bench.Subtitling;

/// <summary>One subtitle GUI pass over 30 queued messages, after every message has been measured.</summary>
[MemoryDiagnoser]
public class SubtitleGuiPassBenchmark
{
    private EngineHost host = null!;
    private string folder = null!;

    /// <summary>Queues the messages and runs the frames that measure them and start their slides.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var devices = new HostDevices(new HeadlessWindow(), new ScriptedInput(new InputScript()), new NullDraw2D(), new NullRender3D(), FontMetrics: new SteadyAdvances());
        host = new EngineHostBuilder(devices, new HostOptions(new GameFolders(folder, folder, folder), Log: new GameLog(null, null, ansiColours: false))).AddStandardSystems().Build();
        host.Scenes.Register(new SceneDefinition("subtitles", s => s.Create("Subtitles").AddComponent(new Subtitles())));
        host.Scenes.Load(0);
        host.RunFrame(1f / 60f);
        for (int i = 0; i < 30; i++)
            Subtitles.show($"Line {i}: the fox listened to the wind in the ferns.", 1e6f, Color.White, i % 2 == 0);
        host.RunFrame(1f / 60f);
    }

    /// <summary>Removes the host and its folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One pass; game time stands still, so every pass draws the same mid-slide state.</summary>
    [Benchmark]
    public void GuiPass() => host.RunGuiPass();
}
