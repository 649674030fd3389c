/*
 * Checks that a device's mesh copies are freed once their owning scene is unloaded, except for
 * shared meshes and those still drawn. The first test runs a whole host through loads of A, B and
 * A while CopyingRender3D counts copies as it renders; the second calls the device by hand. Copies
 * are keyed by mesh id and submesh, and each is added with the mesh's owner.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Core;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Rendering;

public class GpuResidencyTests
{
    [Fact]
    public void Loading_a_then_b_then_a_again_leaves_the_copies_of_one_load_and_the_shared_ones()
    {
        using var folder = new TempFolder();
        var device = new CopyingRender3D();
        var devices = new HostDevices(new HeadlessWindow(), new ScriptedInput(new InputScript()), new RecordingDraw2D(), device);
        var log = new GameLog(null, null, ansiColours: false);
        using var host = new EngineHostBuilder(devices, new HostOptions(new GameFolders(folder.File("d"), folder.File("p"), folder.File("a")), Log: log))
            .AddStandardSystems()
            .Build();
        // Made before any scene is loaded and kept across scenes, so its one copy serves all three
        // loads.
        var shared = MeshFactory.Sphere(0.5f).KeepAcrossScenes();
        host.Scenes.Register(new SceneDefinition("A", s => Build(s, shared, boxes: 3)));
        host.Scenes.Register(new SceneDefinition("B", s => Build(s, shared, boxes: 2)));

        host.Scenes.Load("A");
        host.RunFrame(1f / 60f);
        host.RunFrame(1f / 60f);
        Assert.Equal(4, device.Copies.Count);
        host.Scenes.Load("B");
        host.RunFrame(1f / 60f);
        host.RunFrame(1f / 60f);
        Assert.Equal(3, device.Copies.Count);
        host.Scenes.Load("A");
        host.RunFrame(1f / 60f);
        host.RunFrame(1f / 60f);
        Assert.Equal(4, device.Copies.Count);
        // The three boxes of the first A and the two of B were freed; the second A has new box
        // meshes, which with the ball make 4 copies.
        Assert.Equal(5, device.Freed);
    }

    [Fact]
    public void A_copy_drawn_after_its_scene_unloaded_is_kept_instead_of_uploaded_every_frame()
    {
        var device = new CopyingRender3D();
        using var fixture = new HostFixture(_ => { });
        fixture.Host.Step();
        var mesh = MeshFactory.Box(Vector3.One);
        Assert.Same(fixture.Engine.Scenes.Active, mesh.Owner);
        fixture.Engine.Scenes.Register(new SceneDefinition("Next", _ => { }));
        fixture.Engine.Scenes.Load("Next");
        fixture.Host.Step();

        // The mesh's scene has gone by now. Use followed by FreeUnloaded is the order in which one
        // frame runs into the next, so freeing the copy here would mean a new upload each frame.
        device.Use(mesh);
        device.Copies.FreeUnloaded();
        Assert.Equal(1, device.Copies.Count);
        Assert.Equal(0, device.Freed);
    }

    private static void Build(Scene scene, Mesh shared, int boxes)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera { FieldOfView = 60f, Far = 100f });
        scene.Create("ball").AddComponent(new MeshRenderer { Mesh = shared }).Transform.Position = new Vector3(0, 0, -6);
        for (int i = 0; i < boxes; i++)
        {
            var box = scene.Create($"box {i}");
            box.Transform.Position = new Vector3(i - 1, 0, -5);
            // Each box gets a mesh of its own and so adds a copy. The boxes must stand in the
            // camera's view, since only drawn meshes are copied.
            box.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(Vector3.One * 0.5f) });
        }
    }

    // Keeps copies the way the player's GPU cache does, with counts for GPU memory.
    private sealed class CopyingRender3D : IRender3D
    {
        /// <summary>
        /// Set here and not in an initializer, because the callback needs the instance to count in
        /// Freed.
        /// </summary>
        public CopyingRender3D() => Copies = new GpuResidency<int>(_ => Freed++);

        public GpuResidency<int> Copies { get; }

        public int Freed { get; private set; }

        public void Render(RenderFrame frame)
        {
            Copies.FreeUnloaded();
            foreach (var d in frame.Opaque) Use(d.Mesh, d.SubMesh);
            foreach (var d in frame.Ground) Use(d.Mesh, d.SubMesh);
            foreach (var d in frame.Transparent) Use(d.Mesh, d.SubMesh);
            foreach (var b in frame.Instanced) Use(b.Mesh, b.SubMesh);
        }

        public void Use(Mesh mesh, int subMesh = 0)
        {
            // Added only when missing, so drawing a mesh again does not raise the count.
            if (!Copies.TryGet(mesh.Id, subMesh, out _)) Copies.Add(mesh.Id, subMesh, mesh.Owner, 0);
        }
    }
}
