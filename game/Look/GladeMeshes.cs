using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Look;

/// <summary>The glade's low-poly meshes, coloured per vertex so each tree is one draw.</summary>
public static class GladeMeshes
{
    private static readonly Color Trunk = new(0.38f, 0.25f, 0.17f);

    /// <summary>A pine: a six-sided trunk and two stacked cones of needles, 30 triangles.</summary>
    public static Mesh Pine() => new MeshBuilder()
        .Add(MeshFactory.Cylinder(0.18f, 1.6f, 5), Matrix4x4.Identity, Trunk)
        .Add(Cone(1.5f, 3.0f, 6), Matrix4x4.CreateTranslation(0, 1.2f, 0), new Color(0.19f, 0.36f, 0.22f))
        .Add(Cone(1.05f, 2.4f, 6), Matrix4x4.CreateTranslation(0, 2.9f, 0), new Color(0.23f, 0.42f, 0.24f))
        .Build();

    /// <summary>A pine far away: one cone, 6 triangles.</summary>
    public static Mesh PineFar() => new MeshBuilder()
        .Add(Cone(1.4f, 4.8f, 4), Matrix4x4.CreateTranslation(0, 0.6f, 0), new Color(0.2f, 0.38f, 0.23f))
        .Build();

    /// <summary>A broadleaf tree: a trunk and a faceted crown.</summary>
    public static Mesh Broadleaf() => new MeshBuilder()
        .Add(MeshFactory.Cylinder(0.2f, 2.2f, 5), Matrix4x4.Identity, Trunk)
        .Add(MeshFactory.Sphere(1.5f, 3, 5), Matrix4x4.CreateScale(1f, 0.85f, 1f) * Matrix4x4.CreateTranslation(0, 3.1f, 0), new Color(0.42f, 0.5f, 0.2f))
        .Build();

    /// <summary>A broadleaf tree far away: a squat crown on nothing.</summary>
    public static Mesh BroadleafFar() => new MeshBuilder()
        .Add(Cone(1.5f, 2.6f, 4), Matrix4x4.CreateTranslation(0, 1.9f, 0), new Color(0.42f, 0.5f, 0.2f))
        .Build();

    /// <summary>A tuft of three crossed grass blades.</summary>
    public static Mesh GrassTuft()
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < 3; i++)
            builder.Add(Blade(), Matrix4x4.CreateRotationY(i * MathF.PI / 3f));
        return builder.Build();
    }

    /// <summary>A cone of <paramref name="radius"/> and <paramref name="height"/> on the origin, without a base.</summary>
    public static Mesh Cone(float radius, float height, int sides)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        float slope = radius / height;
        for (int s = 0; s < sides; s++)
        {
            // Each face gets its own vertices: flat shading is the low-poly look.
            float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides, mid = (a0 + a1) / 2;
            var n = Vector3.Normalize(new Vector3(MathF.Cos(mid), slope, MathF.Sin(mid)));
            int start = positions.Count;
            positions.AddRange([new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius), new Vector3(0, height, 0), new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius)]);
            normals.AddRange([n, n, n]);
            uvs.AddRange([new Vector2(0, 1), new Vector2(0.5f, 0), new Vector2(1, 1)]);
            indices.AddRange([start, start + 1, start + 2]);
        }
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. indices]);
    }

    private static Mesh Blade()
    {
        var dark = new Color(0.3f, 0.45f, 0.18f);
        var light = new Color(0.62f, 0.7f, 0.3f);
        Vector3[] positions = [new(-0.12f, 0, 0), new(0.12f, 0, 0), new(0.02f, 0.55f, 0.08f), new(-0.12f, 0, 0), new(0.02f, 0.55f, 0.08f), new(0.12f, 0, 0)];
        var up = Vector3.UnitY;
        // Both faces, since grass is seen from every side and faces are culled from behind.
        return new Mesh(positions, [up, up, up, up, up, up], [new(0, 1), new(1, 1), new(0.5f, 0), new(0, 1), new(0.5f, 0), new(1, 1)],
            [0, 2, 1, 3, 5, 4], [dark, dark, light, dark, light, dark]);
    }
}
