using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.UI;

/// <summary>A headless menu: a canvas at the reference size, an event system with the menu input module, and helpers to add elements and script input.</summary>
/// <remarks>Text is measured with the game's fonts, as in the window.</remarks>
internal sealed class MenuHarness : IDisposable
{
    private readonly TempFolder folder = new();

    public MenuHarness(Action<MenuHarness, Scene> build, float frameSeconds = 1f / 60f, bool keyboard = true) : this(frameSeconds)
    {
        Load(scene =>
        {
            var events = scene.Create("EventSystem");
            EventSystem = events.AddComponent(new EventSystem());
            Module = events.AddComponent(new PS4InputModule());
            if (keyboard) Module.m_AxisNameSuffix = "_PC";
            Canvas = scene.Create("Canvas");
            Canvas.AddComponent(new Canvas());
            build(this, scene);
        });
    }

    /// <summary>A whole menu scene from the game's own builder, with its own event system.</summary>
    public MenuHarness(Action<Scene> scene) : this(1f / 60f)
    {
        Load(scene);
        EventSystem = Engine.FindObjectOfType<EventSystem>()!;
        Module = Engine.FindObjectOfType<PS4InputModule>()!;
    }

    private MenuHarness(float frameSeconds) =>
        Host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.Path, folder.Path), frameSeconds, fontMetrics: new RaylibFontMetrics());

    public Scene Scene { get; private set; } = null!;

    public SceneObject Canvas { get; private set; } = null!;

    public EventSystem EventSystem { get; private set; } = null!;

    public PS4InputModule Module { get; private set; } = null!;

    public List<string> Lines { get; } = [];

    public HeadlessHost Host { get; }

    public EngineHost Engine => Host.Engine;

    public IEnumerable<string> LogText => Host.LogLines.Select(l => l.Message);

    /// <summary>An element with a layout at a rectangle of the 1280×720 canvas, a hit-testable image, and optionally an event log.</summary>
    public SceneObject Element(string name, Rect rect, SceneObject? parent = null, bool log = true, params string[] consume)
    {
        var obj = Scene.Create(name, parent ?? Canvas);
        obj.AddComponent(new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new(rect.Width, rect.Height), Offset = new(rect.X, rect.Y) });
        obj.AddComponent(new Image());
        if (log) obj.AddComponent(new EventLog { Lines = Lines, Consume = [.. consume] });
        return obj;
    }

    public T Control<T>(string name, Rect rect, T control, SceneObject? parent = null) where T : Component
    {
        var obj = Element(name, rect, parent, log: false);
        return obj.AddComponent(control);
    }

    /// <summary>Applies input on the next frame and runs it.</summary>
    public void Frame(Action<RawInput>? input = null)
    {
        if (input is not null) Host.Input.Script.At(Engine.Time.FrameCount + 1, input);
        Host.Step();
    }

    public void Tap(KeyCode key) => Frame(i => i.QueueKeyPress(key));

    public void Click(Vector2 at) => Frame(i =>
    {
        i.SetMouse(at);
        i.QueueMouseClick(MouseButton.Left);
    });

    public void Pad(GamepadButton button)
    {
        Frame(i =>
        {
            i.SetGamepadConnected(0, true);
            i.SetGamepadButton(0, button, true);
        });
        Frame(i => i.SetGamepadButton(0, button, false));
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }

    private void Load(Action<Scene> build)
    {
        Engine.Scenes.Register(new SceneDefinition("Menu", scene =>
        {
            Scene = scene;
            build(scene);
        }));
        Engine.Scenes.Load(0);
        Host.Step();
    }
}
