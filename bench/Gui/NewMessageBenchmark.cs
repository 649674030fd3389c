using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Player.Devices;

namespace Foxglade.Bench.Gui;

/// <summary>What a message of characters never seen before costs to measure with the shipped fonts, and what it costs once they are known.</summary>
/// <remarks>The font files stay read between iterations, as in a running game; each iteration starts with an empty glyph cache.</remarks>
[MemoryDiagnoser]
public class NewMessageBenchmark
{
    private const string Message = "川の水が冷たい夜です。Привет! 🦊 여우가 잠든 숲, 狐狸在森林里睡觉。";

    private readonly RaylibFontMetrics metrics = new();
    private readonly GuiStyle style = new() { FontSize = 22, WordWrap = true };
    private EngineHost host = null!;
    private string folder = null!;

    /// <summary>The interface language: one with CJK faces of its own and one without.</summary>
    [Params("ja", "en")]
    public string Language { get; set; } = "";

    /// <summary>Makes the folder for the hosts.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        NewHost();
        GuiSystem.Of(host).CalcHeight(style, Message, 400);
    }

    /// <summary>A host with an empty glyph cache.</summary>
    [IterationSetup(Target = nameof(FirstMeasure))]
    public void NewHost()
    {
        host?.Dispose();
        var devices = new HostDevices(new HeadlessWindow(), new ScriptedInput(new InputScript()), new NullDraw2D(), new NullRender3D(), FontMetrics: metrics);
        var data = Path.Combine(AppContext.BaseDirectory, "data");
        host = new EngineHostBuilder(devices, new HostOptions(new GameFolders(data, folder, folder), Language: Language, Log: new GameLog(null, null, ansiColours: false)))
            .AddStandardSystems().Build();
    }

    /// <summary>Removes the host and its folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The first measure: every character is looked up face by face and its advance read.</summary>
    [Benchmark, InvocationCount(1)]
    public float FirstMeasure() => GuiSystem.Of(host).CalcHeight(style, Message, 400);

    /// <summary>Measuring again, every glyph known.</summary>
    [Benchmark]
    public float KnownMeasure() => GuiSystem.Of(host).CalcHeight(style, Message, 400);
}
