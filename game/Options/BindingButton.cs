using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Translations;

namespace Foxglade.Game.Options;

/// <summary>A button on the controls page that shows an action's key (or gamepad button) and, once clicked, takes the
/// next key (or button) pressed as the new binding; a key another action holds is refused, a button is swapped.</summary>
/// <remarks>Escape (or East on the gamepad) while waiting leaves the binding as it was. Menu navigation pauses while
/// it waits, and neither the press that started the wait nor the one that ends it is taken as a binding or a click.</remarks>
public sealed class BindingButton : Component
{
    private bool waiting;
    private int beganFrame = -1, endedFrame = -1;

    /// <summary>The action's index in <see cref="ControlBindings.Controls"/>.</summary>
    public int Action { get; set; }

    /// <summary>True for the gamepad column, false for the keyboard's.</summary>
    public bool Gamepad { get; set; }

    /// <summary>The button's caption, which shows the binding.</summary>
    public TextElement? Caption { get; set; }

    /// <summary>The page's line that tells what happened.</summary>
    public TextElement? Status { get; set; }

    /// <summary>Raised after a binding changed, so the page can save and refresh.</summary>
    public event Action? Changed;

    /// <summary>Starts waiting for a press; ignored for an action without a gamepad button.</summary>
    public void Begin()
    {
        if (Host.Time.FrameCount == endedFrame || (Gamepad && ControlBindings.Controls[Action].Button is null)) return;
        waiting = true;
        beganFrame = Host.Time.FrameCount;
        // The key that will be bound must not also move the selection away.
        if (EventSystem.Current(Host) is { } events) events.SendNavigationEvents = false;
        if (Caption is not null) Caption.Text = Say(Gamepad ? "Press a button…" : "Press a key…");
    }

    /// <summary>Shows the current binding.</summary>
    public void Refresh()
    {
        var bindings = PlayerOptions.Of(Host).Bindings;
        if (Caption is null) return;
        Caption.Text = Gamepad
            ? bindings.ButtonOf(Action) is { } button ? ControlNames.Button(button, ControlNames.FamilyOf(Host.Input)) : NoButton()
            : ControlNames.Key(bindings.KeyOf(Action), ScreenService.Of(Host).InterfaceLanguage);
    }

    /// <inheritdoc/>
    protected override void OnStart() => Refresh();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!waiting || Host.Time.FrameCount == beganFrame) return;
        var raw = Host.Input;
        bool cancel = raw.PhysicalKeyPressed == KeyCode.Escape || raw.PhysicalButtonPressed == GamepadButton.East;
        var bindings = PlayerOptions.Of(Host).Bindings;
        string? conflict = null, swapped = null;
        bool bound = false;
        if (cancel) { }
        else if (!Gamepad && raw.PhysicalKeyPressed is { } key) bound = bindings.TryBindKey(Action, key, out conflict);
        else if (Gamepad && raw.PhysicalButtonPressed is { } button) bound = bindings.TryBindButton(Action, button, out swapped);
        else return;
        waiting = false;
        endedFrame = Host.Time.FrameCount;
        if (EventSystem.Current(Host) is { } events) events.SendNavigationEvents = true;
        if (Status is not null)
            Status.Text = cancel ? "" : swapped is not null ? $"{Say("Swapped with:")} {Say(swapped)}" : bound ? Say("Saved.")
                : conflict is null or "reserved" ? Say("That one is kept for the menus.") : $"{Say("Already used by:")} {Say(conflict)}";
        Refresh();
        if (bound) Changed?.Invoke();
    }

    // Walking is the left stick's; an action with no button of its own says so.
    private string NoButton() => ControlBindings.Controls[Action].Id.StartsWith("Walk", StringComparison.Ordinal) ? Say("Left stick") : "—";

    private string Say(string english) => MenuTranslations.For(english, ScreenService.Of(Host).InterfaceLanguage);
}
