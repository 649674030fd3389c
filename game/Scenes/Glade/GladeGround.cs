using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;
using Foxglade.Game.Places;

namespace Foxglade.Game.Scenes;

/// <summary>Paints the terrain's texture (meadow greens with dry patches, the worn path, pebbly banks, rock on steep slopes) and
/// its mask of ground kinds, which says which of <see cref="GroundDetail"/>'s patterns shows where.</summary>
public static class GladeGround
{
    /// <summary>Pixels along each side; about 40 cm a pixel.</summary>
    public const int Size = 1024;

    private const float Metres = GladeLayout.Side / Size;

    /// <summary>The painted colour and the mask of ground kinds (grass, path, forest floor, rock), each laid over the whole terrain once.</summary>
    public static (Texture Colour, Texture Kinds) Paint(TerrainData data)
    {
        var path = DistanceField(GladeLayout.MainPath, 4f);
        var trail = DistanceField(GladeLayout.DenTrail, 3f);
        var stream = DistanceField(GladeLayout.Stream, 6f);
        var rgba = new byte[Size * Size * 4];
        var kinds = new byte[Size * Size * 4];
        Parallel.For(0, Size, row =>
        {
            for (int column = 0; column < Size; column++)
            {
                int i = row * Size + column;
                var (c, k) = Pixel(data, column, row, path[i], trail[i], stream[i]);
                rgba[i * 4] = ToByte(c.R);
                rgba[i * 4 + 1] = ToByte(c.G);
                rgba[i * 4 + 2] = ToByte(c.B);
                rgba[i * 4 + 3] = 255;
                kinds[i * 4] = ToByte(k.X);
                kinds[i * 4 + 1] = ToByte(k.Y);
                kinds[i * 4 + 2] = ToByte(k.Z);
                kinds[i * 4 + 3] = ToByte(k.W);
            }
        });
        return (new Texture(Size, Size, rgba), new Texture(Size, Size, kinds));
    }

    private static readonly Vector4 Grass = Vector4.UnitX, Bare = Vector4.UnitY, ForestFloor = Vector4.UnitZ, Stone = Vector4.UnitW;

    // Each layer painted over the colour is painted over the kinds by the same amount.
    private static (Color Colour, Vector4 Kinds) Pixel(TerrainData data, int column, int row, float path, float trail, float stream)
    {
        float lx = (column + 0.5f) * Metres, lz = (row + 0.5f) * Metres;
        float x = lx - GladeLayout.Side / 2, z = lz - GladeLayout.Side / 2;
        float broad = GladeTextures.Noise(column / 64f, row / 64f, 16, 16, 61);
        float dry = GladeTextures.Noise(column / 40f, row / 40f, 26, 26, 62);
        float fine = GladeTextures.Noise(column / 2.5f, row / 2.5f, 410, 410, 63);
        var c = Color.Lerp(GladePalette.GrassNear, GladePalette.GrassFar, GladeLand.SmoothStep(0.3f, 0.8f, broad));
        c = Color.Lerp(c, GladePalette.GrassDry, 0.85f * GladeLand.SmoothStep(0.6f, 0.78f, dry));
        // The forest floor on the hills is darker, needles and shade.
        float rise = GladeLand.Rise(x, z);
        float forest = GladeLand.SmoothStep(4f, 16f, rise) * 0.9f;
        c = Color.Lerp(c, Color.Lerp(GladePalette.Shade(GladePalette.GrassFar, -0.25f), GladePalette.Conifer, 0.4f), forest);
        var kinds = Vector4.Lerp(Grass, ForestFloor, forest);
        float h = data.HeightAt(lx, lz);
        float slope = MathF.Max(MathF.Abs(data.HeightAt(lx + 1f, lz) - h), MathF.Abs(data.HeightAt(lx, lz + 1f) - h));
        float rock = 0.8f * GladeLand.SmoothStep(1.0f, 1.5f, slope + 0.3f * fine);
        c = Color.Lerp(c, GladePalette.Rock, rock);
        kinds = Vector4.Lerp(kinds, Stone, rock);
        float bank = 1f - GladeLand.SmoothStep(2.2f, 4.5f, stream + fine);
        c = Color.Lerp(c, GladePalette.Shade(GladePalette.Path, -0.12f), bank);
        kinds = Vector4.Lerp(kinds, Bare, bank);
        float worn = MathF.Max(1f - GladeLand.SmoothStep(1.0f, 2.1f, path + 0.6f * fine), 0.85f * (1f - GladeLand.SmoothStep(0.5f, 1.3f, trail + 0.6f * fine)));
        c = Color.Lerp(c, GladePalette.Path, worn);
        kinds = Vector4.Lerp(kinds, Bare, worn);
        float grain = 0.9f + 0.2f * fine;
        return (new Color(c.R * grain, c.G * grain, c.B * grain), kinds);
    }

    // Distance in metres from each pixel to the line, up to reach; only pixels near the line are visited.
    private static float[] DistanceField(Vector2[] line, float reach)
    {
        var field = new float[Size * Size];
        Array.Fill(field, reach);
        var half = new Vector2(GladeLayout.Side / 2);
        for (int s = 0; s + 1 < line.Length; s++)
        {
            Vector2 a = (line[s] + half) / Metres, b = (line[s + 1] + half) / Metres;
            float r = reach / Metres;
            int c0 = Math.Max(0, (int)(MathF.Min(a.X, b.X) - r)), c1 = Math.Min(Size - 1, (int)(MathF.Max(a.X, b.X) + r));
            int r0 = Math.Max(0, (int)(MathF.Min(a.Y, b.Y) - r)), r1 = Math.Min(Size - 1, (int)(MathF.Max(a.Y, b.Y) + r));
            var ab = b - a;
            float length = MathF.Max(ab.LengthSquared(), 1e-6f);
            for (int row = r0; row <= r1; row++)
                for (int column = c0; column <= c1; column++)
                {
                    var p = new Vector2(column + 0.5f, row + 0.5f);
                    float t = Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
                    float d = Vector2.Distance(p, a + ab * t) * Metres;
                    ref float cell = ref field[row * Size + column];
                    if (d < cell) cell = d;
                }
        }
        return field;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
