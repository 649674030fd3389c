/*
 * Runs GUI drawing code in a headless host. The constructor registers and loads a one-object scene
 * holding Drawer; a test then sets Drawer.Draw, steps Host and reads Commands. No frame is stepped
 * here, so the test must do that itself.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Gui;

/// <summary>A headless host whose GUI pass runs one component's drawing code.</summary>
internal sealed class GuiHost : IDisposable
{
    private readonly TempFolder folder = new();

    public GuiHost(IFontMetrics metrics, string? gameDataFolder = null, string language = "en")
    {
        Host = new HeadlessHost(new GameFolders(gameDataFolder ?? folder.Path, folder.Path, folder.Path), language: language, fontMetrics: metrics);
        Host.Engine.Scenes.Register(new SceneDefinition("gui", s => s.Create("drawer").AddComponent(Drawer)));
        Host.Engine.Scenes.Load(0);
    }

    public HeadlessHost Host { get; }

    public GuiDrawer Drawer { get; } = new();

    public GuiSystem Gui => GuiSystem.Of(Host.Engine);

    public List<DrawCommand> Commands => Host.Drawing.Commands;

    public void Dispose()
    {
        // The host was given the folder's path, so it goes before the folder does.
        Host.Dispose();
        folder.Dispose();
    }
}
