/*
 * Runs the main menu on a headless host with the game's own data folder, scripts one Return press
 * and follows the active scene through the loading scene to the glade.
 */
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Game.Loading;
using Foxglade.Game.Scenes;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Loading;

[Collection(ClassWideStateCollection.Name)]
public sealed class MainMenuPlayTests
{
    [Fact]
    public void Play_goes_through_the_loading_scene_to_the_glade()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.Path, folder.Path), fontMetrics: new RaylibFontMetrics());
        BuildList.Register(host.Engine);
        host.Engine.Scenes.Load(BuildIndex.MainMenu);
        host.Step(3);
        // Input is scripted by frame number, so the press has to be aimed at the next frame before
        // StepUntil runs it.
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.QueueKeyPress(KeyCode.Return));
        host.StepUntil(() => host.Engine.Scenes.Active!.BuildIndex == BuildIndex.Loading, maxFrames: 5);
        // The limit only bounds a failing run; stepping stops once the glade is active.
        host.StepUntil(() => host.Engine.Scenes.Active!.BuildIndex == BuildIndex.Glade, maxFrames: 1_000_000);
        Assert.Single(host.Engine.Scenes.Loaded);
        Assert.NotNull(host.Engine.FindWithTag("Player"));
    }
}
