using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Game.World;
using Foxglade.Player.Devices;

namespace Foxglade.Bench.Render;

/// <summary>Saves a 1280 × 720 picture of each of the glade's fixed views: `dotnet run -c Release --project bench -- --glade-gallery DIR`.</summary>
public static class GladeGallery
{
    /// <summary>Builds the glade once and photographs every view into <paramref name="folder"/>.</summary>
    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var root = Path.Combine(Path.GetTempPath(), "foxglade-gallery", Guid.NewGuid().ToString("N"));
        using var window = new RaylibWindow(1280, 720, fullscreen: false, antiAliasing: 0);
        using var device = new RaylibRender3D();
        var render = new TriangleCount(device);
        using var draw = new RaylibDraw2D();
        var folders = new GameFolders(Path.Combine(AppContext.BaseDirectory, "data"), Path.Combine(root, "p"), Path.Combine(root, "a"));
        using var host = new EngineHostBuilder(new HostDevices(window, new RaylibInput(), draw, render, FontMetrics: new RaylibFontMetrics()), new HostOptions(folders, Seed: 1)).AddStandardSystems().Build();
        BuildList.Register(host);
        host.Scenes.Load(BuildList.Glade);
        host.RunFrame(1f / 60f);
        if (Environment.GetEnvironmentVariable("CPU") is not null)
        {
            var hh = new HeadlessHost(folders, fontMetrics: new RaylibFontMetrics());
            BuildList.Register(hh.Engine);
            var sw0 = System.Diagnostics.Stopwatch.StartNew();
            hh.Engine.Scenes.Load(BuildList.Glade);
            hh.Step();
            Console.WriteLine($"build {sw0.Elapsed.TotalMilliseconds:F0} ms");
            foreach (var level in new[] { 1, 5 })
            {
                Foxglade.Engine.Screen.QualityService.Of(hh.Engine).SetLevel(level);
                hh.Step(10);
                sw0.Restart();
                hh.Step(30);
                Console.WriteLine($"cpu q{level}: {sw0.Elapsed.TotalMilliseconds / 30:F2} ms");
            }
            var rr = SceneRenderer.Of(hh.Engine);
            sw0.Restart(); for (int i = 0; i < 30; i++) rr.Draw();
            Console.WriteLine($"cpu draw only: {sw0.Elapsed.TotalMilliseconds / 30:F2} ms");
            var terrainObj = Terrain.Active(hh.Engine)!.SceneObject;
            foreach (var child in terrainObj.Transform.Children.ToArray()) child.SceneObject.SetActive(false);
            hh.Step(5); sw0.Restart(); hh.Step(30);
            Console.WriteLine($"cpu no proxies: {sw0.Elapsed.TotalMilliseconds / 30:F2} ms");
            sw0.Restart(); for (int i = 0; i < 30; i++) rr.Draw();
            Console.WriteLine($"cpu draw only no proxies: {sw0.Elapsed.TotalMilliseconds / 30:F2} ms");
            Terrain.Active(hh.Engine)!.Enabled = false;
            hh.Step(5); sw0.Restart(); hh.Step(30);
            Console.WriteLine($"cpu no terrain draw: {sw0.Elapsed.TotalMilliseconds / 30:F2} ms");
            foreach (var mr in hh.Engine.FindObjectsOfType<MeshRenderer>()) mr.Enabled = false;
            hh.Step(5); sw0.Restart(); hh.Step(30);
            Console.WriteLine($"cpu no renderers: {sw0.Elapsed.TotalMilliseconds / 30:F2} ms");
            return;
        }
        if (Environment.GetEnvironmentVariable("PROBE") is { } probe)
        {
            foreach (var level in probe.Split(','))
            {
                Foxglade.Engine.Screen.QualityService.Of(host).SetLevel(int.Parse(level));
                foreach (var (name, eye, target) in GladeViews.All.Take(3))
                {
                    Pose(host, eye, target);
                    for (int i = 0; i < 5; i++) host.RunFrame(1f / 60f);
                    var sw = System.Diagnostics.Stopwatch.StartNew();
                    for (int i = 0; i < 20; i++) host.RunFrame(1f / 60f);
                    var r = SceneRenderer.Of(host);
                    Console.WriteLine($"q{level} {name}: {sw.Elapsed.TotalMilliseconds / 20:F1} ms trees {r.TreesDrawnLastFrame} renderers {r.DrawnLastFrame} tris {render.View} shadow {render.Shadow}");
                    Terrain.Active(host)!.CollectDetailPatches = false;
                    for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
                    sw.Restart();
                    for (int i = 0; i < 20; i++) host.RunFrame(1f / 60f);
                    Console.WriteLine($"   no grass: {sw.Elapsed.TotalMilliseconds / 20:F1} ms");
                    var t = Terrain.Active(host)!;
                    var m = t.Material; t.Material = new Material("plain");
                    for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
                    sw.Restart();
                    for (int i = 0; i < 20; i++) host.RunFrame(1f / 60f);
                    Console.WriteLine($"   no grass no texture: {sw.Elapsed.TotalMilliseconds / 20:F1} ms");
                    t.Material = m; t.CollectDetailPatches = true;
                }
            }
            return;
        }
        foreach (var (name, eye, target) in GladeViews.All)
        {
            Pose(host, eye, target);
            for (int i = 0; i < 8; i++) host.RunFrame(1f / 60f);
            window.RequestScreenshot(Path.Combine(folder, name + ".png"));
            host.RunFrame(1f / 60f);
            Console.WriteLine($"{name}: {(window.ScreenshotSaved == true ? "saved" : "not saved")}");
        }
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Takes the camera from the fox and stands it at a view, its height measured from the ground below it.</summary>
    public static void Pose(EngineHost host, Vector3 eye, Vector3 target)
    {
        var camera = Camera.Main(host) ?? throw new InvalidOperationException("The glade has no main camera.");
        if (camera.GetComponent<ThirdPersonCamera>() is { } follow) follow.Enabled = false;
        if (host.FindObjectOfType<FrameTimeReadout>() is { } readout) readout.Showing = false;
        float ground = Terrain.Active(host)?.SampleHeight(eye) ?? 0f;
        camera.Transform.Position = eye with { Y = ground + eye.Y };
        camera.Transform.LookAt(target);
    }
}
