/*
 * Checks how the alpha of a canvas group changes when FadePanel or FadeOnEnable drives it. Faded
 * builds a menu with one canvas group and a fader, a test calls a wrapper and then runs frames of
 * a fixed length, and the expected alphas follow from speed times frame time. The wrapper takes
 * its first step inside the call, so a value read straight after it is already one step along.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;

namespace Foxglade.Tests.UI;

[Collection(ClassWideStateCollection.Name)]
public class FadeTests
{
    private static MenuHarness Faded(float frameSeconds, out SceneObject target, out FadePanel fade, float alpha, bool active = true, float speed = 1f)
    {
        // A lambda cannot capture out parameters, so the builder fills these locals. The harness
        // constructor loads the scene and runs one frame before it returns, so both are set when
        // they are copied out.
        SceneObject? obj = null;
        FadePanel? panel = null;
        var menu = new MenuHarness((m, s) =>
        {
            obj = s.Create("Faded", m.Canvas);
            obj.AddComponent(new CanvasGroup { Alpha = alpha });
            obj.SetActive(active);
            // The fader sits on its own object, so it stays active while the faded object is
            // inactive.
            panel = s.Create("Fader").AddComponent(new FadePanel { speed = speed, objWithCanvasGroup = obj });
        }, frameSeconds);
        (target, fade) = (obj!, panel!);
        return menu;
    }

    private static float Alpha(SceneObject obj) => obj.GetComponent<CanvasGroup>()!.Alpha;

    [Theory]
    [InlineData(0.3f, new[] { 0.3f, 0.6f, 0.9f, 1f })]
    [InlineData(0.25f, new[] { 0.25f, 0.5f, 0.75f, 1f })]
    public void A_fade_in_steps_by_speed_times_the_frame_and_ends_exactly_at_one(float frame, float[] expected)
    {
        using var menu = Faded(frame, out var target, out var fade, alpha: 0f);
        var seen = new List<float>();
        fade.FadeInWrapper();
        seen.Add(Alpha(target));
        for (int i = 0; i < 4; i++)
        {
            menu.Frame();
            seen.Add(Alpha(target));
        }
        // With 0.3 the fifth reading repeats the fourth: 0.3, 0.6, 0.9, then 1.2 capped to 1, then
        // 1 again. The tolerance absorbs rounding in the sums, while the next assert demands
        // exactly 1.
        Assert.Equal(expected.Append(1f), seen, (x, y) => MathF.Abs(x - y) < 1e-5f);
        Assert.Equal(1f, Alpha(target));
    }

    [Fact]
    public void Fading_runs_at_full_speed_while_game_time_stands_still()
    {
        using var menu = Faded(0.25f, out var target, out var fade, alpha: 0f);
        menu.Engine.Time.TimeScale = 0f;
        fade.FadeInWrapper();
        menu.Frame();
        // One step of 0.25 inside the call and one in the frame give 0.5 although scaled time does
        // not advance.
        Assert.Equal(0.5f, Alpha(target), 5);
    }

    [Fact]
    public void Fading_in_activates_an_inactive_object_and_steps_inside_the_call()
    {
        using var menu = Faded(0.25f, out var target, out var fade, alpha: 0f, active: false);
        fade.FadeInWrapper();
        Assert.True(target.ActiveSelf);
        Assert.Equal(0.25f, Alpha(target), 5);
    }

    [Fact]
    public void Fading_out_a_transparent_object_deactivates_it_inside_the_call_and_a_fade_at_speed_zero_never_ends()
    {
        using (var menu = Faded(0.25f, out var target, out var fade, alpha: 0f))
        {
            fade.FadeOutWrapper();
            Assert.False(target.ActiveSelf);
        }
        using (var menu = Faded(0.25f, out var target, out var fade, alpha: 0.5f, speed: 0f))
        {
            fade.FadeOutWrapper();
            menu.Host.Step(20);
            Assert.True(target.ActiveSelf);
            Assert.Equal(0.5f, Alpha(target));
        }
    }

    [Fact]
    public void Fading_out_during_a_fade_in_reverses_from_the_current_alpha()
    {
        using var menu = Faded(0.25f, out var target, out var fade, alpha: 0f);
        fade.FadeInWrapper();
        menu.Frame();
        fade.FadeOutWrapper();
        // The fade in had reached 0.5, and the fade out takes its first 0.25 inside the call. If
        // the fade in kept running too, the steps would cancel out and the object would stay
        // active.
        Assert.Equal(0.25f, Alpha(target), 5);
        menu.Frame();
        menu.Frame();
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void FadeOnEnable_fades_in_once_from_create_and_selects_its_button_with_a_fresh_select()
    {
        SceneObject? panel = null;
        using var menu = new MenuHarness((m, s) =>
        {
            panel = s.Create("Panel", m.Canvas);
            panel.AddComponent(new CanvasGroup());
            // Built with Element rather than Control because only Element attaches the event log
            // that the last assert reads.
            var button = m.Element("Button", new Rect(0, 0, 100, 40), panel);
            panel.AddComponent(new FadeOnEnable { speed = 2f, buttonToSelect = button.AddComponent(new Button()) });
        }, frameSeconds: 0.25f);
        // The load frame already took one step: speed 2 × 0.25 s = 0.5.
        Assert.Equal(0.5f, Alpha(panel!), 5);
        menu.Frame();
        Assert.Equal(1f, Alpha(panel!));

        panel!.SetActive(false);
        menu.Lines.Clear();
        panel.SetActive(true);
        menu.Frame();
        Assert.Equal(1f, Alpha(panel));
        // The log was cleared while the panel was closed, so the deselect belongs to the
        // reopening: the button still held the selection and was selected anew.
        Assert.Equal(["Button:deselect", "Button:select"], menu.Lines);
    }
}
