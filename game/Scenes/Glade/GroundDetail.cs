using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;

namespace Foxglade.Game.Scenes;

/// <summary>The ground's close-up detail: one tiling texture whose four channels are grass blades, path grit and pebbles, needles on the forest floor and cracked rock.</summary>
/// <remarks>Each channel is grey around 0.5 with the same spread, so a kind's detail lightens and darkens its painted colour without shifting it.</remarks>
public static class GroundDetail
{
    /// <summary>Pixels along each side.</summary>
    public const int Size = 256;

    /// <summary>Metres one repeat covers: about a centimetre a pixel.</summary>
    public const float TileSize = 2.5f;

    /// <summary>The texture: red grass, green path, blue forest floor, alpha rock.</summary>
    public static Texture Make()
    {
        var random = new Random(7);
        float[][] channels = [Grass(random), Path(random), ForestFloor(random), Rock()];
        var rgba = new byte[Size * Size * 4];
        for (int c = 0; c < 4; c++)
        {
            var v = Normalised(channels[c]);
            for (int i = 0; i < v.Length; i++) rgba[i * 4 + c] = (byte)Math.Clamp((int)(v[i] * 255f + 0.5f), 0, 255);
        }
        return new Texture(Size, Size, rgba);
    }

    // Short blades in every direction, light tips over dark gaps.
    private static float[] Grass(Random random)
    {
        var v = Field((x, y) => 0.5f * GladeTextures.Noise(x / 8f, y / 8f, Size / 8, Size / 8, 71));
        for (int i = 0; i < 2600; i++) Stroke(v, random, length: 5 + 9 * random.NextSingle(), random.NextSingle() < 0.5f ? 0.9f : -0.6f);
        return v;
    }

    // Trodden earth with grit, and small stones lit from one side with a shadow on the other.
    private static float[] Path(Random random)
    {
        var v = Field((x, y) => 0.5f * GladeTextures.Noise(x / 32f, y / 32f, Size / 32, Size / 32, 72) + 0.3f * GladeTextures.Noise(x / 4f, y / 4f, Size / 4, Size / 4, 73)
            + 0.35f * GladeTextures.Noise(x, y, Size, Size, 78));
        for (int i = 0; i < 220; i++)
        {
            float cx = random.NextSingle() * Size, cy = random.NextSingle() * Size, r = 1.2f + 3.5f * random.NextSingle() * random.NextSingle();
            float lift = 0.2f + 0.3f * random.NextSingle();
            Disc(v, cx + 0.8f, cy + 0.8f, r, (_, _) => -0.3f);
            Disc(v, cx, cy, r, (dx, dy) => lift * (1f - 0.6f * (dx + dy) / r) + 0.3f);
        }
        return v;
    }

    // Fallen needles and the odd dark leaf.
    private static float[] ForestFloor(Random random)
    {
        var v = Field((x, y) => 0.5f * GladeTextures.Noise(x / 16f, y / 16f, Size / 16, Size / 16, 74));
        for (int i = 0; i < 60; i++)
        {
            float cx = random.NextSingle() * Size, cy = random.NextSingle() * Size, r = 3f + 4f * random.NextSingle();
            Disc(v, cx, cy, r, (_, _) => -0.5f);
        }
        for (int i = 0; i < 1800; i++) Stroke(v, random, length: 8 + 12 * random.NextSingle(), random.NextSingle() < 0.6f ? -0.7f : 0.8f);
        return v;
    }

    // Mottled stone split by thin cracks.
    private static float[] Rock() => Field((x, y) =>
    {
        float mottle = 0.6f * GladeTextures.Noise(x / 32f, y / 32f, Size / 32, Size / 32, 75) + 0.4f * GladeTextures.Noise(x / 4f, y / 4f, Size / 4, Size / 4, 76);
        float ridge = 1f - MathF.Abs(2f * GladeTextures.Noise(x / 32f, y / 32f, Size / 32, Size / 32, 77) - 1f);
        // Cracks come and go along their length, so they never close into a pattern of tiles.
        float open = GladeLand.SmoothStep(0.45f, 0.7f, GladeTextures.Noise(x / 16f, y / 16f, Size / 16, Size / 16, 79));
        return mottle - 0.7f * open * GladeLand.SmoothStep(0.93f, 0.99f, ridge);
    });

    private static float[] Field(Func<int, int, float> value)
    {
        var v = new float[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) v[y * Size + x] = value(x, y);
        return v;
    }

    private static void Stroke(float[] v, Random random, float length, float amount)
    {
        float x = random.NextSingle() * Size, y = random.NextSingle() * Size, turn = random.NextSingle() * MathF.Tau;
        float dx = MathF.Cos(turn), dy = MathF.Sin(turn);
        for (float t = 0; t < length; t += 0.7f)
        {
            // Thin at both ends, strongest towards the tip.
            float weight = amount * MathF.Sin(MathF.PI * t / length) * (0.5f + 0.5f * t / length);
            Add(v, (int)(x + dx * t), (int)(y + dy * t), weight);
        }
    }

    private static void Disc(float[] v, float cx, float cy, float r, Func<float, float, float> value)
    {
        for (int y = (int)(cy - r); y <= (int)(cy + r); y++)
            for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
            {
                float dx = x - cx, dy = y - cy;
                if (dx * dx + dy * dy <= r * r) v[Wrap(y) * Size + Wrap(x)] = value(dx, dy);
            }
    }

    private static void Add(float[] v, int x, int y, float amount) => v[Wrap(y) * Size + Wrap(x)] += amount;

    private static int Wrap(int i) => ((i % Size) + Size) % Size;

    // Mean 0.5 and the same spread in every channel, so no kind looks busier or darker than another.
    private static float[] Normalised(float[] v)
    {
        float mean = v.Average();
        float spread = MathF.Sqrt(v.Average(x => (x - mean) * (x - mean)));
        return [.. v.Select(x => Math.Clamp(0.5f + 0.17f * (x - mean) / MathF.Max(spread, 1e-4f), 0f, 1f))];
    }
}
