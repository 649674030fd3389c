/*
 * Checks that the tree mesh of an unloaded scene can be garbage collected while the host lives on.
 * LoadForestThenLeave draws a forest, switches to an empty scene and hands back only a weak
 * reference. The test then collects and expects the target to be gone, which fails if the host
 * still holds the mesh anywhere.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Rendering;

public sealed class SceneUnloadTests
{
    [Fact]
    public void The_trees_of_an_unloaded_scene_are_let_go_with_the_scene()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new GameFolders(folder.File("data"), folder.File("p"), folder.File("a")));
        var pine = LoadForestThenLeave(host);
        // The first pass queues objects with finalizers, the wait lets those run, and the second
        // pass collects what they released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(pine.TryGetTarget(out _), "the unloaded scene's tree mesh is still held");
    }

    // Apart, so no local of this frame keeps the first scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Mesh> LoadForestThenLeave(HeadlessHost host)
    {
        // Filled when the scene is built. The lambda captures only this weak reference, so the
        // registered definition does not hold the mesh.
        var pine = new WeakReference<Mesh>(null!);
        host.Engine.Scenes.Register(new SceneDefinition("Forest", scene =>
        {
            Camera(scene);
            var mesh = MeshFactory.Box(new(1, 4, 1));
            pine.SetTarget(mesh);
            var data = new TerrainData(new float[9, 9], new Vector3(100, 10, 100));
            data.TreePrototypes.Add(new TreePrototype(mesh, new Material()));
            // The position is a share of the terrain's size: x 0.5 * 100 - 50 = 0 and z 0.3 * 100
            // - 50 = -20, in front of the camera.
            data.Trees = [new TreeInstance(new Vector3(0.5f, 0, 0.3f), 1, 1, 0)];
            scene.Create("Terrain").AddComponent(new Terrain { Data = data }).Transform.Position = new Vector3(-50, 0, -50);
        }));
        host.Engine.Scenes.Register(new SceneDefinition("Empty", Camera));
        host.Engine.Scenes.Load(0);
        host.Step(3);
        // Shows that the tree was really drawn; otherwise the test could pass without the renderer
        // ever having held the mesh.
        Assert.NotEmpty(host.Render3D.LastFrame!.Instanced);
        host.Engine.Scenes.Load(1);
        // New frames take the place of the last one, which listed the mesh.
        host.Step(3);
        return pine;
    }

    private static void Camera(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        // Plain Camera would mean this method here, so the type is named in full.
        camera.Tag = Foxglade.Engine.Rendering.Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 1, 0);
        camera.AddComponent(new Camera { FieldOfView = 60f, Far = 500f });
    }
}
