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
    private readonly LitPrograms lit = new();
    private readonly ScaledView scaled = new();
    private readonly EdgeFilter edges = new();
    private readonly EngineTexture dot = SoftDot().KeepAcrossScenes();

    public void Render(RenderFrame frame)
    {
        gpu.FreeUnloaded();
        var view = frame.View;
        if (frame.Shadow is { } setup) shadows.Render(frame, setup, gpu, instances);
        bool shadowed = frame.Shadow is not null && shadows.Ready;
        // A view drawn smaller, or one whose edges are smoothed, goes through a target before it reaches the screen.
        bool offScreen = frame.WidthScale < 1f || frame.HeightScale < 1f || frame.EdgeSmoothing;
        if (offScreen) scaled.Begin(frame.WidthScale, frame.HeightScale);

        ClearBackground(view.Background.ToRaylib());
        DrawRectangleGradientV(0, 0, GetScreenWidth(), GetScreenHeight() / 2, view.SkyTop.ToRaylib(), view.Background.ToRaylib());
        Rlgl.SetClipPlanes(view.Near, view.Far);
        var camera = new Camera3D(view.Position, view.Position + view.Forward, view.Up, view.FieldOfView, CameraProjection.Perspective);
        BeginMode3D(camera);
        lit.BeginFrame(view, frame.PointLights, shadows.LightViewProjection, shadows.DepthTexture, shadowed);

        // Near to far, ground last: the depth test then throws away hidden pixels before they are shaded.
        // Indexed loops: a foreach over a read-only list boxes its enumerator, garbage every frame.
        DrawAll(frame.Opaque);
        for (int i = 0; i < frame.Instanced.Count; i++)
        {
            var batch = frame.Instanced[i];
            var program = lit.For(instanced: true, batch.Needs, batch.Material);
            program.SetSurface(batch.Material, view.Ambient, gpu);
            DrawMeshInstanced(gpu.Mesh(batch.Mesh, batch.SubMesh), program.Material, instances.Fill(batch.Transforms), batch.Count);
        }
        DrawAll(frame.Ground);
        // See-through surfaces come farthest first and leave the depth buffer to the solid world.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawAll(frame.Transparent);
        DrawParticles(frame, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        EndMode3D();
        if (offScreen) scaled.End(frame.EdgeSmoothing ? edges : null);
    }

    private void DrawAll(IReadOnlyList<MeshDraw> draws)
    {
        for (int i = 0; i < draws.Count; i++) Draw(draws[i]);
    }

    private void Draw(in MeshDraw d)
    {
        var program = lit.For(instanced: false, d.Needs, d.Material);
        program.SetSurface(d.Material, d.Ambient, gpu);
        DrawMesh(gpu.Mesh(d.Mesh, d.SubMesh), program.Material, d.LocalToWorld.ToRaylib());
    }

    private void DrawParticles(RenderFrame frame, Camera3D camera)
    {
        for (int i = 0; i < frame.Particles.Count; i++)
        {
            var system = frame.Particles[i];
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
        edges.Dispose();
        scaled.Dispose();
        shadows.Dispose();
        gpu.Dispose();
    }
}
