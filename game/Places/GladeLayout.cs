using System.Numerics;

namespace Foxglade.Game.Places;

/// <summary>Where things are in the glade: the places, the path, the den trail and the stream, in world metres (x east, z south).</summary>
public static class GladeLayout
{
    /// <summary>Side of the square terrain, centred on the origin.</summary>
    public const float Side = 400f;

    /// <summary>The hollow where the fox wakes.</summary>
    public static readonly Place Hollow = new("Hollow", new Vector2(0, 150), 2f, 9f);

    /// <summary>The old sawmill's ground, by the stream.</summary>
    public static readonly Place Sawmill = new("Sawmill", new Vector2(-70, 90), 3f, 11f);

    /// <summary>The cottage, east of the stream.</summary>
    public static readonly Place Cottage = new("Cottage", new Vector2(60, 30), 4f, 13f);

    /// <summary>The small field south of the cottage, with the scarecrow.</summary>
    public static readonly Place Field = new("Field", new Vector2(62, 58), 4.2f, 10f);

    /// <summary>The shelter stone under its oak.</summary>
    public static readonly Place ShelterStone = new("Shelter Stone", new Vector2(0, -20), 5f, 9f);

    /// <summary>The house on the hill; its main door is on the south wall.</summary>
    public static readonly Place House = new("House", new Vector2(0, -136), 18f, 16f);

    /// <summary>The empty den under a rock overhang at the foot of the west hill.</summary>
    public static readonly Place Den = new("Den", new Vector2(-110, -60), 8f, 8f);

    /// <summary>The windmill on the east hill.</summary>
    public static readonly Place Windmill = new("Windmill", new Vector2(140, -40), 45f, 9f);

    /// <summary>The meadow where the deer grazes.</summary>
    public static readonly Place Meadow = new("Meadow", new Vector2(80, 0), 4.5f, 10f);

    /// <summary>Every place whose ground is levelled and kept clear of trees.</summary>
    public static readonly Place[] Places = [Hollow, Sawmill, Cottage, Field, ShelterStone, House, Den, Windmill, Meadow];

    /// <summary>The spot beside the hollow kept clear for the cap rack.</summary>
    public static readonly Vector2 CapRack = new(8, 140);

    /// <summary>The house's main door, in the middle of its south wall.</summary>
    public static readonly Vector2 HouseDoor = new(0, -128);

    /// <summary>Where the path from the hollow wades the stream.</summary>
    public static readonly Vector2 Ford = new(-27, 128);

    /// <summary>Where the den trail crosses the stream on stepping stones.</summary>
    public static readonly Vector2 SteppingStones = new(-62.5f, -42.6f);

    /// <summary>Where the path crosses the stream by the footbridge.</summary>
    public static readonly Vector2 Footbridge = new(-52, 61);

    /// <summary>The main path, place to place: hollow, stones, ford, sawmill, footbridge, cottage, shelter stone, switchbacks, house.</summary>
    public static readonly Vector2[] MainPath = Smooth(
    [
        new(0, 152), new(1, 141), new(-10, 133), Ford, new(-44, 113), new(-58, 102), new(-62, 92),
        new(-62, 78), new(-60, 67), Footbridge, new(-42, 58), new(-18, 50), new(18, 42), new(47, 32),
        new(36, 14), new(16, -4), new(4, -16), new(2, -40), new(4, -70), new(6, -96),
        new(-22, -106), new(-14, -113), new(18, -117), new(10, -124), HouseDoor,
    ]);

    /// <summary>The side trail from the shelter stone west to the den, across stepping stones.</summary>
    public static readonly Vector2[] DenTrail = Smooth([new(-3, -22), new(-28, -30), new(-50, -38), new(-72, -47), new(-92, -55), new(-106, -58)]);

    /// <summary>The stream from its spring to the pond.</summary>
    public static readonly Vector2[] Stream = Smooth(
    [
        new(-120, -150), new(-104, -128), new(-84, -104), new(-70, -78), new(-62, -46), new(-63, -12), new(-60, 20),
        new(-56, 44), Footbridge, new(-56, 82), new(-50, 101), new(-30, 122), new(-22, 145), new(-8, 164), new(22, 171), new(56, 160), new(90, 140),
    ]);

    /// <summary>The pond the stream ends in.</summary>
    public static readonly Vector2 Pond = new(90, 140);

    /// <summary>Radius of the pond's open water.</summary>
    public const float PondRadius = 13f;

    /// <summary>The distance from a point to a polyline and how far along it (0 to 1) the nearest point lies.</summary>
    public static (float Distance, float Along) Nearest(ReadOnlySpan<Vector2> line, Vector2 p)
    {
        float best = float.MaxValue, along = 0;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var a = line[i];
            var ab = line[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d < best)
            {
                best = d;
                along = (i + t) / (line.Length - 1);
            }
        }
        return (MathF.Sqrt(best), along);
    }

    /// <summary>A curve through the points (Catmull-Rom), four steps a span, so paths and water wind instead of zig-zagging.</summary>
    private static Vector2[] Smooth(Vector2[] points)
    {
        const int Steps = 4;
        var result = new List<Vector2>();
        for (int i = 0; i + 1 < points.Length; i++)
        {
            Vector2 p0 = points[Math.Max(i - 1, 0)], p1 = points[i], p2 = points[i + 1], p3 = points[Math.Min(i + 2, points.Length - 1)];
            for (int s = 0; s < Steps; s++)
            {
                float t = s / (float)Steps, t2 = t * t, t3 = t2 * t;
                result.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
        result.Add(points[^1]);
        return [.. result];
    }
}
