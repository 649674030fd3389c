using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.Storage;
using Foxglade.Game.Settings;

namespace Foxglade.Player;

/// <summary>Puts the quality level, anti-aliasing and v-sync the player chose last time into effect before the first scene loads.</summary>
/// <remarks>
/// Only the scenes with a settings menu read the save file themselves; without this, every other scene ran at the top
/// level whatever was chosen. With nothing stored, the first playable scene measures the machine and chooses.
/// </remarks>
internal static class StoredQuality
{
    private static readonly string Level = PreferenceTags.Address(PreferenceTags.GraphicsSlider),
        AntiAliasing = PreferenceTags.Address(PreferenceTags.AntiAliasSlider), VSync = PreferenceTags.Address(PreferenceTags.VSyncToggle);

    /// <summary>Applies the stored choices to <paramref name="host"/>'s quality settings; a missing or damaged one leaves that setting alone.</summary>
    public static void Apply(EngineHost host, GameFolders folders)
    {
        var quality = QualityService.Of(host);
        var save = new TaggedSaveFile(folders.PersistentDataFolder);
        int? level = Read(save, Level);
        if (level is not int index || index < 0 || index >= QualityService.Levels.Count) return;
        quality.SetLevel(index);
        if (Read(save, AntiAliasing) is int selection) DisplayPreferences.ApplyAntiAliasing(quality, selection);
        if (Read(save, VSync) is int vSync) quality.VSyncCount = vSync != 0 ? 1 : 0;
    }

    private static int? Read(TaggedSaveFile save, string address)
    {
        try
        {
            return save.Exists(address) ? save.ReadInt(address) : null;
        }
        catch (IOException)
        {
            // A damaged save must not keep the game from starting; the settings menu rewrites it on the next save.
            return null;
        }
    }
}
