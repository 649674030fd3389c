/*
 * Turns engine meshes and textures into raylib ones on demand. Mesh and Texture look up the engine
 * object's id, plus a sub-mesh number that is 0 for textures, and on a miss upload a copy and
 * record it with its owner. FreeUnloaded and Dispose release copies through the unload functions
 * given to the two tables. Uploads and frees are OpenGL calls, so they need the thread that holds
 * raylib's context while the window is open.
 */
using System.Numerics;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Foxglade.Engine.Rendering.Mesh;
using EngineTexture = Foxglade.Engine.Rendering.Texture;
using RMesh = Raylib_cs.Mesh;

namespace Foxglade.Player.Devices;

/// <summary>GPU copies of engine meshes (one per sub-mesh) and textures, uploaded on first use and freed when their scene unloads.</summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private readonly GpuResidency<RMesh> meshes = new(UnloadMesh);
    private readonly GpuResidency<Texture2D> textures = new(UnloadTexture);

    /// <summary>Frees the copies of unloaded scenes; call once per frame before drawing.</summary>
    public void FreeUnloaded()
    {
        meshes.FreeUnloaded();
        textures.FreeUnloaded();
    }

    public RMesh Mesh(EngineMesh mesh, int subMesh)
    {
        // The upload runs while Add's arguments are evaluated, so when it throws, nothing is
        // recorded for this sub-mesh.
        if (!meshes.TryGet(mesh.Id, subMesh, out var gpu)) meshes.Add(mesh.Id, subMesh, mesh.Owner, gpu = Upload(mesh, subMesh));
        return gpu;
    }

    public Texture2D Texture(EngineTexture texture)
    {
        if (textures.TryGet(texture.Id, 0, out var gpu)) return gpu;
        // The image only borrows the managed pixel array, so the array stays pinned during the
        // upload and the image must not be passed to UnloadImage.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = LoadTextureFromImage(image);
        }
        // Comes before the filter, since trilinear filtering needs mipmaps; the texture goes by
        // reference because its mipmap count changes.
        GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, TextureFilter.Trilinear);
        SetTextureWrap(gpu, TextureWrap.Repeat);
        textures.Add(texture.Id, 0, texture.Owner, gpu);
        return gpu;
    }

    // Each sub-mesh is uploaded with only the vertices its triangles use, so a terrain cut into patches costs no more than whole.
    private static RMesh Upload(EngineMesh mesh, int subMesh)
    {
        var run = mesh.SubMeshes[subMesh];
        // Vertices are numbered in order of first use: source indices 900, 905, 902, 902, 905, 910
        // give used = 900, 905, 902, 910 and local = 0, 1, 2, 2, 1, 3.
        var used = new List<int>();
        var remap = new Dictionary<int, ushort>();
        var local = new ushort[run.Count];
        for (int i = 0; i < run.Count; i++)
        {
            int source = mesh.Indices[run.Start + i];
            if (!remap.TryGetValue(source, out var index))
            {
                // Tested before adding, so the 65,536th vertex still gets index 65,535 and only
                // one more is refused.
                if (used.Count > ushort.MaxValue)
                    throw new NotSupportedException($"A sub-mesh may use at most {ushort.MaxValue + 1} vertices; sub-mesh {subMesh} of this one uses more.");
                remap[source] = index = (ushort)used.Count;
                used.Add(source);
            }
            local[i] = index;
        }
        var m = new RMesh(used.Count, run.Count / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        Span<Vector3> positions = m.VerticesAs<Vector3>(), normals = m.NormalsAs<Vector3>();
        var uvs = m.TexCoordsAs<Vector2>();
        for (int v = 0; v < used.Count; v++)
        {
            positions[v] = mesh.Positions[used[v]];
            normals[v] = mesh.Normals[used[v]];
            uvs[v] = mesh.Uvs[used[v]];
        }
        if (mesh.Colors is { } colors)
        {
            m.AllocColors();
            var target = m.ColorsAs<Color>();
            for (int v = 0; v < used.Count; v++) target[v] = colors[used[v]].ToRaylib();
        }
        local.CopyTo(m.IndicesAs<ushort>());
        // Writes the GPU buffer ids into m, so m is returned only after this call; false asks for
        // static buffers.
        UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        meshes.FreeAll();
        textures.FreeAll();
    }
}
