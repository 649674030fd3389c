/*
 * Checks how DynamicResolution picks the view's scale from frame times, and that a running scene
 * applies it according to the quality level. The controller tests feed seconds to Observe and read
 * Step and Scale; step 0 is full size and higher steps are smaller. Run closes the loop by working
 * out each frame's time from the controller's current scale. The last tests drive a whole
 * RenderScene instead.
 */
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;

namespace Foxglade.Tests.Rendering;

public sealed class DynamicResolutionTests
{
    private const float Budget = 1f / 60f;

    [Fact]
    public void Frames_within_the_budget_keep_the_full_size_and_single_hitches_move_nothing()
    {
        var controller = new DynamicResolution();
        // One frame in three is long, which lifts the mean to 0.027 s, but the median stays at
        // 0.015 s, under the budget of 0.0167 s.
        for (int i = 0; i < 3000; i++) controller.Observe(i % 3 == 0 ? 0.05f : 0.015f);

        Assert.Equal(1f, controller.Scale);
    }

    [Fact]
    public void A_run_of_long_frames_drops_one_step_only_once_the_median_is_over_budget()
    {
        var controller = new DynamicResolution();
        for (int i = 0; i < 14; i++) controller.Observe(0.025f);
        Assert.Equal(0, controller.Step);

        controller.Observe(0.025f);
        Assert.Equal(1, controller.Step);
        // Fourteen more long frames leave the step alone, so one drop does not lead straight to
        // the next.
        for (int i = 0; i < 14; i++) controller.Observe(0.025f);
        Assert.Equal(1, controller.Step);
    }

    [Fact]
    public void A_scene_far_too_heavy_stops_at_the_smallest_scale()
    {
        var controller = new DynamicResolution();
        for (int i = 0; i < 1000; i++) controller.Observe(0.2f);

        Assert.Equal(DynamicResolution.Scales[^1], controller.Scale);
    }

    [Theory]
    [InlineData(0.002f, 0.026f, 2)]
    [InlineData(0.004f, 0.014f, 0)]
    [InlineData(0.010f, 0.040f, 4)]
    public void A_pixel_bound_scene_settles_on_the_largest_scale_that_fits_and_stays(float fixedSeconds, float fullPixelSeconds, int expectedStep)
    {
        var controller = new DynamicResolution();
        // Frame time is a fixed part plus a part that grows with the pixel count, the square of
        // the scale. The second case takes 0.018 s at full size and must still stay there, so a
        // little over 1/60 s is let pass.
        var steps = Run(controller, 6000, s => fixedSeconds + fullPixelSeconds * s * s);

        Assert.Equal(expectedStep, controller.Step);
        Assert.All(steps[1000..], s => Assert.Equal(expectedStep, s));
    }

    [Fact]
    public void The_view_grows_again_once_the_load_lifts()
    {
        var controller = new DynamicResolution();
        Run(controller, 600, s => 0.030f * s * s);
        Assert.NotEqual(0, controller.Step);

        Run(controller, 600, s => 0.008f * s * s);
        Assert.Equal(0, controller.Step);
    }

    [Fact]
    public void Under_a_frame_cap_failed_tries_at_a_bigger_scale_grow_rarer()
    {
        // A cap hides the room: every frame that fits takes exactly the budget.
        var controller = new DynamicResolution();
        var steps = Run(controller, 20000, s => MathF.Max(Budget, 0.022f * s * s));

        // Only the second half is counted, leaving the first for the wait to grow. In whole
        // numbers 10000 / 1920 + 1 is 6, so up to 12 changes are allowed, and at least 2 show that
        // the tries go on.
        int changesLate = 0;
        for (int i = 10001; i < steps.Length; i++)
            if (steps[i] != steps[i - 1]) changesLate++;
        Assert.Equal(1920, controller.TryWaitFrames);
        // At most one try (a step up and back) per longest wait: about one flicker every half minute at 60 fps.
        Assert.InRange(changesLate, 2, 2 * (10000 / 1920 + 1));
        Assert.Equal(1, steps[^1]);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void Slow_frames_draw_the_view_smaller_at_low_quality_and_never_at_the_top(int level, bool scaled)
    {
        using var scene = new RenderScene(_ => { });
        QualityService.Of(scene.Host.Engine).SetLevel(level);
        scene.Host.FrameSeconds = 0.04f;
        for (int i = 0; i < 40; i++) scene.Host.Step();

        var screen = ScreenService.Of(scene.Host.Engine);
        Assert.Equal(scaled, scene.Frame.WidthScale < 1f);
        Assert.Equal((scene.Frame.WidthScale, scene.Frame.HeightScale), (screen.WidthScaleFactor, screen.HeightScaleFactor));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(5, false)]
    public void The_level_says_whether_the_view_is_drawn_with_its_edges_smoothed(int level, bool smoothed)
    {
        using var scene = new RenderScene(_ => { });
        QualityService.Of(scene.Host.Engine).SetLevel(level);
        scene.Host.Step();
        Assert.Equal(smoothed, scene.Frame.EdgeSmoothing);

        // A value set after SetLevel overrides the level's own choice from the next frame.
        QualityService.Of(scene.Host.Engine).EdgeSmoothing = !smoothed;
        scene.Host.Step();
        Assert.Equal(!smoothed, scene.Frame.EdgeSmoothing);
    }

    private static int[] Run(DynamicResolution controller, int frames, Func<float, float> frameSeconds)
    {
        var steps = new int[frames];
        for (int i = 0; i < frames; i++)
        {
            controller.Observe(frameSeconds(controller.Scale));
            steps[i] = controller.Step;
        }
        return steps;
    }
}
