using BenchmarkDotNet.Running;

namespace Foxglade.Bench;

/// <summary>Runs the benchmarks chosen on the command line (for example <c>--filter '*Gui*'</c>).</summary>
internal static class Program
{
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
