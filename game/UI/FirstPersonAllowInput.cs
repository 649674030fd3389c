using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.FirstPerson;

namespace Foxglade.Game.UI;

/// <summary>Lets scene logic switch the first-person player's gameplay input off and on, and refresh its input settings.</summary>
/// <remarks>On an object without the first-person components its operations do nothing.</remarks>
public class FirstPersonAllowInput : Component
{
    private FirstPersonPlayerEvents? fpPlayerEventHandler;
    private FirstPersonInput? fpPlayerInput;

    /// <summary>Switches the controller's gameplay input on or off.</summary>
    public void AllowInput(bool allow)
    {
        if (fpPlayerEventHandler is not null) fpPlayerEventHandler.AllowGameplayInput = allow;
    }

    /// <summary>Refreshes the input component's default state from its current settings, unless the player is zooming.</summary>
    public void RefreshSettings()
    {
        if (fpPlayerEventHandler is { Zoom.Active: false }) fpPlayerInput?.RefreshDefaultState();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        fpPlayerEventHandler = GetComponent<FirstPersonPlayerEvents>();
        fpPlayerInput = GetComponent<FirstPersonInput>();
    }
}
