using System.Globalization;
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.UI;
using Foxglade.Game.Look;
using Foxglade.Game.UI;
using static Foxglade.Game.Look.MenuWidgets;

namespace Foxglade.Game.Demos;

/// <summary>A menu to try the UI on: a main panel of controls, a pop-up over it and a second pop-up over that one.</summary>
/// <remarks>
/// Keyboard (arrows, Return, Escape), gamepad and mouse all drive it. A pop-up fades in as it opens and selects its safe
/// button, dimming the panel below; closing it, by its buttons or by Cancel (Escape, or the pad's East button), fades it
/// out, and the focus stack returns the selection to the element that opened it.
/// </remarks>
public static class MenuDemoScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var cameraComponent = camera.AddComponent(new Camera { Background = new Color(0.2f, 0.27f, 0.3f) });

        var events = scene.Create("EventSystem");
        var eventSystem = events.AddComponent(new EventSystem());
        events.AddComponent(new PS4InputModule());
        events.AddComponent(new UIInputUserManager());

        var canvasObject = scene.Create("Canvas");
        canvasObject.AddComponent(new Canvas { WorldCamera = cameraComponent });

        var main = Panel(scene, canvasObject, "Main Menu", new Vector2(520, 480), "Foxglade");
        main.AddComponent(new PopupMenuFocus());
        main.AddComponent(new FadeOnEnable { speed = 3f });
        var settings = Button(scene, main, "Settings Button", "Settings…", 80);
        var subtitles = Toggle(scene, main, "Subtitles Toggle", "Subtitles", 134, on: true);
        Toggle(scene, main, "Invert Toggle", "Invert look", 188, on: false);
        var sensitivity = Slider(scene, main, "Sensitivity Slider", "Sensitivity", 242, out var sensitivityText);
        var language = Dropdown(scene, main, "Language Dropdown", "Language", 296, "English", "Français", "Deutsch", "Italiano", "Español");
        var quit = Button(scene, main, "Quit Button", "Quit", 350);
        var status = Label(scene, main, "Status", "", 18, new Vector2(0, 420), Foxglade.Engine.Gui.TextAnchor.MiddleCenter);
        eventSystem.FirstSelectedObject = settings.SceneObject;

        sensitivity.MinValue = 0.1f;
        sensitivity.MaxValue = 3f;
        sensitivity.ValueChanged += v => sensitivityText.Text = v.ToString("0.00", CultureInfo.InvariantCulture);
        sensitivity.Value = 1.06f;
        subtitles.ValueChanged += on => status.Text = on ? "Subtitles on" : "Subtitles off";
        language.ValueChanged += i => status.Text = "Language: " + language.Options[i];
        quit.Clicked += () => status.Text = "Quit is only a demo here";

        var (profile, profilePanel, profileFade) = Popup(scene, canvasObject, "Profile Popup", new Vector2(470, 330), "Profile", priority: 1);
        var name = InputField(scene, profilePanel, "Name Field", "Your fox's name", 80);
        var reset = Button(scene, profilePanel, "Reset Button", "Reset progress…", 140);
        var close = Button(scene, profilePanel, "Close Button", "Close", 200);
        profile.GetComponent<FadeOnEnable>()!.buttonToSelect = close;
        name.EditEnded += text => status.Text = text.Length > 0 ? $"Hello, {text}" : "";

        var (confirm, confirmPanel, confirmFade) = Popup(scene, canvasObject, "Confirm Popup", new Vector2(400, 230), "Are you sure?", priority: 2);
        var yes = Button(scene, confirmPanel, "Yes Button", "Yes, reset", 80);
        var no = Button(scene, confirmPanel, "No Button", "No", 134);
        confirm.GetComponent<FadeOnEnable>()!.buttonToSelect = no;
        CancelClosesPopup.AddToControls(profile, profileFade);
        CancelClosesPopup.AddToControls(confirm, confirmFade);

        settings.Clicked += () => profile.SetActive(true);
        close.Clicked += OperationBinding.Bind(profileFade, nameof(FadePanel.FadeOutWrapper));
        reset.Clicked += () => confirm.SetActive(true);
        no.Clicked += OperationBinding.Bind(confirmFade, nameof(FadePanel.FadeOutWrapper));
        yes.Clicked += () => status.Text = "Progress reset";
        yes.Clicked += OperationBinding.Bind(confirmFade, nameof(FadePanel.FadeOutWrapper));
    }

    // A pop-up shades the whole screen behind its panel, which also keeps pointers off the menus below.
    private static (SceneObject Root, SceneObject Panel, FadePanel Fade) Popup(
        Scene scene, SceneObject canvas, string name, Vector2 size, string title, int priority)
    {
        var root = scene.Create(name, canvas);
        root.AddComponent(RectLayout.Stretch());
        root.AddComponent(new Image { Color = new Color(0.02f, 0.03f, 0.05f, 0.6f) });
        root.AddComponent(new CanvasGroup());
        root.AddComponent(new PopupMenuFocus { priority = priority });
        root.AddComponent(new DimMenuBelow());
        root.AddComponent(new FadeOnEnable { speed = 4f });
        var panel = Panel(scene, root, name + " Panel", size, title);
        root.SetActive(false);
        var fade = scene.Create(name + " Fade").AddComponent(new FadePanel { speed = 4f, objWithCanvasGroup = root });
        return (root, panel, fade);
    }
}
