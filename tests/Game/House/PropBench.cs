/*
 * Builds a small headless scene for the interaction tests and gives them short verbs to play it.
 * The constructor registers the scene, loads it and steps one frame, so Interactions and Crate are
 * set and running when it returns. After that time moves only when a test steps the host, directly
 * or through Look, Use and Wait. Sounds, draw commands and log lines are recorded and read back
 * through the properties.
 */
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Game.Props.House;
using Foxglade.Tests.Audio;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.House;

/// <summary>A floor, a house controller, the main camera at eye height looking north with the interactions, and a red crate on a post in view.</summary>
internal sealed class PropBench : IDisposable
{
    public const float ThrowForce = 4f;
    public static readonly Vector3 Eye = new(0, 1.6f, 0);
    private readonly TempFolder folder = new();

    /// <summary>
    /// The more callback runs last in the scene build, after the crate exists and before the first
    /// frame, so objects it adds start together with the rest.
    /// </summary>
    public PropBench(Action<Scene>? more = null, bool withCamera = true, bool withHouse = true)
    {
        // Audio is set by its initialiser, which runs before this body. Wait counts on the frame
        // length of 1/50 second given here.
        Host = new HeadlessHost(new GameFolders(folder.Path, folder.Path, folder.Path), 1f / 50f, audio: Audio);
        Host.Engine.Scenes.Register(new SceneDefinition("Props", scene =>
        {
            // One unit thick and centred half a unit down, so the walking surface lies at y = 0.
            scene.Create("Floor").AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40), Center = new Vector3(0, -0.5f, 0) });
            if (withHouse) scene.Create("House").AddComponent(new KelvaneHouse { dropSounds = Drops });
            var camera = scene.Create("Camera");
            if (withCamera) camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = Eye;
            camera.AddComponent(new Camera());
            Interactions = camera.AddComponent(new Interactions { rayDistance = 3f, throwForce = ThrowForce, eButton = Icon, crosshair = Dot });
            var post = scene.Create("Post");
            // The post is 1.5 high and centred at 0.75, so its top is at 1.5. The crate is 0.2
            // high and centred at 1.6, so it rests exactly on top, level with the eye.
            post.Transform.Position = new Vector3(0, 0.75f, -1.5f);
            post.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 1.5f, 0.3f) });
            Crate = scene.Create("Crate");
            Crate.Transform.Position = new Vector3(0, 1.6f, -1.5f);
            Crate.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(new Vector3(0.2f)), Color = new Color(1, 0, 0) });
            Crate.AddComponent(new Rigidbody { Mass = 1f });
            Crate.AddComponent(new BoxCollider { Size = new Vector3(0.2f) });
            Crate.AddComponent(new Pickupable());
            more?.Invoke(scene);
        }));
        Host.Engine.Scenes.Load(0);
        Host.Step();
    }

    public static Texture Icon { get; } = Texture.Generate(64, 64, (_, _) => Color.White);

    public static Texture Dot { get; } = Texture.Generate(4, 4, (_, _) => Color.White);

    /// <summary>
    /// Five tones from 300 to 700 Hz, named drop0 to drop4 so that a test can tell by name which
    /// one was played.
    /// </summary>
    public static AudioClip[] Drops { get; } = [.. Enumerable.Range(0, 5).Select(i => Synth.Clip("drop" + i, Synth.Tone(Waveform.Sine, 300 + i * 100, 0.1f)))];

    public HeadlessHost Host { get; }

    public RecordingAudio Audio { get; } = new();

    public Interactions Interactions { get; private set; } = null!;

    public SceneObject Crate { get; private set; } = null!;

    public Transform View => Interactions.Transform;

    /// <summary>
    /// Takes a fresh list of the recorded voices' clip names, so a list read earlier does not grow.
    /// </summary>
    public List<string> Played => [.. Audio.Voices.Values.Select(v => v.Clip.Name)];

    public IEnumerable<string> Lines => Host.LogLines.Select(l => l.Message);

    public Color ColourOf(SceneObject obj) => obj.GetComponent<MeshRenderer>()!.Material.Color;

    /// <summary>Whether the last frame drew the use icon in the bottom-right corner.</summary>
    public bool IconShown => Host.Drawing.Commands.Any(c => c.Kind == DrawKind.Texture && c.Rect == new Rect(Host.Window.Width - 64, Host.Window.Height - 64, 64, 64));

    /// <summary>
    /// Steps a frame after turning, because the interactions react to the new view when a frame
    /// runs.
    /// </summary>
    public void Look(Vector3 direction)
    {
        View.Rotation = Transform.LookRotation(direction, Vector3.UnitY);
        Host.Step();
    }

    /// <summary>Presses the use action for one frame: the E key, or a gamepad button.</summary>
    public void Use(GamepadButton? pad = null)
    {
        if (pad is { } button)
        {
            // The script goes by absolute frame number. With FrameCount at 10, the press falls on
            // frame 11, which the Step below runs, and the release on frame 12, which waits for
            // the caller's next step.
            Host.Input.Script.At(Host.Engine.Time.FrameCount + 1, i =>
            {
                i.SetGamepadConnected(0, true);
                i.SetGamepadButton(0, button, true);
            });
            Host.Input.Script.At(Host.Engine.Time.FrameCount + 2, i => i.SetGamepadButton(0, button, false));
        }
        else Host.Input.Script.At(Host.Engine.Time.FrameCount + 1, i => i.QueueKeyPress(KeyCode.E));
        Host.Step();
    }

    /// <summary>
    /// Rounds because a product such as 1.96 * 50 may fall just under 98 in float, and cutting it
    /// off would lose a frame.
    /// </summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Round(seconds * 50));

    public void Dispose()
    {
        // The host goes first, since it was given the folder's path and may still use it.
        Host.Dispose();
        folder.Dispose();
    }
}
