using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>One live particle of a particle system, in world space.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Velocity">Units per second.</param>
/// <param name="Age">Seconds since it was emitted.</param>
/// <param name="Lifetime">Seconds it lives.</param>
/// <param name="Size">Side of its camera-facing quad.</param>
/// <param name="Color">Its colour now.</param>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Size, Color Color);
