/*
 * Builds a one-door scene in a headless host and gives tests the means to drive it. The
 * constructor registers a scene whose callback fills the House, Animator, Trigger, Player and
 * Crate properties, then loads it and steps once, so they are ready when it returns. Tests call
 * Move to put a body in or out of the trigger and Wait to pass time, then read Open, Played or the
 * log.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Game.Props.House;
using Foxglade.Tests.Audio;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.House;

/// <summary>One door of a chosen name with its trigger at the origin, a house controller, and a player and a crate that tests move in and out.</summary>
/// <remarks>The house is set up before any hook runs. Both movers are kinematic, so they go exactly where they are put; the player is tagged "Player".</remarks>
internal sealed class DoorBench : IDisposable
{
    /// <summary>
    /// The trigger reaches 1 m from the origin and a mover's sphere adds 0.3 m, so contact ends
    /// beyond 1.3 m along an axis. Outside, at 8 m, is well clear.
    /// </summary>
    public static readonly Vector3 Inside = Vector3.Zero, Outside = new(0, 0, 8f);
    private readonly TempFolder folder = new();

    public DoorBench(string doorName = "Door_Main", Action<KelvaneHouse>? configure = null, bool withHouse = true, bool withMesh = true)
    {
        // Audio can be passed here because property initialisers run before the constructor body.
        // The step of 1/50 s is what Wait's factor of 50 relies on; change both together.
        Host = new HeadlessHost(new GameFolders(folder.Path, folder.Path, folder.Path), 1f / 50f, audio: Audio);
        Host.Engine.Scenes.Register(new SceneDefinition("Door", scene =>
        {
            if (withHouse)
            {
                House = scene.Create("House").AddComponent(new KelvaneHouse { doorOpen = [Creak], garageDoorSound = Rumble });
                configure?.Invoke(House);
            }
            var door = scene.Create(doorName);
            if (withMesh) door.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(Vector3.One) });
            // The controller has to declare this bool, since it is the one Open reads. Its single
            // state has no clip, so tests see the door's decision and not a movement.
            Animator = door.AddComponent(new Animator
            {
                Controller = new AnimatorController("Door").State("Shut", null).Bool(DoorTrigger.ANIM_BOOL),
            });
            var trigger = scene.Create("Trigger");
            trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2) });
            Trigger = trigger.AddComponent(new DoorTrigger { animator = Animator });
            Player = Mover(scene, "Player", "Player", Outside);
            Crate = Mover(scene, "Crate", "Untagged", Outside + new Vector3(4, 0, 0));
        }));
        Host.Engine.Scenes.Load(0);
        Host.Step();
    }

    public static AudioClip Creak { get; } = Synth.Clip("creak", Synth.Tone(Waveform.Saw, 200, 0.5f));

    public static AudioClip Rumble { get; } = Synth.Clip("rumble", Synth.Tone(Waveform.Saw, 50, 0.5f));

    public HeadlessHost Host { get; }

    public RecordingAudio Audio { get; } = new();

    /// <summary>
    /// Null when the bench is built with withHouse false.
    /// </summary>
    public KelvaneHouse? House { get; private set; }

    public Animator Animator { get; private set; } = null!;

    public DoorTrigger Trigger { get; private set; } = null!;

    public SceneObject Player { get; private set; } = null!;

    public SceneObject Crate { get; private set; } = null!;

    public bool Open => Animator.GetBool(DoorTrigger.ANIM_BOOL);

    /// <summary>Clips started so far, by name.</summary>
    public List<string> Played => [.. Audio.Voices.Values.Select(v => v.Clip.Name)];

    /// <summary>
    /// Sets the position outright, then runs three steps (0.06 s) so physics can report the enter
    /// or exit before the test looks. Those steps count toward any delay being timed.
    /// </summary>
    public void Move(SceneObject mover, Vector3 to)
    {
        mover.Transform.Position = to;
        Host.Step(3);
    }

    /// <summary>
    /// Rounds because a float product can land just below a whole number, and a plain cast would
    /// then lose a step. 9.8 s gives 490 steps. The count is of frames, so it is the same when the
    /// time scale is 0.
    /// </summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Round(seconds * 50));

    public IEnumerable<string> Lines => Host.LogLines.Select(l => l.Message);

    private static SceneObject Mover(Scene scene, string name, string tag, Vector3 at)
    {
        var obj = scene.Create(name);
        obj.Tag = tag;
        obj.Transform.Position = at;
        obj.AddComponent(new Rigidbody { IsKinematic = true });
        obj.AddComponent(new SphereCollider { Radius = 0.3f });
        return obj;
    }

    public void Dispose()
    {
        // The host goes first because it was given this folder for its files.
        Host.Dispose();
        folder.Dispose();
    }
}
