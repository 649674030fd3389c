using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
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
/// One drawn frame of the rendering demo glade in a 1280 × 720 window, through the engine and, as the baseline,
/// the same trees the engine submits drawn with bare instanced raylib calls and the same lit shader.
/// </summary>
/// <remarks>
/// Needs a display (run under xvfb-run). The GL context belongs to the thread that opened the window, so the
/// toolchain is in-process and every call checks it runs on that thread. The baseline has no shadows, terrain or
/// props: the ratio reads off what the whole engine frame costs over drawing its trees alone.
/// </remarks>
[Config(typeof(InProcessEverywhere))]
public unsafe class RenderDemoBenchmark
{
    private const int RenderDemoScene = 6, WarmFrames = 60;
    private static readonly HashSet<string> TreeMaterials = ["Pine", "Broadleaf"];
    private readonly List<(Mesh Mesh, int SubMesh, Matrix4x4[] Transforms)> trees = [];
    private string root = "";
    private int thread;
    private RaylibWindow window = null!;
    private RaylibRender3D render = null!;
    private RaylibDraw2D draw = null!;
    private EngineHost host = null!;
    private GpuCache gpu = null!;
    private Shader shader;
    private Raylib_cs.Material material;
    private ViewSetup view;

    /// <summary>Opens the window, builds the glade through the engine and keeps the trees of its settled frame.</summary>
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
        var capture = new TreeCapture(render, this);
        var folders = new GameFolders(AppContext.BaseDirectory, Path.Combine(root, "p"), Path.Combine(root, "a"));
        host = new EngineHost(new HostDevices(window, new RaylibInput(), draw, capture, FontMetrics: new RaylibFontMetrics()), new HostOptions(folders, Seed: 1));
        BuildList.Register(host);
        host.Scenes.Load(RenderDemoScene);
        for (int i = 0; i < WarmFrames; i++) host.RunFrame(1f / 60f);
        capture.Record = false;
        gpu = new GpuCache();
        shader = LoadShaderFromMemory(LitShader.InstancedVertex, LitShader.Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        material = LoadMaterialDefault();
        material.Shader = shader;
        Uniform("sunDir", view.SunDirection);
        Uniform("sunColor", view.SunColor.ToVector3());
        Uniform("ambient", view.Ambient.ToVector3());
        Uniform("fogColor", view.FogColor.ToVector3());
        Uniform("viewPos", view.Position);
        Uniform("uvScale", Vector2.One);
        SetShaderValue(shader, GetShaderLocation(shader, "fogDensity"), view.FogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>The trees of the engine's frame, as bare instanced draws.</summary>
    [Benchmark(Baseline = true)]
    public void BareTrees()
    {
        OnWindowThread();
        BeginDrawing();
        ClearBackground(view.Background.ToRaylib());
        Rlgl.SetClipPlanes(view.Near, view.Far);
        BeginMode3D(new Camera3D(view.Position, view.Position + view.Forward, view.Up, view.FieldOfView, CameraProjection.Perspective));
        foreach (var (mesh, subMesh, transforms) in trees) DrawMeshInstanced(gpu.Mesh(mesh, subMesh), material, transforms, transforms.Length);
        EndMode3D();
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
        UnloadShader(shader);
        gpu.Dispose();
        host.Dispose();
        draw.Dispose();
        render.Dispose();
        window.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private void OnWindowThread()
    {
        if (Environment.CurrentManagedThreadId != thread) throw new InvalidOperationException("A frame ran off the thread that owns the GL context.");
    }

    private void Uniform(string name, Vector3 value) => SetShaderValue(shader, GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    private void Uniform(string name, Vector2 value) => SetShaderValue(shader, GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec2);

    /// <summary>Runs every job of this class in the process and thread that opened the window, also those picked on the command line.</summary>
    private sealed class InProcessEverywhere : ManualConfig
    {
        public InProcessEverywhere() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsMutator());
    }

    /// <summary>Passes frames to the real device and keeps a copy of the last one's trees and view.</summary>
    private sealed class TreeCapture(IRender3D inner, RenderDemoBenchmark owner) : IRender3D
    {
        public bool Record { get; set; } = true;

        public void Render(RenderFrame frame)
        {
            inner.Render(frame);
            if (!Record) return;
            owner.view = frame.View;
            owner.trees.Clear();
            foreach (var batch in frame.Instanced)
                if (TreeMaterials.Contains(batch.Material.Name))
                    owner.trees.Add((batch.Mesh, batch.SubMesh, [.. batch.Transforms.ToArray().Select(Matrix4x4.Transpose)]));
        }
    }
}
