/*
 * Scatters rocks over the land by rejection sampling and merges them by grid square, so the draw
 * count follows the squares used and not the rocks. Build makes three stone meshes with Rock, then
 * adds a scaled, turned and tinted copy of one to the square's mesh builder for each accepted
 * spot. Big stones also get a sphere collider as an object of their own. The fixed seeds make the
 * layout depend on the order of the random draws, so an added or moved draw shifts the rocks after
 * it.
 */
using System.Numerics;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Places;

namespace Foxglade.Game.Scenes;

/// <summary>Rocks strewn on the hillsides and the valley's edges, merged into one mesh per square of land so hundreds cost a few draws.</summary>
public static class GladeRocks
{
    private const int RockCount = 420, Chunks = 8;

    /// <summary>Builds the rocks.</summary>
    public static void Build(GladeBuild build)
    {
        var random = new Random(91);
        Mesh[] shapes = [Rock(1), Rock(2), Rock(3)];
        var builders = new MeshBuilder[Chunks * Chunks];
        var counts = new int[builders.Length];
        for (int i = 0; i < builders.Length; i++) builders[i] = new MeshBuilder();
        var group = build.Scene.Create("Rocks");
        // Two limits end the loop: 420 rocks placed, or 12,600 attempts, so it stops even where
        // few spots are accepted.
        for (int placed = 0, attempt = 0; placed < RockCount && attempt < RockCount * 30; attempt++)
        {
            float x = (random.NextSingle() - 0.5f) * (GladeLayout.Side - 20f), z = (random.NextSingle() - 0.5f) * (GladeLayout.Side - 20f);
            float rise = GladeLand.Rise(x, z);
            // The chance of keeping a spot climbs from 0.08 to 0.58 as the rise goes from 3 to 25.
            if (random.NextSingle() > 0.08f + 0.5f * GladeLand.SmoothStep(3f, 25f, rise) || !GladeForest.Clear(new Vector2(x, z))) continue;
            // The power favours small stones: sizes run from 0.35 to 1.95, but a middling draw of
            // 0.5 gives only about 0.7.
            float size = 0.35f + 1.6f * MathF.Pow(random.NextSingle(), 2.2f);
            var at = new Vector3(x, build.Ground(x, z) - size * 0.25f, z);
            var placement = Matrix4x4.CreateScale(size * (0.9f + 0.4f * random.NextSingle()), size * (0.6f + 0.3f * random.NextSingle()), size)
                            * Matrix4x4.CreateFromYawPitchRoll(random.NextSingle() * MathF.Tau, 0.2f * random.NextSingle(), 0.2f * random.NextSingle())
                            * Matrix4x4.CreateTranslation(at);
            // Maps -Side/2..Side/2 to squares 0..7; x = 0 falls in square 4. The clamp keeps the
            // index inside the array.
            int cx = Math.Clamp((int)((x / GladeLayout.Side + 0.5f) * Chunks), 0, Chunks - 1), cz = Math.Clamp((int)((z / GladeLayout.Side + 0.5f) * Chunks), 0, Chunks - 1);
            var tint = GladePalette.Shade(GladePalette.Rock, -0.15f + 0.25f * random.NextSingle());
            builders[cz * Chunks + cx].Add(shapes[random.Next(shapes.Length)], placement, tint);
            counts[cz * Chunks + cx]++;
            placed++;
            // The larger ones are in the way; pebbles are not.
            if (size > 1.1f)
            {
                var solid = build.Scene.Create("Boulder", group);
                // The mesh centre lies a quarter of the size underground; this lifts the sphere's
                // centre to 0.05 of the size below it.
                solid.Transform.Position = at + new Vector3(0, size * 0.2f, 0);
                solid.AddComponent(new SphereCollider { Radius = size * 0.75f });
            }
        }
        var material = new Material("Rock");
        for (int i = 0; i < builders.Length; i++)
            if (counts[i] > 0)
            {
                var chunk = build.Scene.Create($"Rocks {i % Chunks},{i / Chunks}", group);
                chunk.AddComponent(new MeshRenderer { Mesh = builders[i].Build(), SharedMaterial = material });
            }
    }

    /// <summary>A lumpy faceted stone about a metre across, different for each seed.</summary>
    public static Mesh Rock(int seed)
    {
        var round = MeshFactory.Sphere(0.5f, 3, 5);
        var random = new Random(seed);
        var bumps = new Dictionary<(int, int, int), float>();
        float Bump(Vector3 p)
        {
            var key = ((int)MathF.Round(p.X * 100), (int)MathF.Round(p.Y * 100), (int)MathF.Round(p.Z * 100));
            // Corners at the same spot, to a hundredth, share one factor from 0.75 to 1.2, so
            // neighbouring faces still meet and no cracks open.
            if (!bumps.TryGetValue(key, out float b)) bumps[key] = b = 0.75f + 0.45f * random.NextSingle();
            return b;
        }
        // Every face gets its own corners and normal: the chipped, flat-faced look.
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (int i = 0; i < round.Indices.Length; i += 3)
        {
            var a = round.Positions[round.Indices[i]];
            var b = round.Positions[round.Indices[i + 1]];
            var c = round.Positions[round.Indices[i + 2]];
            a *= Bump(a);
            b *= Bump(b);
            c *= Bump(c);
            var n = Vector3.Cross(b - a, c - a);
            // Slivers with no area have no direction to normalise, so they are dropped.
            if (n.LengthSquared() < 1e-10f) continue;
            n = Vector3.Normalize(n);
            // The stone surrounds the origin, so a normal pointing against the face's centre
            // points inward and is turned round.
            if (Vector3.Dot(n, a + b + c) < 0) n = -n;
            // Must come before the positions are added, as their count is the first new corner's
            // index.
            indices.AddRange([positions.Count, positions.Count + 1, positions.Count + 2]);
            positions.AddRange([a, b, c]);
            normals.AddRange([n, n, n]);
        }
        return new Mesh([.. positions], [.. normals], new Vector2[positions.Count], [.. indices]);
    }
}
