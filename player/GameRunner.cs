using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Game.Scenes;
using Foxglade.Game.Settings;
using Foxglade.Player.Devices;

namespace Foxglade.Player;

/// <summary>Starts the host on the desktop or headless devices and runs frames until the game ends.</summary>
internal sealed class GameRunner(CommandLine options, GameFolders folders, InputScript? script, IReadOnlyList<string>? startNotes = null)
{
    public int Run() => Guarded(options.Headless ? RunHeadless : RunWindowed, Console.Error);

    /// <summary>Runs <paramref name="run"/>; a fault nothing caught goes to the log's end and <paramref name="console"/>, and gives a non-zero exit.</summary>
    internal int Guarded(Func<int> run, TextWriter console)
    {
        try
        {
            return run();
        }
        catch (Exception e)
        {
            return FaultReport.Write(e, folders.PersistentDataFolder, console);
        }
    }

    private int RunWindowed()
    {
        var (width, height) = options.Resolution ?? (1280, 720);
        // A replay whose window lost the focus would open the settings menu in one run and not the next.
        using var window = new RaylibWindow(width, height, options.Fullscreen, StoredAntiAliasing.Samples(folders)) { KeepsFocus = options.FixedStep };
        using var render = new RaylibRender3D();
        IInputDevice input = new RaylibInput();
        // A --fixed-step replay is the script alone, as headless runs are: the real devices would clear what it holds each frame.
        if (script is not null) input = options.FixedStep ? new ScriptedInput(script) : new ScriptedInput(script, input);
        using var draw = new RaylibDraw2D();
        using var audio = new RaylibAudio();
        using var recording = new AudioRecording(options.AudioOut, audio);
        using var host = CreateHost(new HostDevices(window, input, draw, render, recording.Device, new RaylibFontMetrics()));
        int frame = 0;
        while (!window.CloseRequested && !host.QuitRequested)
        {
            frame++;
            bool last = frame == options.Frames;
            if (last && options.Screenshot is not null) window.RequestScreenshot(options.Screenshot);
            host.RunFrame(frame == 1 || options.FixedStep ? 1f / 60f : RaylibWindow.LastFrameSeconds);
            StateDigestLine.PrintAfter(host, frame, options.StateDigest, Console.Out);
            if (last) break;
        }
        if (options.Screenshot is not null && window.ScreenshotSaved != true)
        {
            Console.Error.WriteLine($"Foxglade: could not save the screenshot to {options.Screenshot}.");
            return 1;
        }
        return 0;
    }

    private int RunHeadless()
    {
        using var recording = new AudioRecording(options.AudioOut, null);
        return RunHeadless(new HeadlessDevices(script, recording.Device, new RaylibFontMetrics()));
    }

    /// <summary>Runs the frames over the given headless devices, so a test can look at them afterwards.</summary>
    internal int RunHeadless(HeadlessDevices devices) => RunHeadless(devices.Devices);

    internal int RunHeadless(HostDevices devices)
    {
        using var host = CreateHost(devices);
        int frames = options.Frames ?? 600;
        for (int frame = 1; frame <= frames && !host.QuitRequested; frame++)
        {
            host.RunFrame(1f / 60f);
            StateDigestLine.PrintAfter(host, frame, options.StateDigest, Console.Out);
        }
        return 0;
    }

    /// <summary>The log of a second copy of the game on the same folders, beside the first copy's.</summary>
    internal const string SecondCopyLog = "Player-2.log";

    private EngineHost CreateHost(HostDevices devices)
    {
        // Before the host opens its log: a second copy on the same folders writes a log of its own and saves nothing.
        var notices = new List<string>();
        var saveLock = SaveFolderLock.Take(folders, notices.Add);
        var log = saveLock.Saves ? null : new GameLog(Console.Out, folders.PersistentDataFolder, ansiColours: !Console.IsOutputRedirected, SecondCopyLog);
        var host = new EngineHostBuilder(devices, new HostOptions(folders, options.Language ?? LocaleTag.FromEnvironment(), options.Seed, log))
            .AddStandardSystems()
            .Build();
        host.System(_ => saveLock);
        foreach (string notice in notices) host.Log.Warning(notice);
        foreach (string note in startNotes ?? []) host.Log.Info(note);
        // The mixer runs from the first frame, so a recording covers the whole run, silence included.
        AudioMixer.Of(host);
        // A scripted replay counts frames: loads must take the same frames whatever the machine's load.
        host.Scenes.RepeatableBuilds = options.Headless || options.FixedStep;
        if (options.FixedStep) FirstRunDefaults.NotMeasuredIn(host);
        StoredQuality.Apply(host, folders);
        BuildList.Register(host);
        host.Scenes.Load(options.Scene);
        return host;
    }
}
