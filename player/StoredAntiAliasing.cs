using Foxglade.Engine.Storage;
using Foxglade.Game.Settings;

namespace Foxglade.Player;

/// <summary>The anti-aliasing the player chose last time, read from the save file before the window opens.</summary>
/// <remarks>Multisampling is fixed when the window is created, so the settings menu's choice can only act here.</remarks>
internal static class StoredAntiAliasing
{
    private static readonly string Address = PreferenceTags.Address(PreferenceTags.AntiAliasSlider);

    /// <summary>The samples the window opens with when nothing usable is stored.</summary>
    /// <remarks>None: a first run may be on software GL, where 4x halves the frame rate; the first run's own choice applies from the next start.</remarks>
    public const int Default = 0;

    /// <summary>The stored choice's samples; <see cref="Default"/> when none is stored or the save file cannot be read.</summary>
    public static int Samples(GameFolders folders)
    {
        try
        {
            var save = new TaggedSaveFile(folders.PersistentDataFolder);
            if (!save.Exists(Address)) return Default;
            return DisplayPreferences.AntiAliasingSamples(save.ReadInt(Address)) ?? Default;
        }
        catch (IOException)
        {
            // A damaged save must not keep the game from opening; the menu rewrites it on the next save.
            return Default;
        }
    }
}
