using BenchmarkDotNet.Running;

// "soak" is a long run rather than a benchmark: BenchmarkDotNet would repeat it.
if (args is ["soak", ..]) return Foxglade.Bench.Soak.PlaygroundSoak.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Foxglade.Bench.Core.FrameBenchmark).Assembly).Run(args);
return 0;
