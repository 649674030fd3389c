/*
 * Covers small components that set the selection or pass on input settings: SelectAndHighlight,
 * SetInitialFocus, highlightbutton, SelectInputField, UIInputUserManager and
 * FirstPersonAllowInput. Each test adds them while the harness builds its scene, or afterwards to
 * a built one, then reads the event system, the log or the input component. Effects that come from
 * enabling a component are ready once the harness is constructed, because its constructor runs one
 * frame.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ConsoleUsers;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;

namespace Foxglade.Tests.UI;

[Collection(ClassWideStateCollection.Name)]
public class FocusHelperTests
{
    [Fact]
    public void The_end_of_frame_selection_of_SelectAndHighlight_wins_and_reselects_an_already_selected_button()
    {
        SceneObject? panel = null, early = null, late = null;
        using var menu = new MenuHarness((m, s) =>
        {
            panel = s.Create("Panel", m.Canvas);
            early = m.Element("Early", new Rect(0, 0, 100, 40), panel);
            early.AddComponent(new Button());
            late = m.Element("Late", new Rect(0, 50, 100, 40), panel);
            late.AddComponent(new Button());
            late.AddComponent(new SelectAndHighlight());
            // Two components compete for the selection when the panel is enabled: this one names
            // Early, and SelectAndHighlight sits on Late.
            panel.AddComponent(new SetInitialFocus { initialOption = early });
        });
        Assert.Same(late, menu.EventSystem.CurrentSelectedObject);

        panel!.SetActive(false);
        menu.Lines.Clear();
        panel.SetActive(true);
        menu.Frame();
        Assert.Same(late, menu.EventSystem.CurrentSelectedObject);
        // Early has an event log as well, so the missing Early lines show that reopening the panel
        // does not select it even briefly. Late was still selected, hence its deselect before the
        // select.
        Assert.Equal(["Late:deselect", "Late:select"], menu.Lines);
    }

    [Fact]
    public void Highlightbutton_and_SelectInputField_select_their_elements()
    {
        InputField? field = null;
        Button? button = null;
        using var menu = new MenuHarness((m, s) =>
        {
            button = m.Control("Button", new Rect(0, 0, 100, 40), new Button());
            field = m.Control("Field", new Rect(0, 50, 100, 40), new InputField());
            s.Create("Helper").AddComponent(new highlightbutton { myButton = button });
        });
        Assert.Same(button!.SceneObject, menu.EventSystem.CurrentSelectedObject);
        // The method selects at once, so no frame is run before the assert.
        field!.SceneObject.AddComponent(new SelectInputField()).SelectInputFieldMethod();
        Assert.Same(field.SceneObject, menu.EventSystem.CurrentSelectedObject);
    }

    [Theory]
    [InlineData(1u, 0u, true)]
    [InlineData(1u, 7u, false)]
    [InlineData(2u, 0u, false)]
    public void Only_user_event_1_for_the_watched_user_tries_to_rebind_and_fails_without_a_primary_user(uint type, uint user, bool fails)
    {
        UIInputUserManager? manager = null;
        using var menu = new MenuHarness((m, _) => manager = m.Module.SceneObject.AddComponent(new UIInputUserManager()));
        ConsoleUserService.Of(menu.Engine).Raise(type, user);
        // Comparing with the flag checks both directions: the error must appear for event 1 of
        // user 0 and must be absent for user 7 and for event 2.
        Assert.Equal(fails, menu.Host.LogLines.Any(l => l is { Level: LogLevel.Error, Message: "Unable to find primary user slot for UI input." }));
        Assert.Equal(-1, manager!.InputUserSlot);
        // The harness set this suffix before the manager was added, so the assert shows that a
        // failed rebind leaves it as it was.
        Assert.Equal("_PC", menu.Module.m_AxisNameSuffix);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void RefreshSettings_refreshes_the_first_person_input_unless_the_player_is_zooming(bool zooming, bool refreshed)
    {
        FirstPersonPlayerEvents? events = null;
        FirstPersonInput? input = null;
        using var menu = new MenuHarness((_, s) =>
        {
            var obj = s.Create("SimplePlayer");
            events = obj.AddComponent(new FirstPersonPlayerEvents());
            input = obj.AddComponent(new FirstPersonInput());
            obj.AddComponent(new FirstPersonAllowInput());
        });
        if (zooming) events!.Zoom.TryStart();
        // Changed after the load frame, so DefaultSensitivity can only show 7.6 if RefreshSettings
        // carries it over.
        input!.MouseLookSensitivity = new System.Numerics.Vector2(7.6f, 7.6f);
        var allow = input.GetComponent<FirstPersonAllowInput>()!;
        allow.RefreshSettings();
        allow.AllowInput(false);
        // An exact float comparison works here because the same literal is copied, not computed.
        // While zooming the default keeps its older value.
        Assert.Equal(refreshed, input.DefaultSensitivity.X == 7.6f);
        // AllowInput(false) has to switch gameplay input off in both cases, zooming or not.
        Assert.False(events!.AllowGameplayInput);
    }
}
