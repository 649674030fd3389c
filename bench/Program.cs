using BenchmarkDotNet.Running;
using Foxglade.Bench.Render;

// "soak" is a long run rather than a benchmark: BenchmarkDotNet would repeat it.
if (args is ["soak", ..]) return Foxglade.Bench.Soak.PlaygroundSoak.Run(args);
if (args is ["--glade-gallery", var folder]) GladeGallery.Run(folder);
else BenchmarkSwitcher.FromAssembly(typeof(Foxglade.Bench.Core.FrameBenchmark).Assembly).Run(args);
return 0;
