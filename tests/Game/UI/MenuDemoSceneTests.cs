/*
 * Plays through the demo menu scene with keys or a pad and follows the focus through two nested
 * popups. The scene comes from the game's own builder, so objects are found by name. Each opening
 * or closing is followed by Settle, because the selection and the interactable flags are only
 * checked once the fades are over.
 */
using Foxglade.Engine.Input;
using Foxglade.Engine.UI;
using Foxglade.Game.Demos;
using Foxglade.Game.UI;

namespace Foxglade.Tests.UI;

[Collection(ClassWideStateCollection.Name)]
public class MenuDemoSceneTests
{
    private static string? Selected(MenuHarness menu) => menu.EventSystem.CurrentSelectedObject?.Name;

    private static PopupMenuFocus Menu(MenuHarness menu, string name) =>
        menu.Engine.FindObjectsOfType<PopupMenuFocus>(includeInactive: true).Single(m => m.Name == name);

    private static bool Interactable(MenuHarness menu, string name) => Menu(menu, name).GetComponent<CanvasGroup>()!.Interactable;

    private static bool Open(MenuHarness menu, string name) => Menu(menu, name).SceneObject.ActiveSelf;

    private static void Cancel(MenuHarness menu, bool pad)
    {
        // The pad path takes two frames, press and release, while Escape takes one.
        if (pad) menu.Pad(GamepadButton.East);
        else menu.Tap(KeyCode.Escape);
    }

    // Long enough for any fade of the demo to finish.
    private static void Settle(MenuHarness menu) => menu.Host.Step(30);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancel_closes_the_top_popup_and_the_focus_goes_back_to_the_control_that_opened_it(bool pad)
    {
        using var menu = new MenuHarness(MenuDemoScene.Build);
        menu.Tap(KeyCode.Return);
        // 30 frames at 1/60 s give the fades half a second.
        Settle(menu);
        Assert.Equal("Close Button", Selected(menu));
        Assert.False(Interactable(menu, "Main Menu"));

        menu.Tap(KeyCode.UpArrow);
        menu.Tap(KeyCode.UpArrow);
        Assert.Equal("Name Field", Selected(menu));
        // Return starts editing the field, so the character queued for the next frame goes into
        // its text.
        menu.Tap(KeyCode.Return);
        menu.Frame(i => i.AddTypedChar('R'));
        Cancel(menu, pad);
        Settle(menu);
        Assert.True(Open(menu, "Profile Popup"), "Cancel while typing only ends the edit");
        // Cancel ends the edit but keeps what was typed.
        Assert.Equal("R", Menu(menu, "Profile Popup").SceneObject.GetComponentInChildren<InputField>()!.Text);

        menu.Tap(KeyCode.DownArrow);
        Assert.Equal("Reset Button", Selected(menu));
        menu.Tap(KeyCode.Return);
        Settle(menu);
        Assert.Equal("No Button", Selected(menu));
        Assert.False(Interactable(menu, "Profile Popup"));

        // From here each cancel closes one level: first the confirm popup, then the profile popup.
        // The menu below becomes interactable again and gets back the control that was used to
        // open the level above.
        Cancel(menu, pad);
        Settle(menu);
        Assert.False(Open(menu, "Confirm Popup"));
        Assert.Equal("Reset Button", Selected(menu));
        Assert.True(Interactable(menu, "Profile Popup"));

        Cancel(menu, pad);
        Settle(menu);
        Assert.False(Open(menu, "Profile Popup"));
        Assert.Equal("Settings Button", Selected(menu));
        Assert.True(Interactable(menu, "Main Menu"));
    }
}
