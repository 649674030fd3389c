using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Game.Options;

namespace Foxglade.Game.Settings;

/// <summary>When the player goes to another program, the game goes quiet and, in play, opens the settings menu, so nothing happens unseen.</summary>
/// <remarks>The sound comes back with the focus; the menu stays open until the player closes it. The option "Pause in the background" turns this off.</remarks>
public sealed class FocusPause : Component
{
    private bool hadFocus = true;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        bool hasFocus = ScreenService.Of(Host).HasFocus;
        if (hasFocus == hadFocus) return;
        hadFocus = hasFocus;
        var mixer = AudioMixer.Of(Host);
        if (hasFocus)
        {
            mixer.Silenced = false;
            return;
        }
        if (!PlayerOptions.Of(Host).PauseOnFocusLoss) return;
        mixer.Silenced = true;
        if (Host.FindObjectOfType<SettingsMenuOpener>() is { AllowedWithMenuInput: true, IsShowing: false } opener)
        {
            opener.ShowMenu();
            Log.Info("The window lost the focus: the game is paused in its settings menu and silent");
        }
    }
}
