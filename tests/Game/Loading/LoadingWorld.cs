/*
 * Sets up a three-scene engine in which a test decides when the target finishes building. The
 * constructor registers the scenes, loads Start and steps one frame; the optional callbacks add to
 * a scene as it is built. Tests set GateOpen to let the target go on, and read the loading screen
 * through the small properties, which look the manager up afresh on each use.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.Loading;
using Foxglade.Tests.Gui;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Loading;

/// <summary>A build list of a start scene, the game's loading scene at index 1 and a target whose build waits on a gate.</summary>
internal sealed class LoadingWorld : IDisposable
{
    /// <summary>
    /// Indices follow the order of the Register calls below, so the two must change together.
    /// </summary>
    public const int Start = 0, Target = 2;

    private readonly TempFolder folder = new();

    public LoadingWorld(Action<LoadingScreenManager>? sceneData = null, Action<Scene>? start = null, Action<Scene>? target = null)
    {
        // Has to come before Engine is used, since that property reads from Host.
        Host = new HeadlessHost(new GameFolders(folder.Path, folder.Path, folder.Path), frameSeconds: 0.05f, fontMetrics: new FixedAdvances());
        var scenes = Engine.Scenes;
        scenes.Register(new SceneDefinition("Start", s =>
        {
            s.Create("start");
            start?.Invoke(s);
        }));
        scenes.Register(new SceneDefinition("Loading", s =>
        {
            LoadingScene.Build(s);
            sceneData?.Invoke(s.RootObjects.Single(o => o.Name == "Loading Screen Manager").GetComponent<LoadingScreenManager>()!);
        }));
        scenes.Register(SceneDefinition.Incremental("Target", s => TargetBuild(s, target)));
        scenes.Load(Start);
        Host.Step();
    }

    public bool GateOpen { get; set; }

    public HeadlessHost Host { get; }

    public EngineHost Engine => Host.Engine;

    public string ActiveScene => Engine.Scenes.Active!.Name;

    /// <summary>
    /// Null while no loading scene is there. Overlay and Bar then throw, whereas Shows answers
    /// false.
    /// </summary>
    public LoadingScreenManager? Manager => Engine.Find("Loading Screen Manager")?.GetComponent<LoadingScreenManager>();

    public Image Overlay => Manager!.fadeOverlay!;

    public float Bar => Manager!.progressBar!.FillAmount;

    public bool Shows(string objectName) => Engine.Find("Loading Canvas/" + objectName) is { ActiveSelf: true };

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Each yielded value is the progress so far, and the build pauses there. It repeats 0.5 until
    /// the gate opens, then runs the target callback and reports 1.
    /// </summary>
    private IEnumerable<float> TargetBuild(Scene scene, Action<Scene>? target)
    {
        scene.Create("target");
        yield return 0.5f;
        while (!GateOpen) yield return 0.5f;
        target?.Invoke(scene);
        yield return 1f;
    }
}
