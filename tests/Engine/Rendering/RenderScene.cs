/*
 * Gives a rendering test a scene that is already loaded and drawn once. The constructor makes a
 * headless host on a temporary folder, registers a scene that adds the camera and then runs the
 * test's callback, loads it and steps. Frame and Camera can therefore be read as soon as the
 * constructor returns.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Rendering;

/// <summary>A headless host with one scene: a main camera at the origin looking down −Z, plus what the test builds.</summary>
internal sealed class RenderScene : IDisposable
{
    private readonly TempFolder folder = new();

    public RenderScene(Action<Scene> build)
    {
        Host = new HeadlessHost(new GameFolders(folder.File("data"), folder.File("persistent"), folder.File("config")));
        Host.Engine.Scenes.Register(new SceneDefinition("Test", scene =>
        {
            var camera = scene.Create("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0, 1, 0);
            Camera = camera.AddComponent(new Camera { FieldOfView = 60f, Far = 500f });
            build(scene);
        }));
        Host.Engine.Scenes.Load(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Set by the scene's build callback, not by the constructor body, hence the null! until the
    /// scene loads.
    /// </summary>
    public Camera Camera { get; private set; } = null!;

    public SceneRenderer Renderer => SceneRenderer.Of(Host.Engine);

    public RenderFrame Frame => Host.Render3D.LastFrame!;

    /// <summary>
    /// Sums over batches, as one mesh may be in several; 0 when it is in none.
    /// </summary>
    public int Instances(Mesh mesh) => Frame.Instanced.Where(b => b.Mesh == mesh).Sum(b => b.Count);

    public void Dispose()
    {
        // The host was given paths inside the folder, so it goes first.
        Host.Dispose();
        folder.Dispose();
    }
}
