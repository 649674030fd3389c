using BenchmarkDotNet.Running;
using Foxglade.Bench.Render;

if (args is ["--glade-gallery", var folder]) GladeGallery.Run(folder);
else if (args is ["--physics-spikes", var drops, var bodies])
    Foxglade.Bench.PhysicsSpikes.Run(int.Parse(drops, System.Globalization.CultureInfo.InvariantCulture), int.Parse(bodies, System.Globalization.CultureInfo.InvariantCulture));
else BenchmarkSwitcher.FromAssembly(typeof(Foxglade.Bench.Core.FrameBenchmark).Assembly).Run(args);
