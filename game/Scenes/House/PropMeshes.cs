using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using static Foxglade.Game.Scenes.HouseMaterials;

namespace Foxglade.Game.Scenes;

/// <summary>Meshes of the small things: china, books, toys, keys, the cap, and china's broken pieces.</summary>
public static class PropMeshes
{
    /// <summary>China white with a blue band.</summary>
    public static readonly Color China = Hex(0xF4F1EA), Band = Hex(0x4A6FA5);

    /// <summary>A cup with a handle, standing on its foot.</summary>
    public static Mesh Cup() => new Parts()
        .Cylinder(0.045f, 0.085f, Vector3.Zero, China, 8)
        .Cylinder(0.046f, 0.015f, new Vector3(0, 0.06f, 0), Band, 8)
        .Box(new Vector3(0.015f, 0.05f, 0.03f), new Vector3(0.055f, 0.045f, 0), China)
        .Build();

    /// <summary>A plate lying flat.</summary>
    public static Mesh Plate() => new Parts()
        .Cylinder(0.11f, 0.018f, Vector3.Zero, China, 10)
        .Cylinder(0.075f, 0.02f, Vector3.Zero, Band, 10)
        .Build();

    /// <summary>A tall vase.</summary>
    public static Mesh Vase() => new Parts()
        .Cylinder(0.07f, 0.05f, Vector3.Zero, Band, 8)
        .Cylinder(0.1f, 0.2f, new Vector3(0, 0.05f, 0), China, 8)
        .Cylinder(0.06f, 0.12f, new Vector3(0, 0.25f, 0), Band, 8)
        .Build();

    /// <summary>A closed book lying flat.</summary>
    public static Mesh Book(Color cover) => new Parts()
        .Box(new Vector3(0.17f, 0.04f, 0.24f), new Vector3(0, 0.02f, 0), cover)
        .Box(new Vector3(0.16f, 0.032f, 0.005f), new Vector3(0.005f, 0.02f, 0.12f), Hex(0xF0E8D8))
        .Build();

    /// <summary>A toy ball.</summary>
    public static Mesh Ball() => new Parts()
        .Sphere(0.11f, Vector3.Zero, Hex(0xD9553B), 6, 10)
        .Cylinder(0.112f, 0.04f, new Vector3(0, -0.02f, 0), Hex(0xF2C14E), 10)
        .Build();

    /// <summary>A square cushion.</summary>
    public static Mesh Cushion(Color cloth) => new Parts()
        .Box(new Vector3(0.4f, 0.12f, 0.4f), Vector3.Zero, cloth)
        .Box(new Vector3(0.3f, 0.14f, 0.3f), Vector3.Zero, cloth)
        .Build();

    /// <summary>A cooking pot with handles.</summary>
    public static Mesh Pot() => new Parts()
        .Cylinder(0.12f, 0.14f, Vector3.Zero, Hex(0x6F7478), 10)
        .Box(new Vector3(0.32f, 0.02f, 0.03f), new Vector3(0, 0.12f, 0), Hex(0x2B2B2B))
        .Build();

    /// <summary>A brass key lying flat: a ring, a shaft and teeth.</summary>
    public static Mesh Key() => new Parts()
        .Cylinder(0.035f, 0.012f, Vector3.Zero, Hex(0xE0B84C), 8)
        .Box(new Vector3(0.12f, 0.012f, 0.014f), new Vector3(0.09f, 0.006f, 0), Hex(0xE0B84C))
        .Box(new Vector3(0.014f, 0.012f, 0.03f), new Vector3(0.13f, 0.006f, 0.018f), Hex(0xE0B84C))
        .Box(new Vector3(0.014f, 0.012f, 0.022f), new Vector3(0.105f, 0.006f, 0.014f), Hex(0xE0B84C))
        .Build();

    /// <summary>The fourth cap: a green cap with a peak.</summary>
    public static Mesh Cap() => new Parts()
        .Sphere(0.1f, new Vector3(0, 0.0f, 0), Hex(0x3E7A4F), 4, 10)
        .Box(new Vector3(0.16f, 0.012f, 0.1f), new Vector3(0, -0.01f, 0.12f), Hex(0x2F5E3C))
        .Build();

    /// <summary>A sliver of broken china: a small wedge of <paramref name="size"/>.</summary>
    public static Mesh Shard(float size, int seed, Color color)
    {
        var random = new Random(seed);
        float J() => 0.6f + (float)random.NextDouble() * 0.8f;
        Vector3[] corners = [new(0, 0, 0), new(size * J(), 0, 0), new(0, 0, size * J()), new(size * 0.3f, size * 0.5f * J(), size * 0.3f)];
        int[][] faces = [[0, 2, 1], [0, 1, 3], [1, 2, 3], [2, 0, 3]];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        foreach (var f in faces)
        {
            var n = Vector3.Normalize(Vector3.Cross(corners[f[1]] - corners[f[0]], corners[f[2]] - corners[f[0]]));
            foreach (int i in f)
            {
                positions.Add(corners[i]);
                normals.Add(n);
            }
        }
        var colors = Enumerable.Repeat(color, positions.Count).ToArray();
        return new Mesh([.. positions], [.. normals], new Vector2[positions.Count], [.. Enumerable.Range(0, positions.Count)], colors);
    }
}
