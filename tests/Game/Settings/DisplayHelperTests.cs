/*
 * Checks the small components that list, apply or display screen settings, using a `HeadlessGame`
 * whose window records the requests made to it. A test sets up the window first, loads a scene
 * holding the component, and then reads the recorded requests, the window's state or the text
 * shown. Most components do their work during `Load`; only the test that follows a later size
 * change steps a frame.
 */
using System.Globalization;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Platform;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Settings;

namespace Foxglade.Tests.Settings;

public sealed class DisplayHelperTests : IDisposable
{
    /// <summary>
    /// New for each test case, so the list of recorded requests starts empty.
    /// </summary>
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private HeadlessWindow Window => game.Host.Window;

    [Theory]
    [InlineData(600, 400, "600 x 400", "")]
    [InlineData(1024, 768, "640 x 480|800 x 600|1024 x 768", "800x600|1024x768")]
    public void Filling_the_resolution_list_applies_every_entry_after_the_shown_one_full_screen(
        int monitorWidth, int monitorHeight, string options, string applied)
    {
        (Window.MonitorWidth, Window.MonitorHeight) = (monitorWidth, monitorHeight);
        var dropdown = new Dropdown();
        // Must be gone afterwards, which shows that the list is replaced and not added to.
        dropdown.Options.Add("stale");
        game.Load(s => s.Create("Resolutions").AddComponent(new Screenresolutions { dropdownMenu = dropdown }));

        Assert.Equal(options.Split('|'), dropdown.Options);
        Assert.Equal(dropdown.Options.Count - 1, dropdown.Value);
        // The dropdown starts on its first entry, so 640 x 480 raises no request, while moving on
        // to each later one does. `RemoveEmptyEntries` makes an empty expectation an empty list,
        // not a list with one empty string.
        Assert.Equal(applied.Split('|', StringSplitOptions.RemoveEmptyEntries), Window.ResolutionRequests.Select(r => $"{r.Width}x{r.Height}"));
        Assert.All(Window.ResolutionRequests, r => Assert.True(r.FullScreen));
    }

    [Fact]
    public void A_selection_past_the_resolution_list_changes_nothing()
    {
        (Window.MonitorWidth, Window.MonitorHeight) = (0, 0);
        var dropdown = new Dropdown();
        game.Load(s => s.Create("Resolutions").AddComponent(new Screenresolutions { dropdownMenu = dropdown }));
        Assert.Empty(dropdown.Options);

        // A monitor of 0 x 0 gave no resolutions, so these options have nothing behind them, and
        // selecting index 1 must be ignored without an exception.
        dropdown.Options.AddRange(["added", "later"]);
        dropdown.Value = 1;

        Assert.Empty(Window.ResolutionRequests);
    }

    [Theory]
    [InlineData(1f, null, "1920 × 1080, drawn at 100%")]
    [InlineData(0.75f, false, "1920 × 1080, drawn at 75%")]
    [InlineData(0.75f, true, "1920 × 1080, drawn at 75%; lowered when play slows")]
    public void The_resolution_readout_says_the_window_size_the_share_drawn_and_whether_it_is_lowered_when_play_slows(float scale, bool? cameraScales, string expected)
    {
        // German formatting puts a space before the percent sign and the expected text has none,
        // so the readout must not depend on the culture. The `finally` restores it for whatever
        // runs next on this thread.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            (Window.Width, Window.Height) = (1920, 1080);
            ScreenService.Of(game.Engine).SetScaleFactors(scale, scale);
            TextElement? text = null;
            game.Load(s =>
            {
                // Null means no camera at all, which the readout must also cope with.
                if (cameraScales is bool scales)
                {
                    var camera = s.Create("Camera");
                    camera.Tag = Camera.MainCameraTag;
                    camera.AddComponent(new Camera { AllowDynamicResolution = scales });
                }
                var readout = s.Create("Readout");
                text = readout.AddComponent(new TextElement { Text = "before" });
                readout.AddComponent(new ResolutionDisplay());
            });
            Assert.Equal(expected, text!.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_resolution_readout_follows_the_screen_every_frame()
    {
        TextElement? text = null;
        game.Load(s =>
        {
            var readout = s.Create("Readout");
            text = readout.AddComponent(new TextElement());
            readout.AddComponent(new ResolutionDisplay());
        });
        Window.SetResolution(800, 600, fullScreen: false);
        game.Host.Step();
        Assert.Equal("800 × 600, drawn at 100%", text!.Text);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 59.99 stays at 59 seconds. 125.9 is 2 × 60 + 5, an hour
    /// stays 60 minutes, and −5.5 becomes −5, with the sign on the seconds.
    /// </summary>
    [Theory]
    [InlineData(125.9f, "2", "05")]
    [InlineData(59.99f, "0", "59")]
    [InlineData(3600f, "60", "00")]
    [InlineData(-5.5f, "0", "-05")]
    public void A_duration_shows_as_whole_minutes_and_two_digit_seconds(float length, string minutes, string seconds)
    {
        SetMinutesSeconds? readout = null;
        var texts = new TextElement[3];
        game.Load(s =>
        {
            var root = s.Create("Duration");
            // Children are told apart by index: 0 must stay untouched, 1 takes the seconds and 2
            // the minutes.
            for (int i = 0; i < texts.Length; i++) texts[i] = s.Create($"Child {i}", root).AddComponent(new TextElement { Text = "-" });
            readout = root.AddComponent(new SetMinutesSeconds());
        });

        readout!.SetMinutesSecondsUI(length);

        Assert.Equal(("-", seconds, minutes), (texts[0].Text, texts[1].Text, texts[2].Text));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    public void The_v_sync_changer_sets_its_count_and_turns_v_sync_off_by_default(int? count, int expected)
    {
        // A null count leaves the component's own default in place, which must turn v-sync off.
        game.Load(s => s.Create("VSync").AddComponent(count is int c ? new VsyncChanger { vsyncCount = c } : new VsyncChanger()));
        Assert.Equal(expected, Window.VSyncCount);
    }

    [Fact]
    public void The_start_up_helpers_set_full_HD_at_quality_4_and_the_mobile_pacing()
    {
        game.Load(s =>
        {
            var helpers = s.Create("Helpers");
            helpers.AddComponent(new setRes());
            helpers.AddComponent(new InitializeMobile());
            helpers.AddComponent(new LinuxAADisabler());
        });

        // Comparing the whole list also proves that none of the three helpers made a second
        // request.
        Assert.Equal([new ResolutionRequest(1920, 1080, FullScreen: true)], Window.ResolutionRequests);
        Assert.Equal((1920, 1080), (Window.Width, Window.Height));
        Assert.Equal(4, QualityService.Of(game.Engine).Level);
        Assert.Equal(ScreenService.NeverSleep, ScreenService.Of(game.Engine).SleepTimeout);
        Assert.Equal(30, Window.TargetFrameRate);
    }
}
