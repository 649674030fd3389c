using Foxglade.Engine.Rendering;

namespace Foxglade.Bench.Render;

/// <summary>Passes frames to a device and counts the triangles each asks for: what software GL pays for.</summary>
public sealed class TriangleCount(IRender3D inner) : IRender3D
{
    /// <summary>Triangles of the last frame's lit view: ground, meshes, batches.</summary>
    public int View { get; private set; }

    /// <summary>Triangles of the last frame's shadow map, still and moving casters together.</summary>
    public int Shadow { get; private set; }

    /// <inheritdoc/>
    public void Render(RenderFrame frame)
    {
        inner.Render(frame);
        View = Sum(frame.Ground) + Sum(frame.Opaque) + Sum(frame.Transparent) + Sum(frame.Instanced);
        Shadow = frame.ShadowCasters.Sum(c => Triangles(c.Mesh, c.SubMesh)) + frame.MovingShadowCasters.Sum(c => Triangles(c.Mesh, c.SubMesh)) + Sum(frame.ShadowInstanced);
    }

    private static int Sum(IReadOnlyList<MeshDraw> draws) => draws.Sum(d => Triangles(d.Mesh, d.SubMesh));

    private static int Sum(IReadOnlyList<InstanceBatch> batches) => batches.Sum(b => Triangles(b.Mesh, b.SubMesh) * b.Count);

    private static int Triangles(Mesh mesh, int subMesh) => mesh.SubMeshes[subMesh].Count / 3;
}
