/*
 * Assembles the settings menu under one root object and connects its controls to a settingsMenu
 * component. Build creates the shared services first, then the panel with its two columns, then
 * the component, which receives the controls as fields. Starting values are assigned before the
 * component's operations are attached, so building does not call them. The preference components,
 * the reset question and the two pages from OptionsMenuBuilder follow, and the menu is hidden at
 * the end. The root stays active throughout, which lets the opener on it bring the menu back.
 */
using System.Globalization;
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Look;
using Foxglade.Game.Settings;
using Foxglade.Game.Subtitling;
using Foxglade.Game.Translations;
using Foxglade.Game.UI;
using static Foxglade.Game.Look.MenuWidgets;

namespace Foxglade.Game.Menus;

/// <summary>Builds the settings menu as players see it: four groups of controls bound by name to the settings component.</summary>
/// <remarks>
/// The menu object carries the settings component, the subtitle drawer, the event system and the menu opener. The
/// panel starts hidden; the opener shows it on the menu input (Escape, or the gamepad's Start) or when asked.
/// </remarks>
public static class SettingsMenuBuilder
{
    // The edge filter comes last, so the entries stored before it came keep their meaning.
    private static readonly string[] AntiAliasLevels = ["Off", "2x", "4x", "8x", "FXAA"];

    /// <summary>
    /// Each language is written in its own script and is not passed through MenuTranslations, so
    /// players can find theirs whatever the interface language is. The position is the drop-down's
    /// index, so inserting an entry in the middle shifts the ones after it.
    /// </summary>
    private static readonly string[] SubtitleLanguages =
        ["English", "Français", "Deutsch", "Italiano", "Español", "Русский", "简体中文", "繁體中文", "日本語", "한국어", "Português"];

