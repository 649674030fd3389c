using System.Numerics;
using Raylib_cs;
using BoundingBox = Foxglade.Engine.Rendering.BoundingBox;

namespace Foxglade.Player.Devices;

/// <summary>A rectangle of texels in a square map, from X0, Y0 inclusive to X1, Y1 exclusive; empty when X0 ≥ X1.</summary>
internal readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    // The 3x3 filter and rounding reach a texel or two past what a mesh covers.
    private const int Pad = 2;

    public static readonly TexelRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X0 >= X1 || Y0 >= Y1;

    public TexelRect Union(TexelRect other) => IsEmpty ? other : other.IsEmpty ? this
        : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    /// <summary>The texels a world box covers in a map drawn with an orthographic view-projection (raylib layout).</summary>
    public static TexelRect Covering(BoundingBox box, in Matrix4x4 viewProjection, int size)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var ndc = Raymath.Vector3Transform(corner, viewProjection);
            x0 = MathF.Min(x0, ndc.X);
            y0 = MathF.Min(y0, ndc.Y);
            x1 = MathF.Max(x1, ndc.X);
            y1 = MathF.Max(y1, ndc.Y);
        }
        int Texel(float ndc, int round) => Math.Clamp((int)(round < 0 ? MathF.Floor((ndc * 0.5f + 0.5f) * size) - Pad : MathF.Ceiling((ndc * 0.5f + 0.5f) * size) + Pad), 0, size);
        return new TexelRect(Texel(x0, -1), Texel(y0, -1), Texel(x1, 1), Texel(y1, 1));
    }
}
