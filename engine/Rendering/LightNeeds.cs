namespace Foxglade.Engine.Rendering;

/// <summary>The lights a draw must work out beyond the sun and the ambient light.</summary>
/// <remarks>Most of a frame lies outside the shadow map or far from every lamp; a device draws that with a cheaper program.</remarks>
[Flags]
public enum LightNeeds
{
    /// <summary>Sunlight and ambient light only.</summary>
    None = 0,

    /// <summary>It lies in the sun's shadow map, so it may be in shade.</summary>
    SunShadow = 1,

    /// <summary>A point light of the frame reaches it.</summary>
    PointLights = 2,
}
