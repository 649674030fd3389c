using System.Numerics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenes;

/// <summary>Collects flat quads and boxes in world space with texture coordinates in metres, so textures keep their scale on any size of wall.</summary>
public sealed class SurfaceBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    /// <summary>Whether nothing has been added.</summary>
    public bool IsEmpty => indices.Count == 0;

    /// <summary>Adds a quad facing <paramref name="normal"/>; corners go round its edge in either direction.</summary>
    public SurfaceBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f) (b, d) = (d, b);
        int start = positions.Count;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c, d])
        {
            positions.Add(p);
            normals.Add(normal);
            uvs.Add(Uv(p, normal));
        }
        indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        return this;
    }

    /// <summary>Adds an axis-aligned rectangle in the plane through <paramref name="min"/> and <paramref name="max"/>, which share one coordinate.</summary>
    public SurfaceBuilder Rect(Vector3 min, Vector3 max, Vector3 normal)
    {
        if (Math.Abs(normal.Y) > 0.5f)
            return Quad(new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z), normal);
        if (Math.Abs(normal.X) > 0.5f)
            return Quad(new(min.X, min.Y, min.Z), new(min.X, min.Y, max.Z), new(min.X, max.Y, max.Z), new(min.X, max.Y, min.Z), normal);
        return Quad(new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, max.Y, min.Z), new(min.X, max.Y, min.Z), normal);
    }

    /// <summary>Adds the six faces of an axis-aligned box.</summary>
    public SurfaceBuilder Box(Vector3 min, Vector3 max)
    {
        Rect(new(max.X, min.Y, min.Z), max, Vector3.UnitX);
        Rect(min, new(min.X, max.Y, max.Z), -Vector3.UnitX);
        Rect(new(min.X, max.Y, min.Z), max, Vector3.UnitY);
        Rect(min, new(max.X, min.Y, max.Z), -Vector3.UnitY);
        Rect(new(min.X, min.Y, max.Z), max, Vector3.UnitZ);
        return Rect(min, new(max.X, max.Y, min.Z), -Vector3.UnitZ);
    }

    /// <summary>The mesh of everything added.</summary>
    public Mesh Build() => new([.. positions], [.. normals], [.. uvs], [.. indices]);

    // Planar mapping by the face's axis; walls read upright.
    private static Vector2 Uv(Vector3 p, Vector3 n)
    {
        if (Math.Abs(n.Y) > 0.5f) return new Vector2(p.X, p.Z);
        return Math.Abs(n.X) > 0.5f ? new Vector2(p.Z, -p.Y) : new Vector2(p.X, -p.Y);
    }
}
