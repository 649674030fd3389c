using System.Numerics;
using EngineColor = Foxglade.Engine.Core.Color;
using RColor = Raylib_cs.Color;

namespace Foxglade.Player.Devices;

/// <summary>The one place where engine values become Raylib values.</summary>
internal static class RaylibConvert
{
    public static RColor ToRaylib(this EngineColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0, 255), (byte)Math.Clamp(MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0, 255), (byte)Math.Clamp(MathF.Round(c.A * 255f), 0, 255));

    /// <summary>raylib reads matrices in the transposed layout of System.Numerics.</summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Vector3 ToVector3(this EngineColor c) => new(c.R, c.G, c.B);
}
