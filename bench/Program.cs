/*
 * Chooses the run from the command line: the first matching pattern wins, and arguments that match
 * none go to BenchmarkDotNet's switcher over this assembly.
 */
using BenchmarkDotNet.Running;
using Foxglade.Bench.Render;

// "soak" is a long run rather than a benchmark: BenchmarkDotNet would repeat it.
if (args is ["soak", ..]) return Foxglade.Bench.Soak.PlaygroundSoak.Run(args);
// List patterns also check the count, so --physics-spikes with one number falls through to the
// switcher, while --start-times accepts an empty list of builds.
if (args is ["--glade-gallery", var folder]) GladeGallery.Run(folder);
else if (args is ["--physics-spikes", var drops, var bodies])
    Foxglade.Bench.PhysicsSpikes.Run(int.Parse(drops, System.Globalization.CultureInfo.InvariantCulture), int.Parse(bodies, System.Globalization.CultureInfo.InvariantCulture));
else if (args is ["--start-times", var runs, var scenes, .. var builds])
    Foxglade.Bench.StartTimes.Run(int.Parse(runs, System.Globalization.CultureInfo.InvariantCulture),
        [.. scenes.Split(',').Select(s => int.Parse(s, System.Globalization.CultureInfo.InvariantCulture))], builds);
else BenchmarkSwitcher.FromAssembly(typeof(Foxglade.Bench.Core.FrameBenchmark).Assembly).Run(args);
return 0;
