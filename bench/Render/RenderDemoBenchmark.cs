using System.Numerics;
using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Game.World;
using Foxglade.Player.Devices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Mesh = Foxglade.Engine.Rendering.Mesh;

namespace Foxglade.Bench.Render;

/// <summary>
/// One drawn frame of the rendering demo glade in a 1280 × 720 window without multisampling: through the whole engine,
/// as the engine's own draw list replayed with no engine around it, and as the bare program a first try would be.
/// </summary>
/// <remarks>
/// Needs a display (run under xvfb-run). The GL context belongs to the thread that opened the window, so the
/// toolchain is in-process and every call checks it runs on that thread.
/// </remarks>
[Config(typeof(InProcessEverywhere))]
public class RenderDemoBenchmark
{
    private const int RenderDemoScene = 9, WarmFrames = 60;
    private const LightNeeds AllLights = LightNeeds.SunShadow | LightNeeds.PointLights;
    private readonly List<(Mesh Mesh, Engine.Rendering.Material Material, Matrix4x4[] Transforms)> forest = [];
    private string root = "";
    private int thread, frameNumber;
    private RaylibWindow window = null!;
    private RaylibRender3D render = null!;
    private RaylibDraw2D draw = null!;
    private EngineHost host = null!;
    private FrameCapture capture = null!;
    private GpuCache gpu = null!;
    private DepthTarget shadowTarget = null!;
    private Shader depthShader;
    private Raylib_cs.Material depthMaterial;
    private LitProgram treeProgram = null!, groundProgram = null!;
    private Mesh ground = null!;
    private Engine.Rendering.Material groundMaterial = null!;
    private List<PointLightInfo> pointLights = [];
    private ViewSetup view;
    private ShadowSetup shadow;

