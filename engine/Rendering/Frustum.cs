using System.Numerics;

namespace Foxglade.Engine.Rendering;

/// <summary>The six planes of a camera's view volume, for culling what cannot be seen.</summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    /// <summary>The frustum of a view-projection matrix (System.Numerics convention, depth 0 to 1).</summary>
    public Frustum(in Matrix4x4 m)
    {
        // Row vectors: clip = v * M, so each plane is a sum of the matrix's columns.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Make(c4 + c1);
        right = Make(c4 - c1);
        bottom = Make(c4 + c2);
        top = Make(c4 - c2);
        near = Make(c3);
        far = Make(c4 - c3);
    }

    /// <summary>Whether any part of a sphere may be inside.</summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Outside(left, centre) < radius && Outside(right, centre) < radius && Outside(bottom, centre) < radius
        && Outside(top, centre) < radius && Outside(near, centre) < radius && Outside(far, centre) < radius;

    /// <summary>Whether any part of a box may be inside.</summary>
    public bool Intersects(in BoundingBox box) =>
        Reaches(left, box) && Reaches(right, box) && Reaches(bottom, box) && Reaches(top, box) && Reaches(near, box) && Reaches(far, box);

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    // Planes point inwards, so a negative distance is outside.
    private static float Outside(in Plane p, Vector3 point) => -(Vector3.Dot(p.Normal, point) + p.D);

    private static bool Reaches(in Plane p, in BoundingBox box)
    {
        var corner = new Vector3(p.Normal.X >= 0 ? box.Max.X : box.Min.X, p.Normal.Y >= 0 ? box.Max.Y : box.Min.Y, p.Normal.Z >= 0 ? box.Max.Z : box.Min.Z);
        return Vector3.Dot(p.Normal, corner) + p.D >= 0;
    }
}
