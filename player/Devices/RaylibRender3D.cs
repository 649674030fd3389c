using Foxglade.Engine.Hosting;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Foxglade.Engine.Rendering.Texture;

namespace Foxglade.Player.Devices;

/// <summary>Draws the scene renderer's frames with raylib: a sun shadow map with a cached still layer, lit meshes, instanced batches, particle quads.</summary>
internal sealed class RaylibRender3D : IRender3D, IDisposable
{
    private readonly GpuCache gpu = new();
    private readonly InstanceBuffer instances = new();
    private readonly ShadowMap shadows = new();
    private readonly LitProgram lit, litInstanced;
    private readonly EngineTexture dot = SoftDot();

    public RaylibRender3D()
    {
        lit = new LitProgram(LitShader.Vertex, instanced: false);
        litInstanced = new LitProgram(LitShader.InstancedVertex, instanced: true);
    }

    public void Render(RenderFrame frame)
    {
        var view = frame.View;
        if (frame.Shadow is { } setup) shadows.Render(frame, setup, gpu, instances);
        bool shadowed = frame.Shadow is not null && shadows.Ready;

        ClearBackground(view.Background.ToRaylib());
        DrawRectangleGradientV(0, 0, GetScreenWidth(), GetScreenHeight() / 2, view.SkyTop.ToRaylib(), view.Background.ToRaylib());
        Rlgl.SetClipPlanes(view.Near, view.Far);
        var camera = new Camera3D(view.Position, view.Position + view.Forward, view.Up, view.FieldOfView, CameraProjection.Perspective);
        BeginMode3D(camera);
        var lightVP = shadows.LightViewProjection;
        lit.BeginFrame(view, frame.PointLights, lightVP, shadows.DepthTexture, shadowed, 1f / ShadowMap.Size);
        litInstanced.BeginFrame(view, frame.PointLights, lightVP, shadows.DepthTexture, shadowed, 1f / ShadowMap.Size);

        foreach (var d in frame.Opaque) Draw(d);
        foreach (var batch in frame.Instanced)
        {
            litInstanced.SetSurface(batch.Material, view.Ambient, gpu);
            DrawMeshInstanced(gpu.Mesh(batch.Mesh, batch.SubMesh), litInstanced.Material, instances.Fill(batch.Transforms), batch.Count);
        }
        // See-through surfaces come farthest first and leave the depth buffer to the solid world.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var d in frame.Transparent) Draw(d);
        DrawParticles(frame, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        EndMode3D();
    }

    private void Draw(in MeshDraw d)
    {
        lit.SetSurface(d.Material, d.Ambient, gpu);
        DrawMesh(gpu.Mesh(d.Mesh, d.SubMesh), lit.Material, d.LocalToWorld.ToRaylib());
    }

    private void DrawParticles(RenderFrame frame, Camera3D camera)
    {
        foreach (var system in frame.Particles)
        {
            var texture = gpu.Texture(system.Texture ?? dot);
            BeginBlendMode(system.Additive ? BlendMode.Additive : BlendMode.Alpha);
            foreach (ref readonly var p in system.Particles) DrawBillboard(camera, texture, p.Position, p.Size, p.Color.ToRaylib());
            EndBlendMode();
        }
    }

    /// <summary>A round spot that fades to its rim, the default look of a particle.</summary>
    private static EngineTexture SoftDot() => EngineTexture.Generate(32, 32, (x, y) =>
    {
        float dx = (x + 0.5f) / 16f - 1f, dy = (y + 0.5f) / 16f - 1f;
        float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
        return new Engine.Core.Color(1, 1, 1, a * a);
    });

    public void Dispose()
    {
        lit.Dispose();
        litInstanced.Dispose();
        shadows.Dispose();
        gpu.Dispose();
    }
}
