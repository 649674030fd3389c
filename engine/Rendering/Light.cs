using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>The kinds of light.</summary>
public enum LightKind
{
    /// <summary>Parallel light along the object's forward, like the sun.</summary>
    Directional,

    /// <summary>Light from the object's position, fading out at its range.</summary>
    Point,
}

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

    /// <inheritdoc/>
    protected internal override void OnEnable() => SceneRenderer.Of(Host).Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => SceneRenderer.Of(Host).Remove(this);
}
