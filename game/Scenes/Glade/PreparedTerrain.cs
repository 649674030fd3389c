using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenes;

/// <summary>The glade terrain's data and its ground textures, made before the terrain's objects are, with its collider.</summary>
/// <param name="Data">Heights, surface, grass density and trees.</param>
/// <param name="Ground">The painted ground texture.</param>
/// <param name="GroundKinds">Where each kind of ground lies, the mask of <paramref name="GroundDetail"/>.</param>
/// <param name="GroundDetail">The tiling close-up detail of each kind of ground.</param>
/// <param name="Collider">The ground's collider with its triangles made, not yet on any object.</param>
public sealed record PreparedTerrain(TerrainData Data, Texture Ground, Texture GroundKinds, Texture GroundDetail, MeshCollider Collider);
