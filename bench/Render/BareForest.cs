/*
 * Draws a scene's terrain and trees directly through Raylib, as a baseline for the engine's own
 * frame. The constructor freezes the last frame's view and lights, bakes the terrain into one mesh
 * and groups the tree transforms by prototype. Each Draw first fills the shadow map, if there is a
 * sun shadow, then passes its depth and matrix to the ground and tree programs. Construct, draw
 * and dispose on the thread that owns the GL context, with the window open.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Player.Devices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Mesh = Foxglade.Engine.Rendering.Mesh;

namespace Foxglade.Bench.Render;

/// <summary>
/// The bare Raylib-cs program a first try would be: a terrain's whole surface and all its trees at full detail with
/// instancing, the sun's shadow map drawn again every frame when there is one, every pixel lit.
/// </summary>
/// <remarks>Built from the engine's own scene and last frame, so it draws the same geometry under the same light.</remarks>
public sealed class BareForest : IDisposable
{
    private const LightNeeds AllLights = LightNeeds.SunShadow | LightNeeds.PointLights;
    private readonly List<(Mesh Mesh, Engine.Rendering.Material Material, Matrix4x4[] Transforms)> forest = [];
    private readonly GpuCache gpu = new();
    private readonly DepthTarget shadowTarget = new(ShadowMap.Size);
    private readonly Shader depthShader;
    private readonly Raylib_cs.Material depthMaterial;
    private readonly LitProgram treeProgram, groundProgram;
    private readonly Mesh ground;
    private readonly Engine.Rendering.Material groundMaterial;
    private readonly ViewSetup view;
    private readonly ShadowSetup? shadow;
    private readonly List<PointLightInfo> pointLights;
    private int frameNumber;

    /// <summary>Takes the terrain of <paramref name="host"/>'s scene and the view, light and shadow of its last frame.</summary>
    public BareForest(EngineHost host, RenderFrame last)
    {
        view = last.View;
        shadow = last.Shadow;
        // Copied into a list of its own, because the engine keeps a frame whole only until its
        // next one.
        pointLights = [.. last.PointLights];
        var terrain = Terrain.Active(host) ?? throw new InvalidOperationException("The scene has no terrain.");
        var data = terrain.Data!;
        var origin = terrain.Transform.Position;
        // The terrain's position goes into the vertices here, which is why Draw passes the
        // identity for the ground.
        ground = new MeshBuilder().Add(MeshFactory.Heightmap(data.Heights, data.Size), Matrix4x4.CreateTranslation(origin)).Build();
        groundMaterial = terrain.Material;
        for (int p = 0; p < data.TreePrototypes.Count; p++)
        {
            var proto = data.TreePrototypes[p];
            // Tree positions are fractions of the terrain size: 0.5 along a side of 200 lands 100
            // from the origin. Scale, rotation and translation apply in that order, and the
            // transpose turns System.Numerics' row-vector layout into the one Raylib expects.
            var transforms = data.Trees.Where(t => t.PrototypeIndex == p)
                .Select(t => Matrix4x4.Transpose(Matrix4x4.CreateScale(t.WidthScale, t.HeightScale, t.WidthScale) * Matrix4x4.CreateRotationY(t.Rotation)
                                                 * Matrix4x4.CreateTranslation(origin + t.Position * data.Size)))
                .ToArray();
            // A tree prototype here is one vertex-coloured sub-mesh.
            forest.Add((proto.Mesh, proto.Material, transforms));
        }
        depthShader = LoadShaderFromMemory(LitShader.DepthInstancedVertex, LitShader.DepthFragment);
        // DrawMeshInstanced feeds the per-instance matrices to the attribute whose location sits
        // in the MatrixModel slot; without this the trees would not get their transforms.
        unsafe { depthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depthShader, "instanceTransform"); }
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        treeProgram = new LitProgram(instanced: true, AllLights, textured: false);
        groundProgram = new LitProgram(instanced: false, AllLights, textured: true);
    }

    /// <summary>Draws one frame.</summary>
    public void Draw()
    {
        // Runs before the main pass, which samples the depth drawn here and needs the matrix to
        // look it up.
        var lightViewProjection = shadow is { } sun ? DrawShadow(sun) : Matrix4x4.Identity;
        BeginDrawing();
        ClearBackground(view.Background.ToRaylib());
        // Clip planes are global state that BeginMode3D reads, and the shadow pass leaves its own
        // behind, so the view's must be set again before the camera begins.
        Rlgl.SetClipPlanes(view.Near, view.Far);
        BeginMode3D(new Camera3D(view.Position, view.Position + view.Forward, view.Up, view.FieldOfView, CameraProjection.Perspective));
        frameNumber++;
        groundProgram.BeginFrame(frameNumber, view, pointLights, lightViewProjection, shadowTarget.Depth, 1f / ShadowMap.Size);
        groundProgram.SetSurface(groundMaterial, view.Ambient, gpu);
        DrawMesh(gpu.Mesh(ground, 0), groundProgram.Material, Matrix4x4.Identity);
        treeProgram.BeginFrame(frameNumber, view, pointLights, lightViewProjection, shadowTarget.Depth, 1f / ShadowMap.Size);
        foreach (var (mesh, material, transforms) in forest)
        {
            // One program serves all prototypes, so its surface must be set before each group is
            // drawn.
            treeProgram.SetSurface(material, view.Ambient, gpu);
            DrawMeshInstanced(gpu.Mesh(mesh, 0), treeProgram.Material, transforms, transforms.Length);
        }
        EndMode3D();
        EndDrawing();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        treeProgram.Dispose();
        groundProgram.Dispose();
        UnloadShader(depthShader);
        shadowTarget.Dispose();
        gpu.Dispose();
    }

    /// <summary>
    /// Draws the trees, but not the ground, into the depth target and returns the sun's
    /// view-projection. The camera stands two radii back from the centre, and for an orthographic
    /// camera the field of view is the visible height. With a radius of 40 it stands 80 away, sees
    /// 80 units across and covers depths from 0.5 to 160.
    /// </summary>
    private Matrix4x4 DrawShadow(ShadowSetup shadow)
    {
        float r = shadow.Radius;
        var sun = new Camera3D(shadow.Centre - shadow.Direction * r * 2f, shadow.Centre, shadow.Up, r * 2f, CameraProjection.Orthographic);
        Rlgl.SetClipPlanes(0.5f, r * 4f);
        BeginTextureMode(shadowTarget.Target);
        ClearBackground(Raylib_cs.Color.White);
        BeginMode3D(sun);
        // Has to be read between BeginMode3D and EndMode3D, while the sun's matrices are current;
        // Raymath applies the left operand first, so the view comes before the projection.
        var lightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        foreach (var (mesh, _, transforms) in forest) DrawMeshInstanced(gpu.Mesh(mesh, 0), depthMaterial, transforms, transforms.Length);
        EndMode3D();
        EndTextureMode();
        return lightViewProjection;
    }
}
