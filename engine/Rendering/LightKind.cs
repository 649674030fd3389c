namespace Foxglade.Engine.Rendering;

/// <summary>The kinds of light.</summary>
public enum LightKind
{
    /// <summary>Parallel light along the object's forward, like the sun.</summary>
    Directional,

    /// <summary>Light from the object's position, fading out at its range.</summary>
    Point,
}
