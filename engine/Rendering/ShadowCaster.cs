using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>One sub-mesh drawn into the shadow map.</summary>
/// <param name="Mesh">The mesh.</param>
/// <param name="SubMesh">Index of the sub-mesh.</param>
/// <param name="LocalToWorld">Placement (System.Numerics convention).</param>
public readonly record struct ShadowCaster(Mesh Mesh, int SubMesh, Matrix4x4 LocalToWorld);
