using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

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
        Host.FindWithTag("Player")?.SendMessage("OnAllowGameplayInput", false);
    }

    /// <summary>Hides the menu.</summary>
    public void HideMenu()
    {
        if (Menu is null || !IsShowing) return;
        Menu.SetActive(false);
        Settings?.Close();
        Host.FindWithTag("Player")?.SendMessage("OnAllowGameplayInput", true);
        Hidden?.Invoke();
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
