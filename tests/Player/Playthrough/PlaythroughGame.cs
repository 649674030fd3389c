using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Loading;
using Foxglade.Game.Messages;
using Foxglade.Game.Scenes;
using Foxglade.Game.Subtitling;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Playthrough;

/// <summary>The whole game in a headless host, from the main menu, over fresh folders and without the message service, as a first run would be.</summary>
/// <remarks>Frames are 1/60 s, as in the player's headless runs and its --fixed-step windowed runs, so a script plays the same in all three.</remarks>
internal sealed class PlaythroughGame : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HashSet<SubtitleMessage> seen = [];

    public PlaythroughGame()
    {
        Host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.File("p"), folder.File("a")), 1f / 60f, fontMetrics: new RaylibFontMetrics());
        Engine.AddSystem(new MessageServiceSettings("", "", ""));
        BuildList.Register(Engine);
        // As in the player's headless runs: loads take the same frames however busy the machine is.
        Engine.Scenes.RepeatableBuilds = true;
        Engine.Scenes.Load(BuildIndex.MainMenu);
    }

    /// <summary>The script file kept in the repository.</summary>
    public static string ScriptPath => Path.Combine(GameDataFolder.Path, "..", "..", "tests", "Player", "Playthrough", "playthrough.txt");

    public HeadlessHost Host { get; }

    public EngineHost Engine => Host.Engine;

    /// <summary>Every subtitle text queued so far, in order.</summary>
    public List<string> Said { get; } = [];

    public string? SceneName => Engine.Scenes.Active?.Name;

    public SceneObject? Player => Engine.FindWithTag("Player") ?? Engine.Find("SimplePlayer");

    /// <summary>Adds every event of <paramref name="script"/> to the host's input.</summary>
    public void Play(InputScript script)
    {
        for (int frame = 1; frame <= script.LastFrame; frame++)
        {
            int f = frame;
            Host.Input.Script.At(f, input => script.Apply(f, input));
        }
    }

    public bool Logged(string text) => Host.LogLines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Runs one frame and notes the lines it queued.</summary>
    public void Step()
    {
        Host.Step();
        foreach (var line in Subtitles.subtitles)
            if (seen.Add(line) && line.message != " ") Said.Add(line.message);
        if (seen.Count > 512) seen.IntersectWith(Subtitles.subtitles);
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
