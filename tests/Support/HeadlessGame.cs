using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests;

/// <summary>A headless host over fresh folders, with a one-scene build list for the test's own objects.</summary>
internal sealed class HeadlessGame : IDisposable
{
    private readonly TempFolder folder = new();

    public HeadlessGame(float frameSeconds = 0.1f, string language = "en") =>
        Host = new HeadlessHost(new GameFolders(folder.Path, folder.Path, folder.Path), frameSeconds, language);

    public HeadlessHost Host { get; }

    public EngineHost Engine => Host.Engine;

    /// <summary>Builds the scene with <paramref name="build"/> and runs its first frame.</summary>
    public void Load(Action<Scene> build)
    {
        Engine.Scenes.Register(new SceneDefinition("Test", build));
        Engine.Scenes.Load(0);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