    /// <summary>Builds the menu in <paramref name="scene"/>; <paramref name="playable"/> is false in a menu-only scene.</summary>
    public static settingsMenu Build(Scene scene, bool playable, bool firstPerson = false)
    {
        // English first: the device language's file goes over it, and a language without subtitles still reads.
        Subtitles.LoadOrWarn("subtitles_en.xml");
        // The parent of the menu and also of the pop-ups, which are created under menu.Parent so
        // that they stand beside the menu. The menu therefore needs this root above it.
        var root = scene.Create("Settings");
        root.AddComponent(new Subtitles());
        var events = root.AddComponent(new EventSystem());
        root.AddComponent(new PS4InputModule());
        root.AddComponent(new UIInputUserManager());
        // V-sync is on until the stored preferences, read on start, say otherwise.
        root.AddComponent(new VsyncChanger { vsyncCount = 1 });

        var menu = scene.Create("Settings Menu", root);
        // Lower than the sort order of 60 used by the pop-ups, so they draw over the menu.
        menu.AddComponent(new Canvas { SortOrder = 50 });
        menu.AddComponent(RectLayout.Stretch());
        menu.AddComponent(new Image { Color = new Color(0.02f, 0.03f, 0.05f, 0.55f) });
        menu.AddComponent(new CanvasGroup());
        menu.AddComponent(new PopupMenuFocus { priority = 10 });
        var fade = menu.AddComponent(new FadeOnEnable { speed = 4f });
        var panel = Panel(scene, menu, "Settings Panel", new Vector2(1000, 690), "Settings");

        // Columns are 440 wide, so centres at -250 and 250 span -470 to -30 and 30 to 470, leaving
        // 60 between them and 30 to each edge of the 1000-wide panel.
        var left = Column(scene, panel, "Left Column", -250);
        var right = Column(scene, panel, "Right Column", 250);

        Heading(scene, left, "Graphics Heading", "Graphics", 70);
        var language = ScreenService.Of(scene.Host).InterfaceLanguage;
        // The names are translated but their order and number are kept, so an index in the
        // drop-down is still an index into QualityService.Levels.
        var quality = Dropdown(scene, left, "Quality Dropdown", "Quality", 110, [.. QualityService.Levels.Select(l => MenuTranslations.For(l.Name, language))]);
        var antiAlias = Dropdown(scene, left, "Anti-aliasing Dropdown", "Anti-aliasing", 162, [.. AntiAliasLevels.Select(l => MenuTranslations.For(l, language))]);
        var effects = Toggle(scene, left, "Image Effects Toggle", "Image effects", 214, on: true);
        Heading(scene, left, "Display Heading", "Display", 274);
        // Created without options; the control is handed to settingsMenu and DisplayPreferences
        // below.
        var resolution = Dropdown(scene, left, "Resolution Dropdown", "Resolution", 314);
        var windowed = Toggle(scene, left, "Windowed Toggle", "Windowed", 366, on: true);
        var vSync = Toggle(scene, left, "VSync Toggle", "V-sync", 418, on: true);
        Label(scene, left, "Screen Caption", "Screen", 18, new Vector2(0, 466)).Color = new Color(0.6f, 0.62f, 0.66f);
        // Shares its row with the "Screen" caption: both boxes cover the full width, one text
        // aligned left and the other right.
        var readout = Label(scene, left, "Resolution Readout", "", 18, new Vector2(0, 466), Engine.Gui.TextAnchor.MiddleRight);
        readout.Color = new Color(0.6f, 0.62f, 0.66f);
        readout.SceneObject.AddComponent(new ResolutionDisplay());

        Heading(scene, right, "Camera Heading", "Camera", 70);
        var sensitivity = Slider(scene, right, "Sensitivity Slider", "Sensitivity", 110, out var sensitivityText);
        var invert = Toggle(scene, right, "Invert Toggle", "Invert look", 162, on: false);
        Heading(scene, right, "Text Heading", "Audio and text", 222);
        var subtitles = Toggle(scene, right, "Subtitles Toggle", "Subtitles", 262, on: true);
        var subtitleLanguage = Dropdown(scene, right, "Subtitle Language Dropdown", "Subtitle language", 314, SubtitleLanguages);
        var commentary = Toggle(scene, right, "Commentary Toggle", "Developer commentary", 366, on: false);
        var reset = Button(scene, right, "Reset Button", "Reset settings…", 418);
        // The reset button above ends at 418 + 44 = 462, so this row starts just below it.
        if (playable) TimePlayedRow(scene, right, 463);

        // In play the menu also leads back to the main menu; the three buttons share the bottom row.
        float spread = playable ? 260 : 130;
        var soundPage = Button(scene, left, "Sound Page Button", "Subtitles and sound…", 530);
        var controlsPage = Button(scene, right, "Controls Page Button", "Controls…", 530);
        var back = BottomButton(scene, panel, "Back Button", "Back", -spread);
        var mainMenu = playable ? BottomButton(scene, panel, "Main Menu Button", "Main menu", 0) : null;
        var quit = BottomButton(scene, panel, "Quit Button", "Quit", spread);
        fade.buttonToSelect = back;

        sensitivity.MinValue = 0.1f;
        sensitivity.MaxValue = 3f;
        // Attached before the default is assigned below, so that assignment can fill the readout,
        // which starts blank. The invariant culture keeps a dot as the decimal mark: 1.5 reads
        // "1.50".
        sensitivity.ValueChanged += v => sensitivityText.Text = v.ToString("0.00", CultureInfo.InvariantCulture);

        // The component is given the controls themselves because, sensitivity apart, its
        // operations are called without the new value. Despite their names, qualityLevelSlider and
        // antiAliasSlider hold drop-downs.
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
        // Read from the fresh component and kept in a local, so the reset callback below can
        // return to it after the player has moved the slider.
        float defaultSensitivity = settings.cameraSensitivityValue;
        sensitivity.Value = defaultSensitivity;
        // Starts on the last quality level and, with index 2, on "4x" anti-aliasing. The reset
        // callback repeats both, and the toggles' starting states, so a changed default has to be
        // changed there too.
        quality.Value = QualityService.Levels.Count - 1;
        antiAlias.Value = 2;

        // The bindings scene data makes: each control calls the operation of its name.
        sensitivity.ValueChanged += OperationBinding.Bind<float>(settings, nameof(settingsMenu.SetCameraSensitivity));
        invert.ValueChanged += Call(settings, nameof(settingsMenu.SetInvertYAxis));
        commentary.ValueChanged += Call(settings, nameof(settingsMenu.SetCommentary));
        subtitles.ValueChanged += Call(settings, nameof(settingsMenu.SetSubtitleToggle));
        effects.ValueChanged += Call(settings, nameof(settingsMenu.SetImageEffects));
        windowed.ValueChanged += Call(settings, nameof(settingsMenu.SetWindowedMode));
        vSync.ValueChanged += Call(settings, nameof(settingsMenu.SetVSync));
        quality.ValueChanged += Call<int>(settings, nameof(settingsMenu.SetQuality));
        antiAlias.ValueChanged += Call<int>(settings, nameof(settingsMenu.SetAntiAlias));
        resolution.ValueChanged += Call<int>(settings, nameof(settingsMenu.SetResolution));
        subtitleLanguage.ValueChanged += Call<int>(settings, nameof(settingsMenu.SetSubtitleFile));

        // Added after the handlers above, so a value it puts into a control can reach the settings
        // component through them.
        root.AddComponent(new DisplayPreferences
        {
            qualityLevelSlider = quality, antiAliasSlider = antiAlias, windowedModeToggle = windowed, vSyncToggle = vSync, resDropdown = resolution,
            settings = settings,
        });
        // Given the same controls as DisplayPreferences, apart from the windowed toggle and the
        // resolution. Only a playable scene sets measureHere.
        root.AddComponent(new FirstRunDefaults { settings = settings, qualityLevelSlider = quality, antiAliasSlider = antiAlias, vSyncToggle = vSync, measureHere = playable });
        root.AddComponent(new SubtitleLanguageShown { dropdown = subtitleLanguage });
        // Runs once the controls exist and covers only what is under the menu. The pop-ups stand
        // beside it, so each localises itself.
        LanguageModifier.Localize(menu);

        // Lives on the root because the menu is inactive while closed. The menu input is allowed
        // only in a playable scene.
        var opener = root.AddComponent(new SettingsMenuOpener { Menu = menu, Settings = settings, AllowedWithMenuInput = playable });
        // The callback moves the controls and not the settings themselves, so the handlers
        // attached above carry each change to the component and the screen shows the same values.
        var confirm = ResetConfirmation(scene, menu, settings, () =>
        {
            quality.Value = QualityService.Levels.Count - 1;
            antiAlias.Value = 2;
            effects.IsOn = true;
            windowed.IsOn = true;
            vSync.IsOn = true;
            sensitivity.Value = defaultSensitivity;
            invert.IsOn = false;
            subtitles.IsOn = true;
            commentary.IsOn = false;
        });
        // Opens at once by activating the pop-up; only closing goes through its fader.
        reset.Clicked += () => confirm.SetActive(true);
        back.Clicked += OperationBinding.Bind(opener, nameof(SettingsMenuOpener.HideMenu));
        quit.Clicked += OperationBinding.Bind(settings, nameof(settingsMenu.QuitGame));
        // Needs the menu to exist under its root, since both pages are created under the menu's
        // parent and their faders under the menu.
        var (openSound, openControls) = OptionsMenuBuilder.Build(scene, menu);
        soundPage.Clicked += openSound;
        controlsPage.Clicked += openControls;
        if (mainMenu is not null) mainMenu.Clicked += OperationBinding.Bind(settings, nameof(settingsMenu.ReturnToMainMenu));
        events.FirstSelectedObject = back.SceneObject;
        menu.SetActive(false);
        return settings;
    }

