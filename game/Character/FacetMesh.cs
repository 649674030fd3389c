using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>Collects flat-shaded, coloured triangles for the animals and their caps: lofted tubes, pyramids and boxes.</summary>
/// <remarks>Every face gets its own vertices and is turned to face away from the point given as its inside, so parts need no care over winding.</remarks>
public sealed class FacetMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];

    /// <summary>Decides a face's colour from its centre and outward normal, in the part's frame.</summary>
    public delegate Color Paint(Vector3 centre, Vector3 normal);

    /// <summary>Adds one triangle facing away from <paramref name="inside"/>; a degenerate one is dropped.</summary>
    public FacetMesh Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Paint paint)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return this;
        n = Vector3.Normalize(n);
        var centre = (a + b + c) / 3f;
        if (Vector3.Dot(n, centre - inside) < 0f)
        {
            (b, c) = (c, b);
            n = -n;
        }
        var color = paint(centre, n);
        positions.AddRange([a, b, c]);
        normals.AddRange([n, n, n]);
        colors.AddRange([color, color, color]);
        return this;
    }

    /// <summary>A quad as two triangles.</summary>
    public FacetMesh Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Paint paint) =>
        Triangle(a, b, c, inside, paint).Triangle(a, c, d, inside, paint);

    /// <summary>A tube through rings, closed at both ends; a ring of size zero is a point.</summary>
    /// <param name="rings">Each ring's centre and its two half-axes (the ring is centre + u·cos a + v·sin a).</param>
    /// <param name="sides">Faces around the tube.</param>
    /// <param name="paint">The faces' colours.</param>
    /// <param name="turn">Starting angle of the ring, in turns, so a ridge or a flat can face up.</param>
    public FacetMesh Loft(IReadOnlyList<(Vector3 Centre, Vector3 U, Vector3 V)> rings, int sides, Paint paint, float turn = 0.25f)
    {
        Vector3 Point(int ring, int side)
        {
            var (c, u, v) = rings[ring];
            float a = MathF.Tau * (turn + side / (float)sides);
            return c + u * MathF.Cos(a) + v * MathF.Sin(a);
        }
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            var inside = (rings[r].Centre + rings[r + 1].Centre) / 2f;
            for (int s = 0; s < sides; s++)
                Quad(Point(r, s), Point(r + 1, s), Point(r + 1, s + 1), Point(r, s + 1), inside, paint);
        }
        Cap(rings[0].Centre, rings[1].Centre, 0, Point, sides, paint);
        Cap(rings[^1].Centre, rings[^2].Centre, rings.Count - 1, Point, sides, paint);
        return this;
    }

    /// <summary>A four-sided pyramid from a base rectangle (centre, half-axes) to an apex.</summary>
    public FacetMesh Pyramid(Vector3 centre, Vector3 u, Vector3 v, Vector3 apex, Paint paint)
    {
        Vector3[] corners = [centre - u - v, centre + u - v, centre + u + v, centre - u + v];
        var inside = (centre * 3f + apex) / 4f;
        for (int i = 0; i < 4; i++) Triangle(corners[i], corners[(i + 1) % 4], apex, inside, paint);
        return Quad(corners[0], corners[1], corners[2], corners[3], inside, paint);
    }

    /// <summary>A box from its centre and half-size along the part's axes.</summary>
    public FacetMesh Box(Vector3 centre, Vector3 half, Paint paint)
    {
        Vector3 P(float x, float y, float z) => centre + new Vector3(x * half.X, y * half.Y, z * half.Z);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), centre, paint);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), centre, paint);
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), centre, paint);
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), centre, paint);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), centre, paint);
        return Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), centre, paint);
    }

    /// <summary>One colour everywhere.</summary>
    public static Paint Plain(Color color) => (_, _) => color;

    /// <summary>The finished mesh.</summary>
    public Mesh Build()
    {
        var uvs = new Vector2[positions.Count];
        var indices = new int[positions.Count];
        for (int i = 0; i < indices.Length; i++) indices[i] = i;
        return new Mesh([.. positions], [.. normals], uvs, indices, [.. colors]);
    }

    private void Cap(Vector3 centre, Vector3 towards, int ring, Func<int, int, Vector3> point, int sides, Paint paint)
    {
        // A ring shrunk to a point closes itself.
        if (Vector3.DistanceSquared(point(ring, 0), centre) < 1e-10f) return;
        var inside = Vector3.Lerp(centre, towards, 0.5f);
        for (int s = 0; s < sides; s++) Triangle(point(ring, s), point(ring, s + 1), centre, inside, paint);
    }
}
