using System.Numerics;
using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;

namespace Foxglade.Bench;

/// <summary>One fixed physics step with a few or 200 dynamic bodies tumbling over a 64 × 64 heightfield (8192 triangles).</summary>
/// <remarks>
/// An operation is a whole drop of three seconds, reported per step: the bodies are lifted back to where they
/// started, fall, strike the terrain and tumble, all awake.
/// </remarks>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Cells = 64;
    private readonly List<(Transform Transform, Rigidbody Body, Vector3 Start)> pieces = [];
    private string folder = "";
    private HeadlessHost host = null!;
    private PhysicsWorld world = null!;
    private const int StepsPerDrop = 150;

    /// <summary>Threads a step runs on: 0 as the engine chooses, 1 the calling thread, more shared with Jitter's workers.</summary>
    [Params(0, 1, 4, 14)]
    public int Threads { get; set; }

    /// <summary>Dynamic bodies dropped: a few as in a scene at play, or a crowd.</summary>
    [Params(20, 200)]
    public int Bodies { get; set; } = 200;

    /// <summary>Builds the terrain and drops the bodies.</summary>
    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        host = new HeadlessHost(new GameFolders(folder, folder, folder), GameClock.FixedStep);
        host.Engine.Scenes.Register(new SceneDefinition("terrain", Build));
        host.Engine.Scenes.Load(0);
        host.Step();
        world = PhysicsWorld.Of(host.Engine);
        if (Threads == 0) return;
        world.ThreadedStepBodies = 0;
        world.StepThreadCount = Threads;
    }

    /// <summary>Removes the host and its folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Steps of 0.02 s through one drop.</summary>
    [Benchmark(OperationsPerInvoke = StepsPerDrop)]
    public void Step()
    {
        Lift();
        for (int i = 0; i < StepsPerDrop; i++) StepOnce();
    }

    /// <summary>Steps in one drop.</summary>
    public static int Steps => StepsPerDrop;

    /// <summary>The physics world of the benchmark's host.</summary>
    public PhysicsWorld World => world;

    /// <summary>One step of 0.02 s.</summary>
    public void StepOnce() => world.StepPhysics(GameClock.FixedStep);

    /// <summary>Puts the bodies back where they started, at rest, for the next drop.</summary>
    public void Lift()
    {
        foreach (var (t, body, start) in pieces)
        {
            t.Position = start;
            t.Rotation = Quaternion.Identity;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private void Build(Scene scene)
    {
        scene.Create("Terrain").AddComponent(new MeshCollider { Mesh = Heightfield() });
        for (int i = 0; i < Bodies; i++)
        {
            var o = scene.Create($"Piece{i}");
            var start = new Vector3(12 + i % 10 * 4f, 8 + i / 100 * 3f, 12 + i / 10 % 10 * 4f);
            o.Transform.Position = start;
            if (i % 3 == 0) o.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 0.5f, 0.6f) });
            else if (i % 3 == 1) o.AddComponent(new SphereCollider { Radius = 0.4f });
            else o.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.2f });
            var body = o.AddComponent(new Rigidbody { Mass = 1f + i % 5 });
            pieces.Add((o.Transform, body, start));
        }
    }

    private static Mesh Heightfield()
    {
        int n = Cells + 1;
        var positions = new Vector3[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
                positions[z * n + x] = new Vector3(x, 1.5f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.25f), z);
        var indices = new List<int>();
        for (int z = 0; z < Cells; z++)
            for (int x = 0; x < Cells; x++)
            {
                int i0 = z * n + x, i1 = i0 + 1, i2 = i0 + n, i3 = i2 + 1;
                indices.AddRange([i0, i2, i1, i1, i2, i3]);
            }
        return new Mesh(positions, [.. positions.Select(_ => Vector3.UnitY)], new Vector2[positions.Length], [.. indices]);
    }
}
