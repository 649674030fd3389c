using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenes;

/// <summary>The storm's fallen tree in the hollow: a tapering, bending trunk with bark, its torn-up root plate, a splintered broken end and a few dead branches.</summary>
/// <remarks>
/// Lies along +Y from the roots (at the origin) to the break; the caller lays it down. Two material slots: the bark,
/// then the pale heartwood and the earth held in the roots, coloured by vertex.
/// </remarks>
public static class FallenTree
{
    /// <summary>Length of the trunk from the root plate to the start of the break.</summary>
    public const float Length = 12.6f;

    /// <summary>The trunk's radius at the roots.</summary>
    public const float Radius = 0.6f;

    private const int Sides = 10;
    private static readonly Color Heartwood = GladePalette.Hex("CDAE82"), Earth = GladePalette.Shade(GladePalette.Path, -0.35f);

    /// <summary>The tree's mesh, bark first.</summary>
    public static Mesh Build()
    {
        var random = new Random(11);
        var parts = new MeshBuilder();
        parts.Add(Limb(Radius, 0.34f, Length, rings: 9, wobble: 0.06f, random, bend: 0.03f), Matrix4x4.Identity);
        // Dead branches: stubs snapped short, one long limb reaching up from the lying trunk, one forked.
        (float At, float Turn, float Rise, float Long)[] branches = [(3.8f, 0.5f, 0.5f, 0.7f), (6.2f, -1.1f, 0.4f, 2.6f), (8.1f, 1.4f, 0.7f, 1.6f), (10.4f, -0.3f, 0.5f, 0.9f)];
        foreach (var (at, turn, rise, length) in branches)
        {
            float r = MathF.Max(0.06f, 0.2f * length / 2.6f + 0.05f);
            // Up along the branch, leaning towards the break, turned about the trunk.
            var place = Matrix4x4.CreateRotationX(-MathF.PI / 2 + rise) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(0, at, 0);
            parts.Add(Limb(r, 0.045f, length, rings: 4, wobble: 0.1f, random, bend: 0.25f, curl: true), place);
            if (length > 2f)
                parts.Add(Limb(r * 0.6f, 0.035f, length * 0.5f, rings: 3, wobble: 0.1f, random, bend: 0.3f, curl: true),
                    Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateTranslation(0, length * 0.55f, 0) * place);
        }
        // Roots torn out with the plate: thick ones over its face, thin ones out of its rim, a few trailing behind.
        for (int i = 0; i < 7; i++)
        {
            float around = i * MathF.Tau / 7 + 0.4f * random.NextSingle();
            var place = Matrix4x4.CreateRotationZ(MathF.PI / 2 - 0.12f) * Matrix4x4.CreateRotationY(around) * Matrix4x4.CreateTranslation(0, 0.1f, 0);
            parts.Add(Limb(0.2f, 0.045f, 1.3f + 0.6f * random.NextSingle(), rings: 4, wobble: 0.25f, random, bend: 0.3f, curl: true), place);
        }
        for (int i = 0; i < 9; i++)
        {
            float around = i * MathF.Tau / 9 + 0.5f * random.NextSingle();
            var rim = Matrix4x4.CreateTranslation(-1.4f - 0.3f * random.NextSingle(), -0.3f, 0);
            var place = Matrix4x4.CreateRotationZ(MathF.PI / 2 + 0.3f * (random.NextSingle() - 0.5f)) * rim * Matrix4x4.CreateRotationY(around);
            parts.Add(Limb(0.08f, 0.02f, 0.6f + 0.7f * random.NextSingle(), rings: 3, wobble: 0.2f, random, bend: 0.4f, curl: true), place);
        }
        for (int i = 0; i < 5; i++)
        {
            var place = Matrix4x4.CreateRotationZ(MathF.PI / 2 + 0.6f) * Matrix4x4.CreateRotationY(i * MathF.Tau / 5 + 0.6f * random.NextSingle()) * Matrix4x4.CreateTranslation(0, -0.4f, 0);
            parts.Add(Limb(0.11f, 0.03f, 1.2f + 0.6f * random.NextSingle(), rings: 3, wobble: 0.2f, random, bend: 0.35f, curl: true), place);
        }
        parts.NextSlot();
        parts.Add(Break(random), Matrix4x4.Identity, Heartwood);
        parts.Add(RootPlate(random), Matrix4x4.Identity, Earth);
        return parts.Build();
    }

