/*
 * Tests the stack of open menus that PopupMenuFocus keeps for the whole class: enabling a menu
 * adds it by priority, disabling it removes it, and the top one holds the selection. TwoMenus
 * builds menu A open and menu B closed, and Item picks a button in either. Tests select something,
 * run a frame so that Update can react, and then read the selection or the log. Select alone takes
 * effect at once, so without that frame no menu has corrected or remembered it.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;

namespace Foxglade.Tests.UI;

[Collection(ClassWideStateCollection.Name)]
public class PopupMenuFocusTests
{
    /// <summary>Menu A (open, priority 0) and menu B (closed), each with a canvas group and two buttons.</summary>
    private static MenuHarness TwoMenus(int priorityB, out SceneObject a, out SceneObject b, bool dontRemoveB = false)
    {
        SceneObject? menuA = null, menuB = null;
        var harness = new MenuHarness((m, s) =>
        {
            menuA = Menu(m, "A", 0, 100, false);
            menuB = Menu(m, "B", priorityB, 300, dontRemoveB);
            // Closed during the build, so B is not added to the stack until a test opens it.
            menuB.SetActive(false);
        });
        (a, b) = (menuA!, menuB!);
        return harness;
    }

    private static SceneObject Menu(MenuHarness m, string name, int priority, float y, bool dontRemove)
    {
        var menu = m.Element(name, new Rect(0, y, 1280, 150), log: false);
        menu.AddComponent(new CanvasGroup());
        menu.AddComponent(new PopupMenuFocus { priority = priority, dontRemove = dontRemove });
        m.Control(name + "1", new Rect(100, y + 10, 200, 40), new Button(), menu);
        m.Control(name + "2", new Rect(100, y + 60, 200, 40), new Button(), menu);
        return menu;
    }

    /// <summary>
    /// Takes n from 1 and relies on the buttons being the menu's only children, in the order they
    /// were created. It goes through the transform, so it also works while the menu is closed.
    /// </summary>
    private static Selectable Item(SceneObject menu, int n) => menu.Transform.GetChild(n - 1).SceneObject.GetComponent<Selectable>()!;

    [Fact]
    public void A_menu_opened_over_another_takes_the_focus_and_gives_it_back_to_the_last_element_when_it_closes()
    {
        using var menu = TwoMenus(0, out var a, out var b);
        Item(a, 2).Select();
        // The frame lets menu A remember A2 as its last element.
        menu.Frame();
        // A group that is not interactable offers no button to select, so the first frame after
        // opening logs "none" and the selection stays on A2. By the end of that frame the group is
        // interactable.
        b.GetComponent<CanvasGroup>()!.Interactable = false;
        b.SetActive(true);
        menu.Frame();
        Assert.Same(a.Transform.GetChild(1).SceneObject, menu.EventSystem.CurrentSelectedObject);
        Assert.Contains("PopupMenuFocus:Update: force child selection: none", menu.LogText);
        Assert.True(b.GetComponent<CanvasGroup>()!.Interactable);

        Item(b, 1).Select();
        menu.Frame();
        // Selecting in the covered menu is undone on the next frame, which returns to B1. A does
        // not remember A1 from this attempt, so closing B brings back A2.
        Item(a, 1).Select();
        menu.Frame();
        Assert.Same(Item(b, 1).SceneObject, menu.EventSystem.CurrentSelectedObject);

        b.SetActive(false);
        menu.Frame();
        Assert.Same(Item(a, 2).SceneObject, menu.EventSystem.CurrentSelectedObject);
    }

    [Fact]
    public void A_menu_of_lower_priority_opened_over_a_higher_one_stays_below_it()
    {
        using var menu = TwoMenus(-1, out var a, out var b);
        Item(a, 1).Select();
        menu.Frame();
        b.SetActive(true);
        // B sits below A because -1 is less than 0, so its button cannot hold the selection and
        // the next frame returns to A1.
        Item(b, 1).Select();
        menu.Frame();
        Assert.Same(Item(a, 1).SceneObject, menu.EventSystem.CurrentSelectedObject);
    }

    [Fact]
    public void A_menu_that_is_not_removed_stays_current_when_closed_and_reopening_it_is_an_error()
    {
        using var menu = TwoMenus(0, out var a, out var b, dontRemoveB: true);
        b.SetActive(true);
        Item(b, 1).Select();
        menu.Frame();
        b.SetActive(false);
        // B is still the current menu but closed, and a closed menu must not pull the selection
        // back.
        Item(a, 1).Select();
        menu.Frame();
        Assert.Same(Item(a, 1).SceneObject, menu.EventSystem.CurrentSelectedObject);
        Assert.DoesNotContain("PopupMenuFocus:Remove Menu: B", menu.LogText);

        b.SetActive(true);
        Assert.Contains(menu.Host.LogLines, l => l is { Level: LogLevel.Error, Message: "PushFocus: Menu Exists: B" });
        menu.Frame();
        // Despite the error B works again and restores B1, the element it remembered before it was
        // closed.
        Assert.Same(Item(b, 1).SceneObject, menu.EventSystem.CurrentSelectedObject);
    }

    [Fact]
    public void Pushes_and_pops_are_logged_and_the_last_menu_closing_leaves_the_focus_alone()
    {
        using var menu = TwoMenus(0, out var a, out var b);
        b.SetActive(true);
        b.SetActive(false);
        a.SetActive(false);
        // No menu is left in the stack, so nothing corrects this selection, even though B is
        // closed.
        Item(b, 1).Select();
        menu.Frame();
        Assert.Same(Item(b, 1).SceneObject, menu.EventSystem.CurrentSelectedObject);
        Assert.Equal(
            ["PopupMenuFocus:OnEnable: A", "PopupMenuFocus:Add Menu: A", "PopupMenuFocus:OnEnable: B", "PopupMenuFocus:Add Menu: B",
             "PopupMenuFocus:OnDisable: B", "PopupMenuFocus:Remove Menu: B", "PopupMenuFocus:OnDisable: A", "PopupMenuFocus:Remove Menu: A"],
            menu.LogText.Where(l => !l.Contains("Update")));
    }

    [Fact]
    public void The_menu_focus_follows_keyboard_moves_inside_the_menu()
    {
        using var menu = TwoMenus(0, out var a, out _);
        Item(a, 1).Select();
        menu.Frame();
        menu.Tap(KeyCode.DownArrow);
        // One more frame gives Update a turn after the key press has moved the selection.
        menu.Frame();
        Assert.Same(Item(a, 2).SceneObject, menu.EventSystem.CurrentSelectedObject);
        Assert.Contains("PopupMenuFocus:Update: last selection: A2", menu.LogText);
    }

    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "A")]
    [InlineData(-1, "B")]
    public void The_previous_menu_is_the_one_just_below_the_top_and_none_while_fewer_than_two_are_open(int priorityB, string below)
    {
        using var menu = TwoMenus(priorityB, out var a, out var b);
        Assert.Null(PopupMenuFocus.PreviousMenu());
        b.SetActive(true);
        // With priority 0 or 1, B goes above A, so A is below. With -1, B goes under A and is
        // itself the previous menu.
        Assert.Equal(below, PopupMenuFocus.PreviousMenu()?.Name);
        a.SetActive(false);
        Assert.Null(PopupMenuFocus.PreviousMenu());
    }

    [Theory]
    [InlineData(1f, 5, true)]
    [InlineData(1f, 7, false)]
    [InlineData(0f, 60, true)]
    public void Disabling_a_canvas_after_the_delay_waits_a_tenth_of_a_second_of_game_time(float timeScale, int frames, bool stillInteractable)
    {
        using var menu = TwoMenus(0, out var a, out _);
        var group = a.GetComponent<CanvasGroup>()!;
        menu.Engine.Time.TimeScale = timeScale;
        a.GetComponent<PopupMenuFocus>()!.StartRoutine(PopupMenuFocus.DisableCanvasAfterDelay(group));
        // Starting the routine must not disable the group at once.
        Assert.True(group.Interactable);
        // At 1/60 s, 5 frames are about 0.083 s and 7 are about 0.117 s, on either side of 0.1. At
        // time scale 0 even 60 frames add no game time, so the group stays interactable.
        menu.Host.Step(frames);
        Assert.Equal(stillInteractable, group.Interactable);
    }
}
