namespace Foxglade.Engine.Rendering;

/// <summary>A square of a terrain's surface patches that can also be drawn as one sub-mesh, as it is far from the camera.</summary>
/// <param name="SubMesh">The sub-mesh holding all of the block's patches.</param>
/// <param name="FirstPatch">Index of the block's first patch; its patches follow one another.</param>
/// <param name="PatchCount">How many patches the block holds.</param>
/// <param name="Bounds">The box around the block, in the terrain's own frame.</param>
public readonly record struct SurfaceBlock(int SubMesh, int FirstPatch, int PatchCount, BoundingBox Bounds);
