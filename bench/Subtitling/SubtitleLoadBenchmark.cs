/*
 * Measures the time and allocations of one Subtitles.loadFromXML call for each file name, with a
 * headless host built once before the measured calls and disposed after them.
 */
using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Subtitling;

namespace Foxglade.Bench.Subtitling;

/// <summary>Reading one shipped subtitle file into the catalogue.</summary>
[MemoryDiagnoser]
public class SubtitleLoadBenchmark
{
    private HeadlessHost host = null!;

    [Params("subtitles_en.xml", "subtitles_ja.xml")]
    public string File { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        // The same temp folder fills the last two GameFolders arguments; data sits beside the
        // binaries.
        string temp = Path.Combine(Path.GetTempPath(), "foxglade-bench");
        host = new HeadlessHost(new GameFolders(Path.Combine(AppContext.BaseDirectory, "data"), temp, temp));
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Load() => Subtitles.loadFromXML(File);
}
