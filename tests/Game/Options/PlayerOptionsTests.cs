/*
 * Tests the player's options from the save file to their effects: key and pad bindings, subtitle
 * size, volumes and sound captions. NewRun starts a headless game on the test's temporary folder,
 * so calling it twice in one test imitates a restart. Tests of damaged data write Save.txt first,
 * because the options are read when a run starts. The last test drives the real controls page
 * through key presses and checks the binding, the captions and the saved line together.
 */
using CsCheck;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Game.Options;
using Foxglade.Game.Subtitling;
using Foxglade.Tests.Audio;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Options;

[Collection(ClassWideStateCollection.Name)]
public sealed class PlayerOptionsTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Starts a game with a single scene, filled by build when one is given, and runs its first
    /// frame. The folders depend only on the test's temporary folder, so a later run finds what an
    /// earlier one saved.
    /// </summary>
    private HeadlessHost NewRun(Action<Scene>? build = null, IAudioDevice? audio = null)
    {
        var host = new HeadlessHost(new GameFolders(folder.File("d"), folder.File("p"), folder.File("a")), audio: audio);
        host.Engine.Scenes.Register(new SceneDefinition("Options", scene => build?.Invoke(scene)));
        host.Engine.Scenes.Load(0);
        host.Step();
        return host;
    }

    /// <summary>
    /// The path lies in "p", the second folder given to GameFolders. A test that writes it before
    /// the first run must create that folder itself.
    /// </summary>
    private string SavePath => Path.Combine(folder.File("p"), "Save.txt");

    /// <summary>
    /// Position of a control in Controls, as the binding methods expect it; an unknown id gives -1.
    /// </summary>
    private static int Index(string id) => ControlBindings.Controls.ToList().FindIndex(c => c.Id == id);

    [Fact]
    public void A_rebound_key_acts_as_the_action_and_the_old_key_no_longer_does()
    {
        using var host = NewRun();
        var bindings = PlayerOptions.Of(host.Engine).Bindings;
        var input = InputManager.Of(host.Engine);

        Assert.True(bindings.TryBindKey(Index("Jump"), KeyCode.J, out _));
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.QueueKeyPress(KeyCode.J));
        host.Step();
        Assert.True(input.GetButtonDown("Jump"));
        // Space was Jump's default key and must now do nothing for Jump.
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.QueueKeyPress(KeyCode.Space));
        host.Step();
        Assert.False(input.GetButtonDown("Jump"));

        // Every button is some action's, so taking one swaps: looking at a tree goes to Interact's old North.
        Assert.True(bindings.TryBindButton(Index("Interact"), GamepadButton.West, out var swapped));
        Assert.Equal(("Look at a tree", GamepadButton.North), (swapped, bindings.ButtonOf(Index("LookAtTree"))));
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.SetGamepadButton(0, GamepadButton.West, true));
        host.Step();
        // The game keeps asking for the action's default button, and the bindings translate.
        // Interact defaults to North, so the physical West press is reported as North and no
        // longer as West.
        Assert.True(input.GetGamepadButtonDown(0, GamepadButton.North));
        Assert.False(input.GetGamepadButtonDown(0, GamepadButton.West));
    }

    /// <summary>
    /// The expected conflict is the caption of the action that holds the key, or "reserved" for a
    /// key the menus need: Space belongs to Jump, E to Interact, and Return is reserved.
    /// </summary>
    [Theory]
    [InlineData("Run", KeyCode.Space, "Jump")]
    [InlineData("Jump", KeyCode.Return, "reserved")]
    [InlineData("Menu", KeyCode.E, "Open, switch, carry, leave a message")]
    public void A_key_another_action_holds_or_the_menus_need_is_refused_and_nothing_changes(string action, KeyCode key, string conflict)
    {
        using var host = NewRun();
        var bindings = PlayerOptions.Of(host.Engine).Bindings;
        var before = bindings.KeyOf(Index(action));

        Assert.False(bindings.TryBindKey(Index(action), key, out var why));
        Assert.Equal(conflict, why);
        Assert.Equal(before, bindings.KeyOf(Index(action)));
    }

    [Fact]
    public void Options_and_swapped_bindings_survive_a_restart_and_leave_the_settings_tags_alone()
    {
        // Evaluating the path argument creates the folder, so it exists before WriteAllText opens
        // the file.
        File.WriteAllText(folder.File("p") is var p && Directory.CreateDirectory(p) is not null ? SavePath : "",
            "Foxglade tagged save 1\nPref_PrefsSaved\tint\t1\nPref_CameraSensitivity\tfloat\t2.5\n");
        // The first run is disposed at the end of this block, so the second one starts from the
        // file alone.
        using (var first = NewRun())
        {
            var options = PlayerOptions.Of(first.Engine);
            options.SubtitleSize = 3;
            options.SubtitleBackground = 1f;
            options.SoundCaptions = true;
            options.AmbienceVolume = 0.25f;
            var keys = ControlBindings.Controls.Select(c => c.Key).ToArray();
            (keys[Index("Jump")], keys[Index("Interact")]) = (KeyCode.E, KeyCode.Space);
            Assert.True(options.Bindings.TrySetAll(keys, [.. ControlBindings.Controls.Select(c => c.Button)], out _));
            options.Save();
        }

        using var second = NewRun();
        var read = PlayerOptions.Of(second.Engine);
        Assert.Equal((3, 1f, true, 0.25f), (read.SubtitleSize, read.SubtitleBackground, read.SoundCaptions, read.AmbienceVolume));
        Assert.Equal(KeyCode.E, read.Bindings.KeyOf(Index("Jump")));
        // The test has not called Apply on this run, so the saved volume must have reached the
        // mixer while the game started.
        Assert.Equal(0.25f, AudioMixer.Of(second.Engine).BusVolume(AudioBus.Ambience));
        var lines = File.ReadAllLines(SavePath);
        // Index 0 is the header; the next two lines belong to the settings menu and must keep
        // their text and order.
        Assert.Equal(["Pref_PrefsSaved\tint\t1", "Pref_CameraSensitivity\tfloat\t2.5"], lines[1..3]);
        // Any entry above or below Info would mean the file just saved was not read back without
        // complaint.
        Assert.DoesNotContain(second.LogLines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// The damage covers numbers outside their range, a float that is not a number, a value of the
    /// wrong type, and key and button codes that cannot be used for Jump.
    /// </summary>
    [Theory]
    [InlineData("Opt_SubtitleSize\tint\t99")]
    [InlineData("Opt_VolumeMaster\tfloat\tNaN")]
    [InlineData("Opt_VolumeEffects\tfloat\t7")]
    [InlineData("Opt_SoundCaptions\tstring\tyes")]
    [InlineData("Opt_Key_Jump\tint\t101")]
    [InlineData("Opt_Key_Jump\tint\t500")]
    [InlineData("Opt_Pad_Jump\tint\t60")]
    public void A_damaged_option_takes_its_default_with_a_warning(string line)
    {
        Directory.CreateDirectory(folder.File("p"));
        // The damaged line stands between good ones, and the voice volume after it must still be
        // read as 0.5.
        File.WriteAllText(SavePath, $"Foxglade tagged save 1\nPref_PrefsSaved\tint\t1\n{line}\nOpt_VolumeVoice\tfloat\t0.5\n");

        using var host = NewRun();
        var options = PlayerOptions.Of(host.Engine);

        // These are the defaults. The damaged option returns to its own, and the others here were
        // never in the file.
        Assert.Equal((0, 1f, false, 1f), (options.SubtitleSize, options.MasterVolume, options.SoundCaptions, options.EffectsVolume));
        Assert.Equal(KeyCode.Space, options.Bindings.KeyOf(Index("Jump")));
        Assert.Equal(0.5f, options.VoiceVolume);
        // The warning starts with the file's name, so a player can tell which file it is about.
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Save.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void Whatever_the_options_tags_hold_they_load_within_their_ranges()
    {
        Directory.CreateDirectory(folder.File("p"));
        string[] names = ["Opt_SubtitleSize", "Opt_SubtitleBackground", "Opt_SoundCaptions", "Opt_VolumeMaster", "Opt_Key_Run", "Opt_Pad_Jump", "Opt_Key_Menu"];
        var tags = Gen.Int[0, names.Length - 1].Select(i => names[i]);
        // Any kind of value may meet any tag, so types are often wrong. Floats are written with
        // the invariant culture to keep the decimal point whatever the machine's language, and
        // strings may hold tabs or line breaks that spoil the line structure.
        var value = Gen.OneOf(Gen.Int.Select(i => $"int\t{i}"), Gen.Float.Select(f => $"float\t{f.ToString(System.Globalization.CultureInfo.InvariantCulture)}"), Gen.String.Select(s => $"string\t{s}"));
        // Up to eight entries with repeats allowed, so the same tag can appear twice. The samples
        // run on one thread because they share the save file, and their number is low because each
        // starts a game.
        Gen.Select(tags, value).Array[0, 8].Sample(entries =>
        {
            File.WriteAllText(SavePath, "Foxglade tagged save 1\n" + string.Concat(entries.Select(e => $"{e.Item1}\t{e.Item2}\n")));
            using var host = NewRun();
            var o = PlayerOptions.Of(host.Engine);
            Assert.InRange(o.SubtitleSize, 0, PlayerOptions.SubtitleSizes.Count - 1);
            Assert.InRange(o.SubtitleBackground, 0f, 1f);
            Assert.InRange(o.MasterVolume, 0f, 1f);
            var keys = Enumerable.Range(0, ControlBindings.Controls.Count).Select(o.Bindings.KeyOf).ToList();
            // Even when the file asks for clashing keys, no two actions may end up on the same
            // one.
            Assert.Equal(keys.Count, keys.Distinct().Count());
        }, iter: 60, threads: 1);
    }

    [Fact]
    public void The_largest_subtitles_are_over_46_pixels_at_1080p_and_the_standard_is_the_three_percent()
    {
        using var host = NewRun();
        var options = PlayerOptions.Of(host.Engine);

        // Three percent of 1080 is 32.4, which comes out as 32.
        Assert.Equal(32, options.SubtitleFontSize(1080));
        options.SubtitleSize = PlayerOptions.SubtitleSizes.Count - 1;
        Assert.True(options.SubtitleFontSize(1080) >= 46);
        // The size follows the screen height instead of being a fixed number of pixels.
        Assert.True(options.SubtitleFontSize(2160) > options.SubtitleFontSize(1080));
    }

    [Fact]
    public void The_volumes_reach_what_is_heard_at_once_each_group_by_itself()
    {
        var device = new RecordingAudio();
        // The samples are all zero; only the volume given to each voice matters here.
        var clip = new AudioClip("hum", new float[AudioClip.DefaultSampleRate]);
        using var host = NewRun(scene =>
        {
            scene.Create("Wind").AddComponent(new AudioSource { Clip = clip, Bus = AudioBus.Ambience, Loop = true, PlayOnStart = true });
            // The door sets no bus, so it serves as the control: the ambience volume must not
            // touch it.
            scene.Create("Door").AddComponent(new AudioSource { Clip = clip, Loop = true, PlayOnStart = true });
        }, device);
        host.Step();
        var options = PlayerOptions.Of(host.Engine);

        options.MasterVolume = 0.5f;
        options.AmbienceVolume = 0.5f;
        // Setting the properties alone is not relied on; Apply passes them on, and the next frame
        // brings them to voices already playing.
        options.Apply();
        host.Step();

        // The wind gets master times ambience, 0.5 x 0.5 = 0.25, while the door gets only the
        // master's 0.5. Both are compared to three decimals.
        Assert.Equal(0.25f, device.Voices[1].Volume, 3);
        Assert.Equal(0.5f, device.Voices[2].Volume, 3);
    }

    [Fact]
    public void Sound_captions_show_only_when_the_player_turned_them_on()
    {
        using var host = NewRun(scene => scene.Create("Subtitles").AddComponent(new Subtitles()));
        // Captions are off by default, so this call must queue nothing, not even for later: the
        // single entry found at the end comes from the second call.
        SoundCaptions.Show(host.Engine, SoundCaptions.GlassBreaks);
        Assert.Empty(Subtitles.subtitles);

        PlayerOptions.Of(host.Engine).SoundCaptions = true;
        SoundCaptions.Show(host.Engine, SoundCaptions.GlassBreaks);
        Assert.Equal("[Glass breaks]", Assert.Single(Subtitles.subtitles).message);
    }

    [Fact]
    public void The_controls_page_takes_the_next_key_pressed_and_shows_a_clash_instead_of_taking_it()
    {
        // The fixture works in its own subfolder, where the save file is looked for at the end.
        using var page = new Settings.SettingsFixture(folder.File("menu"));
        page.Host.Step(3);
        page.Press(KeyCode.Escape);
        page.Host.Step(30);
        // Selecting the button and pressing Return opens the page as a keyboard player would; the
        // steps after it give the page time to appear.
        page.Host.Engine.Find("Controls Page Button")!.GetComponent<Engine.UI.Button>()!.Select();
        page.Press(KeyCode.Return);
        page.Host.Step(30);
        var jump = page.Host.Engine.Find("Jump Key Button")!;
        Assert.True(jump.ActiveInHierarchy, "the controls page is open");
        var status = page.Host.Engine.Find("Controls Status")!.GetComponent<Engine.UI.TextElement>()!;
        // The selection is set directly so the test does not depend on how many moves lead to
        // Jump's button.
        Engine.UI.EventSystem.Current(page.Host.Engine)!.SetSelection(jump);
        page.Host.Step();
        Assert.Equal(jump, Engine.UI.EventSystem.Current(page.Host.Engine)!.CurrentSelectedObject);

        // Return on the button starts waiting for a key, and its label says so; the key pressed
        // next is taken as the new binding.
        page.Press(KeyCode.Return);
        Assert.Equal("Press a key…", jump.Transform.Find("Label")!.SceneObject.GetComponent<Engine.UI.TextElement>()!.Text);
        // E belongs to Interact, so it is refused and the status names the holder.
        page.Press(KeyCode.E);
        Assert.Equal("Already used by: Open, switch, carry, leave a message", status.Text);
        // Return asks for a key anew, and J, which is free, is accepted.
        page.Press(KeyCode.Return);
        page.Press(KeyCode.J);

        var bindings = PlayerOptions.Of(page.Host.Engine).Bindings;
        Assert.Equal(KeyCode.J, bindings.KeyOf(Index("Jump")));
        Assert.Equal("J", jump.Transform.Find("Label")!.SceneObject.GetComponent<Engine.UI.TextElement>()!.Text);
        // The change is already in the file without a call to Save from the test, stored as the
        // key code's number.
        Assert.Contains($"Opt_Key_Jump\tint\t{(int)KeyCode.J}", File.ReadAllText(Path.Combine(folder.File("menu"), "p", "Save.txt")));
    }

    public void Dispose() => folder.Dispose();
}
