/*
 * Checks selection, navigation, the input controls, layout and drawing by running small menus in a
 * harness. Each test builds its scene in the callback given to MenuHarness, which has run by the
 * time the constructor returns, and captures the objects it makes in nullable locals. It then acts
 * through property setters or simulated keys, pad buttons, clicks and frames, and compares values,
 * raised events, logged lines or recorded drawing commands. No harness is shared between tests.
 * The later input field tests use a common menu builder and a small step language that Press
 * interprets.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.UI;

namespace Foxglade.Tests.UI;

public class ToolkitTests
{
    /// <summary>
    /// The log pins down both order and count: A hears deselect before B hears select, and no C
    /// line appears, because the SetSelection(c) made from inside B's select handler is dropped
    /// rather than queued. B therefore stays the current selection.
    /// </summary>
    [Fact]
    public void Changing_the_selection_sends_deselect_then_select_and_a_change_while_selecting_is_ignored()
    {
        SceneObject? a = null, b = null, c = null;
        using var menu = new MenuHarness((m, _) =>
        {
            a = m.Element("A", new Rect(0, 0, 10, 10));
            b = m.Element("B", new Rect(0, 20, 10, 10));
            c = m.Element("C", new Rect(0, 40, 10, 10));
            // C has to exist before this line, since Other is required and fixed at construction.
            // The handler fires inside SetSelection(b), which makes its own call a nested one.
            b.AddComponent(new SelectsOnSelect { Other = c });
        });
        menu.EventSystem.SetSelection(a);
        // Selecting the object that is already selected sends nothing, so A:select appears once in
        // the expected lines.
        menu.EventSystem.SetSelection(a);
        menu.EventSystem.SetSelection(b);
        Assert.Equal(["A:select", "A:deselect", "B:select"], menu.Lines);
        Assert.Same(b, menu.EventSystem.CurrentSelectedObject);
    }

    [Fact]
    public void Controls_notify_only_real_changes_and_keep_their_values_in_range()
    {
        using var menu = new MenuHarness((_, _) => { });
        var heard = new List<string>();
        var toggle = menu.Control("Toggle", new Rect(0, 0, 10, 10), new Toggle());
        toggle.ValueChanged += v => heard.Add($"toggle {v}");
        // A new toggle is off, so this changes nothing and stays silent. Of the three assignments
        // only the first True is heard.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;

        var dropdown = menu.Control("Dropdown", new Rect(0, 20, 10, 10), new Dropdown());
        dropdown.ValueChanged += v => heard.Add($"dropdown {v}");
        // There are no options yet, so asking for 3 raises no event.
        dropdown.Value = 3;
        dropdown.Options.AddRange(["a", "b", "c"]);
        // The last index is 2, so 9 ends as 2. Asking for 2 again is silent, and -4 ends as 0.
        dropdown.Value = 9;
        dropdown.Value = 2;
        dropdown.Value = -4;

        var slider = menu.Control("Slider", new Rect(0, 40, 10, 10), new Slider { MinValue = 0, MaxValue = 10, WholeNumbers = true });
        slider.ValueChanged += v => heard.Add($"slider {v}");
        // 12.4 is cut to the maximum and heard as 10, setting 10 again is silent, and WholeNumbers
        // turns 3.6 into 4. The listener gets the adjusted value, not the requested one.
        slider.Value = 12.4f;
        slider.Value = 10;
        slider.Value = 3.6f;

        Assert.Equal(["toggle True", "dropdown 2", "dropdown 0", "slider 10", "slider 4"], heard);
    }

    /// <summary>
    /// Each row starts with c chosen (value 2) and gives one edit, then the value, the caption and
    /// the events heard, joined by spaces. The value is an index that is clamped when the list
    /// becomes too short: removing a leaves b and c, so 2 becomes 1 and the caption is still c.
    /// Renaming refreshes the caption without an event. An emptied list blanks the caption but
    /// keeps the value at 2, also without an event.
    /// </summary>
    [Theory]
    [InlineData("remove the chosen last", 1, "b", "1")]
    [InlineData("remove an earlier one", 1, "c", "1")]
    [InlineData("rename the chosen", 2, "z", "")]
    [InlineData("clear", 2, "", "")]
    [InlineData("clear and add two", 1, "y", "1")]
    [InlineData("clear and add one by one", 0, "x", "0")]
    public void Changing_the_options_clamps_the_selection_and_refreshes_the_caption(string change, int value, string caption, string heard)
    {
        using var menu = new MenuHarness((_, _) => { });
        var text = menu.Control("Caption", new Rect(0, 0, 10, 10), new TextElement());
        var dropdown = menu.Control("Dropdown", new Rect(0, 20, 10, 10), new Dropdown { CaptionText = text });
        dropdown.Options.AddRange(["a", "b", "c"]);
        dropdown.Value = 2;
        var values = new List<int>();
        // Attached after Value is set to 2, so the change made by the setup is not among those
        // counted.
        dropdown.ValueChanged += values.Add;

        switch (change)
        {
            case "remove the chosen last": dropdown.Options.RemoveAt(2); break;
            case "remove an earlier one": dropdown.Options.RemoveAt(0); break;
            case "rename the chosen": dropdown.Options[2] = "z"; break;
            case "clear": dropdown.Options.Clear(); break;
            case "clear and add two":
                dropdown.Options.Clear();
                // AddRange counts as one change: the 2 left over from before Clear is clamped
                // against two options at once, giving 1 and y.
                dropdown.Options.AddRange(["x", "y"]);
                break;
            // Catches "clear and add one by one" but also any name not listed above, so a new row
            // needs its own case.
            default:
                dropdown.Options.Clear();
                // With a single option the leftover 2 is clamped to 0 and heard. The second Add
                // gives no reason to move it, so x stays chosen, unlike with AddRange.
                dropdown.Options.Add("x");
                dropdown.Options.Add("y");
                break;
        }

        Assert.Equal((value, caption, heard), (dropdown.Value, text.Text, string.Join(" ", values)));
    }

    /// <summary>
    /// Two steps right and one left leave one step, 0.2, a tenth of the range 0 to 2. Left and
    /// right are spent on the value, while down goes to navigation and reaches the button 100
    /// pixels lower.
    /// </summary>
    [Fact]
    public void A_slider_steps_with_left_and_right_and_navigates_up_and_down()
    {
        Slider? slider = null;
        Button? below = null;
        using var menu = new MenuHarness((m, _) =>
        {
            slider = m.Control("Slider", new Rect(100, 100, 300, 40), new Slider { MinValue = 0, MaxValue = 2 });
            below = m.Control("Below", new Rect(100, 200, 300, 40), new Button());
            m.EventSystem.FirstSelectedObject = slider.SceneObject;
        });
        menu.Tap(KeyCode.RightArrow);
        menu.Tap(KeyCode.RightArrow);
        menu.Tap(KeyCode.LeftArrow);
        Assert.Equal(0.2f, slider!.Value, 5);
        menu.Tap(KeyCode.DownArrow);
        Assert.Same(below!.SceneObject, menu.EventSystem.CurrentSelectedObject);
    }

    /// <summary>
    /// Right sits 20 pixels lower than Centre while FarRight is exactly level with it, yet Right
    /// wins because it is nearer. The only button above is not interactable, so that search gives
    /// null. Nothing lies to the left, and the search does not wrap round to the far side.
    /// </summary>
    [Fact]
    public void Automatic_navigation_picks_the_nearest_usable_element_in_the_direction()
    {
        Selectable? centre = null, right = null, farRight = null, up = null;
        using var menu = new MenuHarness((m, _) =>
        {
            centre = m.Control("Centre", new Rect(500, 300, 100, 40), new Button());
            right = m.Control("Right", new Rect(700, 320, 100, 40), new Button());
            farRight = m.Control("FarRight", new Rect(900, 300, 100, 40), new Button());
            up = m.Control("Up", new Rect(500, 100, 100, 40), new Button { Interactable = false });
        });
        Assert.Same(right, centre!.FindSelectableOn(MoveDirection.Right));
        Assert.Null(centre.FindSelectableOn(MoveDirection.Up));
        Assert.Null(centre.FindSelectableOn(MoveDirection.Left));
        Assert.Same(farRight, right!.FindSelectableOn(MoveDirection.Right));
    }

    /// <summary>
    /// Return reaches the drop-down because FirstSelectedObject selected it. While the list is open
    /// the selection sits on the option objects, so closing has to hand it back.
    /// </summary>
    [Fact]
    public void A_dropdown_list_opens_on_submit_walks_with_moves_and_gives_the_selection_back_when_an_option_is_picked()
    {
        Dropdown? dropdown = null;
        using var menu = new MenuHarness((m, _) =>
        {
            dropdown = m.Control("Dropdown", new Rect(100, 100, 300, 40), new Dropdown());
            dropdown.Options.AddRange(["one", "two", "three"]);
            m.EventSystem.FirstSelectedObject = dropdown.SceneObject;
        });
        menu.Tap(KeyCode.Return);
        Assert.True(dropdown!.IsExpanded);
        Assert.Equal("Item 0: one", menu.EventSystem.CurrentSelectedObject!.Name);
        menu.Tap(KeyCode.DownArrow);
        menu.Tap(KeyCode.DownArrow);
        // Two moves already reach index 2. The third stays on the last option; wrapping round
        // would have picked option 0.
        menu.Tap(KeyCode.DownArrow);
        menu.Tap(KeyCode.Return);
        Assert.Equal(2, dropdown.Value);
        Assert.False(dropdown.IsExpanded);
        Assert.Same(dropdown.SceneObject, menu.EventSystem.CurrentSelectedObject);
    }

    [Fact]
    public void A_dropdown_list_answers_the_mouse_and_a_click_outside_closes_it_unchanged()
    {
        Dropdown? dropdown = null;
        using var menu = new MenuHarness((m, _) =>
        {
            dropdown = m.Control("Dropdown", new Rect(100, 100, 300, 40), new Dropdown { ItemHeight = 30 });
            dropdown.Options.AddRange(["one", "two"]);
        });
        // The drop-down covers y 100 to 140, so this click lands on it, while the one at (900,
        // 600) misses both it and its list.
        menu.Click(new Vector2(200, 120));
        Assert.True(dropdown!.IsExpanded);
        menu.Click(new Vector2(900, 600));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);

        menu.Click(new Vector2(200, 120));
        // The list hangs 4 pixels below the drop-down, its options 30 pixels tall after a 4-pixel margin.
        menu.Click(new Vector2(200, 140 + 4 + 4 + 30 + 15));
        Assert.Equal(1, dropdown.Value);
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void Layout_scales_from_the_reference_resolution_and_canvas_groups_fade_and_let_pointers_through()
    {
        SceneObject? panel = null, front = null;
        using var menu = new MenuHarness((m, s) =>
        {
            panel = s.Create("Panel", m.Canvas);
            panel.AddComponent(RectLayout.Anchored(new Vector2(0.5f, 0.5f), new Vector2(200, 100)));
            panel.AddComponent(new Image { Color = new Color(1, 0, 0) });
            panel.AddComponent(new EventLog { Lines = m.Lines });
            front = s.Create("Front", panel);
            front.AddComponent(RectLayout.Stretch());
            front.AddComponent(new Image { Color = new Color(0, 0, 1, 0.5f) });
            front.AddComponent(new CanvasGroup { Alpha = 0.5f, BlocksPointerInput = false });
        });
        menu.Host.Window.Width = 1920;
        menu.Host.Window.Height = 1080;
        menu.Frame();

        var rects = menu.Host.Drawing.Commands.Where(c => c.Kind == DrawKind.Rect).ToList();
        // The panel's 200 by 100 comes out as 300 by 150, a scale of 1.5 at this window size.
        // Centred, its left edge is (1920 - 300) / 2 = 810 and its top (1080 - 150) / 2 = 465.
        Assert.Equal(new Rect(810, 465, 300, 150), rects[0].Rect);
        Assert.Equal(new Rect(810, 465, 300, 150), rects[1].Rect);
        // The image's own alpha of 0.5 times the group's 0.5 gives 0.25.
        Assert.Equal(0.25f, rects[1].Color.A, 5);

        // Front covers the whole panel, but its group lets pointers through, so the hit falls to
        // Panel until BlocksPointerInput is turned on.
        Assert.Same(panel, UISystem.Of(menu.Engine).Raycast(new Vector2(960, 540)).Target);
        front!.GetComponent<CanvasGroup>()!.BlocksPointerInput = true;
        menu.Frame();
        Assert.Same(front, UISystem.Of(menu.Engine).Raycast(new Vector2(960, 540)).Target);
    }

    [Fact]
    public void An_image_draws_its_sprite_tinted_and_a_bar_fills_to_its_clamped_amount()
    {
        var sprite = Foxglade.Engine.Rendering.Texture.Generate(4, 4, (_, _) => Color.White);
        Image? bar = null;
        using var menu = new MenuHarness((m, s) =>
        {
            var icon = s.Create("Icon", m.Canvas);
            icon.AddComponent(RectLayout.Anchored(new Vector2(0, 0), new Vector2(64, 64), new Vector2(32, 32)));
            icon.AddComponent(new Image { Sprite = sprite, Color = new Color(1, 0.5f, 0) });
            var barObject = s.Create("Bar", m.Canvas);
            barObject.AddComponent(RectLayout.Anchored(new Vector2(0, 1), new Vector2(400, 20), new Vector2(200, -10)));
            bar = barObject.AddComponent(new Image { Filled = true, FillAmount = 1.7f });
        });
        menu.Frame();
        // An image with a sprite is recorded as a Texture command and the bar, which has none, as
        // a Rect, so the two are told apart by kind.
        var texture = Assert.Single(menu.Host.Drawing.Commands, c => c.Kind == DrawKind.Texture);
        Assert.Equal(sprite.Id, texture.TextureId);
        Assert.Equal(new Color(1, 0.5f, 0), texture.Color);
        Assert.Equal(1f, bar!.FillAmount);
        bar.FillAmount = 0.25f;
        menu.Frame();
        // A quarter of the bar's 400-pixel width is 100.
        Assert.Equal(100f, menu.Host.Drawing.Commands.Last(c => c.Kind == DrawKind.Rect).Rect.Width);
    }

    /// <summary>
    /// High and Low cover the same area and High is created first, so its place on top comes from
    /// the SortOrder of 10 on its own canvas.
    /// </summary>
    [Fact]
    public void A_canvas_below_another_is_drawn_and_hit_by_its_own_sort_order()
    {
        SceneObject? low = null, high = null;
        using var menu = new MenuHarness((m, s) =>
        {
            high = m.Element("High", new Rect(0, 0, 100, 100), log: false);
            high.AddComponent(new Canvas { SortOrder = 10 });
            low = m.Element("Low", new Rect(0, 0, 100, 100), log: false);
        });
        menu.Frame();
        Assert.Same(high, UISystem.Of(menu.Engine).Raycast(new Vector2(50, 50)).Target);
        Assert.Equal(new Rect(0, 0, 100, 100), menu.Host.Drawing.Commands[^1].Rect);
        Assert.Same(high!.GetComponent<Image>(), UISystem.Of(menu.Engine).Raycast(new Vector2(50, 50)).Graphic);
    }

    /// <summary>
    /// Each tint is read after a frame has run on the new state. The last step leaves the button's
    /// own Interactable flag alone: a canvas group with Interactable off is enough to disable it.
    /// </summary>
    [Fact]
    public void Selectables_tint_their_graphic_by_state()
    {
        Button? button = null;
        using var menu = new MenuHarness((m, _) => button = m.Control("Button", new Rect(0, 0, 100, 40), new Button()));
        var tints = button!.Colors;
        menu.Frame();
        Assert.Equal(tints.Normal, button.TargetGraphic!.Tint);
        button.Select();
        menu.Frame();
        Assert.Equal(tints.Selected, button.TargetGraphic.Tint);
        button.SceneObject.AddComponent(new CanvasGroup { Interactable = false });
        menu.Frame();
        Assert.Equal(tints.Disabled, button.TargetGraphic.Tint);
    }

    /// <summary>
    /// Typing starts the edit without a Return first. The limit of 5 drops the sixth character, so
    /// "Vixen!" becomes "Vixen" and Backspace makes it "Vixe". Had Backspace ended the edit, Return
    /// would have started a new one and left the field focused.
    /// </summary>
    [Fact]
    public void An_input_field_takes_typed_text_while_editing_and_keeps_backspace_from_cancelling()
    {
        InputField? field = null;
        using var menu = new MenuHarness((m, _) =>
        {
            field = m.Control("Field", new Rect(0, 0, 200, 40), new InputField { CharacterLimit = 5 });
            m.EventSystem.FirstSelectedObject = field.SceneObject;
        });
        var ended = new List<string>();
        field!.EditEnded += ended.Add;
        menu.Frame(i => { foreach (var c in "Vixen!") i.AddTypedChar(c); });
        menu.Tap(KeyCode.Backspace);
        Assert.Equal("Vixe", field.Text);
        menu.Tap(KeyCode.Return);
        Assert.Equal(["Vixe"], ended);
        Assert.False(field.IsFocused);
    }

    /// <summary>A button, a field holding "Fox" and a button in a column, the field selected but not being edited.</summary>
    private static MenuHarness FieldBetweenButtons(out InputField field, out List<string> ended)
    {
        // A lambda cannot capture an out parameter, so the field and the list of ended texts pass
        // through locals first.
        InputField? made = null;
        var menu = new MenuHarness((m, _) =>
        {
            m.Control("Above", new Rect(100, 100, 300, 40), new Button());
            // Built through Element, whose events go to the harness's Lines, where the theory
            // below looks for Field:cancel.
            made = m.Element("Field", new Rect(100, 200, 300, 40)).AddComponent(new InputField { Text = "Fox" });
            m.Control("Below", new Rect(100, 300, 300, 40), new Button());
            m.EventSystem.FirstSelectedObject = made.SceneObject;
        });
        field = made!;
        var log = new List<string>();
        field.EditEnded += log.Add;
        ended = log;
        // The harness is still running when it is returned, so the caller has to dispose of it.
        return menu;
    }

    /// <summary>
    /// Carries out one step: "type " sends the rest literally, trailing spaces included and all in
    /// one frame; "pad " takes a GamepadButton name; "shift Tab" is a special case; anything else
    /// must be a KeyCode name, or Enum.Parse throws.
    /// </summary>
    private static void Press(MenuHarness menu, string step)
    {
        if (step.StartsWith("type ", StringComparison.Ordinal))
        {
            menu.Frame(i => { foreach (char c in step[5..]) i.AddTypedChar(c); });
            return;
        }
        if (step.StartsWith("pad ", StringComparison.Ordinal))
        {
            menu.Pad(Enum.Parse<GamepadButton>(step[4..]));
            return;
        }
        if (step == "shift Tab")
        {
            // Shift is down in the frame that sees Tab and released in the next, so later steps
            // are not shifted.
            menu.Frame(i => { i.SetKey(KeyCode.LeftShift, true); i.QueueKeyPress(KeyCode.Tab); });
            menu.Frame(i => i.SetKey(KeyCode.LeftShift, false));
            return;
        }
        menu.Tap(Enum.Parse<KeyCode>(step));
    }

    /// <summary>
    /// A field that is merely selected lets arrows, pad directions and Tab move on without raising
    /// EditEnded. Return, typing or Backspace starts the edit, and that first Backspace already
    /// deletes (Fox to Fo). During an edit, Return, Escape and pad East end it and keep the text;
    /// up, down and Tab end it and move on, even with the text unchanged; RightArrow stays inside.
    /// endedWith joins the ended texts with commas, so a doubled event would show as "Foxy,Foxy".
    /// </summary>
    [Theory]
    [InlineData("DownArrow", "Below", false, "Fox", "")]
    [InlineData("UpArrow", "Above", false, "Fox", "")]
    [InlineData("pad DpadDown", "Below", false, "Fox", "")]
    [InlineData("Tab", "Below", false, "Fox", "")]
    [InlineData("shift Tab", "Above", false, "Fox", "")]
    [InlineData("Return", "Field", true, "Fox", "")]
    [InlineData("type wasd ", "Field", true, "Foxwasd ", "")]
    [InlineData("Backspace", "Field", true, "Fo", "")]
    [InlineData("Return|type y|Return", "Field", false, "Foxy", "Foxy")]
    [InlineData("type y|Escape", "Field", false, "Foxy", "Foxy")]
    [InlineData("type y|pad East", "Field", false, "Foxy", "Foxy")]
    [InlineData("Return|DownArrow", "Below", false, "Fox", "Fox")]
    [InlineData("Return|pad DpadUp", "Above", false, "Fox", "Fox")]
    [InlineData("type y|Tab", "Below", false, "Foxy", "Foxy")]
    [InlineData("Return|RightArrow|type s", "Field", true, "Foxs", "")]
    public void An_input_field_edits_only_after_submit_or_typing_and_arrows_and_tab_move_past_it(
        string steps, string selected, bool editing, string text, string endedWith)
    {
        using var menu = FieldBetweenButtons(out var field, out var ended);
        foreach (var step in steps.Split('|')) Press(menu, step);

        Assert.Equal((selected, editing, text, endedWith), (menu.EventSystem.CurrentSelectedObject?.Name, field.IsFocused, field.Text, string.Join(",", ended)));
        // Keys the field took are not also a cancel for the menu around it.
        Assert.DoesNotContain("Field:cancel", menu.Lines);
    }

    [Fact]
    public void A_click_on_an_input_field_starts_editing_it()
    {
        using var menu = FieldBetweenButtons(out var field, out _);
        // The builder leaves the field selected. Clearing that first means the click has to both
        // select the field and start the edit.
        menu.EventSystem.SetSelection(null);
        menu.Click(new Vector2(200, 220));
        Assert.Same(field.SceneObject, menu.EventSystem.CurrentSelectedObject);
        Assert.True(field.IsFocused);
    }

    /// <summary>Tries to move the selection on while it is being changed to this object.</summary>
    private sealed class SelectsOnSelect : Component, ISelectHandler
    {
        public required SceneObject Other { get; init; }

        /// <summary>
        /// Runs while the outer SetSelection is still in progress, on the event system of the same
        /// host.
        /// </summary>
        public void OnSelect(BaseEventData eventData) => EventSystem.Current(Host)!.SetSelection(Other);
    }
}
