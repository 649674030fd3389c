/*
 * Checks that messages the game can't send are kept in a file and sent by a later run. Leave plays
 * one start of the game with a SaveUserMessages component, and the tests load the outbox again
 * from the same folder to see what reached the disk. That folder belongs to one test and carries
 * the state from one run to the next.
 */
using CsCheck;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Messages;
using Foxglade.Tests.Service;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Messages;

public sealed class MessageOutboxTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Builds new folder objects on each use, but with the same paths, so each host and each Load
    /// works on the same files.
    /// </summary>
    private GameFolders Folders => new(folder.File("d"), folder.File("p"), folder.File("a"));

    private static GameLog Log() => new(null, null, ansiColours: false) { KeepEntries = true };

    // Runs one message sender in a fresh host, as a new start of the game would, until it has an answer.
    private List<SendOutcome> Leave(MessageServiceSettings service, string message, string author = "")
    {
        var outcomes = new List<SendOutcome>();
        using var host = new HeadlessHost(Folders);
        host.Engine.AddSystem(service);
        host.Engine.Scenes.Register(new SceneDefinition("Stone", scene =>
            scene.Create("Save").AddComponent(new SaveUserMessages { message = message, author = author }).Finished += outcomes.Add));
        host.Engine.Scenes.Load(0);
        host.Step();
        // A timeout isn't an error here; the outcomes so far are returned for the caller to judge.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && !host.Engine.FindObjectOfType<SaveUserMessages>()!.IsDoneSending())
        {
            host.Step();
            Thread.Sleep(2);
        }
        return outcomes;
    }

    [Fact]
    public async Task A_message_left_offline_is_kept_across_a_restart_and_sent_when_the_service_answers()
    {
        var offline = Leave(new MessageServiceSettings("", "", ""), "The stream was loud tonight.", "Mira");
        Assert.Equal([SendOutcome.Kept], offline);
        Assert.Single(MessageOutbox.Load(Folders.PersistentDataFolder, Log()).Waiting);

        await using var service = await MessageServiceHost.StartAsync();
        // An empty message adds nothing of its own, so this run reports no outcome, and the one
        // message the service then counts must have come from the outbox.
        var online = Leave(new MessageServiceSettings(service.Address.ToString(), MessageServiceHost.Username, MessageServiceHost.Password), "");

        Assert.Empty(online);
        Assert.Empty(MessageOutbox.Load(Folders.PersistentDataFolder, Log()).Waiting);
        Assert.Equal(1, await service.CountAsync());
    }

    [Fact]
    public void A_full_outbox_refuses_a_message_and_says_it_is_lost()
    {
        var outbox = MessageOutbox.Load(Folders.PersistentDataFolder, Log());
        // A blank message is refused without taking a place, so exactly Capacity real ones still
        // fit.
        Assert.False(outbox.Add("   ", "nobody"));
        for (int i = 0; i < MessageOutbox.Capacity; i++) Assert.True(outbox.Add($"m{i}", ""));

        Assert.Equal([SendOutcome.Lost], Leave(new MessageServiceSettings("", "", ""), "one too many"));
        Assert.Equal(MessageOutbox.Capacity, MessageOutbox.Load(Folders.PersistentDataFolder, Log()).Waiting.Count);
    }

    [Fact]
    public void Whatever_the_file_holds_the_outbox_loads_within_its_bounds_and_keeps_what_it_wrote()
    {
        string path = Path.Combine(Folders.PersistentDataFolder, MessageOutbox.FileName);
        // File.Delete accepts a missing file but throws on a missing folder, so the folder has to
        // exist before the first sample.
        Directory.CreateDirectory(Folders.PersistentDataFolder);
        var text = Gen.String[Gen.Char.AlphaNumeric, 0, 400];

        // The value of how decides what happens to the written file: 0 leaves it alone, 1 replaces
        // it with random bytes and 2 cuts it short. The samples share one file and therefore run
        // on one thread.
        Gen.Select(Gen.Select(text, text).List[0, 4], Gen.Byte.Array[0, 300], Gen.Int[0, 2]).Sample((entries, noise, how) =>
        {
            File.Delete(path);
            var written = MessageOutbox.Load(Folders.PersistentDataFolder, Log());
            foreach (var (m, a) in entries) written.Add(m, a);
            var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
            if (how == 1) File.WriteAllBytes(path, noise);
            // The remainder is smaller than the file, so at least one byte is lost: with 100 bytes
            // written and 250 of noise, the first 50 stay.
            if (how == 2 && bytes.Length > 0) File.WriteAllBytes(path, bytes[..(noise.Length % bytes.Length)]);

            var read = MessageOutbox.Load(Folders.PersistentDataFolder, Log());

            Assert.InRange(read.Waiting.Count, 0, MessageOutbox.Capacity);
            Assert.All(read.Waiting, e => Assert.InRange(e.Message.EnumerateRunes().Count(), 1, MessageOutbox.MaxMessageLength));
            if (how == 0) Assert.Equal(written.Waiting, read.Waiting);
        }, iter: 100, threads: 1);
    }

    public void Dispose() => folder.Dispose();
}
