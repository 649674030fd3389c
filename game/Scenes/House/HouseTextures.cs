using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;

namespace Foxglade.Game.Scenes;

/// <summary>The house's textures, painted in code; surfaces map them at one repeat per metre unless said otherwise.</summary>
public static class HouseTextures
{
    /// <summary>Plaster: warm off-white with a faint trowelled mottle.</summary>
    public static Texture Plaster(Color tone) => Texture.Generate(64, 64, (x, y) =>
    {
        float v = 0.9f + 0.07f * GladeTextures.Noise(x / 8f, y / 8f, 8, 8, 61) + 0.03f * GladeTextures.Noise(x / 2f, y / 2f, 32, 32, 62);
        return new Color(tone.R * v, tone.G * v, tone.B * v);
    });

    /// <summary>Floorboards: four boards per metre, staggered ends, grain along the board.</summary>
    public static Texture Floorboards(Color tone) => Texture.Generate(128, 128, (x, y) =>
    {
        int board = x / 32;
        int shift = (board * 53) % 128;
        float grain = GladeTextures.Noise(x / 32f, (y + shift) / 4f, 4, 32, 71 + board);
        float seam = x % 32 == 0 || (y + shift) % 128 == 0 ? 0.55f : 1f;
        float v = (0.8f + 0.2f * grain) * (0.92f + 0.08f * ((board * 37) % 5) / 4f) * seam;
        return new Color(tone.R * v, tone.G * v, tone.B * v);
    });

    /// <summary>Square tiles with grout, four per metre.</summary>
    public static Texture Tiles(Color tile, Color grout) => Texture.Generate(64, 64, (x, y) =>
    {
        if (x % 16 == 0 || y % 16 == 0) return grout;
        float v = 0.93f + 0.07f * GladeTextures.Noise(x / 4f, y / 4f, 16, 16, 81);
        return new Color(tile.R * v, tile.G * v, tile.B * v);
    });

    /// <summary>Concrete: grey with blotches and specks.</summary>
    public static Texture Concrete() => Texture.Generate(64, 64, (x, y) =>
    {
        float v = 0.75f + 0.15f * GladeTextures.Noise(x / 16f, y / 16f, 4, 4, 91) + 0.1f * GladeTextures.Noise(x, y, 64, 64, 92);
        return new Color(0.55f * v, 0.54f * v, 0.52f * v);
    });

    /// <summary>Wallpaper: soft stripes with small dots, half a metre per repeat.</summary>
    public static Texture Wallpaper(Color ground, Color stripe) => Texture.Generate(64, 64, (x, y) =>
    {
        bool inStripe = x % 32 < 10;
        bool dot = !inStripe && (x % 32 - 21) * (x % 32 - 21) + (y % 16 - 8) * (y % 16 - 8) < 5;
        return inStripe || dot ? stripe : ground;
    });

    /// <summary>A woven rug: a border and a diamond field, stretched once over the rug.</summary>
    public static Texture Rug(Color field, Color border, Color pattern) => Texture.Generate(128, 128, (x, y) =>
    {
        int edge = Math.Min(Math.Min(x, 127 - x), Math.Min(y, 127 - y));
        if (edge < 10) return edge is > 3 and < 6 ? pattern : border;
        int dx = Math.Abs(x % 32 - 16), dy = Math.Abs(y % 32 - 16);
        float weave = 0.92f + 0.08f * ((x + y) % 2);
        var c = dx + dy < 9 ? pattern : field;
        return new Color(c.R * weave, c.G * weave, c.B * weave);
    });

    /// <summary>A small landscape painting: sky, hills and a sun, stretched once over the canvas.</summary>
    public static Texture Painting(int seed) => Texture.Generate(64, 48, (x, y) =>
    {
        float hill = 28 + 6 * MathF.Sin(x / 9f + seed) + 3 * MathF.Sin(x / 4f + seed * 2);
        float sunX = 16 + seed * 11 % 32, sunY = 14;
        if ((x - sunX) * (x - sunX) + (y - sunY) * (y - sunY) < 20) return new Color(1f, 0.85f, 0.55f);
        if (y < hill)
        {
            float t = y / hill;
            return new Color(0.95f - 0.4f * (1 - t), 0.75f - 0.2f * (1 - t), 0.6f + 0.2f * (1 - t));
        }
        float shade = 0.8f + 0.2f * GladeTextures.Noise(x / 6f, y / 6f, 11, 8, 100 + seed);
        return new Color(0.32f * shade, 0.45f * shade, 0.26f * shade);
    });

    /// <summary>The crosshair: a small soft dot with a dark rim, readable on light and dark walls.</summary>
    public static Texture Crosshair() => Texture.Generate(6, 6, (x, y) =>
    {
        float d = MathF.Sqrt((x - 2.5f) * (x - 2.5f) + (y - 2.5f) * (y - 2.5f));
        return d < 1.6f ? new Color(1f, 1f, 1f, 0.95f) : d < 2.8f ? new Color(0f, 0f, 0f, 0.6f) : new Color(0, 0, 0, 0);
    });

    /// <summary>The use icon: a key cap with the letter E.</summary>
    public static Texture UseIcon() => Texture.Generate(64, 64, (x, y) =>
    {
        int edge = Math.Min(Math.Min(x, 63 - x), Math.Min(y, 63 - y));
        if (edge < 6) return new Color(0, 0, 0, 0);
        if (edge < 9) return new Color(0.15f, 0.15f, 0.15f, 0.9f);
        bool stem = x is >= 22 and < 29 && y is >= 18 and < 46;
        bool bar = x is >= 22 and < 43 && (y is >= 18 and < 24 || y is >= 29 and < 35 || y is >= 40 and < 46);
        return stem || bar ? new Color(0.12f, 0.12f, 0.12f) : new Color(0.93f, 0.93f, 0.9f, 0.92f);
    });
}
