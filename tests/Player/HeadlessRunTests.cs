/*
 * Runs the playground scene without a window for 60 and for 900 frames and compares how many
 * drawing commands are still held at the end. The count must not grow with the length of the run,
 * which would mean that old frames are kept.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Player;
using Foxglade.Player.Devices;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Player;

/// <summary>
/// Tests of one xUnit collection do not run at the same time, which matters here because each run
/// resets state shared by the whole process.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-headless-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_long_headless_run_of_the_playground_holds_one_frames_drawing()
    {
        int shortRun = RecordedAfter(60), longRun = RecordedAfter(900);
        Assert.True(shortRun > 0, "the playground drew nothing on the screen");
        // The long run has 15 times the frames, so piled-up commands would far exceed the factor
        // of two allowed for differing frames.
        Assert.True(longRun <= shortRun * 2, $"{shortRun} draws were recorded after 60 frames and {longRun} after 900");
    }

    private int RecordedAfter(int frames)
    {
        ClassWideState.ResetAll();
        var options = CommandLine.Parse(["--headless", "--scene", "4", "--frames", $"{frames}", "--seed", "1", "--language", "en"]);
        // Folders named after the frame count keep the second run from finding files written by
        // the first.
        var folders = new GameFolders(GameDataFolder.Path, Path.Combine(root, $"p{frames}"), Path.Combine(root, $"a{frames}"));
        // The frame-time readout waits for F3; shown, it draws every frame.
        var devices = new HeadlessDevices(InputScript.Parse("1 key tap F3"), fontMetrics: new RaylibFontMetrics());
        Assert.Equal(0, new GameRunner(options, folders, null).RunHeadless(devices));
        return devices.Drawing.Commands.Count;
    }
}
