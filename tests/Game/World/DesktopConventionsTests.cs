/*
 * Runs the game in a headless host and checks how it answers window-level keys and the loss of
 * focus. Input is scripted for coming frames, counted from the current FrameCount, and takes
 * effect only when Step runs those frames. The tests then read the recorded window state, the
 * settings, the log and the drawing commands. Saves and pictures go to paths under a temporary
 * folder.
 */
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Game.Options;
using Foxglade.Game.Settings;
using Foxglade.Game.Loading;
using Foxglade.Game.Look;
using Foxglade.Game.Scenes;
using Foxglade.Player.Devices;
using Foxglade.Tests.Settings;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.World;

/// <summary>What a desktop player expects of the window: full screen on F11 and Alt+Enter, F12 screenshots, quiet and paused in the background.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DesktopConventionsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case starts with its
    /// own folder and Dispose releases it afterwards.
    /// </summary>
    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    /// <summary>
    /// Round 0 goes to full screen and round 1 comes back. The toggle means windowed, so it is the
    /// inverse of FullScreen: full screen leaves it off and saves 0, windowed saves 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F11_and_Alt_Enter_switch_full_screen_through_the_windowed_toggle_and_keep_it(bool altEnter)
    {
        using var run = new SettingsFixture(root.Path);
        run.Host.Step(3);
        Assert.False(run.Host.Window.FullScreen);

        for (int round = 0; round < 2; round++)
        {
            run.Host.Input.Script.At(run.Host.Engine.Time.FrameCount + 1, i =>
            {
                if (altEnter) i.SetKey(KeyCode.LeftAlt, true);
                i.QueueKeyPress(altEnter ? KeyCode.Return : KeyCode.F11);
            });
            // Alt is released one frame after the key press, and the three steps cover both
            // frames. In the F11 case it was never down, so this changes nothing.
            run.Host.Input.Script.At(run.Host.Engine.Time.FrameCount + 2, i => i.SetKey(KeyCode.LeftAlt, false));
            run.Host.Step(3);

            bool full = round == 0;
            Assert.Equal(full, run.Host.Window.FullScreen);
            Assert.Equal(!full, run.Settings.windowedModeToggle!.IsOn);
            Assert.Equal(full ? 0 : 1, new TaggedSaveFile(Path.Combine(root.Path, "p")).ReadInt("Save.txt?tag=Pref_WindowedModeToggle"));
        }
    }

    /// <summary>
    /// Return alone is also the submit key for a selected button. The 30 frames leave time for a
    /// scene change to show, and the active scene must still be the main menu.
    /// </summary>
    [Fact]
    public void Alt_Enter_on_the_main_menu_switches_full_screen_and_does_not_press_Play()
    {
        using var host = new HeadlessHost(new GameFolders(GameDataFolder.Path, root.File("p"), root.File("a")), fontMetrics: new RaylibFontMetrics());
        BuildList.Register(host.Engine);
        host.Engine.Scenes.Load(BuildIndex.MainMenu);
        host.Step(3);

        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => { i.SetKey(KeyCode.LeftAlt, true); i.QueueKeyPress(KeyCode.Return); });
        host.Input.Script.At(host.Engine.Time.FrameCount + 2, i => i.SetKey(KeyCode.LeftAlt, false));
        host.Step(30);

        Assert.True(host.Window.FullScreen);
        Assert.Equal(BuildIndex.MainMenu, host.Engine.Scenes.Active!.BuildIndex);
    }

    [Fact]
    public void F12_asks_for_a_picture_in_the_folder_and_says_whether_it_was_saved()
    {
        using var game = new HeadlessGame();
        ScreenshotKey keys = null!;
        game.Load(s => keys = s.Create("Desktop").AddComponent(new ScreenshotKey { Folder = root.File("pictures") }));

        Press(game.Host, KeyCode.F12);
        string asked = Assert.Single(game.Host.Window.ScreenshotRequests);
        Assert.Equal(root.File("pictures"), Path.GetDirectoryName(asked));
        Assert.EndsWith(".png", asked);
        // The result is reported a frame after the request. No file has appeared at the requested
        // path, so the note is a failure and is also logged as a warning.
        game.Host.Step();
        Assert.Equal($"The screenshot could not be saved to {asked}.", keys.Note);
        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message == keys.Note);

        Press(game.Host, KeyCode.F12);
        string second = game.Host.Window.ScreenshotRequests[^1];
        Directory.CreateDirectory(root.File("pictures"));
        // The headless window only records the request, so the test writes the file itself before
        // the next frame. One byte is enough to be reported as saved.
        File.WriteAllBytes(second, [0x89]);
        game.Host.Step();
        Assert.Equal($"Screenshot saved: {second}", keys.Note);
        Assert.Contains(game.Host.Drawing.Commands, c => c.Text == keys.Note);

        Press(game.Host, KeyCode.F12);
        Assert.NotEqual(second, game.Host.Window.ScreenshotRequests[^1]);
    }

    /// <summary>
    /// The option decides both effects together. Regaining the focus ends the silence but does not
    /// close a menu that was opened.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_the_focus_in_play_opens_the_settings_menu_and_silences_the_game_unless_turned_off(bool pauseOn)
    {
        using var host = new HeadlessHost(new GameFolders(GameDataFolder.Path, root.File("p"), root.File("a")), fontMetrics: new RaylibFontMetrics());
        BuildList.Register(host.Engine);
        PlayerOptions.Of(host.Engine).PauseOnFocusLoss = pauseOn;
        host.Engine.Scenes.Load(4);
        host.Step(10);
        var opener = host.Engine.FindObjectOfType<SettingsMenuOpener>()!;
        Assert.False(opener.IsShowing);

        host.Window.HasFocus = false;
        host.Step();
        Assert.Equal(pauseOn, opener.IsShowing);
        Assert.Equal(pauseOn, AudioMixer.Of(host.Engine).Silenced);

        host.Window.HasFocus = true;
        host.Step();
        Assert.False(AudioMixer.Of(host.Engine).Silenced);
        Assert.Equal(pauseOn, opener.IsShowing);
    }

    /// <summary>
    /// Queues the key for the next frame and runs just that frame; a reaction that comes one frame
    /// later needs another Step.
    /// </summary>
    private static void Press(HeadlessHost host, KeyCode key)
    {
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.QueueKeyPress(key));
        host.Step();
    }
}
