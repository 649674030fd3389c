using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Game.UI;

namespace Foxglade.Game.Settings;

/// <summary>Shows and hides the settings menu's panel and tells the settings component, as the menu's scene data does.</summary>
/// <remarks>In play the menu input (Escape, or the gamepad's Start) opens and closes it, and the player's control pauses while it is open.</remarks>
public sealed class SettingsMenuOpener : Component
{
    /// <summary>The menu's root object.</summary>
    public SceneObject? Menu { get; set; }

    /// <summary>The settings component it reports to.</summary>
    public settingsMenu? Settings { get; set; }

    /// <summary>Whether the menu input toggles the menu (gameplay scenes); a main menu opens it from a button instead.</summary>
    public bool AllowedWithMenuInput { get; set; } = true;

    /// <summary>Raised when the menu is hidden again.</summary>
    public event Action? Hidden;

    /// <summary>True while the menu shows.</summary>
    public bool IsShowing => Menu is { ActiveSelf: true };

    /// <summary>Shows the menu.</summary>
    public void ShowMenu()
    {
        if (Menu is null || IsShowing) return;
        Menu.SetActive(true);
        Settings?.Open();
        AllowGameplayInput(false);
    }

    /// <summary>Hides the menu.</summary>
    public void HideMenu()
    {
        if (Menu is null || !IsShowing) return;
        Menu.SetActive(false);
        Settings?.Close();
        AllowGameplayInput(true);
        Hidden?.Invoke();
    }

    // The third-person character and a first-person player's FirstPersonAllowInput each answer to their own name.
    private void AllowGameplayInput(bool allow)
    {
        var player = Host.FindWithTag("Player");
        player?.SendMessage("OnAllowGameplayInput", allow);
        player?.SendMessage(nameof(FirstPersonAllowInput.AllowInput), allow);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var input = InputManager.Of(Host);
        if (!input.GetButtonDown("Menu")) return;
        if (IsShowing) HideMenu();
        else if (AllowedWithMenuInput) ShowMenu();
    }
}
