using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.Messages;
using Foxglade.Game.Subtitling;
using Foxglade.Game.UI;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Messages;

/// <summary>Ground, the shelter stone at the origin, a fox standing at a chosen spot and the menus' event system; no message service.</summary>
/// <remarks>Text is measured with the game's fonts, as in the window.</remarks>
internal sealed class ShelterStoneWorld : IDisposable
{
    private readonly TempFolder folder = new();

    public ShelterStoneWorld(Vector3 foxAt, bool fetch = true, string language = "en")
    {
        Host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.File("p"), folder.File("a")), language: language, fontMetrics: new RaylibFontMetrics());
        Engine.AddSystem(new MessageServiceSettings("", "", ""));
        Engine.Scenes.Register(new SceneDefinition("Stone", scene =>
        {
            Subtitles.loadFromXML("subtitles_en.xml");
            // No settings component here to read the device language for the panel's texts.
            Game.Settings.settingsMenu.mobileLanguageSetting = Foxglade.Engine.Screen.ScreenService.Of(Engine).InterfaceLanguage;
            var ground = scene.Create("Ground");
            ground.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40), Center = new Vector3(0, -0.5f, 0) });
            var stone = ShelterStone.Build(scene, Vector3.Zero);
            if (!fetch) stone.Transform.Find("Message Fetch")!.SceneObject.SetActive(false);
            var fox = scene.Create("Fox");
            fox.Tag = "Player";
            fox.Transform.Position = foxAt;
            fox.AddComponent(new Rigidbody { Mass = 8f, FreezeRotation = true });
            fox.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 0.9f, Center = new Vector3(0, 0.45f, 0) });
            Fox = fox.AddComponent(new ThirdPersonCharacter());
            var events = scene.Create("EventSystem");
            EventSystem = events.AddComponent(new EventSystem());
            events.AddComponent(new PS4InputModule());
            events.AddComponent(new UIInputUserManager());
        }));
        Engine.Scenes.Load(0);
        Host.Step();
        Panel = Engine.FindObjectOfType<LeaveMessagePanel>(includeInactive: true)!;
    }

    public HeadlessHost Host { get; }

    public EngineHost Engine => Host.Engine;

    public ThirdPersonCharacter Fox { get; private set; } = null!;

    public EventSystem EventSystem { get; private set; } = null!;

    public LeaveMessagePanel Panel { get; }

    /// <summary>The queued subtitle texts, oldest first.</summary>
    public IEnumerable<string> Lines => Subtitles.subtitles.Select(m => m.message);

    /// <summary>The messages sent so far.</summary>
    // The stone's own outbox sender has no message of its own; only what the player left counts as sent.
    public List<SaveUserMessages> Sent => [.. Engine.FindObjectsOfType<SaveUserMessages>().Where(s => s.message.Length > 0)];

    /// <summary>Applies input on the next frame and runs it.</summary>
    public void Frame(Action<RawInput> input)
    {
        Host.Input.Script.At(Engine.Time.FrameCount + 1, input);
        Host.Step();
    }

    public void Tap(KeyCode key) => Frame(i => i.QueueKeyPress(key));

    public void Pad(GamepadButton button)
    {
        Frame(i =>
        {
            i.SetGamepadConnected(0, true);
            i.SetGamepadButton(0, button, true);
        });
        Frame(i => i.SetGamepadButton(0, button, false));
    }

    public void Type(string text) => Frame(i =>
    {
        foreach (char c in text) i.AddTypedChar(c);
    });

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
