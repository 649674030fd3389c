using System.Numerics;
using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Game.Scenery;

namespace Foxglade.Bench.Scenery;

/// <summary>The frame in which a terrain of 10,000 tree records gets its shadow proxies, one per tree, by type.</summary>
/// <remarks>Each run builds a fresh scene with the terrain switched off; the measured frame switches it on, so the proxies are placed in it.</remarks>
[MemoryDiagnoser]
[InvocationCount(1)]
public class TreeShadowProxyBenchmark
{
    private const int Trees = 10_000, Kinds = 4;
    private HeadlessHost host = null!;
    private SceneObject terrain = null!;
    private string root = "";

    /// <summary>A fresh host and scene for each run.</summary>
    [IterationSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new GameFolders(Path.Combine(root, "d"), Path.Combine(root, "p"), Path.Combine(root, "a")));
        host.Engine.Scenes.Register(new SceneDefinition("Proxies", Build));
        host.Engine.Scenes.Load(0);
        host.Step();
    }

    /// <summary>Switches the terrain on and runs the frame that places the proxies.</summary>
    [Benchmark]
    public void PlaceTenThousand()
    {
        terrain.SetActive(true);
        host.Step();
    }

    /// <summary>Removes the host and its folders.</summary>
    [IterationCleanup]
    public void Cleanup()
    {
        host.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    private void Build(Scene scene)
    {
        var random = new Random(5);
        var data = new TerrainData(new float[17, 17], new Vector3(400, 60, 400));
        var records = new List<TreeInstance>(Trees);
        for (int i = 0; i < Trees; i++)
            records.Add(new TreeInstance(new Vector3(random.NextSingle(), 0, random.NextSingle()), 0.8f + random.NextSingle() * 0.5f, 0.8f + random.NextSingle() * 0.5f, i % Kinds));
        data.Trees = records;
        var templates = new SceneObject?[Kinds];
        var mesh = MeshFactory.Box(new Vector3(1, 4, 1));
        for (int k = 0; k < Kinds; k++)
        {
            templates[k] = scene.Host.CreateTemplate($"Proxy {k}");
            templates[k]!.AddComponent(new MeshRenderer { Mesh = mesh, ShadowCasting = ShadowCasting.ShadowsOnly });
        }
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(12, 250, 0));
        sun.AddComponent(new Light());
        terrain = scene.Create("Terrain");
        terrain.SetActive(false);
        terrain.AddComponent(new Terrain { Data = data });
        terrain.AddComponent(new TreeShadowProxy { shadowProxies = templates, directionalLight = sun });
    }
}
