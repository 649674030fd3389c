/*
 * Checks the hidden debug menu: a sequence of controls, entered while UIDebug is held, opens its
 * panel, and a separate touch entry opens it directly. Menu builds a canvas with an opener, a
 * panel and two buttons; Enter plays a written sequence frame by frame and returns the opener's
 * index after each press. The tests compare that progress, the panel's active state, the DebugFast
 * global and the selected button. The same steps run on keyboard and gamepad, each with a fresh
 * menu so no progress carries over.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.UI;
using Foxglade.Game.Debug;
using Foxglade.Tests.UI;

namespace Foxglade.Tests.Debug;

[Collection(ClassWideStateCollection.Name)]
public sealed class DebugMenuTests
{
    private static readonly Dictionary<string, (KeyCode Key, GamepadButton Pad)> Controls = new()
    {
        ["Up"] = (KeyCode.UpArrow, GamepadButton.DpadUp),
        ["Down"] = (KeyCode.DownArrow, GamepadButton.DpadDown),
        ["Left"] = (KeyCode.LeftArrow, GamepadButton.DpadLeft),
        ["Right"] = (KeyCode.RightArrow, GamepadButton.DpadRight),
        ["Jump"] = (KeyCode.Space, GamepadButton.South),
    };

    private static MenuHarness Menu(out OpenDebugMenu opener, bool debugFastBefore = false)
    {
        // A lambda cannot capture an out parameter, so the opener passes through this local.
        OpenDebugMenu? made = null;
        var menu = new MenuHarness((h, scene) =>
        {
            // Set while the scene is being built, before the opener starts, so that a test can see
            // the start clear it.
            if (debugFastBefore) GlobalVariables.Of(scene.Host).Bool("DebugFast").Value = true;
            var root = scene.Create("Debug Menu", h.Canvas);
            made = root.AddComponent(new OpenDebugMenu { cheatCode = ["DebugUp", "DebugDown", "DebugLeft"] });
            var panel = scene.Create("Panel", root);
            h.Control("First", new Rect(100, 100, 200, 40), new Button(), panel);
            h.Control("Second", new Rect(100, 150, 200, 40), new Button(), panel);
        });
        opener = made!;
        return menu;
    }

    private static bool DebugFast(MenuHarness menu) => GlobalVariables.Of(menu.Engine).Bool("DebugFast").Value;

    /// <summary>
    /// Relies on the panel being the first child created under the opener's object.
    /// </summary>
    private static SceneObject Panel(OpenDebugMenu opener) => opener.Transform.GetChild(0).SceneObject;

    // Each step presses one control; a leading "-" presses it with "UIDebug" let go, and only a last step may do so.
    private static List<int> Enter(MenuHarness menu, OpenDebugMenu opener, string steps, bool gamepad)
    {
        // The modifier goes down in a frame of its own, ahead of the first step.
        menu.Frame(i =>
        {
            i.SetGamepadConnected(0, true);
            if (gamepad) i.SetGamepadButton(0, GamepadButton.Select, true);
            else i.SetKey(KeyCode.Tab, true);
        });
        var positions = new List<int>();
        foreach (string step in steps.Split(' '))
        {
            bool held = !step.StartsWith('-');
            var (key, pad) = Controls[step.TrimStart('-')];
            menu.Frame(i =>
            {
                // Both devices' modifiers are let go, whichever is in use, and nothing presses
                // them again for later steps.
                if (!held) i.SetKey(KeyCode.Tab, false);
                if (!held) i.SetGamepadButton(0, GamepadButton.Select, false);
                if (gamepad) i.SetGamepadButton(0, pad, true);
                else i.SetKey(key, true);
            });
            // Read in the frame of the press. The release that follows lets the next step count as
            // a new press, even of the same control.
            positions.Add(opener.index);
            menu.Frame(i =>
            {
                if (gamepad) i.SetGamepadButton(0, pad, false);
                else i.SetKey(key, false);
            });
        }
        return positions;
    }

    /// <summary>
    /// The index counts matched steps and returns to 0 on completion or on a wrong control: in "Up
    /// Down Right Left" Right drops it from 2 to 0, and Left does not begin the sequence. With the
    /// modifier released it stays at 2. Entering the whole sequence twice still leaves the panel
    /// open.
    /// </summary>
    [Theory]
    [InlineData("Up Down Left", new[] { 1, 2, 0 }, true)]
    [InlineData("Up Down Right Left", new[] { 1, 2, 0, 0 }, false)]
    [InlineData("Up Jump", new[] { 1, 0 }, false)]
    [InlineData("Up Down -Left", new[] { 1, 2, 2 }, false)]
    [InlineData("Up Down Left Up Down Left", new[] { 1, 2, 0, 1, 2, 0 }, true)]
    public void The_sequence_entered_with_UIDebug_held_opens_the_panel_with_its_first_button_selected(string steps, int[] positions, bool opens)
    {
        foreach (bool gamepad in new[] { false, true })
        {
            using var menu = Menu(out var opener);
            Assert.False(Panel(opener).ActiveSelf);
            Assert.Equal(positions, Enter(menu, opener, steps, gamepad));
            Assert.Equal(opens, Panel(opener).ActiveSelf);
            Assert.Equal(opens, DebugFast(menu));
            if (opens) Assert.Equal("First", menu.EventSystem.CurrentSelectedObject?.Name);
        }
    }

    [Fact]
    public void Starting_hides_the_panel_and_clears_DebugFast_and_the_touch_entry_opens_it_with_nothing_selected()
    {
        using var menu = Menu(out var opener, debugFastBefore: true);
        Assert.False(DebugFast(menu));
        Assert.False(Panel(opener).ActiveSelf);
        // Cleared first, so that First being selected afterwards could only come from the touch
        // entry.
        menu.EventSystem.SetSelection(null);
        opener.DebugMobile();
        menu.Frame();
        Assert.True(Panel(opener).ActiveSelf);
        Assert.True(DebugFast(menu));
        Assert.NotEqual("First", menu.EventSystem.CurrentSelectedObject?.Name);
    }
}
