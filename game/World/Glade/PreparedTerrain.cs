using Foxglade.Engine.Rendering;

namespace Foxglade.Game.World.Glade;

/// <summary>The glade terrain's data and its painted ground, made before the terrain's objects are.</summary>
/// <param name="Data">Heights, surface, grass density and trees.</param>
/// <param name="Ground">The painted ground texture.</param>
public sealed record PreparedTerrain(TerrainData Data, Texture Ground);
