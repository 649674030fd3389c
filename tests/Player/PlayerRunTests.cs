/*
 * Starts the player through PlayerProcess.Run and judges each run by its exit code, its output and
 * the files it leaves. Code 2 means refused arguments, 1 means no display answered, and 0 means
 * the run finished. Tests that expect 0 pass the output as the assertion message, so a failure
 * shows what the player printed. Runs that get past their arguments take a TempDirs, whose Args
 * must be spread into the command line so that saves land in a folder deleted at the end of the
 * test.
 */
using Raylib_cs;

namespace Foxglade.Tests.Player;

public class PlayerRunTests
{
    /// <summary>
    /// Each row is a whole command line. "--screenshot" is refused here both with "--headless" and
    /// on its own, while the window test below gives it together with "--frames" and must succeed.
    /// </summary>
    [Theory]
    [InlineData("--resolution", "huge")]
    [InlineData("--frames", "-3")]
    [InlineData("--no-such-option")]
    [InlineData("--language", "../../etc")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--scene", "99")]
    [InlineData("--audio-out", "/no/such/folder/out.wav")]
    public void Bad_arguments_get_a_message_and_exit_code_2(params string[] args)
    {
        var (code, output) = PlayerProcess.Run(args, withDisplay: false);
        Assert.Equal(2, code);
        Assert.Contains("Foxglade:", output);
        // .NET starts each stack trace line with "   at ", so its absence shows that the user gets
        // a message and not a raw exception.
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void Without_a_display_the_player_says_so_and_exits_with_code_1()
    {
        var (code, output) = PlayerProcess.Run(["--frames", "1"], withDisplay: false);
        Assert.Equal(1, code);
        Assert.Contains("no display", output);
    }

    [Theory]
    [InlineData(":77")]
    [InlineData("127.0.0.1:77")]
    [InlineData("nonsense")]
    public void A_display_that_does_not_answer_gets_the_no_display_exit(string display)
    {
        // A well-formed address with no server behind it and plain nonsense must end alike, with
        // the same message and code as no display.
        var (code, output) = PlayerProcess.Run(["--frames", "1"], withDisplay: false, display: display);
        Assert.Equal(1, code);
        Assert.Contains("no display", output);
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void A_stored_sensitivity_that_is_not_a_number_is_refused_and_the_playground_runs_on()
    {
        using var dirs = new TempDirs();
        Directory.CreateDirectory(Path.Combine(dirs.Root, "p"));
        // The "p" folder is the one TempDirs.Args names as the persistent folder. It has to exist
        // first, because WriteAllText creates no folders.
        File.WriteAllText(Path.Combine(dirs.Root, "p", "Save.txt"), "Foxglade tagged save 1\nPref_PrefsSaved\tint\t1\nPref_CameraSensitivity\tfloat\tNaN\n");
        // Both runs share one folder, so the second starts from whatever the first left in the
        // save file.
        for (int run = 0; run < 2; run++)
        {
            var (code, output) = PlayerProcess.Run(["--headless", "--scene", "4", "--frames", "30", .. dirs.Args], withDisplay: false);
            Assert.True(code == 0, output);
        }
        // Contains matches the start of the number, so further digits after 1.06 still pass.
        Assert.Contains("Pref_CameraSensitivity\tfloat\t1.06", File.ReadAllText(Path.Combine(dirs.Root, "p", "Save.txt")));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("4")]
    public void A_data_folder_that_is_not_there_costs_its_files_but_the_scene_runs(string scene)
    {
        using var dirs = new TempDirs();
        var (code, output) = PlayerProcess.Run(["--headless", "--scene", scene, "--frames", "20", "--data-dir", Path.Combine(dirs.Root, "nowhere"), .. dirs.Args], withDisplay: false);
        Assert.True(code == 0, output);
        // The loading scene shows no subtitles, so only the others have a file to miss.
        if (scene != "1") Assert.Contains("subtitle file \"subtitles_en.xml\" could not be read", output);
        Assert.DoesNotContain("Unhandled", output);
    }

    [Fact]
    public void A_font_of_random_bytes_gives_way_to_another_face()
    {
        using var dirs = new TempDirs();
        string data = Path.Combine(dirs.Root, "data");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "data"), data);
        // The fixed seed 3 gives the same 70,000 bytes on every run under one runtime. They
        // replace the font in the copied folder, so the data beside the test assembly stays intact
        // for other tests.
        File.WriteAllBytes(Path.Combine(data, "fonts", "NotoSans-Regular.ttf"), new Random(3).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 70_000));
        var (code, output) = PlayerProcess.Run(["--headless", "--scene", "6", "--frames", "20", "--data-dir", data, .. dirs.Args], withDisplay: false);
        Assert.True(code == 0, output);
        Assert.Contains("The font \"NotoSans-Regular.ttf\" cannot be used", output);
    }

