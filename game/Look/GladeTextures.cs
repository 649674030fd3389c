using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Look;

/// <summary>The glade's textures, painted in code from tiling value noise.</summary>
public static class GladeTextures
{
    /// <summary>Planks: long grain lines with darker rings, seams between boards.</summary>
    public static Texture Wood() => Texture.Generate(128, 128, (x, y) =>
    {
        float grain = Noise(x / 64f, y / 8f, 4, 2, 11) * 0.6f + Noise(x / 16f, y / 2f, 16, 8, 12) * 0.4f;
        float rings = MathF.Abs(MathF.Sin((y / 128f * 6f + grain * 2.5f) * MathF.PI));
        float seam = y % 32 < 1 ? 0.55f : 1f;
        float v = (0.72f + 0.28f * rings) * seam;
        return new Color(0.56f * v, 0.41f * v, 0.28f * v);
    });

    /// <summary>Meadow: blotches of green and yellowed grass.</summary>
    public static Texture Grass() => Texture.Generate(128, 128, (x, y) =>
    {
        float broad = Noise(x / 32f, y / 32f, 4, 4, 21), fine = Noise(x / 4f, y / 4f, 32, 32, 22);
        float v = 0.78f + 0.22f * fine;
        return new Color((0.36f + 0.18f * broad) * v, (0.52f + 0.1f * broad) * v, 0.22f * v);
    });

    /// <summary>Bark: deep vertical furrows.</summary>
    public static Texture Bark() => Texture.Generate(64, 128, (x, y) =>
    {
        float furrow = Noise(x / 6f, y / 40f, 10, 3, 31);
        float v = 0.45f + 0.55f * MathF.Pow(furrow, 0.7f);
        return new Color(0.36f * v, 0.26f * v, 0.19f * v);
    });

    /// <summary>Window glass: faint streaks on pale blue, mostly see-through.</summary>
    public static Texture Glass() => Texture.Generate(64, 64, (x, y) =>
    {
        float streak = Noise(x / 8f + y / 16f, y / 64f, 8, 1, 41);
        return new Color(0.82f + 0.15f * streak, 0.9f + 0.1f * streak, 1f, 0.35f + 0.2f * streak);
    });

    /// <summary>Fox fur: soft orange strands.</summary>
    public static Texture Fur() => Texture.Generate(64, 64, (x, y) =>
    {
        float strands = Noise(x / 2f, y / 10f, 32, 6, 51) * 0.6f + Noise(x / 16f, y / 16f, 4, 4, 52) * 0.4f;
        float v = 0.75f + 0.25f * strands;
        return new Color(0.92f * v, 0.5f * v, 0.2f * v);
    });

    /// <summary>Smooth noise from 0 to 1 that repeats every <paramref name="periodX"/> by <paramref name="periodY"/> cells.</summary>
    internal static float Noise(float x, float y, int periodX, int periodY, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float tx = Smooth(x - x0), ty = Smooth(y - y0);
        float Corner(int cx, int cy) => Hash(Wrap(cx, periodX), Wrap(cy, periodY), seed);
        float top = Corner(x0, y0) + (Corner(x0 + 1, y0) - Corner(x0, y0)) * tx;
        float bottom = Corner(x0, y0 + 1) + (Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * tx;
        return top + (bottom - top) * ty;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static int Wrap(int v, int period) => ((v % period) + period) % period;

    private static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144269504);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
