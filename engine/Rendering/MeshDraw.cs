using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>One sub-mesh to draw with one material.</summary>
/// <param name="Mesh">The mesh.</param>
/// <param name="SubMesh">Index of the sub-mesh.</param>
/// <param name="LocalToWorld">Placement (System.Numerics convention).</param>
/// <param name="Material">The material.</param>
/// <param name="Ambient">The ambient light where it stands (scene, bounce or probe light).</param>
/// <param name="Distance">Distance from the camera, for ordering: solid surfaces nearest first, see-through ones farthest first.</param>
/// <param name="Needs">The shadow and point lights that reach it.</param>
public readonly record struct MeshDraw(Mesh Mesh, int SubMesh, Matrix4x4 LocalToWorld, Material Material, Color Ambient, float Distance, LightNeeds Needs);
