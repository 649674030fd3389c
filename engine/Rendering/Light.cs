using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>A light source; the first enabled directional light is the sun.</summary>
public sealed class Light : Component
{
    /// <summary>The kind of light.</summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>Its colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Whether the sun casts shadows; point lights never do.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>Colour times intensity.</summary>
    public Color Radiance => new(Color.R * Intensity, Color.G * Intensity, Color.B * Intensity);
}
