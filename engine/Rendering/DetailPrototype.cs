namespace Foxglade.Engine.Rendering;

/// <summary>A kind of small terrain detail (grass tufts, flowers), scattered in square patches near the camera.</summary>
/// <param name="Mesh">One tuft, standing on its origin.</param>
/// <param name="Material">Its material.</param>
/// <param name="PerPatch">Tufts in each patch.</param>
/// <param name="MinScale">Smallest size of a tuft.</param>
/// <param name="MaxScale">Largest size of a tuft.</param>
public sealed record DetailPrototype(Mesh Mesh, Material Material, int PerPatch = 24, float MinScale = 0.7f, float MaxScale = 1.3f);
