namespace Foxglade.Engine.Rendering;

/// <summary>Conversion from linear light to gamma-encoded values (the sRGB curve).</summary>
public static class ColorSpace
{
    /// <summary>A linear value encoded for display; values above 1 (HDR glow) keep rising.</summary>
    public static float LinearToGamma(float linear)
    {
        if (linear <= 0f) return 0f;
        if (linear <= 0.0031308f) return linear * 12.92f;
        return 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;
    }
}
