using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Foxglade.Engine.Rendering.Mesh;
using EngineTexture = Foxglade.Engine.Rendering.Texture;
using RMesh = Raylib_cs.Mesh;

namespace Foxglade.Player.Devices;

/// <summary>GPU copies of engine meshes (one per sub-mesh) and textures, uploaded on first use.</summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private readonly Dictionary<(int Mesh, int SubMesh), RMesh> meshes = [];
    private readonly Dictionary<int, Texture2D> textures = [];

    public RMesh Mesh(EngineMesh mesh, int subMesh)
    {
        if (!meshes.TryGetValue((mesh.Id, subMesh), out var gpu)) meshes[(mesh.Id, subMesh)] = gpu = Upload(mesh, subMesh);
        return gpu;
    }

    public Texture2D Texture(EngineTexture texture)
    {
        if (textures.TryGetValue(texture.Id, out var gpu)) return gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = LoadTextureFromImage(image);
        }
        GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, TextureFilter.Trilinear);
        SetTextureWrap(gpu, TextureWrap.Repeat);
        textures[texture.Id] = gpu;
        return gpu;
    }

    private static RMesh Upload(EngineMesh mesh, int subMesh)
    {
        if (mesh.Positions.Length > ushort.MaxValue)
            throw new NotSupportedException($"A mesh may have at most {ushort.MaxValue} vertices; this one has {mesh.Positions.Length}.");
        var run = mesh.SubMeshes[subMesh];
        var m = new RMesh(mesh.Positions.Length, run.Count / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        mesh.Positions.AsSpan().CopyTo(m.VerticesAs<Vector3>());
        mesh.Normals.AsSpan().CopyTo(m.NormalsAs<Vector3>());
        mesh.Uvs.AsSpan().CopyTo(m.TexCoordsAs<Vector2>());
        if (mesh.Colors is { } colors)
        {
            m.AllocColors();
            var target = m.ColorsAs<Color>();
            for (int i = 0; i < colors.Length; i++) target[i] = colors[i].ToRaylib();
        }
        var indices = m.IndicesAs<ushort>();
        for (int i = 0; i < run.Count; i++) indices[i] = (ushort)mesh.Indices[run.Start + i];
        UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in meshes.Values) UnloadMesh(m);
        foreach (var t in textures.Values) UnloadTexture(t);
        meshes.Clear();
        textures.Clear();
    }
}
