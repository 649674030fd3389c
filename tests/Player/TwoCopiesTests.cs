using System.Diagnostics;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Player;

/// <summary>Two copies of the game on one persistent folder: the first saves, the second is told once and leaves the files alone.</summary>
public sealed class TwoCopiesTests
{
    [Fact]
    public async Task A_second_copy_on_the_same_folder_says_so_once_and_the_first_copys_saves_land()
    {
        using var root = new TempFolder();
        string[] folders = ["--persistent-dir", root.File("p"), "--app-data-dir", root.File("a")];
        Directory.CreateDirectory(root.File("p"));
        // Damaged, so the first copy's save shows in it: a whole file again.
        File.WriteAllText(root.File("p/Save.txt"), "Foxglade tagged save 1\nPref_PrefsSaved\tint\t1\ndamaged\n");

        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = AppContext.BaseDirectory };
        foreach (string a in (string[])[PlayerProcess.PlayerDll, "--headless", "--scene", "4", "--frames", "100000000", .. folders]) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        using var first = Process.Start(start)!;
        var firstErrors = first.StandardError.ReadToEndAsync();
        string firstWarning;
        try
        {
            // Its first warning comes from its scene, which starts after it took the folder. The log's console is
            // the standard output; reading it waits for the line, with no clock involved.
            firstWarning = first.StandardOutput.ReadLine() ?? "";
            var (code, second) = PlayerProcess.Run(["--headless", "--scene", "4", "--frames", "120", .. folders], withDisplay: false);

            Assert.True(code == 0, second);
            Assert.Single(second.Split('\n'), l => l.Contains("Another copy of Foxglade is running", StringComparison.Ordinal));
            Assert.DoesNotContain("Could not", second);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            await first.WaitForExitAsync();
        }
        Assert.StartsWith("Warning", firstWarning);
        string rest = await first.StandardOutput.ReadToEndAsync() + await firstErrors;
        Assert.DoesNotContain("Another copy", rest);
        Assert.DoesNotContain("Could not", rest);
        // The first copy's save replaced the damaged file; the second wrote nothing over it.
        var saved = new TaggedSaveFile(root.File("p")).Open("Save.txt");
        Assert.Null(saved.LoadWarning);
        Assert.Equal(1, saved.GetInt("Pref_PrefsSaved"));
        Assert.Equal(14, saved.Tags.Count(t => t.StartsWith("Pref_", StringComparison.Ordinal)));
        Assert.Empty(Directory.GetFiles(root.File("p"), ".*.tmp"));
        // Each copy kept its own log: the second did not move the first one's aside.
        Assert.Contains("Another copy of Foxglade is running", File.ReadAllText(root.File("p/Player-2.log")));
        Assert.DoesNotContain("Another copy", File.ReadAllText(root.File("p/Player.log")));
        Assert.False(File.Exists(root.File("p/Player-prev.log")));
    }
}
