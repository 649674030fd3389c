using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Props;

/// <summary>A headless world for the props: the test builds the scene; this presses keys and reads back sounds and labels.</summary>
internal sealed class PropsWorld : IDisposable
{
    private readonly TempFolder folder = new();

    public PropsWorld(Action<Scene> build, float frameSeconds = 0.02f, string language = "en")
    {
        // The game's fonts, so labels are laid out and recorded as in the window.
        Host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.File("p"), folder.File("a")), frameSeconds, language, fontMetrics: new RaylibFontMetrics());
        Engine.Scenes.Register(new SceneDefinition("Props", build));
        Engine.Scenes.Load(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public EngineHost Engine => Host.Engine;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Presses and releases keys within the next frame and runs it.</summary>
    public void Tap(params KeyCode[] keys)
    {
        Host.Input.Script.At(Engine.Time.FrameCount + 1, i =>
        {
            foreach (var key in keys) i.QueueKeyPress(key);
        });
        Host.Step();
    }

    /// <summary>Presses a button of the first gamepad on the next frame and lets it go on the one after.</summary>
    public void Pad(GamepadButton button)
    {
        Host.Input.Script.At(Engine.Time.FrameCount + 1, i =>
        {
            i.SetGamepadConnected(0, true);
            i.SetGamepadButton(0, button, true);
        });
        Host.Step();
        Host.Input.Script.At(Engine.Time.FrameCount + 1, i => i.SetGamepadButton(0, button, false));
        Host.Step();
    }

    /// <summary>Everything drawn as text in the last frame, run after run.</summary>
    public string Drawn => string.Concat(Host.Drawing.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text));

    /// <summary>How many sounds with this clip name have been started at a point and are still playing.</summary>
    public int Playing(string clip) => Engine.FindObjectsOfType<AudioSource>().Count(s => s.Name == AudioSource.OneShotName && s.Clip?.Name == clip && s.IsPlaying);

    /// <summary>Adds the main camera at <paramref name="from"/>, looking at <paramref name="at"/>.</summary>
    public static Camera Camera(Scene scene, Vector3 from, Vector3 at)
    {
        var obj = scene.Create("Main Camera");
        obj.Tag = Foxglade.Engine.Rendering.Camera.MainCameraTag;
        obj.Transform.Position = from;
        obj.Transform.LookAt(at);
        return obj.AddComponent(new Camera());
    }

    /// <summary>Adds ground the size of a field, with its top at y = 0.</summary>
    public static void Ground(Scene scene) =>
        scene.Create("Ground").AddComponent(new BoxCollider { Size = new Vector3(80, 1, 80), Center = new Vector3(0, -0.5f, 0) });

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
