namespace Foxglade.Engine.Rendering;

/// <summary>How a renderer takes part in the sun's shadow map.</summary>
public enum ShadowCasting
{
    /// <summary>Seen, casts no shadow.</summary>
    Off,

    /// <summary>Seen and casts a shadow.</summary>
    On,

    /// <summary>Not seen; only its shadow is drawn (a stand-in caster).</summary>
    ShadowsOnly,
}