    // "Time played  12:05": the seconds are the second child and the minutes the third, as the readout expects.
    private static void TimePlayedRow(Scene scene, SceneObject parent, float y)
    {
        var row = scene.Create("Time Played", parent);
        row.AddComponent(new RectLayout { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), Size = new(RowWidth, 30), Offset = new(0, y) });
        Part("Caption", "Time played", new(0, 0), new(1, 1), Engine.Gui.TextAnchor.MiddleLeft);
        // Creation order differs from screen order. Measured from the left of the 440-wide row,
        // the minutes end at 412, the colon fills 412 to 418 and the seconds 418 to 440, which
        // reads as minutes, colon, seconds.
        Part("Seconds", "00", new(1, 0), new(1, 1), Engine.Gui.TextAnchor.MiddleLeft, width: 22);
        Part("Minutes", "0", new(1, 0), new(1, 1), Engine.Gui.TextAnchor.MiddleRight, width: 60, right: 28);
        Part("Colon", ":", new(1, 0), new(1, 1), Engine.Gui.TextAnchor.MiddleCenter, width: 6, right: 22);
        LanguageModifier.Localize(row);
        // Added after the four children, whose order it depends on.
        row.AddComponent(new SetMinutesSeconds());
        row.AddComponent(new TimePlayed());

