/*
 * Builds the settings menu's object tree, then wires its controls to the component that acts on
 * them. Build makes an outer object for the lasting components and a child menu object for the
 * visible panel, fills two columns through the Column and Heading helpers, and hands the finished
 * controls to settingsMenu. Starting values go in before the settings operations are bound, and
 * the menu is hidden last. From then on SettingsMenuOpener switches the child on and off, while
 * control changes reach settingsMenu through the bindings that Call wraps.
 */
using System.Globalization;
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;
using Foxglade.Game.World;
using static Foxglade.Game.World.MenuWidgets;
using SubtitleDrawer = Foxglade.Game.Subtitles.Subtitles;

namespace Foxglade.Game.Settings;

/// <summary>Builds the settings menu as players see it: four groups of controls bound by name to the settings component.</summary>
/// <remarks>
/// The menu object carries the settings component, the subtitle drawer, the event system and the menu opener. The
/// panel starts hidden; the opener shows it on the menu input (Escape, or the gamepad's Start) or when asked.
/// </remarks>
public static class SettingsMenuBuilder
{
    /// <summary>
    /// The drop-down's value is an index into this list, so 2 selects "4x"; reordering it changes
    /// what a stored index means.
    /// </summary>
    private static readonly string[] AntiAliasLevels = ["Off", "2x", "4x", "8x"];

    /// <summary>
    /// Must keep the order of SubtitleFiles in settingsMenu: SubtitleLanguageShown takes an index
    /// from that table and selects it here, so French, 1 there, has to be entry 1 here too.
    /// </summary>
    private static readonly string[] SubtitleLanguages =
        ["English", "Français", "Deutsch", "Italiano", "Español", "Русский", "简体中文", "繁體中文", "日本語", "한국어", "Português"];

