/*
 * Tests how PS4InputModule turns keys, stick and D-pad into move, submit and cancel events for the
 * selected object. Selected builds one logged item that already has the selection, and a test then
 * scripts raw input for single frames. The item's event log holds the results: Lines gives the
 * order of events, and Moves gives the direction and time of each move.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;

namespace Foxglade.Tests.UI;

[Collection(ClassWideStateCollection.Name)]
public class MenuNavigationTests
{
    /// <summary>
    /// With keyboard off the module keeps its default axis names, which read the pad. The names in
    /// consume are events that the log marks as used.
    /// </summary>
    private static MenuHarness Selected(out EventLog log, bool keyboard = true, params string[] consume)
    {
        EventLog? found = null;
        var menu = new MenuHarness((m, _) =>
        {
            var obj = m.Element("Item", new Rect(100, 100, 200, 40), consume: consume);
            m.EventSystem.FirstSelectedObject = obj;
            found = obj.GetComponent<EventLog>();
        }, keyboard: keyboard);
        log = found!;
        // Selecting the item during the load frame writes to the log, so it is emptied to leave
        // only what the test causes.
        menu.Lines.Clear();
        return menu;
    }

    [Fact]
    public void A_held_direction_moves_at_once_then_after_the_repeat_delay_then_at_the_repeat_rate()
    {
        using var menu = Selected(out var log);
        var start = menu.Engine.Time.FrameCount + 1;
        menu.Frame(i => i.SetKey(KeyCode.RightArrow, true));
        for (int f = 0; f < 90; f++) menu.Frame();

        var times = log.Moves.Select(m => m.Time).ToList();
        Assert.All(log.Moves, m => Assert.Equal(MoveDirection.Right, m.Direction));
        // At 1/60 s, 15 frames are 0.25 s, which is not yet more than the interval, so a move
        // comes every 16 frames: 0, 16, 32, 48, 64 and 80. The next would be at 96, past the 90
        // frames run.
        Assert.Equal(6, times.Count);
        float frame = menu.Host.FrameSeconds;
        for (int i = 1; i < times.Count; i++)
        {
            Assert.True(times[i] - times[i - 1] > 0.25f, $"move {i} came early");
            // One frame earlier the gap must still have been within 0.25 s, so the move came on
            // the first frame that could send it.
            Assert.True(times[i] - frame - times[i - 1] <= 0.25f, $"move {i} came a frame late");
        }
    }

    [Fact]
    public void Letting_go_resets_the_repeat_and_a_repeat_rate_of_zero_stops_after_the_delay()
    {
        using var menu = Selected(out var log);
        menu.Module.m_RepeatSpeed = 0f;
        menu.Frame(i => i.SetKey(KeyCode.DownArrow, true));
        for (int f = 0; f < 60; f++) menu.Frame();
        // The key was held for about one second: one move at the press and one after the delay,
        // then none.
        Assert.Equal(2, log.Moves.Count);

        // The release needs a frame of its own, or the module would never see the key up and the
        // next press would not count as new.
        menu.Frame(i => i.SetKey(KeyCode.DownArrow, false));
        menu.Frame(i => i.SetKey(KeyCode.DownArrow, true));
        Assert.Equal(3, log.Moves.Count);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, MoveDirection.Up)]
    [InlineData(0.6f, -0.5f, MoveDirection.Right)]
    [InlineData(-0.5f, -0.5f, MoveDirection.Down)]
    [InlineData(-0.7f, 0.3f, MoveDirection.Left)]
    public void A_stick_resolves_to_the_larger_axis_and_an_exact_diagonal_moves_vertically(float x, float y, MoveDirection expected)
    {
        using var menu = Selected(out var log, keyboard: false);
        // The pad reports +Y down; the vertical axis turns it up.
        menu.Frame(i =>
        {
            i.SetGamepadConnected(0, true);
            i.SetGamepadAxis(0, GamepadAxis.LeftX, x);
            i.SetGamepadAxis(0, GamepadAxis.LeftY, -y);
        });
        // A tie such as (0.5, 0.5) goes to the vertical axis and gives Up, while (0.6, -0.5) gives
        // Right. Single also requires that the frame sends just one move.
        Assert.Equal(expected, Assert.Single(log.Moves).Direction);
    }

    [Fact]
    public void Submit_and_cancel_in_one_frame_arrive_in_that_order()
    {
        using var menu = Selected(out _);
        menu.Frame(i =>
        {
            // Escape is queued first on purpose: the expected order must come from the module, not
            // from the order of the key presses.
            i.QueueKeyPress(KeyCode.Escape);
            i.QueueKeyPress(KeyCode.Return);
        });
        Assert.Equal(["Item:submit", "Item:cancel"], menu.Lines);
    }

    [Theory]
    [InlineData("update", new string[] { "Item:update" })]
    [InlineData("move", new[] { "Item:move" })]
    [InlineData("nothing", new[] { "Item:move", "Item:submit", "Item:cancel" })]
    public void A_used_event_blocks_the_later_ones_of_the_frame(string consumed, string[] expected)
    {
        using var menu = Selected(out _, consume: consumed);
        menu.Frame(i =>
        {
            i.QueueKeyPress(KeyCode.RightArrow);
            i.QueueKeyPress(KeyCode.Return);
            i.QueueKeyPress(KeyCode.Escape);
        });
        Assert.Equal(expected, menu.Lines);
    }

    [Fact]
    public void Without_navigation_events_only_update_selected_and_pointers_run()
    {
        // Consuming update makes it show in the log, which proves it still reaches the selected
        // item.
        using var menu = Selected(out _, consume: "update");
        menu.EventSystem.SendNavigationEvents = false;
        menu.Frame(i =>
        {
            i.QueueKeyPress(KeyCode.RightArrow);
            i.QueueKeyPress(KeyCode.Return);
        });
        Assert.Equal(["Item:update"], menu.Lines);
    }

    [Fact]
    public void The_default_names_follow_the_first_pad_and_the_input_user_manager_switches_them_to_the_desktop()
    {
        using var menu = Selected(out var log, keyboard: false);
        menu.Tap(KeyCode.RightArrow);
        // The default names do not read the arrow keys, so the press sends nothing.
        Assert.Empty(log.Moves);
        menu.Frame(i => { i.SetGamepadConnected(0, true); i.SetGamepadButton(0, GamepadButton.DpadRight, true); });
        Assert.Single(log.Moves);

        menu.Module.SceneObject.AddComponent(new UIInputUserManager());
        // This frame releases the D-pad and also gives the new manager time to run before the
        // suffix is read.
        menu.Frame(i => i.SetGamepadButton(0, GamepadButton.DpadRight, false));
        Assert.Equal("_PC", menu.Module.m_AxisNameSuffix);
        menu.Tap(KeyCode.RightArrow);
        Assert.Equal(2, log.Moves.Count);
    }
}
