using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>The sun's shadow map: the area it covers and whether it must be drawn again this frame.</summary>
/// <param name="Centre">Middle of the covered area.</param>
/// <param name="Direction">Direction the sunlight travels.</param>
/// <param name="Radius">Half the side of the square the map covers, seen from the sun.</param>
/// <param name="Rerender">True when the sun or a caster moved; otherwise the map from before still holds.</param>
public readonly record struct ShadowSetup(Vector3 Centre, Vector3 Direction, float Radius, bool Rerender);
