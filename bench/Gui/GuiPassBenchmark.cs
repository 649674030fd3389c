using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;

namespace Foxglade.Bench.Gui;

/// <summary>One GUI pass of 50 wrapped labels and 10 boxes, after the first pass has cached every glyph.</summary>
[MemoryDiagnoser]
public class GuiPassBenchmark
{
    private EngineHost host = null!;
    private string folder = null!;

    /// <summary>Whether each label gets a style made in the pass (the cost of those copies shows as allocation).</summary>
    [Params(false, true)]
    public bool NewStyleEachLabel { get; set; }

    /// <summary>Builds a host whose scene draws the labels and boxes, and runs the first pass.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var devices = new HostDevices(new HeadlessWindow(), new ScriptedInput(new InputScript()), new NullDraw2D(), new NullRender3D(), FontMetrics: new SteadyAdvances());
        host = new EngineHostBuilder(devices, new HostOptions(new GameFolders(folder, folder, folder), Log: new GameLog(null, null, ansiColours: false))).AddStandardSystems().Build();
        host.Scenes.Register(new SceneDefinition("gui", s => s.Create("panel").AddComponent(new LabelsAndBoxes { NewStyleEachLabel = NewStyleEachLabel })));
        host.Scenes.Load(0);
        host.RunFrame(1f / 60f);
    }

    /// <summary>Removes the host and its folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One pass.</summary>
    [Benchmark]
    public void GuiPass() => host.RunGuiPass();
}
