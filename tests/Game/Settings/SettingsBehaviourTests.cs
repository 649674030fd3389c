/*
 * Runs the real settings menu in a headless host and checks what its choices do: when they are
 * saved, how they reach subtitles, cameras, commentary and window, and whether they return in a
 * later run. Each test builds a SettingsFixture over the folder in root, steps the host once so
 * that the scene is up, then drives the menu through its controls, its methods or key presses.
 * Tests about restarts dispose one fixture and build a second over the same folder, so the save
 * file is all that links the two runs.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Settings;
using Foxglade.Game.Subtitling;

namespace Foxglade.Tests.Settings;

[Collection(ClassWideStateCollection.Name)]
public sealed class SettingsBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with an empty folder and
    /// therefore as a first run.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-settings-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already closed the
    /// host that writes here.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_menu_state_hides_subtitles_while_open_and_saves_once_after_each_close()
    {
        using var run = new SettingsFixture(root);
        run.Host.Step();
        var subtitles = run.Settings.subtitleScript!;
        Assert.True(subtitles.Enabled);
        Assert.True(File.Exists(run.SavePath));

        run.Settings.Open();
        run.Host.Step();
        Assert.False(subtitles.Enabled);
        Assert.True(run.Settings.setMenu);
        // Deleting the file makes it a probe: if it exists later, a save has happened since.
        File.Delete(run.SavePath);
        run.Host.Step(3);
        Assert.False(File.Exists(run.SavePath), "an open menu saved");

        run.Settings.Close();
        run.Host.Step();
        Assert.True(subtitles.Enabled);
        Assert.True(File.Exists(run.SavePath), "closing the menu did not save");
        File.Delete(run.SavePath);
        run.Host.Step(3);
        Assert.False(File.Exists(run.SavePath), "a closed menu saved again");

        // Opening and closing between two steps must still count as a close, although no frame
        // ever saw the menu open.
        run.Settings.Open();
        run.Settings.Close();
        run.Host.Step(3);
        Assert.True(File.Exists(run.SavePath));
        Assert.True(subtitles.Enabled);

        // The same method opens the menu on the first call and closes it on the second, which the
        // subtitles show by going off and on.
        run.Settings.OpenQualitySettingMenu();
        run.Host.Step();
        Assert.False(subtitles.Enabled);
        run.Settings.OpenQualitySettingMenu();
        run.Host.Step();
        Assert.True(subtitles.Enabled);
    }

    [Fact]
    public void Quitting_saves_the_changed_settings_before_the_game_ends()
    {
        using var run = new SettingsFixture(root);
        run.Host.Step();
        run.Settings.invertToggle!.IsOn = true;
        // With the old file gone and no step before the check, the line read below can only come
        // from QuitGame itself.
        File.Delete(run.SavePath);
        run.Settings.QuitGame();
        Assert.True(run.Host.Engine.QuitRequested);
        // A saved line holds key, type and value, parted by tabs; a toggle is stored as the int 1
        // when on.
        Assert.Contains("Pref_InvertToggle\tint\t1", File.ReadAllLines(run.SavePath));
    }

    [Fact]
    public void Closing_the_game_without_the_menu_still_saves_the_changed_settings()
    {
        using (var run = new SettingsFixture(root))
        {
            run.Host.Step();
            run.Settings.invertToggle!.IsOn = true;
            // No step follows the change, so the save has to come from disposing the fixture at
            // the end of this block.
            File.Delete(run.SavePath);
        }
        Assert.Contains("Pref_InvertToggle\tint\t1", File.ReadAllLines(Path.Combine(root, "p", "Save.txt")));
    }

    [Fact]
    public void In_a_menu_only_scene_subtitles_stay_off_and_sensitivity_is_only_recorded()
    {
        using var run = new SettingsFixture(root, playable: false);
        run.Host.Step(2);
        Assert.False(run.Settings.subtitleScript!.Enabled);
        // This scene has no player or camera to receive the value, so only the recorded number can
        // be checked.
        run.Settings.SetCameraSensitivity(2f);
        Assert.Equal(2f, run.Settings.cameraSensitivityValue);
        // In a playable scene a close turns the subtitles back on; here it must not.
        run.Settings.Open();
        run.Settings.Close();
        run.Host.Step();
        Assert.False(run.Settings.subtitleScript.Enabled);
    }

    [Theory]
    [InlineData("ru", "Subtitles: Russian", "subtitles_ru.xml")]
    [InlineData("ja", "Subtitles: Jap", "subtitles_ja.xml")]
    [InlineData("pt-BR", "Subtitles: Portguguese", "subtitles_pt-BR.xml")]
    [InlineData("nl", null, null)]
    public void The_subtitle_file_follows_the_device_language_over_the_english_one(string language, string? line, string? file)
    {
        using var run = new SettingsFixture(root, language: language);
        run.Host.Step();
        Assert.Equal(line is not null, run.Lines.Any(l => l.StartsWith("Subtitles: ", StringComparison.Ordinal)));
        // The message is compared whole, so the expected text has to match the logged one letter
        // for letter.
        if (line is not null) Assert.Contains(line, run.Lines);
        // Dutch has no subtitle file of its own in these cases, so the English one is expected,
        // with no log line and the drop-down at 0.
        Assert.Equal(Expected(file ?? "subtitles_en.xml"), Subtitles.getMessageByID("start"));
        Assert.True(run.Settings.subtitleScript!.Enabled);
        // The language drop-down shows the subtitles' language and offers no choice.
        var shown = run.Settings.subtitleDropdown!;
        Assert.Equal(file is null ? 0 : settingsMenu.SubtitleLanguageIndex(Engine.Screen.ScreenService.Of(run.Host.Engine).InterfaceLanguage), shown.Value);
        Assert.False(shown.Interactable);
    }

    [Theory]
    [InlineData("de", "Sehr niedrig", "Aus")]
    [InlineData("en", "Very Low", "Off")]
    public void The_quality_and_anti_aliasing_choices_read_in_the_device_language(string language, string lowest, string off)
    {
        using var run = new SettingsFixture(root, language: language);
        run.Host.Step();
        Assert.Equal(lowest, run.Settings.qualityLevelSlider!.Options[0]);
        Assert.Equal(off, run.Settings.antiAliasSlider!.Options[0]);
    }

    [Fact]
    public void Camera_sensitivity_and_invert_reach_the_first_person_input()
    {
        // The extra callback puts the player into the same scene as the menu, so that the menu can
        // find its FirstPersonInput.
        using var run = new SettingsFixture(root, firstPerson: true, extra: (scene, _) =>
        {
            var player = scene.Create("SimplePlayer");
            player.AddComponent(new FirstPersonPlayerEvents());
            player.AddComponent(new FirstPersonInput());
        });
        run.Host.Step();
        run.Settings.CameraSlider!.Value = 2f;
        run.Settings.invertToggle!.IsOn = true;
        var input = run.Settings.fpsInput!;
        // The slider value is scaled by 4 and 0.95, so 2 becomes 7.6. No step lies between change
        // and check: the controls must pass their values on at once, to the current and the
        // default settings alike.
        Assert.Equal(7.6f, input.MouseLookSensitivity.X, 5);
        Assert.Equal(7.6f, input.DefaultSensitivity.Y, 5);
        Assert.True(input.InvertLook && input.DefaultInvert);
    }

    [Fact]
    public void Invert_and_sensitivity_reach_the_third_person_camera()
    {
        ThirdPersonCamera? camera = null;
        using var run = new SettingsFixture(root, extra: (scene, _) =>
        {
            var obj = scene.Create("Main Camera");
            obj.Tag = Camera.MainCameraTag;
            obj.AddComponent(new Camera());
            // The camera asks through a delegate, so a toggle changed later takes effect without
            // building the camera again.
            camera = obj.AddComponent(new ThirdPersonCamera { InvertPitch = () => settingsMenu.InvertY });
        });
        run.Host.Step();
        run.Settings.CameraSlider!.Value = 2.2f;
        Assert.Equal(2.2f, camera!.TurnSpeed);
        float upright = PitchAfterMouseDown(run, camera);
        run.Settings.invertToggle!.IsOn = true;
        float inverted = PitchAfterMouseDown(run, camera);
        // The product is negative only if the two changes have opposite signs, so a camera that
        // did not move at all fails too.
        Assert.True(upright * inverted < 0f, $"the same mouse move turned the pitch by {upright} and then by {inverted}");
    }

    [Fact]
    public void Commentary_follows_its_toggle_in_a_gameplay_scene()
    {
        SceneObject? commentary = null;
        using var run = new SettingsFixture(root, extra: (scene, _) =>
        {
            commentary = scene.Create("Commentary");
            commentary.Tag = "Commentary";
        });
        run.Host.Step();
        Assert.False(commentary!.ActiveSelf);
        // The toggle has to switch the object itself, as no step follows before the check.
        run.Settings.commentaryToggle!.IsOn = true;
        Assert.True(commentary.ActiveSelf);
    }

    [Fact]
    public void Changed_settings_survive_a_quit_and_a_new_start()
    {
        string toggled;
        using (var run = new SettingsFixture(root))
        {
            run.Host.Step();
            run.Press(KeyCode.Escape);
            Assert.True(run.Settings.menuTransform!.ActiveSelf);
            // Up from Back passes the subtitles-and-sound page's button and lands on the lowest toggle above it; Return flips it.
            run.Press(KeyCode.UpArrow);
            run.Press(KeyCode.UpArrow);
            // Which toggle the keys land on depends on the menu's layout, so its name is read here
            // and used to find it again in the second run.
            var selected = Engine.UI.EventSystem.Current(run.Host.Engine)!.CurrentSelectedObject!;
            var toggle = selected.GetComponent<Engine.UI.Toggle>()!;
            toggled = selected.Name;
            bool before = toggle.IsOn;
            run.Press(KeyCode.Return);
            Assert.NotEqual(before, toggle.IsOn);
            run.Press(KeyCode.Escape);
            Assert.False(run.Settings.menuTransform.ActiveSelf);
            run.Settings.QuitGame();
            Assert.True(run.Host.Engine.QuitRequested);
        }
        using var again = new SettingsFixture(root);
        again.Host.Step();
        // The menu is closed after a start, so its toggles are found only when inactive objects
        // are included.
        var restored = again.Host.Engine.FindObjectsOfType<Engine.UI.Toggle>(includeInactive: true).Single(t => t.SceneObject.Name == toggled);
        // The value the toggle has in a fresh scene: off for these two, on for the others. The
        // first run flipped it, so an Invert Toggle starting off must come back on.
        bool scene = toggled is "Invert Toggle" or "Commentary Toggle" ? false : true;
        Assert.NotEqual(scene, restored.IsOn);
    }

    [Fact]
    public void The_look_settings_follow_the_fox_into_first_person_and_back()
    {
        FirstPersonInput eyes = null!;
        using var run = new SettingsFixture(root, extra: (scene, _) =>
        {
            var fox = scene.Create("Fox");
            fox.AddComponent(new Engine.Physics.Rigidbody());
            fox.AddComponent(new ThirdPersonCharacter());
            // The first-person parts start disabled, so the fox begins in third person until V is
            // pressed.
            fox.AddComponent(new FirstPersonController()).Enabled = false;
            eyes = fox.AddComponent(new FirstPersonInput());
            eyes.Enabled = false;
            fox.AddComponent(new Game.Character.ViewToggle());
        });
        run.Host.Step();
        // Both are set while third person is active, so they must be carried over when the view
        // changes.
        run.Settings.invertToggle!.IsOn = true;
        run.Settings.CameraSlider!.Value = 2f;

        run.Press(KeyCode.V);
        Assert.True(eyes.InvertLook);
        Assert.Equal(2f * 4f * 0.95f, eyes.MouseLookSensitivity.X, 4);

        run.Press(KeyCode.V);
        Assert.False(run.Settings.fpsScene);
    }

    [Fact]
    public void A_first_run_keeps_the_window_it_opened_with_and_later_runs_take_the_stored_choice()
    {
        using (var run = new SettingsFixture(root))
        {
            run.Host.Step();
            var window = run.Host.Window;
            // Assert.All also passes on an empty list, so the window may get no request at all,
            // but none for another size or for full screen.
            Assert.All(window.ResolutionRequests, r => Assert.Equal((window.Width, window.Height, false), (r.Width, r.Height, r.FullScreen)));
            var list = run.Settings.resDropdown!;
            Assert.Equal($"{window.Width} x {window.Height}", list.Options[list.Value]);
            Assert.Equal((window.Width, window.Height), (run.Settings.wantedResX, run.Settings.wantedResY));

            list.Value = list.Options.IndexOf("800 x 600");
            run.Settings.SavePreferences();
        }
        using var again = new SettingsFixture(root);
        again.Host.Step();
        Assert.Equal(new Engine.Platform.ResolutionRequest(800, 600, FullScreen: false), again.Host.Window.ResolutionRequests[^1]);
    }

    [Fact]
    public void A_save_file_damaged_before_the_wanted_size_keeps_the_screen_size_for_it()
    {
        Directory.CreateDirectory(Path.Combine(root, "p"));
        // The file says that settings were saved and holds a quality level, but ends before any
        // wanted size.
        File.WriteAllText(Path.Combine(root, "p", "Save.txt"), "Foxglade tagged save 1\nPref_PrefsSaved\tint\t1\nPref_GraphicsSlider\tint\t2\n");
        using var run = new SettingsFixture(root);
        // Read before the first step, so that the comparison uses the size the window opened with.
        var opened = (run.Host.Window.Width, run.Host.Window.Height);
        run.Host.Step();
        Assert.Equal(opened, (run.Settings.wantedResX, run.Settings.wantedResY));
    }

    // Holds the right button so the mouse looks, moves it down one frame and reports the pitch change.
    private static float PitchAfterMouseDown(SettingsFixture run, ThirdPersonCamera camera)
    {
        // The script is keyed by frame number and the next step plays FrameCount + 1. At count 5
        // the button goes down and the mouse moves in frame 6, and the button is released in frame
        // 7.
        int frame = run.Host.Engine.Time.FrameCount + 1;
        run.Host.Input.Script.At(frame, i =>
        {
            i.SetMouseButton(camera.PitchButtons.Mouse, true);
            i.SetMouse(i.MousePosition, new System.Numerics.Vector2(0f, 10f));
        });
        run.Host.Input.Script.At(frame + 1, i => i.SetMouseButton(camera.PitchButtons.Mouse, false));
        float before = camera.Pitch;
        run.Host.Step();
        float change = camera.Pitch - before;
        // Plays the release, so that the next call starts with the button up; the change was
        // measured before it.
        run.Host.Step();
        return change;
    }

    private static string Expected(string file)
    {
        var text = File.ReadAllText(Text.GameDataFolder.File(file));
        // Cuts the raw text between the end of the tag with this id and the closing subtitle tag.
        // Without such an id start is -1 and the next search throws.
        int start = text.IndexOf("id=\"start\"", StringComparison.Ordinal);
        int open = text.IndexOf('>', start) + 1;
        return text[open..text.IndexOf("</subtitle>", open, StringComparison.Ordinal)];
    }
}
