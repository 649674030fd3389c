using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Foxglade.Bench.Render;

/// <summary>Runs every job of a class in the process and thread that opened the window, also those picked on the command line.</summary>
internal sealed class InProcessEverywhere : ManualConfig
{
    public InProcessEverywhere() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsMutator());
}
