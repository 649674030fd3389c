using System.Diagnostics;
using System.Globalization;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Storage;
using Foxglade.Game.Scenes;
using Foxglade.Player.Devices;

namespace Foxglade.Bench.Soak;

/// <summary>Runs the playground headless for many frames of random input and prints memory at regular samples.</summary>
/// <remarks>
/// <c>dotnet run -c Release --project bench -- soak [frames] [samples]</c>. Each sample line gives the frame, the
/// managed heap after a full collection, the process working set, the frames per second since the last sample,
/// the log lines written, the failed physics steps and the scene objects; at the end the most numerous objects by name. A flat heap after warm-up means nothing piles up.
/// </remarks>
internal static class PlaygroundSoak
{
    private const int Playground = 4;

    private static IEnumerable<SceneObject> Objects(EngineHost host) =>
        host.Scenes.AllScenes().SelectMany(s => s.RootObjects).SelectMany(Tree);

    private static IEnumerable<SceneObject> Tree(SceneObject o) =>
        o.Transform.Children.SelectMany(c => Tree(c.SceneObject)).Prepend(o);

    public static int Run(string[] args)
    {
        long frames = args.Length > 1 ? long.Parse(args[1], CultureInfo.InvariantCulture) : 1_000_000;
        int samples = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 50;
        string root = Path.Combine(Path.GetTempPath(), "foxglade-soak", Guid.NewGuid().ToString("N"));
        var folders = new GameFolders(Path.Combine(AppContext.BaseDirectory, "data"), Path.Combine(root, "p"), Path.Combine(root, "a"));
        long logLines = 0;
        var log = new GameLog(null, folders.PersistentDataFolder, ansiColours: false);
        log.Written += _ => logLines++;
        var window = new HeadlessWindow();
        var draw = new RecordingDraw2D();
        window.FrameBegun += draw.Clear;
        using var host = new EngineHostBuilder(new HostDevices(window, new RandomInput(1), draw, new NullRender3D(), null, new RaylibFontMetrics()),
                new HostOptions(folders, "en", 1, log))
            .AddStandardSystems()
            .Build();
        BuildList.Register(host);
        host.Scenes.Load(Playground);

        Console.WriteLine("frame,heap_MB,working_set_MB,frames_per_s,log_lines,failed_physics_steps,scene_objects");
        long every = Math.Max(1, frames / samples);
        var clock = Stopwatch.StartNew();
        for (long frame = 1; frame <= frames; frame++)
        {
            host.RunFrame(1f / 60f);
            if (frame % every != 0 && frame != 1) continue;
            double seconds = clock.Elapsed.TotalSeconds;
            clock.Restart();
            long heap = GC.GetTotalMemory(forceFullCollection: true);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{frame},{heap / 1048576.0:0.00},{Environment.WorkingSet / 1048576.0:0.0},{(frame == 1 ? 0 : every / seconds):0},{logLines},{PhysicsWorld.Of(host).FailedSteps},{Objects(host).Count()}"));
        }
        // Objects that pile up show here by name, most numerous first.
        foreach (var name in Objects(host).GroupBy(o => o.Name).OrderByDescending(g => g.Count()).Take(5))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# {name.Count()} x {name.Key}"));
        log.Dispose();
        if (args.Length > 3) File.Copy(Path.Combine(folders.PersistentDataFolder, "Player.log"), args[3], overwrite: true);
        Directory.Delete(root, recursive: true);
        return 0;
    }
}