    private static void CopyFolder(string from, string to)
    {
        // CreateDirectory accepts a folder that exists, but File.Copy without an overwrite flag
        // throws on an existing file, so the target must be fresh. Subfolders are copied by
        // recursion under their own names.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    [Fact]
    public void A_headless_run_of_the_test_scene_ends_cleanly()
    {
        using var dirs = new TempDirs();
        var (code, output) = PlayerProcess.Run(["--headless", "--scene", "5", "--frames", "30", .. dirs.Args], withDisplay: false);
        Assert.True(code == 0, output);
    }

    [Fact]
    public void A_headless_run_with_audio_out_writes_one_second_of_sound_per_sixty_frames()
    {
        using var dirs = new TempDirs();
        // TempDirs only works out a path. The folder has to be made here, since an "--audio-out"
        // path in a missing folder is refused with code 2.
        Directory.CreateDirectory(dirs.Root);
        string wav = Path.Combine(dirs.Root, "run.wav");
        var (code, output) = PlayerProcess.Run(["--headless", "--scene", "5", "--frames", "90", "--audio-out", wav, .. dirs.Args], withDisplay: false);
        Assert.True(code == 0, output);

        var bytes = File.ReadAllBytes(wav);
        // 90 frames at 60 a second last 1.5 s: 44100 * 3 / 2 = 66150 sample frames of 4 bytes, or
        // 264600 bytes. In a plain 44-byte WAV header, the size of the sound data stands at byte
        // 40.
        Assert.Equal(44100 * 3 / 2 * 4, BitConverter.ToInt32(bytes, 40));
    }

    [SkippableFact]
    public void Sixty_frames_of_the_test_scene_in_a_window_leave_a_screenshot_that_is_not_blank()
    {
        var display = PlayerProcess.Display();
        // Skip.If leaves the test by throwing, so display has a value in the lines below.
        Skip.If(display is null, "Neither a display nor xvfb-run is available on this machine.");
        using var dirs = new TempDirs();
        // Nothing here creates the "shots" folder, so the test passes only if the run itself makes
        // it.
        string shot = Path.Combine(dirs.Root, "shots", "sixty.png");
        var (code, output) = PlayerProcess.Run(["--scene", "5", "--frames", "60", "--screenshot", shot, .. dirs.Args],
            withDisplay: display!.Value.HasDisplay, wrapper: display.Value.Wrapper);
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), output);

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(1280, image.Width);
            var colours = new HashSet<(byte, byte, byte)>();
            // Every 16th pixel in both directions is enough: 1280 pixels give 80 samples a row. A
            // frame of one flat colour would leave a single entry in the set.
            for (int y = 0; y < image.Height; y += 16)
                for (int x = 0; x < image.Width; x += 16)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            Assert.True(colours.Count > 20, $"only {colours.Count} distinct colours: the frame looks blank");
        }
        finally
        {
            // The pixels lie in native memory that the garbage collector does not free, so they
            // are released even when an assertion throws.
            Raylib.UnloadImage(image);
        }
    }

    private sealed class TempDirs : IDisposable
    {
        /// <summary>
        /// The new Guid gives each test its own folder, so tests can run side by side.
        /// </summary>
        public string Root { get; } = Path.Combine(Path.GetTempPath(), "foxglade-player", Guid.NewGuid().ToString("N"));

        public string[] Args => ["--persistent-dir", Path.Combine(Root, "p"), "--app-data-dir", Path.Combine(Root, "a")];

        public void Dispose()
        {
            // Delete throws on a missing folder, and Root may never have been created.
            if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
        }
    }
}