    /// <summary>Builds the menu in <paramref name="scene"/>; <paramref name="playable"/> is false in a menu-only scene.</summary>
    public static settingsMenu Build(Scene scene, bool playable, bool firstPerson = false)
    {
        // English first: the device language's file goes over it, and a language without subtitles still reads.
        SubtitleDrawer.LoadOrWarn("subtitles_en.xml");
        // Stays active when the menu below it is hidden, so the opener added to it can still see
        // the menu input.
        var root = scene.Create("Settings");
        root.AddComponent(new SubtitleDrawer());
        var events = root.AddComponent(new EventSystem());
        root.AddComponent(new PS4InputModule());
        root.AddComponent(new UIInputUserManager());

        var menu = scene.Create("Settings Menu", root);
        menu.AddComponent(new Canvas { SortOrder = 50 });
        menu.AddComponent(RectLayout.Stretch());
        menu.AddComponent(new Image { Color = new Color(0.02f, 0.03f, 0.05f, 0.55f) });
        menu.AddComponent(new CanvasGroup());
        menu.AddComponent(new PopupMenuFocus { priority = 10 });
        var fade = menu.AddComponent(new FadeOnEnable { speed = 4f });
        var panel = Panel(scene, menu, "Settings Panel", new Vector2(1000, 620), "Settings");

        var left = Column(scene, panel, "Left Column", -250);
        var right = Column(scene, panel, "Right Column", 250);

        // Rows sit 52 apart (110, 162, 214); a new heading comes 60 below the last row and its
        // first row 40 below that.
        Heading(scene, left, "Graphics Heading", "Graphics", 70);
        var language = ScreenService.Of(scene.Host).InterfaceLanguage;
        var quality = Dropdown(scene, left, "Quality Dropdown", "Quality", 110, [.. QualityService.Levels.Select(l => MenuTranslations.For(l.Name, language))]);
        var antiAlias = Dropdown(scene, left, "Anti-aliasing Dropdown", "Anti-aliasing", 162, [.. AntiAliasLevels.Select(l => MenuTranslations.For(l, language))]);
        var effects = Toggle(scene, left, "Image Effects Toggle", "Image effects", 214, on: true);
        Heading(scene, left, "Display Heading", "Display", 274);
        // Gets no options here: settingsMenu.SetValues fills it from the screen's supported
        // resolutions.
        var resolution = Dropdown(scene, left, "Resolution Dropdown", "Resolution", 314);
        var windowed = Toggle(scene, left, "Windowed Toggle", "Windowed", 366, on: true);
        var vSync = Toggle(scene, left, "VSync Toggle", "V-sync", 418, on: true);

        Heading(scene, right, "Camera Heading", "Camera", 70);
        var sensitivity = Slider(scene, right, "Sensitivity Slider", "Sensitivity", 110, out var sensitivityText);
        var invert = Toggle(scene, right, "Invert Toggle", "Invert look", 162, on: false);
        Heading(scene, right, "Text Heading", "Audio and text", 222);
        var subtitles = Toggle(scene, right, "Subtitles Toggle", "Subtitles", 262, on: true);
        var subtitleLanguage = Dropdown(scene, right, "Subtitle Language Dropdown", "Subtitle language", 314, SubtitleLanguages);
        var commentary = Toggle(scene, right, "Commentary Toggle", "Developer commentary", 366, on: false);

        var back = Button(scene, panel, "Back Button", "Back", 540);
        // The two buttons' offsets are 260 apart and each is 240 wide, which leaves a gap of 20
        // between them.
        back.SceneObject.GetComponent<RectLayout>()!.Offset = new Vector2(-130, 540);
        back.SceneObject.GetComponent<RectLayout>()!.Size = new Vector2(240, RowHeight);
        var quit = Button(scene, panel, "Quit Button", "Quit", 540);
        quit.SceneObject.GetComponent<RectLayout>()!.Offset = new Vector2(130, 540);
        quit.SceneObject.GetComponent<RectLayout>()!.Size = new Vector2(240, RowHeight);
        // Set this late because the fade component is created before the button exists.
        fade.buttonToSelect = back;

        // The range is also a rule for settingsMenu.SetCameraSensitivity, which clamps to it: 5
        // becomes 3.
        sensitivity.MinValue = 0.1f;
        sensitivity.MaxValue = 3f;
        sensitivity.ValueChanged += v => sensitivityText.Text = v.ToString("0.00", CultureInfo.InvariantCulture);

        // The initializer runs before AddComponent, so the component already holds its controls
        // when it joins the object.
        var settings = root.AddComponent(new settingsMenu
        {
            PlayableScene = playable,
            fpsScene = firstPerson,
            qualityLevelSlider = quality,
            antiAliasSlider = antiAlias,
            resDropdown = resolution,
            subtitleDropdown = subtitleLanguage,
            menuTransform = menu,
            windowedModeToggle = windowed,
            vSyncToggle = vSync,
            imageEffectsToggle = effects,
            invertToggle = invert,
            commentaryToggle = commentary,
            subtitleToggle = subtitles,
            CameraSlider = sensitivity,
        });
        // These starting values precede the bindings below, so setting them calls no settings
        // operation. The readout's handler is already attached. Stored preferences may replace
        // them when settingsMenu loads.
        sensitivity.Value = settings.cameraSensitivityValue;
        // Levels are listed by index, so the last one is Count - 1.
        quality.Value = QualityService.Levels.Count - 1;
        antiAlias.Value = 2;

        // The bindings scene data makes: each control calls the operation of its name.
        sensitivity.ValueChanged += OperationBinding.Bind<float>(settings, nameof(settingsMenu.SetCameraSensitivity));
        // The operation takes no argument and reads the toggle itself, so Call drops the new
        // value.
        invert.ValueChanged += Call(settings, nameof(settingsMenu.SetInvertYAxis));
        commentary.ValueChanged += Call(settings, nameof(settingsMenu.SetCommentary));
        subtitles.ValueChanged += Call(settings, nameof(settingsMenu.SetSubtitleToggle));
        effects.ValueChanged += Call(settings, nameof(settingsMenu.SetImageEffects));
        windowed.ValueChanged += Call(settings, nameof(settingsMenu.SetWindowedMode));
        vSync.ValueChanged += Call(settings, nameof(settingsMenu.SetVSync));
        // SetQuality, like several operations bound here, has an empty body; DisplayPreferences
        // receives the same control below.
        quality.ValueChanged += Call<int>(settings, nameof(settingsMenu.SetQuality));
        antiAlias.ValueChanged += Call<int>(settings, nameof(settingsMenu.SetAntiAlias));
        resolution.ValueChanged += Call<int>(settings, nameof(settingsMenu.SetResolution));
        subtitleLanguage.ValueChanged += Call<int>(settings, nameof(settingsMenu.SetSubtitleFile));

        root.AddComponent(new DisplayPreferences
        {
            qualityLevelSlider = quality, antiAliasSlider = antiAlias, windowedModeToggle = windowed, vSyncToggle = vSync, resDropdown = resolution,
            settings = settings,
        });
        // On its first update this selects the device language's entry and makes the drop-down
        // read-only.
        root.AddComponent(new SubtitleLanguageShown { dropdown = subtitleLanguage });
        MenuTranslations.Localize(menu);

        // With playable false the menu input can still close an open menu but cannot open it.
        var opener = root.AddComponent(new SettingsMenuOpener { Menu = menu, Settings = settings, AllowedWithMenuInput = playable });
        back.Clicked += OperationBinding.Bind(opener, nameof(SettingsMenuOpener.HideMenu));
        quit.Clicked += OperationBinding.Bind(settings, nameof(settingsMenu.QuitGame));
        events.FirstSelectedObject = back.SceneObject;
        // Hidden directly rather than through HideMenu, so settingsMenu.Close is not called and
        // Hidden is not raised during the build.
        menu.SetActive(false);
        return settings;
    }

    /// <summary>
    /// Binds once, when the control is wired, and returns a handler that ignores the toggle's new
    /// state.
    /// </summary>
    private static Action<bool> Call(object target, string operation)
    {
        var bound = OperationBinding.Bind(target, operation);
        return _ => bound();
    }

    /// <summary>
    /// The same adapter for controls that report another type, such as a drop-down's int index.
    /// </summary>
    private static Action<T> Call<T>(object target, string operation)
    {
        var bound = OperationBinding.Bind(target, operation);
        return _ => bound();
    }

    /// <summary>
    /// Anchored at the panel's horizontal middle and stretched over its full height, so the zero
    /// height adds nothing. In the 1000-wide panel, x of -250 and 250 centre the columns on its
    /// halves.
    /// </summary>
    private static SceneObject Column(Scene scene, SceneObject panel, string name, float x)
    {
        var column = scene.Create(name, panel);
        column.AddComponent(new RectLayout { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 0), Size = new(RowWidth, 0), Offset = new(x, 0) });
        return column;
    }

    private static void Heading(Scene scene, SceneObject parent, string name, string text, float y) =>
        Label(scene, parent, name, text, 22, new Vector2(0, y), Engine.Gui.TextAnchor.MiddleLeft, Engine.Gui.FontStyle.Bold).Color = new Color(0.98f, 0.8f, 0.45f);
}
