/*
 * Builds a headless game with a menu, a loading scene and a small glade, so that story tests can
 * place the fox, run frames and read back what happened. The constructor registers the three
 * scenes, loads the glade by its index and runs one frame; the glade's builder fills in the fox,
 * deer and story properties. Tests then call Walk or Step, which gather newly queued subtitles in
 * Said, while two recording components note the calls made on the fox and the deer.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Storage;
using Foxglade.Game.Character;
using Foxglade.Game.Loading;
using Foxglade.Game.Messages;
using Foxglade.Game.Story;
using Foxglade.Game.Subtitling;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Story;

/// <summary>A flat glade with the fox at the hollow, the shelter stone under its tree and the story added; an empty main menu at index 0.</summary>
internal sealed class StoryWorld : IDisposable
{
    private readonly TempFolder folder;
    /// <summary>
    /// True only when the world made its own folder. A folder passed in stays with the caller, so
    /// it can outlive this world and serve a second one.
    /// </summary>
    private readonly bool ownsFolder;

    public StoryWorld(string language = "en", TempFolder? persistent = null, Action? before = null, bool fast = false)
    {
        ownsFolder = persistent is null;
        folder = persistent ?? new TempFolder();
        Host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.Path, folder.Path), frameSeconds: 0.05f, language: language, fontMetrics: new RaylibFontMetrics());
        // Runs once the host exists but before a scene is registered or loaded, so it can prepare
        // state that the scene builders read.
        before?.Invoke();
        GlobalVariables.Of(Engine).Bool("DebugFast").Value = fast;
        Engine.AddSystem(new MessageServiceSettings("", "", ""));
        Engine.Scenes.Register(new SceneDefinition("Menu", scene => scene.Create("Menu")));
        Engine.Scenes.Register(new SceneDefinition("Loading", LoadingScene.Build));
        // Registered third and so has index 2, which the load below relies on; keep the order of
        // the three registrations.
        Engine.Scenes.Register(new SceneDefinition("Glade", scene =>
        {
            Subtitles.loadFromXML("subtitles_en.xml");
            scene.Create("Subtitles").AddComponent(new Subtitles());
            scene.Create("WalkRunIndicator", scene.Create("Canvas"));
            var ground = scene.Create("Ground");
            // The box is 1 high and centred at −0.5, so its top lies at 0, just under the fox's
            // starting height of 0.05.
            ground.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400), Center = new Vector3(0, -0.5f, 0) });
            Fox = FoxPrefab.Build(scene, new Vector3(0, 0.05f, 150));
            Calls = Fox.AddComponent(new FoxCalls());
            ShelterStone.Build(scene, new Vector3(0, 0, -20));
            var deer = scene.Create("Deer");
            deer.Transform.Position = new Vector3(80, 0, 0);
            Deer = deer.AddComponent(new DeerSteering());
            Story = StoryScenery.Add(scene, (_, _) => 0f);
        }));
        Engine.Scenes.Load(2);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public EngineHost Engine => Host.Engine;

    public SceneObject Fox { get; private set; } = null!;

    public FoxCalls Calls { get; private set; } = null!;

    public SceneObject Story { get; private set; } = null!;

    public DeerSteering Deer { get; private set; } = null!;

    public string Persistent => folder.Path;

    /// <summary>Every line queued so far, by text, in order.</summary>
    public List<string> Said { get; } = [];

    public StateMachine Machine(string name) => StateMachine.Find(Story, name)!;

    /// <summary>Runs frames, noting every line that is queued.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Taken before the frame runs, so only lines added during it count as new. A line the
            // test queues itself between steps is already known and doesn't reach Said.
            var known = Subtitles.subtitles.ToHashSet();
            Host.Step();
            // A message of one space is a spacer that holds a slot under a wrapped line, so it
            // isn't noted.
            foreach (var line in Subtitles.subtitles)
                if (!known.Contains(line) && line.message != " ") Said.Add(line.message);
        }
    }

    /// <summary>Puts the fox at (x, z) and lets a few frames pass.</summary>
    public void Walk(Vector2 to, int frames = 10)
    {
        // The second component of the vector is the world's z. The fox is set down there directly
        // and passes through nothing on the way.
        Fox.Transform.Position = new Vector3(to.X, 0.05f, to.Y);
        Step(frames);
    }

    public static string Line(string id) => Subtitles.getMessageByID(id);

    public bool Logged(string text) => Host.LogLines.Any(l => l.Message.Contains(text));

    public void Dispose()
    {
        Host.Dispose();
        // Comes after the host, which was given paths inside this folder.
        if (ownsFolder) folder.Dispose();
    }
}

/// <summary>Stands in for the fox's own components: notes the operations the story sends it by name.</summary>
internal sealed class FoxCalls : Component
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// The story finds these methods by name, so renaming one cuts it off and, through nameof,
    /// changes the recorded text too.
    /// </summary>
    public void StartSadWalk() => Calls.Add(nameof(StartSadWalk));

    public void StopPlayerControl() => Calls.Add(nameof(StopPlayerControl));

    public void StartLevel1Animation() => Calls.Add(nameof(StartLevel1Animation));

    public void ResumePlayerControl() => Calls.Add(nameof(ResumePlayerControl));
}

/// <summary>Stands in for the deer's steering: notes each frame's request.</summary>
internal sealed class DeerSteering : Component
{
    public List<(float Horizontal, float Forward, float Yaw)> Requests { get; } = [];

    public void MoveDeerForward(float horizontal, float forward, float lookRotationY) => Requests.Add((horizontal, forward, lookRotationY));
}
