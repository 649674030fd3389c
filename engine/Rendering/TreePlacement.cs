using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>A terrain tree placed in the world, with the sphere that culls it.</summary>
internal readonly record struct TreePlacement(Matrix4x4 Matrix, Vector3 Centre, float Radius, int Prototype);
