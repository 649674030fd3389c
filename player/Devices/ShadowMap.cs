using System.Numerics;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace Foxglade.Player.Devices;

/// <summary>The sun's depth map: a depth-texture framebuffer drawn from the sun with an orthographic view.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 2048;
    private readonly RenderTexture2D target;
    private readonly Shader depth, depthInstanced;
    private readonly RMaterial depthMaterial, depthInstancedMaterial;

    public ShadowMap()
    {
        // A render texture's depth buffer cannot be sampled, so build the framebuffer around a depth texture.
        target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        target.Texture.Width = target.Texture.Height = Size;
        target.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(Size, Size, false), Width = Size, Height = Size, Mipmaps = 1, Format = (PixelFormat)19 };
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(target.Id)) throw new InvalidOperationException("The shadow framebuffer is incomplete.");
        Rlgl.DisableFramebuffer();
        depth = LoadShaderFromMemory(LitShader.DepthVertex, LitShader.DepthFragment);
        depthInstanced = LoadShaderFromMemory(LitShader.DepthInstancedVertex, LitShader.DepthFragment);
        depthInstanced.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depthInstanced, "instanceTransform");
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depth;
        depthInstancedMaterial = LoadMaterialDefault();
        depthInstancedMaterial.Shader = depthInstanced;
    }

    public Texture2D DepthTexture => target.Depth;

    /// <summary>The sun's view times projection from the last time the map was drawn (raylib layout).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public bool Ready { get; private set; }

    public void Render(RenderFrame frame, ShadowSetup setup, GpuCache gpu, InstanceBuffer instances)
    {
        float r = setup.Radius;
        var up = MathF.Abs(setup.Direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var sun = new Camera3D(setup.Centre - setup.Direction * r * 2f, setup.Centre, up, r * 2f, CameraProjection.Orthographic);
        Rlgl.SetClipPlanes(0.5f, r * 4f);
        BeginTextureMode(target);
        ClearBackground(Color.White);
        BeginMode3D(sun);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        foreach (var c in frame.ShadowCasters)
            DrawMesh(gpu.Mesh(c.Mesh, c.SubMesh), depthMaterial, c.LocalToWorld.ToRaylib());
        foreach (var batch in frame.ShadowInstanced)
            DrawMeshInstanced(gpu.Mesh(batch.Mesh, batch.SubMesh), depthInstancedMaterial, instances.Fill(batch.Transforms), batch.Count);
        EndMode3D();
        EndTextureMode();
        Ready = true;
    }

    public void Dispose()
    {
        UnloadShader(depth);
        UnloadShader(depthInstanced);
        Rlgl.UnloadFramebuffer(target.Id);
    }
}
