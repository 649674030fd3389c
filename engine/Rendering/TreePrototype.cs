namespace Foxglade.Engine.Rendering;

/// <summary>A kind of terrain tree: its mesh up close and a cheaper one far away.</summary>
/// <param name="Mesh">The tree up close.</param>
/// <param name="Material">The material of both meshes.</param>
/// <param name="FarMesh">A lower level of detail drawn beyond the terrain's far-tree distance; null draws <paramref name="Mesh"/> everywhere.</param>
public sealed record TreePrototype(Mesh Mesh, Material Material, Mesh? FarMesh = null);
