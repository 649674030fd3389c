using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props;

/// <summary>Textures the props paint in code beyond the glade's own.</summary>
internal static class PropTextures
{
    /// <summary>Roof shingles: staggered rows of boards with dark gaps, each a little different in tone.</summary>
    public static Texture Shingles() => Texture.Generate(128, 128, (x, y) =>
    {
        int row = y / 16, offset = row % 2 * 12, column = (x + offset) / 24;
        float tone = 0.82f + 0.18f * Hash(column, row);
        bool gap = y % 16 >= 14 || (x + offset) % 24 == 0;
        // Each shingle darkens toward its lower edge, where the next row overlaps it.
        float shade = gap ? 0.45f : tone * (1f - 0.18f * (y % 16) / 16f);
        return new Color(0.5f * shade, 0.35f * shade, 0.29f * shade);
    });

    /// <summary>Rough stone: blocks of grey with mortar lines, for the chimney and the plinth.</summary>
    public static Texture Stone() => Texture.Generate(64, 64, (x, y) =>
    {
        int row = y / 16, offset = row % 2 * 10, column = (x + offset) / 21;
        bool mortar = y % 16 < 2 || (x + offset) % 21 < 2;
        float tone = 0.8f + 0.2f * Hash(column, row) + 0.06f * Hash(x, y);
        float v = mortar ? 0.62f : tone;
        return new Color(0.56f * v, 0.54f * v, 0.52f * v);
    });

    /// <summary>Sawn timber: pale, with fine grain running along u.</summary>
    public static Texture SawnWood() => Texture.Generate(128, 32, (x, y) =>
    {
        float grain = 0.5f + 0.5f * MathF.Sin(y * 1.7f + MathF.Sin(x * 0.09f) * 2.2f + Hash(0, y) * 3f);
        float knot = MathF.Max(0f, 1f - MathF.Sqrt((x - 80) * (x - 80) + (y - 14) * (y - 14) * 4f) / 9f);
        float v = (0.86f + 0.1f * grain + 0.04f * Hash(x, y)) * (1f - 0.45f * knot);
        return new Color(0.87f * v, 0.72f * v, 0.52f * v);
    });

    /// <summary>Bark of a felled log: grey-brown, with cracks running round it, so it shows as it travels along its length.</summary>
    public static Texture LogBark() => Texture.Generate(128, 64, (x, y) =>
    {
        int band = x / 8;
        float crack = x % 8 == (int)(Hash(band, y / 16) * 3f) ? 0.55f : 1f;
        float tone = 0.78f + 0.14f * Hash(band, y / 6) + 0.08f * Hash(x, y);
        float v = tone * crack;
        return new Color(0.6f * v, 0.48f * v, 0.36f * v);
    });

    private static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
