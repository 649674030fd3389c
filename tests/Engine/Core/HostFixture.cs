/*
 * Gives each test its own headless host with its own folders: the constructor registers the test's
 * scene as number 0 and loads it, and tests step the host before looking at the result.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Core;

/// <summary>A headless host over fresh temporary folders, with one scene built by the test.</summary>
internal sealed class HostFixture : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "foxglade-tests", Guid.NewGuid().ToString("N"));

    public HostFixture(Action<Scene> build, float frameSeconds = 0.1f)
    {
        Host = new HeadlessHost(new GameFolders(Path.Combine(root, "data"), Path.Combine(root, "persistent"), Path.Combine(root, "config")), frameSeconds);
        Host.Engine.Scenes.Register(new SceneDefinition("First", build));
        Host.Engine.Scenes.Load(0);
    }

    public HeadlessHost Host { get; }

    public EngineHost Engine => Host.Engine;

    public void Dispose()
    {
        // The host goes first so that it no longer uses the folders when they are deleted; the
        // check is needed because deleting a missing directory throws.
        Host.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
