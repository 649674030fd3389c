using EngineColor = Foxglade.Engine.Core.Color;

namespace Foxglade.Player.Devices;

/// <summary>Converts engine colours (floats 0 to 1) to raylib's bytes.</summary>
internal static class RaylibColors
{
    /// <summary>The colour as raylib bytes, clamped.</summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
