using BenchmarkDotNet.Running;
using Foxglade.Bench.Render;

if (args is ["--glade-gallery", var folder]) GladeGallery.Run(folder);
else BenchmarkSwitcher.FromAssembly(typeof(Foxglade.Bench.Core.FrameBenchmark).Assembly).Run(args);
