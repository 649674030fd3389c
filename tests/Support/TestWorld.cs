/*
 * Gives a test a running scene in one call: the constructor registers it, loads it and steps once,
 * so the first frame is already over when the test gets the world. Step then advances it, by 0.02
 * s a frame unless told otherwise.
 */
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Support;

/// <summary>A headless host with one scene built by the test, loaded and run for its first frame.</summary>
internal sealed class TestWorld : IDisposable
{
    private readonly TempFolder folder = new();

    public TestWorld(Action<Scene> build, float frameSeconds = 0.02f, IAudioDevice? audio = null)
    {
        // Engine reads Host, so this comes before the scene calls.
        Host = new HeadlessHost(new GameFolders(folder.Path, folder.Path, folder.Path), frameSeconds, audio: audio);
        Engine.Scenes.Register(new SceneDefinition("test", build));
        Engine.Scenes.Load(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public EngineHost Engine => Host.Engine;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
