namespace Foxglade.Game.Settings;

/// <summary>The settings' tags in the tagged save file "Save.txt", each named here once, for the settings menu and the player alike.</summary>
public static class PreferenceTags
{
    /// <summary>The tagged save file the settings are kept in.</summary>
    public const string File = "Save.txt";

    /// <summary>1 once the settings have been saved: the marker of a stored set.</summary>
    public const string PrefsSaved = "Pref_PrefsSaved";

    /// <summary>The camera sensitivity slider's value.</summary>
    public const string CameraSensitivity = "Pref_CameraSensitivity";

    /// <summary>The quality level, by index.</summary>
    public const string GraphicsSlider = "Pref_GraphicsSlider";

    /// <summary>The anti-aliasing choice, by index.</summary>
    public const string AntiAliasSlider = "Pref_AntiAliasSlider";

    /// <summary>The subtitle choice, by index.</summary>
    public const string SubtitleDropdown = "Pref_SubtitleDropdown";

    /// <summary>The resolution list's choice, by index.</summary>
    public const string ResDropdown = "Pref_ResDropdown";

    /// <summary>The wanted width in pixels.</summary>
    public const string WantedResolutionX = "Pref_WantedResolutionX";

    /// <summary>The wanted height in pixels.</summary>
    public const string WantedResolutionY = "Pref_WantedResolutionY";

    /// <summary>V-sync, 0 or 1.</summary>
    public const string VSyncToggle = "Pref_VSyncToggle";

    /// <summary>Windowed mode, 0 or 1.</summary>
    public const string WindowedModeToggle = "Pref_WindowedModeToggle";

    /// <summary>Image effects, 0 or 1.</summary>
    public const string ImageEffectsToggle = "Pref_ImageEffectsToggle";

    /// <summary>Invert look, 0 or 1.</summary>
    public const string InvertToggle = "Pref_InvertToggle";

    /// <summary>Subtitles shown, 0 or 1.</summary>
    public const string SubTitleToggle = "Pref_SubTitleToggle";

    /// <summary>Commentary, 0 or 1.</summary>
    public const string CommentaryToggle = "Pref_CommentaryToggle";

    /// <summary>The fourteen tags, in the order they are written.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        PrefsSaved, CameraSensitivity, GraphicsSlider, AntiAliasSlider, SubtitleDropdown, ResDropdown, WantedResolutionX, WantedResolutionY,
        VSyncToggle, WindowedModeToggle, ImageEffectsToggle, InvertToggle, SubTitleToggle, CommentaryToggle,
    ];

    /// <summary>The address of <paramref name="tag"/> in the settings' file, as the tagged save file reads it.</summary>
    public static string Address(string tag) => $"{File}?tag={tag}";
}
