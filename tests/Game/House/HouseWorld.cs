using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Storage;
using Foxglade.Game.Loading;
using Foxglade.Game.Props.House;
using Foxglade.Game.Scenes;
using Foxglade.Game.Story;
using Foxglade.Tests.Audio;
using Foxglade.Tests.Gui;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.House;

/// <summary>The real house scene in a headless host, with a player that can be walked to points by holding W.</summary>
/// <remarks>The build list: an empty scene, the game's loading scene, a stand-in glade with the fox by the house door, and the house.</remarks>
internal sealed class HouseWorld : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>Builds the house; with a <paramref name="mix"/>, what the player hears is also mixed into it.</summary>
    public HouseWorld(IMixdownSink? mix = null)
    {
        Host = new HeadlessHost(new GameFolders(folder.Path, folder.Path, folder.Path), 1f / 50f,
            audio: mix is null ? Audio : new MixdownDevice(mix, Audio), fontMetrics: new FixedAdvances());
        // As the main menu's Play does, so what happens in the house is kept.
        StoryProgress.StartAfresh();
        Engine.Scenes.Register(new SceneDefinition("Elsewhere", scene => scene.Create("Nothing")));
        Engine.Scenes.Register(new SceneDefinition("Loading", LoadingScene.Build));
        Engine.Scenes.Register(new SceneDefinition("Glade", scene =>
        {
            var fox = scene.Create("Fox");
            fox.Tag = "Player";
            fox.AddComponent(new Rigidbody { IsKinematic = true });
            var doorstep = scene.Create(GladeLandmarks.ArrivalHouseDoor);
            doorstep.Transform.Position = GladeDoorstep;
            doorstep.AddComponent(new ArrivalPoint());
        }));
        Engine.Scenes.Register(new SceneDefinition("House", HouseScene.Build));
        LoadHouse();
    }

    public static readonly Vector3 GladeDoorstep = new(0, 18f, -127f);

    public HeadlessHost Host { get; }

    public RecordingAudio Audio { get; } = new();

    public EngineHost Engine => Host.Engine;

    public SceneObject Player => Engine.FindWithTag("Player")!;

    public FirstPersonController Controller => Player.GetComponent<FirstPersonController>()!;

    public Vector3 Position => Player.Transform.Position;

    public SceneObject Door(string name) => Engine.Find(name)!;

    public bool IsOpen(string door) => Door(door).GetComponent<Engine.Animation.Animator>()!.GetBool(DoorTrigger.ANIM_BOOL);

    public DoorStateChecker Entry(Doors door) => KelvaneEngine.openable.First(e => e.doorType == door);

    public string ActiveScene => Engine.Scenes.Active!.Name;

    public void LoadHouse()
    {
        Engine.Scenes.Load(BuildIndex.House);
        Host.Step();
    }

    public void LeaveHouse()
    {
        Engine.Scenes.Load(0);
        Host.Step();
    }

    /// <summary>Walks straight toward <paramref name="target"/> (on the floor) until within 0.25 m; false if blocked for the time allowed.</summary>
    public bool WalkTo(Vector3 target, float seconds = 12f)
    {
        for (int frame = 0; frame < seconds * 50; frame++)
        {
            var offset = target - Position;
            offset.Y = 0;
            if (offset.Length() < 0.25f)
            {
                Host.Input.Script.At(Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, false));
                Host.Step(10);
                return true;
            }
            // The controller's heading: 0 looks along −Z, positive turns toward −X.
            Controller.Yaw = MathF.Atan2(-offset.X, -offset.Z) * 180f / MathF.PI;
            Host.Input.Script.At(Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, true));
            Host.Step();
        }
        Host.Input.Script.At(Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, false));
        Host.Step(10);
        return false;
    }

    /// <summary>Walks a path of points in order; stops at the first one it cannot reach.</summary>
    public bool Walk(params Vector3[] path) => path.All(p => WalkTo(p));

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
