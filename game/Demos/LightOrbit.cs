using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Game.Demos;

/// <summary>Carries its object (a lantern) round a circle at a steady pace.</summary>
public sealed class LightOrbit : Component
{
    private float angle;

    /// <summary>Middle of the circle.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>Radius of the circle.</summary>
    public float Radius { get; set; } = 2f;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 40f;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        angle += Speed * MathF.PI / 180f * Host.Time.DeltaTime;
        Transform.Position = Centre + new Vector3(MathF.Cos(angle) * Radius, 0, MathF.Sin(angle) * Radius);
    }
}
