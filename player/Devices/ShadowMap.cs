using System.Numerics;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace Foxglade.Player.Devices;

/// <summary>The sun's depth map, drawn from the sun with an orthographic view in two layers.</summary>
/// <remarks>
/// The still layer (trees, resting casters) is drawn only when the frame asks for it. While something moves,
/// the movers are drawn over a working copy of it; each frame only the texels the last movers covered are copied
/// back from the still layer, so a swinging door costs a small copy and a few meshes instead of thousands of trees.
/// </remarks>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 2048;
    private readonly DepthTarget still = new(Size), working = new(Size);
    private readonly Shader depth, depthInstanced;
    private readonly RMaterial depthMaterial, depthInstancedMaterial;
    private static readonly TexelRect Whole = new(0, 0, Size, Size);
    // Where the working map differs from the still layer.
    private TexelRect dirty = Whole;

    public ShadowMap()
    {
        depth = LoadShaderFromMemory(LitShader.DepthVertex, LitShader.DepthFragment);
        depthInstanced = LoadShaderFromMemory(LitShader.DepthInstancedVertex, LitShader.DepthFragment);
        depthInstanced.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depthInstanced, "instanceTransform");
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depth;
        depthInstancedMaterial = LoadMaterialDefault();
        depthInstancedMaterial.Shader = depthInstanced;
        DepthTexture = still.Depth;
    }

    /// <summary>The depth texture to sample this frame: the still layer alone, or the working map with the movers.</summary>
    public Texture2D DepthTexture { get; private set; }

    /// <summary>The sun's view times projection from the last time the still layer was drawn (raylib layout).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public bool Ready { get; private set; }

    public void Render(RenderFrame frame, ShadowSetup setup, GpuCache gpu, InstanceBuffer instances)
    {
        if (setup.Rerender)
        {
            Begin(still, setup, clear: true);
            LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
            // Indexed loops: a foreach over a read-only list boxes its enumerator, garbage every frame.
            for (int i = 0; i < frame.ShadowCasters.Count; i++)
            {
                var c = frame.ShadowCasters[i];
                DrawMesh(gpu.Mesh(c.Mesh, c.SubMesh), depthMaterial, c.LocalToWorld.ToRaylib());
            }
            for (int i = 0; i < frame.ShadowInstanced.Count; i++)
            {
                var batch = frame.ShadowInstanced[i];
                DrawMeshInstanced(gpu.Mesh(batch.Mesh, batch.SubMesh), depthInstancedMaterial, instances.Fill(batch.Transforms), batch.Count);
            }
            End();
            Ready = true;
            dirty = Whole;
        }
        if (frame.MovingShadowCasters.Count == 0)
        {
            DepthTexture = still.Depth;
            return;
        }
        working.CopyFrom(still, dirty);
        dirty = TexelRect.Empty;
        Begin(working, setup, clear: false);
        for (int i = 0; i < frame.MovingShadowCasters.Count; i++)
        {
            var c = frame.MovingShadowCasters[i];
            DrawMesh(gpu.Mesh(c.Mesh, c.SubMesh), depthMaterial, c.LocalToWorld.ToRaylib());
            dirty = dirty.Union(TexelRect.Covering(c.Mesh.Bounds.Transformed(c.LocalToWorld), LightViewProjection, Size));
        }
        End();
        DepthTexture = working.Depth;
    }

    private static void Begin(DepthTarget target, ShadowSetup setup, bool clear)
    {
        float r = setup.Radius;
        var sun = new Camera3D(setup.Centre - setup.Direction * r * 2f, setup.Centre, setup.Up, r * 2f, CameraProjection.Orthographic);
        Rlgl.SetClipPlanes(0.5f, r * 4f);
        BeginTextureMode(target.Target);
        if (clear) ClearBackground(Color.White);
        BeginMode3D(sun);
    }

    private static void End()
    {
        EndMode3D();
        EndTextureMode();
    }

    public void Dispose()
    {
        UnloadShader(depth);
        UnloadShader(depthInstanced);
        still.Dispose();
        working.Dispose();
    }
}
