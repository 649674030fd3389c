using System.Numerics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Places;

namespace Foxglade.Game.Scenes;

/// <summary>The shape of the valley: hills east and west, a ridge to the south, the house hill to the north, the stream's bed and the levelled places.</summary>
public sealed class GladeLand
{
    /// <summary>Height samples along each side of the terrain.</summary>
    public const int Samples = 129;

    /// <summary>The terrain's greatest height.</summary>
    public const float Top = 80f;

    /// <summary>How far the water stands above the stream's bed.</summary>
    public const float WaterDepth = 0.55f;

    /// <summary>How deep the water is over the shallows at the ford and the stepping stones: below the fox's belly.</summary>
    public const float ShallowDepth = 0.16f;

    // The crossings where the bed rises to a shallow bar, flat out to the first radius and back to the bed by the second.
    private static readonly Vector2[] Shallows = [GladeLayout.Ford, GladeLayout.SteppingStones];
    private const float ShallowFlat = 4.5f, ShallowEdge = 8f;

    // The steepest a bank may run, rise over run, so the cut never leaves a step a fox cannot climb.
    private const float BankSlope = 0.45f;

    private static readonly (float Z, float Height)[] FloorByZ = [(-200, 22), (-140, 15), (-100, 9), (-60, 6.5f), (-20, 5), (30, 4), (90, 3), (150, 2), (200, 2)];

    private readonly float[] streamBed;

    /// <summary>Works out the stream's bed so the water only ever runs downhill.</summary>
    public GladeLand()
    {
        var stream = GladeLayout.Stream;
        streamBed = new float[stream.Length];
        float previous = float.MaxValue;
        for (int i = 0; i < stream.Length; i++)
        {
            float bed = MathF.Min(Shaped(stream[i]) - 1.1f, previous - 0.02f);
            streamBed[i] = previous = bed;
        }
    }

    /// <summary>The ground height at a world point (x, z).</summary>
    public float HeightAt(float x, float z)
    {
        var p = new Vector2(x, z);
        float h = Shaped(p);
        var (fromStream, along) = GladeLayout.Nearest(GladeLayout.Stream, p);
        float water = WaterAt(along);
        float bed = water - WaterDepth;
        foreach (var shallow in Shallows)
            bed = MathF.Max(bed, water - ShallowDepth - (WaterDepth - ShallowDepth) * SmoothStep(ShallowFlat, ShallowEdge, Vector2.Distance(p, shallow)));
        // A deep cut gets a wider bank (a smoothstep's steepest part is half again its mean slope), except where the
        // footbridge spans the narrow cut it was built for.
        float bank = MathF.Max(4.4f, 1.5f * MathF.Max(0f, h - bed) / BankSlope);
        bank = 4.4f + (bank - 4.4f) * SmoothStep(9f, 16f, Vector2.Distance(p, GladeLayout.Footbridge));
        h = MathF.Min(h, bed + (h - bed) * SmoothStep(1.6f, 1.6f + bank, fromStream));
        float fromPond = Vector2.Distance(p, GladeLayout.Pond);
        float pondBed = streamBed[^1] - 0.9f;
        return MathF.Min(h, pondBed + (h - pondBed) * SmoothStep(GladeLayout.PondRadius - 4f, GladeLayout.PondRadius + 5f, fromPond));
    }

    // The land with its places levelled and its paths worn, before the water cuts it.
    private static float Shaped(Vector2 p)
    {
        float h = Natural(p.X, p.Y);
        foreach (var place in GladeLayout.Places)
        {
            float d = Vector2.Distance(p, place.Centre);
            h += (place.Ground - h) * (1f - SmoothStep(place.Radius, place.Radius + 14f, d));
        }
        // The hollow is a dip between the roots of the fallen tree.
        h -= 0.8f * (1f - SmoothStep(1.5f, 6f, Vector2.Distance(p, GladeLayout.Hollow.Centre)));
        // Worn paths are smooth underfoot.
        var (onPath, _) = GladeLayout.Nearest(GladeLayout.MainPath, p);
        return h - 0.15f * (1f - SmoothStep(1f, 3f, onPath));
    }

    /// <summary>The water's height at a share of the stream's length (0 at the spring, 1 at the pond).</summary>
    public float WaterAt(float along)
    {
        float f = Math.Clamp(along, 0f, 1f) * (streamBed.Length - 1);
        int i = Math.Min((int)f, streamBed.Length - 2);
        return streamBed[i] + (streamBed[i + 1] - streamBed[i]) * (f - i) + WaterDepth;
    }

