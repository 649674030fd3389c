using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>A point light as the device draws it.</summary>
/// <param name="Position">World position.</param>
/// <param name="Radiance">Colour times intensity.</param>
/// <param name="Range">Distance at which it has faded out.</param>
public readonly record struct PointLightInfo(Vector3 Position, Color Radiance, float Range);
