using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>One tree of a terrain.</summary>
/// <param name="Position">Place on the terrain, each axis 0 to 1 across the terrain data's size.</param>
/// <param name="WidthScale">Multiplies the tree's width (x and z).</param>
/// <param name="HeightScale">Multiplies the tree's height.</param>
/// <param name="PrototypeIndex">Which of the terrain data's tree prototypes this tree is.</param>
/// <param name="Rotation">Turn about the vertical in radians.</param>
public readonly record struct TreeInstance(Vector3 Position, float WidthScale, float HeightScale, int PrototypeIndex, float Rotation = 0f);
