namespace Foxglade.Engine.Screen;

/// <summary>A named graphics quality level and the display settings it brings.</summary>
/// <param name="Name">The name shown to the player, such as "High".</param>
/// <param name="AntiAliasing">Multisample anti-aliasing samples; 0 for none.</param>
/// <param name="VSyncCount">Vertical blanks waited per frame; 0 for none.</param>
/// <param name="Shadows">Whether the sun casts shadows.</param>
/// <param name="DrawDistance">The share, 0 to 1, of each terrain's tree, far-tree and detail distances that is drawn.</param>
/// <param name="DynamicResolution">Whether the 3D view is drawn at fewer pixels when frames run over budget.</param>
/// <param name="EdgeSmoothing">Whether a filter over the finished 3D view smooths its edges: anti-aliasing at a small fixed cost where multisampling costs much.</param>
public sealed record QualityLevel(string Name, int AntiAliasing, int VSyncCount, bool Shadows = true, float DrawDistance = 1f, bool DynamicResolution = false, bool EdgeSmoothing = false);