    /// <summary>Opens the window, builds the glade through the engine and lets it settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The render benchmarks open a window: run them under xvfb-run or on a desktop.");
        thread = Environment.CurrentManagedThreadId;
        root = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        window = new RaylibWindow(1280, 720, fullscreen: false, antiAliasing: 0);
        // Frames are measured, not paced.
        SetTargetFPS(0);
        render = new RaylibRender3D();
        draw = new RaylibDraw2D();
        capture = new FrameCapture(render);
        var folders = new GameFolders(AppContext.BaseDirectory, Path.Combine(root, "p"), Path.Combine(root, "a"));
        host = new EngineHost(new HostDevices(window, new RaylibInput(), draw, capture, FontMetrics: new RaylibFontMetrics()), new HostOptions(folders, Seed: 1));
        BuildList.Register(host);
        host.Scenes.Load(RenderDemoScene);
        for (int i = 0; i < WarmFrames; i++) host.RunFrame(1f / 60f);
        var last = capture.Last!;
        view = last.View;
        shadow = last.Shadow ?? throw new InvalidOperationException("The glade has no sun shadow.");
        pointLights = [.. last.PointLights];
        SetUpBareForest();
    }

    /// <summary>
    /// The bare program: the whole terrain and all its trees at full detail with instancing, the sun's shadow map
    /// drawn again every frame, every pixel lit with shadows and point lights.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void BareForest()
    {
        OnWindowThread();
        var lightViewProjection = DrawForestShadow();
        BeginDrawing();
        ClearBackground(view.Background.ToRaylib());
        Rlgl.SetClipPlanes(view.Near, view.Far);
        BeginMode3D(new Camera3D(view.Position, view.Position + view.Forward, view.Up, view.FieldOfView, CameraProjection.Perspective));
        frameNumber++;
        groundProgram.BeginFrame(frameNumber, view, pointLights, lightViewProjection, shadowTarget.Depth, 1f / ShadowMap.Size);
        groundProgram.SetSurface(groundMaterial, view.Ambient, gpu);
        DrawMesh(gpu.Mesh(ground, 0), groundProgram.Material, Matrix4x4.Identity);
        treeProgram.BeginFrame(frameNumber, view, pointLights, lightViewProjection, shadowTarget.Depth, 1f / ShadowMap.Size);
        foreach (var (mesh, material, transforms) in forest)
        {
            treeProgram.SetSurface(material, view.Ambient, gpu);
            DrawMeshInstanced(gpu.Mesh(mesh, 0), treeProgram.Material, transforms, transforms.Length);
        }
        EndMode3D();
        EndDrawing();
    }

    /// <summary>The engine's last frame drawn again by the raylib device alone: no scene, simulation, culling or GUI.</summary>
    [Benchmark]
    public void SameSetReplayed()
    {
        OnWindowThread();
        BeginDrawing();
        render.Render(capture.Last!);
        EndDrawing();
    }

    /// <summary>One whole engine frame: simulation, animation, culling, shadows, the lit scene and the overlay.</summary>
    [Benchmark]
    public void EngineFrame()
    {
        OnWindowThread();
        host.RunFrame(1f / 60f);
    }

    /// <summary>Closes the window and removes the scratch folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        treeProgram.Dispose();
        groundProgram.Dispose();
        UnloadShader(depthShader);
        shadowTarget.Dispose();
        gpu.Dispose();
        host.Dispose();
        draw.Dispose();
        render.Dispose();
        window.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private void SetUpBareForest()
    {
        var terrain = Terrain.Active(host) ?? throw new InvalidOperationException("The glade has no terrain.");
        var data = terrain.Data!;
        var origin = terrain.Transform.Position;
        // One surface mesh, placed at the terrain's corner.
        ground = new MeshBuilder().Add(MeshFactory.Heightmap(data.Heights, data.Size), Matrix4x4.CreateTranslation(origin)).Build();
        groundMaterial = terrain.Material;
        for (int p = 0; p < data.TreePrototypes.Count; p++)
        {
            var proto = data.TreePrototypes[p];
            var transforms = data.Trees.Where(t => t.PrototypeIndex == p)
                .Select(t => Matrix4x4.Transpose(Matrix4x4.CreateScale(t.WidthScale, t.HeightScale, t.WidthScale) * Matrix4x4.CreateRotationY(t.Rotation)
                                                 * Matrix4x4.CreateTranslation(origin + t.Position * data.Size)))
                .ToArray();
            // A tree prototype of this glade is one vertex-coloured sub-mesh.
            forest.Add((proto.Mesh, proto.Material, transforms));
        }
        gpu = new GpuCache();
        shadowTarget = new DepthTarget(ShadowMap.Size);
        depthShader = LoadShaderFromMemory(LitShader.DepthInstancedVertex, LitShader.DepthFragment);
        unsafe { depthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depthShader, "instanceTransform"); }
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        treeProgram = new LitProgram(instanced: true, AllLights, textured: false);
        groundProgram = new LitProgram(instanced: false, AllLights, textured: true);
    }

    private Matrix4x4 DrawForestShadow()
    {
        float r = shadow.Radius;
        var sun = new Camera3D(shadow.Centre - shadow.Direction * r * 2f, shadow.Centre, shadow.Up, r * 2f, CameraProjection.Orthographic);
        Rlgl.SetClipPlanes(0.5f, r * 4f);
        BeginTextureMode(shadowTarget.Target);
        ClearBackground(Raylib_cs.Color.White);
        BeginMode3D(sun);
        var lightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        foreach (var (mesh, _, transforms) in forest) DrawMeshInstanced(gpu.Mesh(mesh, 0), depthMaterial, transforms, transforms.Length);
        EndMode3D();
        EndTextureMode();
        return lightViewProjection;
    }

    private void OnWindowThread()
    {
        if (Environment.CurrentManagedThreadId != thread) throw new InvalidOperationException("A frame ran off the thread that owns the GL context.");
    }

    /// <summary>Passes frames to the real device and keeps the last one, which the engine leaves whole until its next frame.</summary>
    private sealed class FrameCapture(IRender3D inner) : IRender3D
    {
        public RenderFrame? Last { get; private set; }

        public void Render(RenderFrame frame)
        {
            inner.Render(frame);
            Last = frame;
        }
    }
}
