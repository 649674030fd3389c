using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Foxglade.Bench.Core.FrameBenchmark).Assembly).Run(args);
