using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Game.Scenes;
using Foxglade.Player.Devices;
using static Raylib_cs.Raylib;

namespace Foxglade.Bench.Render;

/// <summary>What every render benchmark opens: a 1280 × 720 window with the player's devices, frames unpaced, and a host
/// with the game's scenes saving into a scratch folder. Disposing closes it all and removes the folder.</summary>
/// <remarks>The GL context belongs to the thread that made this, so the benchmarks run in-process on it.</remarks>
internal sealed class BenchWindow : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));

    /// <param name="gameData">The game data folder the host reads.</param>
    /// <param name="antiAliasing">The window's multisampling: 0 or 4.</param>
    /// <param name="view">Wraps the 3D device, as a <see cref="FrameCapture"/> does; null draws straight to it.</param>
    public BenchWindow(string gameData, int antiAliasing = 0, Func<IRender3D, IRender3D>? view = null)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The render benchmarks open a window: run them under xvfb-run or on a desktop.");
        Window = new RaylibWindow(1280, 720, fullscreen: false, antiAliasing: antiAliasing);
        // Frames are measured, not paced.
        SetTargetFPS(0);
        Render = new RaylibRender3D();
        Draw = new RaylibDraw2D();
        var folders = new GameFolders(gameData, Path.Combine(root, "p"), Path.Combine(root, "a"));
        var devices = new HostDevices(Window, new RaylibInput(), Draw, view?.Invoke(Render) ?? Render, FontMetrics: new RaylibFontMetrics());
        Host = new EngineHostBuilder(devices, new HostOptions(folders, Seed: 1)).AddStandardSystems().Build();
        BuildList.Register(Host);
    }

    public RaylibWindow Window { get; }

    public RaylibRender3D Render { get; }

    public RaylibDraw2D Draw { get; }

    public EngineHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Draw.Dispose();
        Render.Dispose();
        Window.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
