using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>One square of scattered details: per detail prototype, the placements of its tufts.</summary>
internal sealed record DetailPatch(Vector3 Centre, float Radius, Matrix4x4[][] Placements);
