using System.Diagnostics;
using System.Globalization;

namespace Foxglade.Bench;

/// <summary>
/// How long published builds take from launch to their first frame of a scene: each build is started with
/// <c>--frames 1</c> and timed until it exits, the builds in turn so they meet the same load, each run with empty folders as a first start.
/// </summary>
/// <remarks>The time includes closing the window, which is short and the same for every build. Needs a display.</remarks>
internal static class StartTimes
{
    /// <summary>Prints the median and the best launch-to-exit seconds of <paramref name="runs"/> runs per build and scene.</summary>
    public static void Run(int runs, int[] scenes, string[] builds)
    {
        var seconds = new Dictionary<(string, int), List<double>>();
        for (int r = 0; r < runs + 1; r++)
            foreach (int scene in scenes)
                foreach (string build in builds)
                {
                    double s = Launch(build, scene);
                    // The first round fills the disk cache.
                    if (r > 0) (seconds.TryGetValue((build, scene), out var l) ? l : seconds[(build, scene)] = []).Add(s);
                }
        Console.WriteLine("build | scene | median s | best s");
        foreach (var ((build, scene), list) in seconds)
        {
            list.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{build} | {scene} | {list[list.Count / 2]:0.000} | {list[0]:0.000}"));
        }
    }

    private static double Launch(string build, int scene)
    {
        string scratch = Directory.CreateTempSubdirectory("foxglade-start-").FullName;
        try
        {
            var start = new ProcessStartInfo(Path.Combine(build, "Foxglade"))
            {
                ArgumentList = { "--scene", scene.ToString(CultureInfo.InvariantCulture), "--frames", "1", "--resolution", "1280x720",
                    "--persistent-dir", Path.Combine(scratch, "p"), "--app-data-dir", Path.Combine(scratch, "a") },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
