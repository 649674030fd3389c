using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Scenes;
using Foxglade.Game.Settings;
using Foxglade.Player.Devices;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Player;

/// <summary>Steady frames allocate nothing with the real window, drawing and input devices either, so the collector never interrupts play.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class WindowedFrameAllocationTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-windowed-alloc-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [SkippableTheory]
    // The glade is left out: each new story line and a few things that come and go every few seconds still allocate.
    [InlineData(3)]
    [InlineData(9)]
    public void A_steady_windowed_frame_allocates_nothing(int scene)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "The windowed devices need a display (run under xvfb-run).");
        ClassWideState.ResetAll();
        using var window = new RaylibWindow(1280, 720, fullscreen: false, antiAliasing: 0);
        using var render = new RaylibRender3D();
        using var draw = new RaylibDraw2D();
        var folders = new GameFolders(GameDataFolder.Path, Path.Combine(root, "p"), Path.Combine(root, "a"));
        using var host = new EngineHostBuilder(new HostDevices(window, new RaylibInput(), draw, render, FontMetrics: new RaylibFontMetrics()),
            new HostOptions(folders, Seed: 1, Log: new GameLog(null, null, ansiColours: false))).AddStandardSystems().Build();
        BuildList.Register(host);
        host.Scenes.Load(scene);
        host.RunFrame(1f / 60f);
        // A first run's measuring changes the quality level, and each new level uploads what it shows first.
        foreach (var firstRun in host.FindObjectsOfType<FirstRunDefaults>()) firstRun.Enabled = false;
        for (int i = 0; i < 300; i++) host.RunFrame(1f / 60f);

        // Ten seconds: long enough for what comes and goes, such as a cross-fade between two animations.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) host.RunFrame(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
