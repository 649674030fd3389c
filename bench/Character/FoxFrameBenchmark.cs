using System.Numerics;
using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Storage;
using Foxglade.Game.Character;

namespace Foxglade.Bench.Character;

/// <summary>One frame of a trotting fox, headless: its clips, leg rig and footprints on top of the body and its controller.</summary>
/// <remarks>The baseline frame has the animator and leg rig switched off (so no clip events and no footprints): the difference is what the real fox costs.</remarks>
[MemoryDiagnoser]
public class FoxFrameBenchmark
{
    private HeadlessHost host = null!;
    private string root = "";

    /// <summary>Whether the animation and leg rig run.</summary>
    [Params(false, true)]
    public bool Animated { get; set; }

    /// <summary>A fox trotting round a circle on flat ground, a second in.</summary>
    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new GameFolders(Path.Combine(root, "d"), Path.Combine(root, "p"), Path.Combine(root, "a")), 1f / 60f);
        host.Engine.Scenes.Register(new Foxglade.Engine.Core.SceneDefinition("Fox", scene =>
        {
            scene.Create("Ground").AddComponent(new BoxCollider { Size = new Vector3(4000, 1, 4000), Center = new Vector3(0, -0.5f, 0) });
            var fox = FoxPrefab.Build(scene, new Vector3(0, 0.02f, 0));
            fox.GetComponent<Animator>()!.Enabled = Animated;
            fox.GetComponent<LegRig>()!.Enabled = Animated;
            fox.AddComponent(new CirclingWalker());
        }));
        host.Engine.Scenes.Load(0);
        host.Step(60);
    }

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => host.Step();

    /// <summary>Removes the host and its folders.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