    /// <summary>Whether a point lies under the stream's or the pond's water.</summary>
    public bool IsUnderWater(Vector3 point)
    {
        var p = new Vector2(point.X, point.Z);
        var (fromStream, along) = GladeLayout.Nearest(GladeLayout.Stream, p);
        if (fromStream < 6f && point.Y < WaterAt(along)) return true;
        return Vector2.Distance(p, GladeLayout.Pond) < GladeLayout.PondRadius + 4f && point.Y < PondLevel;
    }

    /// <summary>The pond's water level.</summary>
    public float PondLevel => streamBed[^1] + WaterDepth;

    /// <summary>Height above the valley floor at a point: zero in the valley, tens of metres on the hills.</summary>
    public static float Rise(float x, float z) => Natural(x, z) - Floor(z);

    /// <summary>The terrain data: heights, size, and where grass grows.</summary>
    public TerrainData BuildData()
    {
        var heights = new float[Samples, Samples];
        var grass = new float[Samples, Samples];
        for (int r = 0; r < Samples; r++)
            for (int c = 0; c < Samples; c++)
            {
                var (x, z) = World(c, r);
                heights[r, c] = HeightAt(x, z) / Top;
                grass[r, c] = GrassDensity(x, z);
            }
        return new TerrainData(heights, new Vector3(GladeLayout.Side, Top, GladeLayout.Side)) { DetailDensity = grass };
    }

    /// <summary>The world point (x, z) of a height sample.</summary>
    public static (float X, float Z) World(int column, int row) =>
        ((column / (float)(Samples - 1) - 0.5f) * GladeLayout.Side, (row / (float)(Samples - 1) - 0.5f) * GladeLayout.Side);

    /// <summary>Smooth step from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>; either way round.</summary>
    public static float SmoothStep(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    // Grass grows in patches on the valley floor, not on the path, in the water or high on the hills.
    private float GrassDensity(float x, float z)
    {
        var p = new Vector2(x, z);
        float patches = 0.5f + 0.5f * MathF.Sin(x * 0.11f + MathF.Sin(z * 0.07f) * 2f) * MathF.Cos(z * 0.09f - x * 0.03f);
        float density = SmoothStep(0.25f, 0.65f, patches);
        density *= SmoothStep(1.8f, 3.2f, GladeLayout.Nearest(GladeLayout.MainPath, p).Distance);
        density *= SmoothStep(1.4f, 2.6f, GladeLayout.Nearest(GladeLayout.DenTrail, p).Distance);
        density *= SmoothStep(3.5f, 6f, GladeLayout.Nearest(GladeLayout.Stream, p).Distance);
        density *= SmoothStep(GladeLayout.PondRadius + 1f, GladeLayout.PondRadius + 4f, Vector2.Distance(p, GladeLayout.Pond));
        density *= 1f - SmoothStep(8f, 22f, Rise(x, z));
        return density;
    }

    // The land before the places are levelled and the stream is cut.
    private static float Natural(float x, float z)
    {
        float roll = 0.9f * MathF.Sin(x * 0.045f + 1.3f) * MathF.Cos(z * 0.037f) + 0.45f * MathF.Sin((x - z) * 0.08f);
        float east = SmoothStep(80f, 150f, x) * (46f + 9f * MathF.Sin(z * 0.031f) + 3f * MathF.Sin(z * 0.11f + x * 0.05f));
        float west = SmoothStep(-112f, -175f, x) * (50f + 9f * MathF.Cos(z * 0.027f + 1f) + 3f * MathF.Sin(z * 0.13f));
        float south = SmoothStep(166f, 198f, z) * (26f + 6f * MathF.Sin(x * 0.04f));
        float houseHill = 5f * MathF.Exp(-(x * x + (z + 138f) * (z + 138f)) / (2f * 30f * 30f));
        return Floor(z) + roll + east + west + south + houseHill;
    }

    private static float Floor(float z)
    {
        for (int i = 0; i + 1 < FloorByZ.Length; i++)
            if (z <= FloorByZ[i + 1].Z)
            {
                var (z0, h0) = FloorByZ[i];
                var (z1, h1) = FloorByZ[i + 1];
                return h0 + (h1 - h0) * SmoothStep(z0, z1, z);
            }
        return FloorByZ[^1].Height;
    }
}
