using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using Foxglade.Engine.Storage;
using Foxglade.Game.Loading;
using Foxglade.Game.Look;
using Foxglade.Game.Scenes;
using Foxglade.Game.Subtitling;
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
        host.Scenes.Load(BuildIndex.Glade);
        // The pictures show the highest level, whatever a first run on this machine would pick.
        FirstRunStopped.Start(host);
        for (int i = 0; i < 30; i++) host.RunFrame(1f / 60f);
        QualityService.Of(host).SetLevel(QualityService.Levels.Count - 1);
        // The window has no multisampling; the edge filter stands in for the top level's, as a first run on software GL picks it.
        QualityService.Of(host).EdgeSmoothing = true;
        foreach (var (name, eye, target) in GladeViews.All)
        {
            Pose(host, eye, target);
            for (int i = 0; i < 8; i++) host.RunFrame(1f / 60f);
            window.RequestScreenshot(Path.Combine(folder, name + ".png"));
            host.RunFrame(1f / 60f);
            Console.WriteLine($"{name}: {(window.ScreenshotSaved == true ? "saved" : "not saved")}, {render.View} triangles lit, {render.Shadow} drawn into the shadow map");
        }
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Takes the camera from the fox and stands it at a view, its height measured from the ground below it.</summary>
    public static void Pose(EngineHost host, Vector3 eye, Vector3 target)
    {
        var camera = Camera.Main(host) ?? throw new InvalidOperationException("The glade has no main camera.");
        if (camera.GetComponent<ThirdPersonCamera>() is { } follow) follow.Enabled = false;
        if (host.FindObjectOfType<FrameTimeReadout>() is { } readout) readout.Showing = false;
        // The pictures show the places; the story's lines would cover them.
        foreach (var lines in host.FindObjectsOfType<Subtitles>()) lines.Enabled = false;
        float ground = Terrain.Active(host)?.SampleHeight(eye) ?? 0f;
        camera.Transform.Position = eye with { Y = ground + eye.Y };
        camera.Transform.LookAt(target);
    }
}
