using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Storage;

namespace Foxglade.Engine.Hosting;

/// <summary>A host with headless devices and a fixed frame time, driven frame by frame by tests.</summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Creates a headless host; class-wide game state is reset first.</summary>
    /// <param name="folders">The folders; tests pass fresh temporary ones.</param>
    /// <param name="frameSeconds">Real seconds per frame.</param>
    /// <param name="language">The device language tag.</param>
    /// <param name="seed">The random seed.</param>
    /// <param name="audio">Sound output; silent by default.</param>
    /// <param name="fontMetrics">Glyph advances for GUI text; the player's font reader, so text measures as in the window.</param>
    public HeadlessHost(GameFolders folders, float frameSeconds = 1f / 60f, string language = "en", int seed = 1,
        IAudioDevice? audio = null, IFontMetrics? fontMetrics = null)
    {
        ClassWideState.ResetAll();
        FrameSeconds = frameSeconds;
        var devices = new HeadlessDevices(audio: audio, fontMetrics: fontMetrics);
        Window = devices.Window;
        Drawing = devices.Drawing;
        Render3D = devices.Render3D;
        Input = devices.Input;
        var log = new GameLog(null, null, ansiColours: false) { KeepEntries = true };
        Engine = new EngineHostBuilder(devices.Devices, new HostOptions(folders, language, seed, log)).AddStandardSystems().Build();
    }

    /// <summary>The engine host.</summary>
    public EngineHost Engine { get; }

    /// <summary>Real seconds per frame; tests may change it between frames.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>The window stand-in (its size can be set).</summary>
    public HeadlessWindow Window { get; }

    /// <summary>The recorded screen-space drawing of the last frame.</summary>
    public RecordingDraw2D Drawing { get; }

    /// <summary>The 3D device stand-in.</summary>
    public NullRender3D Render3D { get; }

    /// <summary>Scripted input; add events with <c>Input.Script.At(frame, …)</c>.</summary>
    public ScriptedInput Input { get; }

    /// <summary>The log lines written so far.</summary>
    public IReadOnlyList<LogEntry> LogLines => Engine.Log.Entries;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <inheritdoc/>
    public void Dispose() => Engine.Dispose();
}
