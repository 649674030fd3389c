using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Packages.InputMapping;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Loading;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Settings;

/// <summary>The settings component: holds the player's preferences in the menu's controls, stores and restores them, and applies the ones that act on the game.</summary>
/// <remarks>
/// The menu's panels are shown and hidden by scene data, which tells this component through <see cref="Open"/> and
/// <see cref="Close"/>; it acts on the new state in the next frame (hiding subtitles while open, saving on close).
/// </remarks>
public sealed partial class settingsMenu : Component
{
    /// <summary>Where the preferences are kept.</summary>
    public enum saveFormat
    {
        /// <summary>The tagged save file "Save.txt".</summary>
        playerprefs = 0,

        /// <summary>The five-line text file "QualitySettings.ini".</summary>
        iniFile = 1,
    }

    /// <summary>The storage form.</summary>
    public saveFormat saveAs = saveFormat.playerprefs;

    /// <summary>Kept for scene data; game time runs on while the menu is open.</summary>
    public bool pauseTimeWhenMenuOpen;

    /// <summary>A gameplay scene (camera, commentary, subtitles); false in a scene that only shows menus.</summary>
    public bool PlayableScene = true;

    /// <summary>The scene uses the first-person controller instead of the third-person camera.</summary>
    public bool fpsScene;

    /// <summary>Graphics quality level.</summary>
    public Dropdown? qualityLevelSlider;

    /// <summary>Anti-aliasing level.</summary>
    public Dropdown? antiAliasSlider;

    /// <summary>Screen resolution; its options are rebuilt at start.</summary>
    public Dropdown? resDropdown;

    /// <summary>Subtitle language choice; stored and restored only, the language follows the device.</summary>
    public Dropdown? subtitleDropdown;

    /// <summary>Root object of the menu's panels.</summary>
    public SceneObject? menuTransform;

    /// <summary>Windowed mode.</summary>
    public Toggle? windowedModeToggle;

    /// <summary>Vertical sync.</summary>
    public Toggle? vSyncToggle;

    /// <summary>Image effects.</summary>
    public Toggle? imageEffectsToggle;

    /// <summary>Invert vertical look.</summary>
    public Toggle? invertToggle;

    /// <summary>Developer commentary on.</summary>
    public Toggle? commentaryToggle;

    /// <summary>Subtitles on.</summary>
    public Toggle? subtitleToggle;

    /// <summary>Camera sensitivity.</summary>
    public Slider? CameraSlider;

    /// <summary>The current invert-look choice, read every frame by the third-person camera.</summary>
    public static bool InvertY;

    /// <summary>The device's interface language, captured when any settings component is created.</summary>
    public static SystemLanguage mobileLanguageSetting;

    /// <summary>The current camera sensitivity; the stored value.</summary>
    public float cameraSensitivityValue = 1.06f;

    /// <summary>The main camera's object.</summary>
    public SceneObject? mainCam;

    /// <summary>The active object tagged "Commentary".</summary>
    public SceneObject? commentaryParent;

    /// <summary>The subtitle component on this object.</summary>
    public Subtitles? subtitleScript;

    /// <summary>The main camera, given to the menu's canvases.</summary>
    public Camera? canvasCamera;

    /// <summary>The screen's supported resolutions.</summary>
    public ScreenResolution[] resolutions = [];

    /// <summary>The five lines being written to the settings text file.</summary>
    public string[] outPut = new string[5];

    /// <summary>Pieces of the last line split while reading the settings text file.</summary>
    public string[] splitLine = new string[2];

    /// <summary>The value part of each line read from the settings text file, by line position.</summary>
    public string[] inPut = new string[5];

    /// <summary>The last line read from the settings text file.</summary>
    public string lineToRead = "";

    /// <summary>The slot of <see cref="inPut"/> the next line fills.</summary>
    public int lineCounter;

    /// <summary>Player 0 of the input-mapping package.</summary>
    public MappingPlayer? player;

    /// <summary>The third-person camera controller on the main camera.</summary>
    public ThirdPersonCamera? cameraController;

    /// <summary>The active object named "SimplePlayer".</summary>
    public SceneObject? fpsPlayer;

    /// <summary>The first-person input component on <see cref="fpsPlayer"/>.</summary>
    public FirstPersonInput? fpsInput;

    /// <summary>The current open or closed state has been acted on.</summary>
    public bool setMenu;

    /// <summary>The menu is open.</summary>
    public bool openMenu;

    /// <summary>Kept for scene data.</summary>
    public bool fullScreenMode;

    /// <summary>Kept for scene data.</summary>
    public bool toggleVSync;

    /// <summary>Wanted screen width in pixels.</summary>
    public int wantedResX;

    /// <summary>Wanted screen height in pixels.</summary>
    public int wantedResY;

    static settingsMenu() => ClassWideState.Register(() =>
    {
        InvertY = false;
        mobileLanguageSetting = SystemLanguage.Afrikaans;
    });

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        player = MappingPlayers.Of(Host).Get(0);
        mobileLanguageSetting = ScreenService.Of(Host).InterfaceLanguage;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        mainCam = Camera.Main(Host)?.SceneObject;
        subtitleScript = GetComponent<Subtitles>();
        if (PlayableScene)
        {
            cameraController = mainCam?.GetComponent<ThirdPersonCamera>();
            commentaryParent = Host.FindWithTag("Commentary");
        }
        else if (subtitleScript is not null)
        {
            subtitleScript.Enabled = false;
        }
        if (fpsScene)
        {
            fpsPlayer = Host.Find("SimplePlayer");
            fpsInput = fpsPlayer?.GetComponent<FirstPersonInput>();
        }
        SetUpCanvases();
        SetValues();
    }

    /// <inheritdoc/>
    protected override void OnSceneLoaded(Scene scene) => SetUpCanvases();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (setMenu) return;
        if (openMenu)
        {
            if (subtitleScript is not null) subtitleScript.Enabled = false;
            setMenu = true;
            return;
        }
        SavePreferences();
        if (subtitleToggle is { IsOn: true } && subtitleScript is not null) subtitleScript.Enabled = true;
        if (!PlayableScene && subtitleScript is not null) subtitleScript.Enabled = false;
        setMenu = true;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => SavePreferences();

    /// <summary>The menu was shown.</summary>
    public void Open()
    {
        setMenu = false;
        openMenu = true;
    }

    /// <summary>The menu was hidden.</summary>
    public void Close()
    {
        setMenu = false;
        openMenu = false;
    }

    /// <summary>The quality menu was shown or hidden.</summary>
    public void OpenQualitySettingMenu()
    {
        openMenu = !openMenu;
        setMenu = false;
    }

    /// <summary>Saves, then asks the platform to quit.</summary>
    public void QuitGame()
    {
        SavePreferences();
        Host.Quit();
    }

    /// <summary>Saves the preferences and goes back to the main menu (build index 0) through the loading screen.</summary>
    public void ReturnToMainMenu()
    {
        SavePreferences();
        // The paused game's time scale must not follow the player into the menu.
        Host.Time.TimeScale = 1f;
        LoadingScreenManager.LoadScene(BuildIndex.MainMenu);
    }

    /// <summary>A resolution as "width x height".</summary>
    public string ResToString(ScreenResolution resolution) => $"{resolution.Width} x {resolution.Height}";

    private void SetUpCanvases()
    {
        canvasCamera = Camera.Main(Host);
        menuTransform?.SetActive(true);
        foreach (var canvas in SceneObject.GetComponentsInChildren<Canvas>())
            canvas.WorldCamera ??= canvasCamera;
        menuTransform?.SetActive(false);
        setMenu = false;
        openMenu = false;
    }
}
