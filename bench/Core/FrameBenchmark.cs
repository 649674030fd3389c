/*
 * Measures one engine frame over 1,000 objects that both update and resume a routine. Setup builds
 * the headless host and its scene, Frame is the timed step, and Cleanup releases both.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;

namespace Foxglade.Bench.Core;

/// <summary>One headless frame of a scene of 1,000 objects, each with an every-frame component and a running routine.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost host = null!;
    private string root = "";

    [GlobalSetup]
    public void Setup()
    {
        // The fresh GUID gives each setup a root of its own, so runs cannot meet each other's
        // files.
        root = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new GameFolders(Path.Combine(root, "d"), Path.Combine(root, "p"), Path.Combine(root, "a")));
        host.Engine.Scenes.Register(new SceneDefinition("Bench", scene =>
        {
            for (int i = 0; i < 1000; i++) scene.Create($"Spinner {i}").AddComponent(new Spinner());
        }));
        host.Engine.Scenes.Load(0);
        // Ten untimed frames leave the creation and start of the objects out of the measurement.
        host.Step(10);
    }

    [Benchmark]
    public void Frame() => host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        // Nothing here creates the root itself, and Directory.Delete throws on a missing folder.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Advanced by OnUpdate and read by Pulse, which turns it into a scale between 0.9 and 1.1.
        /// </summary>
        private float angle;

        protected override void OnStart() => StartRoutine(Pulse());

        protected override void OnUpdate()
        {
            angle += Host.Time.DeltaTime;
            Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, angle);
        }

        private IEnumerator Pulse()
        {
            // Has no end of its own: the yield hands control back, and without it the first resume
            // would hang the frame.
            while (true)
            {
                Transform.LocalScale = new System.Numerics.Vector3(1f + 0.1f * MathF.Sin(angle));
                yield return null;
            }
        }
    }
}
