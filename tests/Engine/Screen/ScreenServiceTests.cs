/*
 * Checks the resolution list, resolution changes, frame rate, scale factors and interface language
 * of ScreenService against a headless window. Each test has its own game; some set up the window's
 * monitor first, and others call the service and then read what reached the window.
 */
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Screen;

namespace Foxglade.Tests.Screen;

public sealed class ScreenServiceTests : IDisposable
{
    /// <summary>
    /// The last test reads this locale back as the interface language.
    /// </summary>
    private readonly HeadlessGame game = new(language: "ru_RU.UTF-8");

    public void Dispose() => game.Dispose();

    private ScreenService Screen => ScreenService.Of(game.Engine);

    private HeadlessWindow Window => game.Host.Window;

    /// <summary>
    /// A size must fit both ways: at 1366x768 the 1280x800 entry drops out because 800 is more than
    /// 768. The monitor's own size is listed even when it is not a common one, as with 2560x1080,
    /// and appears once when it is. The order is by width, then height.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "640x480 800x600 1024x768 1280x720 1280x800 1280x1024 1366x768 1440x900 1600x900 1680x1050 1920x1080")]
    [InlineData(1280, 720, "640x480 800x600 1280x720")]
    [InlineData(1366, 768, "640x480 800x600 1024x768 1280x720 1366x768")]
    [InlineData(2560, 1080, "640x480 800x600 1024x768 1280x720 1280x800 1280x1024 1366x768 1440x900 1600x900 1680x1050 1920x1080 2560x1080")]
    public void Supported_resolutions_are_the_common_sizes_that_fit_and_the_monitor_size(int width, int height, string expected)
    {
        Window.MonitorWidth = width;
        Window.MonitorHeight = height;

        var resolutions = Screen.SupportedResolutions;

        Assert.Equal(expected, string.Join(" ", resolutions.Select(r => $"{r.Width}x{r.Height}")));
        Assert.All(resolutions, r => Assert.Equal(60, r.RefreshRate));
    }

    [Fact]
    public void A_monitor_without_a_refresh_rate_counts_as_60_hz() =>
        Assert.All(ScreenService.ResolutionsFor(1280, 720, 0), r => Assert.Equal(60, r.RefreshRate));

    [Fact]
    public void Resolution_changes_reach_the_window()
    {
        Screen.SetResolution(1280, 720, fullScreen: false);
        Assert.Equal((1280, 720, false), (Screen.Width, Screen.Height, Screen.FullScreen));

        Screen.SetResolution(800, 600, fullScreen: true);
        // Full screen reports the monitor's 1920 by 1080, while the window's list of requests
        // below still records the 800 by 600 that was asked for.
        Assert.Equal((1920, 1080, true), (Screen.Width, Screen.Height, Screen.FullScreen));

        Assert.Equal([new(1280, 720, false), new(800, 600, true)], Window.ResolutionRequests);
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.SetResolution(0, 600, false));
    }

    [Fact]
    public void Frame_rate_and_scale_factors_are_kept_and_the_frame_rate_reaches_the_window()
    {
        Screen.TargetFrameRate = 30;
        Screen.SetScaleFactors(0.75f, 0.5f);

        Assert.Equal(30, Window.TargetFrameRate);
        Assert.Equal((0.75f, 0.5f), (Screen.WidthScaleFactor, Screen.HeightScaleFactor));
    }

    /// <summary>
    /// Zero is refused but 1 is allowed. NaN fails every comparison, so a check for only too small
    /// or too large would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(1.5f)]
    [InlineData(float.NaN)]
    public void Scale_factors_outside_zero_to_one_are_refused(float scale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.SetScaleFactors(scale, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.SetScaleFactors(1f, scale));
        // A bad value in either place leaves both factors at 1, even when the other one is valid.
        Assert.Equal((1f, 1f), (Screen.WidthScaleFactor, Screen.HeightScaleFactor));
    }

    [Fact]
    public void The_interface_language_comes_from_the_host_language() =>
        Assert.Equal(SystemLanguage.Russian, Screen.InterfaceLanguage);
}
