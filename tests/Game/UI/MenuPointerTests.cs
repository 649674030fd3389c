/*
 * Tests how mouse and touch input become enter, press, click and drag events, and when an input
 * module becomes the current one. Most tests place logged elements at fixed rectangles, script the
 * pointer for one or more frames, and compare the shared Lines list with an exact order.
 * EagerModule and MouseOnlyModule stand beside the game's module to test switching and the
 * engine's own pointer code, and DragOnly is a drag source that takes no presses.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.UI;

namespace Foxglade.Tests.UI;

[Collection(ClassWideStateCollection.Name)]
public class MenuPointerTests
{
    /// <summary>
    /// A covers x 100 to 300 and B covers x 400 to 600, both at y 100 to 140, so each point lies
    /// inside its element and the last lies outside both.
    /// </summary>
    private static readonly Vector2 OnA = new(150, 120), OnB = new(450, 120), Empty = new(900, 600);

    private static MenuHarness TwoElements(out SceneObject a, out SceneObject b)
    {
        SceneObject? first = null, second = null;
        var menu = new MenuHarness((m, _) =>
        {
            first = m.Element("A", new Rect(100, 100, 200, 40));
            second = m.Element("B", new Rect(400, 100, 200, 40));
        });
        (a, b) = (first!, second!);
        return menu;
    }

    /// <summary>A module that asks to be active whenever the test says so.</summary>
    private sealed class EagerModule : PointerInputModule
    {
        public bool Wants { get; set; }

        public override bool ShouldActivateModule() => base.ShouldActivateModule() && Wants;

        /// <summary>
        /// Does nothing, so while this module is current no pointer or key events reach the
        /// elements.
        /// </summary>
        public override void Process() { }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Moving_the_mouse_activates_the_module_only_without_touch_support(bool touchSupported, bool activates)
    {
        using var menu = TwoElements(out _, out _);
        var other = menu.EventSystem.SceneObject.AddComponent(new EagerModule { Wants = true });
        menu.Frame(i => i.TouchSupported = touchSupported);
        Assert.Same(other, menu.EventSystem.CurrentInputModule);

        // Once the other module stops asking, only the menu module's own reasons can make it
        // current: mouse movement without touch support, or a key in either case.
        other.Wants = false;
        menu.Frame(i => i.SetMouse(OnB));
        Assert.Equal(activates, menu.EventSystem.CurrentInputModule == menu.Module);

        menu.Tap(KeyCode.Return);
        Assert.Same(menu.Module, menu.EventSystem.CurrentInputModule);
    }

    [Fact]
    public void A_tap_that_begins_and_ends_in_one_frame_sends_down_up_and_click_in_that_order()
    {
        using var menu = TwoElements(out _, out _);
        menu.Frame(i =>
        {
            i.TouchSupported = true;
            // The finger is first seen in its Ended phase, so the whole sequence has to be made up
            // within one frame. The exit follows because a lifted finger hovers over nothing.
            i.SetTouch(new TouchPoint(3, TouchPhase.Ended, OnA));
        });
        Assert.Equal(["A:enter", "A:down", "A:init-drag", "A:up", "A:click", "A:exit"], menu.Lines);
    }

    [Theory]
    [InlineData(0.29f, 2)]
    [InlineData(0.3f, 1)]
    public void A_second_mouse_press_on_the_same_element_counts_as_a_double_click_only_within_0_3_seconds(float gap, int clickCount)
    {
        using var menu = TwoElements(out var a, out _);
        menu.Click(OnA);
        // Click presses and releases within one frame, so the length of the next frame is the gap
        // between the two presses. A gap of 0.29 s counts 2, while exactly 0.3 s starts again at
        // 1.
        menu.Host.FrameSeconds = gap;
        menu.Click(OnA);
        Assert.Equal([1, clickCount], a.GetComponent<EventLog>()!.ClickCounts);
    }

    [Fact]
    public void Two_touches_on_the_same_element_each_count_one_click()
    {
        using var menu = TwoElements(out var a, out _);
        menu.Frame(i => { i.TouchSupported = true; i.SetTouch(new TouchPoint(1, TouchPhase.Ended, OnA)); });
        menu.Frame(i => i.SetTouch(new TouchPoint(1, TouchPhase.Ended, OnA)));
        // The second touch comes one frame later with the same finger id, well within 0.3 s, yet
        // it does not count as a double click as a mouse press would.
        Assert.Equal([1, 1], a.GetComponent<EventLog>()!.ClickCounts);
    }

    [Fact]
    public void A_press_on_empty_space_keeps_the_selection_and_a_press_on_another_selectable_clears_it_before_pointer_down()
    {
        SceneObject? first = null, second = null;
        using var menu = new MenuHarness((m, _) =>
        {
            first = m.Control("First", new Rect(100, 100, 200, 40), new Button()).SceneObject;
            second = m.Element("Second", new Rect(400, 100, 200, 40));
            // Without navigation the pressed control does not end up selected itself, so the
            // cleared selection stays visible as null.
            second.AddComponent(new Selectable { Navigation = Navigation.None });
            m.EventSystem.FirstSelectedObject = first;
        });
        menu.Click(Empty);
        Assert.Same(first, menu.EventSystem.CurrentSelectedObject);

        menu.Lines.Clear();
        menu.Click(OnB);
        Assert.Null(menu.EventSystem.CurrentSelectedObject);
        // The enter is skipped because the pointer has just moved onto the element. A select line
        // before the press would fail this assert. First has no event log, so its deselect cannot
        // appear here.
        Assert.Equal("Second:down", menu.Lines.First(l => l != "Second:enter"));
    }

    [Fact]
    public void A_drag_past_the_threshold_drops_on_the_target_below_then_ends_and_never_clicks()
    {
        using var menu = new MenuHarness((m, s) =>
        {
            m.Element("Target", new Rect(400, 100, 200, 40));
            // An event log here would write its own press and drag lines next to those of
            // DragOnly.
            var dragged = m.Element("Dragged", new Rect(100, 100, 200, 40), log: false);
            dragged.AddComponent(new DragOnly { Lines = m.Lines });
        });
        menu.Frame(i => { i.SetMouse(OnA); i.SetMouseButton(MouseButton.Left, true); });
        // Four pixels stay below the drag threshold, so this frame adds neither begin-drag nor
        // drag.
        menu.Frame(i => i.SetMouse(OnA + new Vector2(4, 0)));
        // This move crosses the threshold and logs begin-drag and the first drag. The two pixels
        // in the next frame log the second, since no threshold applies once a drag is running.
        menu.Frame(i => i.SetMouse(OnB));
        menu.Frame(i => i.SetMouse(OnB + new Vector2(2, 0)));
        menu.Frame(i => i.SetMouseButton(MouseButton.Left, false));

        // Enter and exit lines depend on the path of the pointer, so they are left out of the
        // comparison.
        var order = menu.Lines.Where(l => !l.EndsWith(":enter", StringComparison.Ordinal) && !l.EndsWith(":exit", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Dragged:init-drag", "Dragged:begin-drag", "Dragged:drag", "Dragged:drag", "Target:drop", "Dragged:end-drag"], order);
    }

    [Fact]
    public void The_engine_pointer_module_alone_clicks_drags_and_drops_without_the_games_module()
    {
        using var menu = new MenuHarness((m, s) =>
        {
            m.Element("Target", new Rect(400, 100, 200, 40));
            var dragged = m.Element("Dragged", new Rect(100, 100, 200, 40), log: false);
            dragged.AddComponent(new DragOnly { Lines = m.Lines });
        });
        // With the game's module disabled, only the module added next can produce the events
        // below.
        menu.Module.Enabled = false;
        menu.EventSystem.SceneObject.AddComponent(new MouseOnlyModule());
        menu.Click(OnB);
        Assert.Equal(["Target:down", "Target:init-drag", "Target:up", "Target:click"], menu.Lines.Where(l => !l.EndsWith(":enter", StringComparison.Ordinal) && !l.EndsWith(":exit", StringComparison.Ordinal)));

        menu.Lines.Clear();
        menu.Frame(i => { i.SetMouse(OnA); i.SetMouseButton(MouseButton.Left, true); });
        menu.Frame(i => i.SetMouse(OnB));
        menu.Frame(i => i.SetMouseButton(MouseButton.Left, false));
        var order = menu.Lines.Where(l => !l.EndsWith(":enter", StringComparison.Ordinal) && !l.EndsWith(":exit", StringComparison.Ordinal)).ToList();
        // There is one drag fewer than in the test above because the pointer moves only once after
        // the press.
        Assert.Equal(["Dragged:init-drag", "Dragged:begin-drag", "Dragged:drag", "Target:drop", "Dragged:end-drag"], order);
    }

    /// <summary>The least a module needs for pointers: the engine's mouse-as-touch processing and nothing of the game.</summary>
    private sealed class MouseOnlyModule : PointerInputModule
    {
        public override void Process() => FakeTouches();
    }

    [Fact]
    public void Without_the_touch_pad_button_pointers_are_ignored_and_navigation_still_works()
    {
        using var menu = TwoElements(out var a, out _);
        menu.EventSystem.SetSelection(a);
        menu.Module.m_EnableTouchPadButton = false;
        // Selecting A wrote to the log, so it is cleared before the click. The click on B must
        // then leave no line and must not take the selection from A, which receives the submit.
        menu.Lines.Clear();
        menu.Click(OnB);
        menu.Tap(KeyCode.Return);
        Assert.Equal(["A:submit"], menu.Lines);
    }

    /// <summary>Handles drags and nothing else a press would reach.</summary>
    private sealed class DragOnly : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// The same list as the event logs write to, so lines from the source and the drop target
        /// stay in the order they happened.
        /// </summary>
        public required List<string> Lines { get; init; }

        public void OnInitializePotentialDrag(PointerEventData e) => Lines.Add("Dragged:init-drag");
        public void OnBeginDrag(PointerEventData e) => Lines.Add("Dragged:begin-drag");
        public void OnDrag(PointerEventData e) => Lines.Add("Dragged:drag");
        public void OnEndDrag(PointerEventData e) => Lines.Add("Dragged:end-drag");
    }
}
