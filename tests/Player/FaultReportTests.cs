/*
 * Breaks a headless run on purpose and checks the exit code, the console text and the log, then
 * makes a clean run in the same folders and checks that the first log survives under the
 * previous-log name. FailingWindow supplies the fault by wrapping the headless window device and
 * throwing at the start of a frame. GameRunner.Guarded turns that exception into an exit code and
 * a report.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Platform;
using Foxglade.Engine.Storage;
using Foxglade.Player;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Player;

/// <summary>A fault no component hook caught: its stack ends the log, the console says where the log is, the exit is non-zero; the next run keeps that log.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class FaultReportTests : IDisposable
{
    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public void A_device_fault_leaves_its_stack_in_the_log_says_where_and_the_next_run_keeps_that_log()
    {
        var folders = new GameFolders(GameDataFolder.Path, root.File("p"), root.File("a"));
        // The run is given 30 frames, so the fault at frame 10 comes before its normal end; the
        // second run reuses these options and ends by itself.
        var options = CommandLine.Parse(["--headless", "--scene", "5", "--frames", "30"]);
        var runner = new GameRunner(options, folders, null);
        var devices = new HeadlessDevices(fontMetrics: new RaylibFontMetrics()).Devices;
        var console = new StringWriter();

        // Only the window is swapped; the other devices stay the headless ones.
        int code = runner.Guarded(() => runner.RunHeadless(devices with { Window = new FailingWindow(devices.Window, atFrame: 10) }), console);

        Assert.Equal(FaultReport.ExitCode, code);
        string log = Path.Combine(root.File("p"), GameLog.FileName);
        Assert.Contains($"The details are in {log}", console.ToString());
        // Read before the second run starts, because that run writes its own log to the same path.
        string logged = File.ReadAllText(log);
        Assert.Contains("The message service is not set up", logged);
        Assert.Contains("InvalidOperationException: the window was lost", logged);
        // This is how .NET begins each stack frame line, so it proves the stack was logged and not
        // just the message.
        Assert.Contains("   at ", logged);

        // Runs without Guarded, so a fault here would fail the test as a plain exception.
        Assert.Equal(0, new GameRunner(options, folders, null).RunHeadless(new HeadlessDevices(fontMetrics: new RaylibFontMetrics())));
        Assert.Equal(logged, File.ReadAllText(Path.Combine(root.File("p"), GameLog.PreviousFileName)));
        Assert.DoesNotContain("stopped on a fault", File.ReadAllText(log));
    }

    /// <summary>
    /// Forwards to the inner device, apart from the one BeginFrame call that throws.
    /// </summary>
    private sealed class FailingWindow(IWindowDevice inner, int atFrame) : IWindowDevice
    {
        private int frames;

        public int Width => inner.Width;
        public int Height => inner.Height;
        public int MonitorWidth => inner.MonitorWidth;
        public int MonitorHeight => inner.MonitorHeight;
        public int MonitorRefreshRate => inner.MonitorRefreshRate;
        public string GraphicsRenderer => inner.GraphicsRenderer;
        public bool FullScreen => inner.FullScreen;
        public bool CloseRequested => inner.CloseRequested;
        public bool HasFocus => inner.HasFocus;

        public void BeginFrame()
        {
            // Counting starts at 1: with atFrame 10, nine frames reach the inner window and the
            // tenth throws before touching it.
            if (++frames == atFrame) throw new InvalidOperationException("the window was lost");
            inner.BeginFrame();
        }

        public void EndFrame() => inner.EndFrame();
        public void SetResolution(int width, int height, bool fullScreen) => inner.SetResolution(width, height, fullScreen);
        public void SetVSync(int count) => inner.SetVSync(count);
        public void SetTargetFrameRate(int framesPerSecond) => inner.SetTargetFrameRate(framesPerSecond);
        public void SetAntiAliasing(int samples) => inner.SetAntiAliasing(samples);
        public void RequestScreenshot(string path) => inner.RequestScreenshot(path);
    }
}
