/*
 * Checks the controls page of the settings menu: its captions by language and pad family, where
 * its headings sit, and how reported pad names are cleaned. Page builds the menu on a headless
 * host, opens the controls popup and returns an OpenPage that owns the host and its folder. Rows
 * opens such a page, reads the captions into tuples and closes it again. The pad name test needs
 * no page and works on a bare RawInput.
 */
using CsCheck;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.Menus;
using Foxglade.Game.Options;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Options;

[Collection(ClassWideStateCollection.Name)]
public sealed class ControlsPageTests
{
    [Theory]
    [InlineData("en", "", "Jump", "Space", "A")]
    [InlineData("en", "", "Run", "Shift", "LS")]
    [InlineData("en", "", "Next cap, at the cap rack", "C", "LT")]
    [InlineData("en", "", "Camera at the cap rack", "X", "RT")]
    [InlineData("en", "", "Look at a tree", "M", "X")]
    [InlineData("en", "", "First-person view", "V", "RS")]
    [InlineData("en", "", "Settings menu", "Esc", "Start")]
    [InlineData("en", "", "Walk forward", "W", "Left stick")]
    [InlineData("en", "Sony Interactive Entertainment Wireless Controller PS4", "Jump", "Space", "×")]
    [InlineData("en", "DualSense Wireless Controller", "Look at a tree", "M", "□")]
    [InlineData("en", "Nintendo Switch Pro Controller", "Jump", "Space", "B")]
    [InlineData("ru", "", "Прыжок", "Пробел", "A")]
    [InlineData("ja", "PS4 Controller", "ジャンプ", "スペース", "×")]
    [InlineData("ja", "", "一人称視点", "V", "RS")]
    public void Every_action_is_listed_with_its_key_and_its_button_as_the_device_shows_them(string language, string padName, string action, string key, string button)
    {
        var rows = Rows(language, padName);

        // The whole tuple is matched, so the key and button must stand in the same row as the
        // action.
        Assert.Contains((action, key, button), rows);
        Assert.Equal(ControlBindings.Controls.Count, rows.Count);
        // A dash would mean an action without a pad button; each row must name one, including the
        // walking actions, which show the stick.
        Assert.DoesNotContain(rows, r => r.Button == "—");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_column_headings_sit_above_the_first_row_not_on_it(string language)
    {
        using var page = Page(language, "");
        Rect At(string name) => page.Host.Engine.Find(name)!.GetComponent<RectLayout>()!.ScreenRect;
        var first = ControlBindings.Controls[0].Id;

        // Screen Y grows downwards, so a heading is above a button when its bottom edge, YMax, is
        // no greater than the button's top edge, Y.
        foreach (var (heading, button) in new[] { ("Keyboard Heading", $"{first} Key Button"), ("Gamepad Heading", $"{first} Pad Button") })
            Assert.True(At(heading).YMax <= At(button).Y, $"{heading} ends at {At(heading).YMax}, below the top of {button} at {At(button).Y}.");
    }

    [Fact]
    public void Any_name_a_pad_driver_reports_is_kept_short_and_plain_and_still_names_a_family()
    {
        var input = new Engine.Input.RawInput();
        // The constant adds a name with a null character and a line break inside, a case random
        // strings might seldom produce.
        Gen.OneOf(Gen.String[0, 300], Gen.Const("Sony Interactive Entertainment\0\nPS4")).Sample(name =>
        {
            input.SetGamepadName(1, name);
            string kept = input.GamepadName(1);
            // Kept names are at most 100 characters without control characters, and FamilyOf must
            // give a defined family even for nonsense.
            Assert.True(kept.Length <= 100 && !kept.Any(char.IsControl));
            Assert.True(Enum.IsDefined(ControlNames.FamilyOf(kept)));
        });
        // A null name reads back as empty. Setting a name for pad 7, which is out of range, is
        // ignored and also reads back as empty.
        input.SetGamepadName(1, null);
        Assert.Equal("", input.GamepadName(1));
        input.SetGamepadName(7, "out of range");
        Assert.Equal("", input.GamepadName(7));
    }

    /// <summary>Each row of the controls page: the action's name, its key's caption, its button's caption.</summary>
    private static List<(string Action, string Key, string Button)> Rows(string language, string padName)
    {
        using var page = Page(language, padName);
        var host = page.Host;
        // A label carries its text itself, while a button carries it on a child called Label.
        string Caption(string name) => host.Engine.Find(name)!.GetComponent<TextElement>()!.Text;
        string OnButton(string name) => host.Engine.Find(name)!.Transform.Find("Label")!.SceneObject.GetComponent<TextElement>()!.Text;
        // Objects are looked up by names built from each control's id, such as "Jump Key Button";
        // a missing one fails the test here.
        return [.. ControlBindings.Controls.Select(c => (Caption($"{c.Id} Label"), OnButton($"{c.Id} Key Button"), OnButton($"{c.Id} Pad Button")))];
    }

    /// <summary>The settings menu with its controls page open, in <paramref name="language"/>, a pad called <paramref name="padName"/> connected (none when empty).</summary>
    private static OpenPage Page(string language, string padName)
    {
        var folder = new TempFolder();
        var host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.File("p"), folder.File("a")), language: language, fontMetrics: new Gui.FixedAdvances());
        // The pad is named and connected on frame 1, so it is already known when the popup opens
        // after two steps. An empty name leaves it disconnected.
        host.Input.Script.At(1, i => { i.SetGamepadName(0, padName); i.SetGamepadConnected(0, padName.Length > 0); });
        host.Engine.Scenes.Register(new SceneDefinition("Menu", scene => SettingsMenuBuilder.Build(scene, playable: true, firstPerson: false)));
        host.Engine.Scenes.Load(0);
        host.Step(2);
        // The popup is switched on directly, without going through the menu, and gets two frames
        // before anything on it is read.
        host.Engine.Scenes.Active!.AllObjects().Single(o => o.Name == "Controls Popup").SetActive(true);
        host.Step(2);
        // The caller owns both objects from here and must dispose the page.
        return new OpenPage(folder, host);
    }

    private sealed record OpenPage(TempFolder Folder, HeadlessHost Host) : IDisposable
    {
        public void Dispose()
        {
            // The host goes first because it works in folders inside the temporary one.
            Host.Dispose();
            Folder.Dispose();
        }
    }
}
