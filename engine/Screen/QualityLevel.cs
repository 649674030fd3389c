namespace Foxglade.Engine.Screen;

/// <summary>A named graphics quality level and the display settings it brings.</summary>
/// <param name="Name">The name shown to the player, such as "High".</param>
/// <param name="AntiAliasing">Multisample anti-aliasing samples; 0 for none.</param>
/// <param name="VSyncCount">Vertical blanks waited per frame; 0 for none.</param>
public sealed record QualityLevel(string Name, int AntiAliasing, int VSyncCount);
