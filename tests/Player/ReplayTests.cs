using Foxglade.Tests.Playthrough;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Player;

/// <summary>A script played by the player in two processes gives the same state digest at every sample, the second run on a busy machine.</summary>
public sealed class ReplayTests
{
    // The main menu, the load, the glade with the fox's first walks and landings, and into the house.
    private const int Frames = 6000;
    private const int Every = 10;

    [Fact]
    public void The_playthrough_script_repeats_digest_for_digest_in_another_process_while_the_machine_is_busy()
    {
        using var folder = new TempFolder();
        var first = Digests(folder.File("first"));
        List<string> second;
        using (new BusyMachine()) second = Digests(folder.File("second"));

        Assert.Equal(Frames / Every, first.Count);
        int parted = Enumerable.Range(0, first.Count).FirstOrDefault(i => i >= second.Count || first[i] != second[i], -1);
        Assert.True(parted < 0, parted < 0 ? "" : $"The runs parted: {first[parted]} against {(parted < second.Count ? second[parted] : "nothing")}");
    }

    private static List<string> Digests(string root)
    {
        var (code, output) = PlayerProcess.Run(
            ["--headless", "--seed", "1", "--language", "en", "--input-script", PlaythroughGame.ScriptPath, "--frames", $"{Frames}",
             "--state-digest", $"{Every}", "--persistent-dir", Path.Combine(root, "p"), "--app-data-dir", Path.Combine(root, "a")],
            withDisplay: false, timeoutSeconds: 600);
        Assert.True(code == 0, output);
        return [.. output.Split('\n').Where(l => l.StartsWith("state-digest ", StringComparison.Ordinal))];
    }

    /// <summary>A spinning thread on every core until disposed, so the run beside it is starved and preempted.</summary>
    private sealed class BusyMachine : IDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private readonly Thread[] threads;

        public BusyMachine()
        {
            threads = [.. Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(Spin) { IsBackground = true })];
            foreach (var t in threads) t.Start();
        }

        public void Dispose()
        {
            stop.Cancel();
            foreach (var t in threads) t.Join();
            stop.Dispose();
        }

        private void Spin()
        {
            double x = 1;
            while (!stop.IsCancellationRequested) x = Math.Sqrt(x + 1);
            GC.KeepAlive(x);
        }
    }
}
