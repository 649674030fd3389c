/*
 * Returns a builder that closes over the index Play loads, so nothing is created until the
 * returned action runs on a scene. It makes the lit backdrop and camera, then the settings menu,
 * then the menu panel with its labels and buttons, and wires the clicks last, when both menus
 * exist. The panel's CanvasGroup links the two menus: it stops taking input while settings are
 * open and takes it again when the opener reports it is hidden.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.UI;
using Foxglade.Game.Debug;
using Foxglade.Game.Loading;
using Foxglade.Game.Settings;
using Foxglade.Game.Story;
using Foxglade.Game.UI;
using static Foxglade.Game.World.MenuWidgets;

namespace Foxglade.Game.World;

/// <summary>The main menu: a still view over the glade with Play, Settings and Quit, and the version.</summary>
public static class MainMenuScene
{
    /// <summary>Builds the scene; <paramref name="playScene"/> is the build index Play loads.</summary>
    public static Action<Scene> Build(int playScene) => scene =>
    {
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(-0.6f, -0.7f, -0.4f), Vector3.UnitY);
        sun.AddComponent(new Light { Color = new Color(1f, 0.86f, 0.68f), Intensity = 1.1f });
        var ground = scene.Create("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = MeshFactory.Plane(80, 8), Color = new Color(0.4f, 0.56f, 0.3f) });
        // The fixed seed gives the same wood on every run. Each tree draws x, z and crown size in
        // that order, so an added draw moves the trees after it.
        var random = new Random(7);
        for (int i = 0; i < 24; i++)
        {
            var tree = scene.Create($"Tree {i}");
            // x runs from -20 to 20 and z from -4 to -34, ahead of the camera, which stands at z 9
            // and looks towards -6. Two draws of 0.5 give (0, 0, -19).
            tree.Transform.Position = new Vector3(random.NextSingle() * 40 - 20, 0, -random.NextSingle() * 30 - 4);
            scene.Create("Trunk", tree).AddComponent(new MeshRenderer { Mesh = MeshFactory.Cylinder(0.18f, 1.6f, 6), Color = new Color(0.42f, 0.28f, 0.18f) });
            var crown = scene.Create("Crown", tree);
            crown.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
            crown.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(1f + random.NextSingle() * 0.5f, 5, 7), Color = new Color(0.25f, 0.45f, 0.24f) });
        }
        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 3f, 9f);
        camera.Transform.LookAt(new Vector3(0, 1.5f, -6f));
        camera.AddComponent(new Camera { Background = new Color(0.96f, 0.74f, 0.55f) });

        var settings = SettingsMenuBuilder.Build(scene, playable: false);
        var opener = settings.GetComponent<SettingsMenuOpener>()!;

        var canvas = scene.Create("Main Menu Canvas");
        canvas.AddComponent(new Canvas());
        var panel = scene.Create("Main Menu", canvas);
        panel.AddComponent(new RectLayout { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), Size = new(RowWidth + 60, 360), Offset = new(80, 0) });
        panel.AddComponent(new Image { Color = new Color(0.09f, 0.1f, 0.13f, 0.88f), CornerRadius = 14 });
        var group = panel.AddComponent(new CanvasGroup());
        panel.AddComponent(new PopupMenuFocus());
        Label(scene, panel, "Title", "Foxglade", 44, new Vector2(0, 36), Engine.Gui.TextAnchor.MiddleCenter, Engine.Gui.FontStyle.Bold);
        var play = Button(scene, panel, "Play Button", "Play", 120);
        var settingsButton = Button(scene, panel, "Settings Button", "Settings", 176);
        var quit = Button(scene, panel, "Quit Button", "Quit", 232);
        // Not an interpolated string: the label receives the braces as they stand.
        var version = Label(scene, panel, "Version", "Version {version}", 16, new Vector2(0, 320), Engine.Gui.TextAnchor.MiddleCenter);
        version.Color = new Color(0.6f, 0.62f, 0.66f);
        version.SceneObject.AddComponent(new VersionText());
        var continueButton = StoryMenu.Add(scene, panel, play, playScene, LoadingScreenManager.LoadScene);
        // Focus goes to the continue button if the story menu returned one, otherwise to Play.
        panel.AddComponent(new SetInitialFocus { initialOption = (continueButton ?? play).SceneObject });
        MenuTranslations.Localize(panel);
        DebugPanelBuilder.Build(scene);

        play.Clicked += () => LoadingScreenManager.LoadScene(playScene);
        // Handlers run in the order they are added, so the panel stops taking input before the
        // settings menu is shown.
        settingsButton.Clicked += () => group.Interactable = false;
        settingsButton.Clicked += OperationBinding.Bind(opener, nameof(SettingsMenuOpener.ShowMenu));
        // Without this the panel would stay dead after settings close.
        opener.Hidden += () => group.Interactable = true;
        quit.Clicked += OperationBinding.Bind(settings, nameof(settingsMenu.QuitGame));
    };
}