        // The pivot is on the part's right edge, so "right" is the distance from the row's right
        // end. The caption keeps width 0 because its anchors already stretch it over the whole
        // row.
        void Part(string name, string text, Vector2 anchorMin, Vector2 anchorMax, Engine.Gui.TextAnchor alignment, float width = 0, float right = 0)
        {
            var part = scene.Create(name, row);
            part.AddComponent(new RectLayout { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = new(1, 0.5f), Size = new(width, 0), Offset = new(-right, 0) });
            part.AddComponent(new TextElement { Text = text, FontSize = 18, Alignment = alignment, Color = new Color(0.6f, 0.62f, 0.66f) });
        }
    }

    // Asks before resetting: "Keep" is selected whenever it opens, so a stray press changes nothing.
    private static SceneObject ResetConfirmation(Scene scene, SceneObject menu, settingsMenu settings, Action toDefaults)
    {
        // A canvas of its own beside the menu's, not inside it: the menu below goes non-interactable while the question is up.
        var popup = scene.Create("Reset Popup", menu.Parent);
        popup.AddComponent(new Canvas { SortOrder = 60 });
        popup.AddComponent(RectLayout.Stretch());
        popup.AddComponent(new Image { Color = new Color(0.02f, 0.03f, 0.05f, 0.6f) });
        popup.AddComponent(new CanvasGroup());
        // Higher than the settings menu's 10 and the option pages' 12.
        popup.AddComponent(new PopupMenuFocus { priority = 15 });
        popup.AddComponent(new DimMenuBelow());
        var panel = Panel(scene, popup, "Reset Panel", new Vector2(520, 250), "Reset settings?");
        var note = Label(scene, panel, "Reset Note", "Every setting goes back to how the game first started.", 18, new Vector2(0, 64), Engine.Gui.TextAnchor.MiddleCenter);
        note.Color = new Color(0.75f, 0.76f, 0.78f);
        var yes = Button(scene, panel, "Reset Yes Button", "Reset", 120);
        var keep = Button(scene, panel, "Reset Keep Button", "Keep my settings", 176);
        keep.SceneObject.AddComponent(new SelectAndHighlight());
        // Kept under the menu for the same reason as the page faders: the pop-up is inactive while
        // closed.
        var fade = scene.Create("Reset Popup Fade", menu).AddComponent(new FadePanel { speed = 6f, objWithCanvasGroup = popup });
        CancelClosesPopup.AddToControls(popup, fade);
        // Handlers run in the order they are added: the stored preferences are deleted, then the
        // controls go to their defaults and their handlers run, then the pop-up fades. Deleting
        // second would also remove whatever those handlers had just stored.
        yes.Clicked += OperationBinding.Bind(settings, nameof(settingsMenu.DeletePlayerprefs));
        yes.Clicked += toDefaults;
        yes.Clicked += OperationBinding.Bind(fade, nameof(FadePanel.FadeOutWrapper));
        keep.Clicked += OperationBinding.Bind(fade, nameof(FadePanel.FadeOutWrapper));
        LanguageModifier.Localize(popup);
        popup.SetActive(false);
        // Returned hidden; the caller shows it by making it active.
        return popup;
    }

    /// <summary>
    /// Replaces the full-width layout with one 240 wide. With three buttons the centres are -260, 0
    /// and 260, with two they are -130 and 130; either way the gap is 20.
    /// </summary>
    private static Button BottomButton(Scene scene, SceneObject panel, string name, string text, float x)
    {
        var button = Button(scene, panel, name, text, 610);
        var layout = button.SceneObject.GetComponent<RectLayout>()!;
        layout.Offset = new Vector2(x, 610);
        layout.Size = new Vector2(240, RowHeight);
        return button;
    }

    /// <summary>
    /// Adapts an operation without parameters to a toggle's event by dropping the new value. The
    /// name is bound once, while the menu is built, and the result is reused for each change.
    /// </summary>
    private static Action<bool> Call(object target, string operation)
    {
        var bound = OperationBinding.Bind(target, operation);
        return _ => bound();
    }

    /// <summary>
    /// The same for events with another value type. T appears only in the result, so the compiler
    /// cannot infer it and callers write Call&lt;int&gt;.
    /// </summary>
    private static Action<T> Call<T>(object target, string operation)
    {
        var bound = OperationBinding.Bind(target, operation);
        return _ => bound();
    }

    /// <summary>
    /// Stretched over the panel's full height, so its top is the panel's top and a y of 110 means
    /// the same in a column as on the panel.
    /// </summary>
    private static SceneObject Column(Scene scene, SceneObject panel, string name, float x)
    {
        var column = scene.Create(name, panel);
        column.AddComponent(new RectLayout { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 0), Size = new(RowWidth, 0), Offset = new(x, 0) });
        return column;
    }

    /// <summary>
    /// A size of 22 gives a box 33 tall. Callers place the first control 40 below the heading, as
    /// with 70 and 110, which leaves a gap of 7.
    /// </summary>
    private static void Heading(Scene scene, SceneObject parent, string name, string text, float y) =>
        Label(scene, parent, name, text, 22, new Vector2(0, y), Engine.Gui.TextAnchor.MiddleLeft, Engine.Gui.FontStyle.Bold).Color = new Color(0.98f, 0.8f, 0.45f);
}
