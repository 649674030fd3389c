/*
 * Builds the main menu as a delegate that fills whatever scene it is given: first the backdrop,
 * then the settings menu, then the panel with its buttons, and last the click handlers that join
 * them. Play hands the captured build index to the loading screen. Settings and the main panel
 * take turns: the panel's group is switched off while the settings are open and on again when
 * their opener reports that it has hidden.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.UI;
using Foxglade.Game.Debug;
using Foxglade.Game.Loading;
using Foxglade.Game.Menus;
using Foxglade.Game.Settings;
using Foxglade.Game.Story;
using Foxglade.Game.Translations;
using Foxglade.Game.UI;
using static Foxglade.Game.Look.MenuWidgets;

namespace Foxglade.Game.Scenes;

/// <summary>The main menu: a still view over the glade with Play, Settings and Quit, and the version.</summary>
public static class MainMenuScene
{
    /// <summary>Builds the scene; <paramref name="playScene"/> is the build index Play loads.</summary>
    public static Action<Scene> Build(int playScene) => scene =>
    {
        MenuView(scene);

        // Built before the panel because the handlers below capture both the settings object and
        // its opener; the opener must be on the returned object itself, or wiring its Hidden event
        // fails on null.
        var settings = SettingsMenuBuilder.Build(scene, playable: false);
        var opener = settings.GetComponent<SettingsMenuOpener>()!;

        var canvas = scene.Create("Main Menu Canvas");
        canvas.AddComponent(new Canvas());
        var panel = scene.Create("Main Menu", canvas);
        // Both anchors and the pivot sit at the left edge's middle, so the panel keeps its fixed
        // size, stays vertically centred and starts 80 units in at any screen width.
        panel.AddComponent(new RectLayout { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), Size = new(RowWidth + 60, 360), Offset = new(80, 0) });
        panel.AddComponent(new Image { Color = new Color(0.09f, 0.1f, 0.13f, 0.88f), CornerRadius = 14 });
        var group = panel.AddComponent(new CanvasGroup());
        panel.AddComponent(new PopupMenuFocus());
        Label(scene, panel, "Title", "Foxglade", 44, new Vector2(0, 36), Engine.Gui.TextAnchor.MiddleCenter, Engine.Gui.FontStyle.Bold);
        var play = Button(scene, panel, "Play Button", "Play", 120);
        var settingsButton = Button(scene, panel, "Settings Button", "Settings", 176);
        var quit = Button(scene, panel, "Quit Button", "Quit", 232);
        var version = Label(scene, panel, "Version", MenuTranslations.For("Version {version}", Engine.Screen.ScreenService.Of(scene.Host).InterfaceLanguage), 16, new Vector2(0, 320), Engine.Gui.TextAnchor.MiddleCenter);
        version.Color = new Color(0.6f, 0.62f, 0.66f);
        version.SceneObject.AddComponent(new VersionText());
        // The result may be null, in which case the first focus below falls to Play.
        var continueButton = StoryMenu.Add(scene, panel, play, playScene, LoadingScreenManager.LoadScene);
        panel.AddComponent(new SetInitialFocus { initialOption = (continueButton ?? play).SceneObject });
        LanguageModifier.Localize(panel);
        DebugPanelBuilder.Build(scene);

        play.Clicked += () => LoadingScreenManager.LoadScene(playScene);
        // Handlers run in the order they are added, so the panel stops responding before the
        // settings menu opens over it; without the Hidden handler below it would stay dead after
        // closing.
        settingsButton.Clicked += () => group.Interactable = false;
        settingsButton.Clicked += OperationBinding.Bind(opener, nameof(SettingsMenuOpener.ShowMenu));
        opener.Hidden += () => group.Interactable = true;
        quit.Clicked += OperationBinding.Bind(settings, nameof(settingsMenu.QuitGame));
    };

    // A still evening view down a meadow towards a great oak, in the glade's light and colours, cheap to build and draw.
    private static void MenuView(Scene scene)
    {
        var renderer = SceneRenderer.Of(scene.Host);
        renderer.Ambient = new Color(0.42f, 0.4f, 0.45f);
        renderer.FogColor = GladePalette.Fog;
        renderer.FogDensity = 0.012f;
        renderer.SkyTop = GladePalette.SkyZenith;
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Transform.LookRotation(-GladeScene.SunDirection(azimuthDegrees: 250f, elevationDegrees: 14f), Vector3.UnitY);
        sun.AddComponent(new Light { Color = GladePalette.Sun, Intensity = 1.25f });
        var ground = scene.Create("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = MeshFactory.Plane(220, 10), Color = GladePalette.GrassNear });
        var path = scene.Create("Path");
        // The slab is 0.004 thick, so raising its centre by 0.002 rests it on the ground with its
        // top just above, which avoids flicker between the two surfaces.
        path.Transform.Position = new Vector3(7f, 0.002f, -10f);
        // The slight turn swings the far end from x = 7 to about x = 10 at z = -28, just short of
        // the oak.
        path.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, -9.5f, 0));
        path.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(new Vector3(2.2f, 0.004f, 37f)), Color = GladePalette.Path });
        var oak = scene.Create("Great Oak");
        oak.Transform.Position = new Vector3(10f, 0, -30f);
        oak.AddComponent(new MeshRenderer { Mesh = GladeTrees.GreatOak() });

        // The prototypes are made once, and the trees share their meshes.
        var kinds = GladeTrees.Prototypes();
        // The fixed seed repeats the same wood on each visit; adding, removing or reordering a
        // draw below moves the trees that follow.
        var random = new Random(7);
        // Seventy tries, not seventy trees: a skipped position is not retried, and its number is
        // missing from the tree names.
        for (int i = 0; i < 70; i++)
        {
            // Woods on both sides and far behind, the middle left open so the menu sits over the meadow.
            float x = random.NextSingle() * 120f - 60f, z = -random.NextSingle() * 90f - 12f;
            // Keeps x from -3 to 17 clear as far back as z = -45. A tree at (10, -30), on the oak,
            // is dropped, while one at (10, -60) stays as background.
            if (MathF.Abs(x - 7f) < 10f && z > -45f) continue;
            var tree = scene.Create($"Tree {i}");
            tree.Transform.Position = new Vector3(x, 0, z);
            float size = 0.8f + random.NextSingle() * 0.6f;
            tree.Transform.LocalScale = new Vector3(size);
            tree.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, random.NextSingle() * 360f, 0));
            tree.AddComponent(new MeshRenderer { Mesh = kinds[random.Next(kinds.Count)].Mesh });
        }

        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(-1f, 2.4f, 10f);
        // Must follow the position, from which the direction is taken. The aim passes left of the
        // oak, which leaves the tree right of centre, away from the panel.
        camera.Transform.LookAt(new Vector3(3f, 3.2f, -20f));
        camera.AddComponent(new Camera { Background = GladePalette.SkyHorizon, Far = 300f });
    }
}
