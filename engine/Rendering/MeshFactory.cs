/*
 * Builds the positions, normals, texture coordinates and triangle indices of simple solids and
 * terrain, and passes them to a new Mesh. Shapes whose vertices form a grid (plane, sphere,
 * capsule, heightmap) store them row by row and leave the triangles to GridIndices; the box and
 * cylinder write their own. Triangles wind counter-clockwise seen from the side their normals
 * point to, in right-handed coordinates, so vertex order and index order must change together.
 */
using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>Low-poly indexed meshes made in code.</summary>
public static class MeshFactory
{
    /// <summary>A box of the given full size, centred on the origin.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        // Adds one side with four vertices of its own, so the shading stays flat up to the edges.
        // With size (2, 4, 6), the +X side gets centre (1, 0, 0), du (0, 0, -3) and dv (0, 2, 0).
        // u cross v must equal n, or the side winds inward.
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            int start = positions.Count;
            var centre = n * h;
            var du = u * h;
            var dv = v * h;
            positions.AddRange([centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv]);
            normals.AddRange([n, n, n, n]);
            uvs.AddRange([new(0, 1), new(1, 1), new(1, 0), new(0, 0)]);
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. indices]);
    }

    /// <summary>A flat square in the XZ plane facing up, <paramref name="size"/> wide, split into cells.</summary>
    public static Mesh Plane(float size, int cells = 1)
    {
        int n = cells + 1;
        var positions = new Vector3[n * n];
        var normals = new Vector3[n * n];
        var uvs = new Vector2[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int i = z * n + x;
                // The cast avoids integer division, and taking off a half centres the plane: size
                // 10 with 2 cells puts x at -5, 0 and 5.
                positions[i] = new Vector3((x / (float)cells - 0.5f) * size, 0, (z / (float)cells - 0.5f) * size);
                normals[i] = Vector3.UnitY;
                uvs[i] = new Vector2(x / (float)cells, z / (float)cells);
            }
        return new Mesh(positions, normals, uvs, GridIndices(cells, cells));
    }

    /// <summary>A sphere of <paramref name="radius"/> with a few rings, for props and markers.</summary>
    public static Mesh Sphere(float radius, int rings = 8, int segments = 12)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // Runs one step past the last segment, so the seam has two vertices in one place, with
            // u 0 and u 1. Sharing one would squeeze the whole texture backwards into the last
            // segment.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                positions.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        return new Mesh([.. positions], [.. normals], [.. uvs], GridIndices(segments, rings, flip: true));
    }

    /// <summary>An upright cylinder of <paramref name="radius"/> and <paramref name="height"/>, standing on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 10)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2 * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            positions.Add(n * radius);
            positions.Add(n * radius + new Vector3(0, height, 0));
            normals.Add(n);
            normals.Add(n);
            uvs.Add(new Vector2(s / (float)segments, 1));
            uvs.Add(new Vector2(s / (float)segments, 0));
        }
        for (int s = 0; s < segments; s++)
        {
            // Each step round the side added a bottom vertex, then a top one, so a + 2 and a + 3
            // are the next edge. Counting from 0 works only while the side comes first in the
            // list, so the caps must follow it.
            int a = s * 2;
            indices.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }
        Cap(0, -Vector3.UnitY);
        Cap(height, Vector3.UnitY);
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. indices]);

        // Adds a disc as a fan round a centre vertex. The rim gets new vertices because the side's
        // normals point outward instead of along Y.
        void Cap(float y, Vector3 n)
        {
            int centre = positions.Count;
            positions.Add(new Vector3(0, y, 0));
            normals.Add(n);
            uvs.Add(new Vector2(0.5f, 0.5f));
            for (int s = 0; s < segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                positions.Add(new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius));
                normals.Add(n);
                uvs.Add(new Vector2(0.5f + MathF.Cos(theta) / 2, 0.5f + MathF.Sin(theta) / 2));
            }
            for (int s = 0; s < segments; s++)
            {
                // The remainder closes the fan: with 10 segments, s = 9 makes b the first rim
                // vertex again.
                int a = centre + 1 + s, b = centre + 1 + (s + 1) % segments;
                // Rising angles run clockwise seen from above, so the upper cap swaps a and b to
                // face up.
                if (n.Y > 0) indices.AddRange([centre, b, a]);
                else indices.AddRange([centre, a, b]);
            }
        }
    }

    /// <summary>A capsule of <paramref name="radius"/> and full <paramref name="height"/>, centred on the origin, standing along Y.</summary>
    public static Mesh Capsule(float radius, float height, int rings = 4, int segments = 10)
    {
        // Half the length of the straight part: height 2 and radius 0.5 give 0.5. A height below
        // twice the radius gives 0, which leaves a full sphere, taller than asked.
        float half = MathF.Max(height / 2 - radius, 0);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        // Two hemispheres whose equators are pulled apart; the band between them is the cylinder.
        int rows = rings * 2 + 1;
        for (int r = 0; r <= rows; r++)
        {
            bool upper = r <= rings;
            // Both hemispheres have an equator row, hence r - 1 in the lower one: with 4 rings, r
            // = 4 and r = 5 both give pi / 2 but are lifted by +half and -half, and r = 9 reaches
            // pi.
            float phi = MathF.PI / 2 * (upper ? r / (float)rings : (r - 1) / (float)rings);
            float lift = upper ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                positions.Add(n * radius + new Vector3(0, lift, 0));
                normals.Add(n);
                uvs.Add(new Vector2(s / (float)segments, r / (float)rows));
            }
        }
        return new Mesh([.. positions], [.. normals], [.. uvs], GridIndices(segments, rows, flip: true));
    }

    /// <summary>A terrain surface over heights from 0 to 1 (rows along Z, columns along X), spanning 0 to <paramref name="size"/>.</summary>
    /// <remarks>The grid is indexed and shares its vertices, so it stays at most 255 by 255 cells.</remarks>
    public static Mesh Heightmap(float[,] heights, Vector3 size)
    {
        int rows = heights.GetLength(0), columns = heights.GetLength(1);
        if (rows < 2 || columns < 2) throw new ArgumentException("A heightmap needs at least 2 by 2 samples.", nameof(heights));
        // 255 by 255 samples (65025) pass; 256 by 256 (65536) are refused.
        if (rows * columns > ushort.MaxValue) throw new ArgumentException($"A heightmap may have at most {ushort.MaxValue} samples.", nameof(heights));
        float dx = size.X / (columns - 1), dz = size.Z / (rows - 1);
        var positions = new Vector3[rows * columns];
        var normals = new Vector3[rows * columns];
        var uvs = new Vector2[rows * columns];
        for (int z = 0; z < rows; z++)
            for (int x = 0; x < columns; x++)
            {
                int i = z * columns + x;
                positions[i] = new Vector3(x * dx, heights[z, x] * size.Y, z * dz);
                // Neighbours are clamped to the grid, so at an edge the sample itself replaces the
                // missing one. The divisors below count the cells really spanned, 2 inside and 1
                // at an edge; a fixed 2 would halve the edge slopes.
                float hl = heights[z, Math.Max(x - 1, 0)], hr = heights[z, Math.Min(x + 1, columns - 1)];
                float hd = heights[Math.Max(z - 1, 0), x], hu = heights[Math.Min(z + 1, rows - 1), x];
                float sx = (hr - hl) * size.Y / (dx * (Math.Min(x + 1, columns - 1) - Math.Max(x - 1, 0)));
                float sz = (hu - hd) * size.Y / (dz * (Math.Min(z + 1, rows - 1) - Math.Max(z - 1, 0)));
                // A slope of 1 along X alone gives about (-0.71, 0.71, 0), leaning away from the
                // rise.
                normals[i] = Vector3.Normalize(new Vector3(-sx, 1, -sz));
                uvs[i] = new Vector2(x / (float)(columns - 1), z / (float)(rows - 1));
            }
        return new Mesh(positions, normals, uvs, GridIndices(columns - 1, rows - 1));
    }

    /// <summary>
    /// Makes two triangles per cell over (columns + 1) * (rows + 1) vertices. A single cell gives
    /// 0, 2, 1, 1, 2, 3, or 0, 1, 3, 0, 3, 2 when flipped. Unflipped faces up when columns run
    /// along +X and rows along +Z; the sphere and capsule flip, as their rows run downward and
    /// would otherwise face inward.
    /// </summary>
    private static int[] GridIndices(int columns, int rows, bool flip = false)
    {
        var indices = new int[columns * rows * 6];
        int k = 0, stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int i0 = r * stride + c, i1 = i0 + 1, i2 = i0 + stride, i3 = i2 + 1;
                if (flip) { indices[k++] = i0; indices[k++] = i1; indices[k++] = i3; indices[k++] = i0; indices[k++] = i3; indices[k++] = i2; }
                else { indices[k++] = i0; indices[k++] = i2; indices[k++] = i1; indices[k++] = i1; indices[k++] = i2; indices[k++] = i3; }
            }
        return indices;
    }
}