    // A tapering tube along +Y, its rings nudged off round so the bark does not read as a pipe; bowed in the middle,
    // or curling more and more towards its tip.
    private static Mesh Limb(float baseRadius, float tipRadius, float length, int rings, float wobble, Random random, float bend, bool curl = false)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        float slope = (baseRadius - tipRadius) / length;
        float way = random.NextSingle() * MathF.Tau;
        var sway = new Vector2(MathF.Cos(way), MathF.Sin(way)) * bend * length;
        for (int ring = 0; ring <= rings; ring++)
        {
            float t = ring / (float)rings;
            // The end rings stay round, so what joins them (the roots, the break) meets the bark.
            float radius = float.Lerp(baseRadius, tipRadius, t) * (ring == 0 || ring == rings ? 1f : 1f + wobble * (random.NextSingle() - 0.5f) * 2f);
            var bow = sway * (curl ? t * t : MathF.Sin(MathF.PI * t));
            for (int s = 0; s <= Sides; s++)
            {
                float theta = MathF.Tau * (s % Sides) / Sides;
                var outward = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                positions.Add(outward * radius + new Vector3(bow.X, t * length, bow.Y));
                normals.Add(Vector3.Normalize(outward + new Vector3(0, slope, 0)));
                uvs.Add(new Vector2(3f * s / Sides, t * length / 2f));
            }
        }
        for (int ring = 0; ring < rings; ring++)
            for (int s = 0; s < Sides; s++)
            {
                int a = ring * (Sides + 1) + s, b = a + Sides + 1;
                indices.AddRange([a, b, b + 1, a, b + 1, a + 1]);
            }
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. indices]);
    }

    // The break: splinters of pale wood standing up from the last ring, closed over the middle.
    private static Mesh Break(Random random)
    {
        var facets = new List<(Vector3, Vector3, Vector3)>();
        var top = new Vector3(0, Length + 0.15f, 0);
        for (int s = 0; s < Sides; s++)
        {
            var a = Rim(s, 0.34f, Length);
            var b = Rim(s + 1, 0.34f, Length);
            var peak = (Vector3.Lerp(a, b, 0.5f) * (0.55f + 0.35f * random.NextSingle())) with { Y = Length + 0.2f + 0.9f * random.NextSingle() * random.NextSingle() };
            facets.Add((a, b, peak));
            facets.Add((a, peak, top));
            facets.Add((peak, b, top));
        }
        return Facets(facets, new Vector3(0, Length - 1f, 0));
    }

    // The disc of earth the roots tore up, lumpy on its face and ragged at its rim, standing across the trunk's foot.
    private static Mesh RootPlate(Random random)
    {
        const int rim = 14, lumps = 7;
        var facets = new List<(Vector3, Vector3, Vector3)>();
        var front = new Vector3(0, 0.12f, 0);
        var back = new Vector3(0, -0.75f, 0);
        var edge = new Vector3[rim];
        var inner = new Vector3[lumps];
        for (int i = 0; i < rim; i++) edge[i] = Rim(i, 1.45f + 0.6f * random.NextSingle(), -0.3f + 0.2f * random.NextSingle(), rim);
        for (int i = 0; i < lumps; i++) inner[i] = Rim(i + 0.5f, 0.6f + 0.35f * random.NextSingle(), 0.05f + 0.3f * random.NextSingle(), lumps);
        for (int i = 0; i < lumps; i++) facets.Add((front, inner[i], inner[(i + 1) % lumps]));
        for (int i = 0; i < rim; i++)
        {
            var a = edge[i];
            var b = edge[(i + 1) % rim];
            // Each stretch of rim joins the nearest lump of the face.
            var lump = inner[(int)((i + 0.5f) * lumps / rim) % lumps];
            facets.Add((lump, a, b));
            facets.Add((back, a, b));
            facets.Add((a, b, Vector3.Lerp(a, back, 0.5f)));
        }
        for (int i = 0; i < lumps; i++)
        {
            // Close the gaps between a lump's stretch of rim and the next lump's.
            int join = (int)MathF.Ceiling((i + 1) * rim / (float)lumps - 0.5f) % rim;
            facets.Add((inner[i], inner[(i + 1) % lumps], edge[join]));
        }
        return Facets(facets, new Vector3(0, -0.3f, 0));
    }

    private static Vector3 Rim(float s, float radius, float y, int sides = Sides)
    {
        float theta = MathF.Tau * s / sides;
        return new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius);
    }

    // Flat-shaded triangles, each wound to face away from a point inside the shape.
    private static Mesh Facets(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 inside)
    {
        var positions = new Vector3[triangles.Count * 3];
        var normals = new Vector3[positions.Length];
        for (int i = 0; i < triangles.Count; i++)
        {
            var (a, b, c) = triangles[i];
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(normal, (a + b + c) / 3f - inside) < 0) (b, c, normal) = (c, b, -normal);
            positions[i * 3] = a;
            positions[i * 3 + 1] = b;
            positions[i * 3 + 2] = c;
            normals[i * 3] = normals[i * 3 + 1] = normals[i * 3 + 2] = normal;
        }
        return new Mesh(positions, normals, new Vector2[positions.Length], [.. Enumerable.Range(0, positions.Length)]);
    }
}
