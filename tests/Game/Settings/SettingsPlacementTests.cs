/*
 * Drives the settings menu through a MenuHarness with clicks and key taps, and checks the question
 * asked before a reset and the effect of the open menu on a first-person scene. Each test builds
 * its own scene, shows the menu through SettingsMenuOpener and steps a frame before it touches a
 * control. Controls are found by scene path below Panel, and Centre turns such a path into the
 * point to click.
 */
using System.Numerics;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Menus;
using Foxglade.Game.Settings;
using Foxglade.Game.UI;
using Foxglade.Tests.UI;

namespace Foxglade.Tests.Settings;

[Collection(ClassWideStateCollection.Name)]
public sealed class SettingsPlacementTests
{
    private static Vector2 Centre(MenuHarness menu, string path)
    {
        // X and Y are the rectangle's corner, so half the size is added: a rectangle at 100, 40
        // with size 200 by 20 gives 200, 50.
        var rect = menu.Engine.Find(path)!.GetComponent<RectLayout>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    private const string Panel = "Settings/Settings Menu/Settings Panel";

    [Fact]
    public void Reset_asks_first_with_keep_selected_and_then_puts_the_controls_back_to_their_first_values()
    {
        using var menu = new MenuHarness(scene => SettingsMenuBuilder.Build(scene, playable: true));
        var opener = menu.Engine.FindObjectOfType<SettingsMenuOpener>()!;
        opener.ShowMenu();
        menu.Frame();
        var invert = menu.Engine.Find(Panel + "/Right Column/Invert Toggle")!.GetComponent<Toggle>()!;
        var quality = menu.Engine.Find(Panel + "/Left Column/Quality Dropdown")!.GetComponent<Dropdown>()!;
        // Both controls are moved away from what the reset gives, off and the last level, so that
        // a reset can be told from no change.
        invert.IsOn = true;
        quality.Value = 0;

        menu.Click(Centre(menu, Panel + "/Right Column/Reset Button"));
        menu.Frame();
        Assert.NotNull(menu.Engine.Find("Settings/Reset Popup"));
        Assert.Equal("Reset Keep Button", menu.EventSystem.CurrentSelectedObject?.Name);

        // Submit on the selected "Keep", after the menu below has gone non-interactable, closes the question and changes nothing.
        menu.Host.Step(30);
        menu.Tap(KeyCode.Return);
        menu.Host.StepUntil(() => menu.Engine.Find("Settings/Reset Popup") is null, maxFrames: 30);
        Assert.True(invert.IsOn);

        menu.Click(Centre(menu, Panel + "/Right Column/Reset Button"));
        menu.Frame();
        menu.Click(Centre(menu, "Settings/Reset Popup/Reset Panel/Reset Yes Button"));
        Assert.False(invert.IsOn);
        Assert.Equal(QualityService.Levels.Count - 1, quality.Value);
    }

    [Fact]
    public void In_a_first_person_scene_the_open_menu_switches_gameplay_input_off_and_shows_the_time_played()
    {
        FirstPersonPlayerEvents? events = null;
        using var menu = new MenuHarness(scene =>
        {
            var player = scene.Create("Player");
            player.Tag = "Player";
            events = player.AddComponent(new FirstPersonPlayerEvents());
            player.AddComponent(new FirstPersonAllowInput());
            SettingsMenuBuilder.Build(scene, playable: true, firstPerson: true);
        });
        menu.Host.FrameSeconds = 0.5f;
        // 250 frames of 0.5 s make 125 s, which is 2 minutes and 5 seconds; the seconds are padded
        // to two digits.
        menu.Host.Step(250);
        var opener = menu.Engine.FindObjectOfType<SettingsMenuOpener>()!;
        opener.ShowMenu();
        menu.Frame();
        Assert.False(events!.AllowGameplayInput);
        string Text(string part) => menu.Engine.Find(Panel + "/Right Column/Time Played/" + part)!.GetComponent<TextElement>()!.Text;
        Assert.Equal(("2", "05"), (Text("Minutes"), Text("Seconds")));

        // No frame is stepped after this call, so gameplay input has to be back on by the time
        // HideMenu returns.
        opener.HideMenu();
        Assert.True(events.AllowGameplayInput);
    }
}
