using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>Keeps the menu's subtitle language drop-down on the language the subtitles are in: the device's.</summary>
/// <remarks>
/// Its selection is stored with the other preferences but never changes the subtitles, so after the settings are
/// loaded it shows the device language and offers no choice that would do nothing.
/// </remarks>
public sealed class SubtitleLanguageShown : Component
{
    /// <summary>The subtitle language drop-down, in the order of the subtitle files.</summary>
    public Dropdown? dropdown;

    private bool shown;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (shown || dropdown is null) return;
        shown = true;
        int index = settingsMenu.SubtitleLanguageIndex(settingsMenu.mobileLanguageSetting);
        // A language without subtitles reads the English ones.
        dropdown.Value = index >= 0 && index < dropdown.Options.Count ? index : 0;
        dropdown.Interactable = false;
    }
}
