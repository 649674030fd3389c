using System.Numerics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props;

/// <summary>Low-poly shapes the props need beyond the engine's boxes, spheres and cylinders.</summary>
internal static class PropMeshes
{
    /// <summary>A convex outline in the XY plane (counter-clockwise seen from +Z) pushed out along Z, centred on z = 0.</summary>
    /// <remarks>The sides' u runs along Z from 0 to 1, so scrolling a texture's x moves its pattern along the prism; the caps map x and y.</remarks>
    public static Mesh Prism(Vector2[] outline, float depth)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        float h = depth / 2f, perimeter = 0f, walked = 0f;
        for (int i = 0; i < outline.Length; i++) perimeter += Vector2.Distance(outline[i], outline[(i + 1) % outline.Length]);
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length], e = b - a;
            var n = Vector3.Normalize(new Vector3(e.Y, -e.X, 0));
            float v0 = walked / perimeter, v1 = (walked += e.Length()) / perimeter;
            int start = positions.Count;
            positions.AddRange([new(a, -h), new(b, -h), new(b, h), new(a, h)]);
            normals.AddRange([n, n, n, n]);
            uvs.AddRange([new(0, v0), new(0, v1), new(1, v1), new(1, v0)]);
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        foreach (float side in (float[])[1f, -1f])
        {
            int start = positions.Count;
            foreach (var p in outline)
            {
                positions.Add(new Vector3(p, side * h));
                normals.Add(new Vector3(0, 0, side));
                uvs.Add(p);
            }
            for (int i = 1; i + 1 < outline.Length; i++)
                if (side > 0) indices.AddRange([start, start + i, start + i + 1]);
                else indices.AddRange([start, start + i + 1, start + i]);
        }
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. indices]);
    }

    /// <summary>A regular polygon of <paramref name="sides"/> corners around the origin, counter-clockwise, for <see cref="Prism"/>.</summary>
    public static Vector2[] Polygon(int sides, float radius, float turnDegrees = 0f)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (turnDegrees + 360f * i / sides) * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>The same mesh with its texture laid on by position: each face takes the two axes across its normal, one tile every <paramref name="tile"/> units.</summary>
    /// <remarks>Parts of different sizes merged into one mesh then share one grain, so boards and shingles line up across them.</remarks>
    public static Mesh PlanarUv(Mesh mesh, float tile)
    {
        var uvs = new Vector2[mesh.Positions.Length];
        for (int i = 0; i < uvs.Length; i++)
        {
            var p = mesh.Positions[i] / tile;
            var n = Vector3.Abs(mesh.Normals[i]);
            uvs[i] = n.Y >= n.X && n.Y >= n.Z ? new Vector2(p.X, p.Z) : n.X >= n.Z ? new Vector2(p.Z, -p.Y) : new Vector2(p.X, -p.Y);
        }
        return new Mesh(mesh.Positions, mesh.Normals, uvs, mesh.Indices, mesh.Colors, [.. mesh.SubMeshes]);
    }
}
