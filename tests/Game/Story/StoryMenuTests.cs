/*
 * Checks what the main menu offers and does when a journey is kept in the save file and when none
 * is. A test first saves progress to its temporary folder and then calls Menu, which starts a
 * headless host on that folder, because the journey has to be there when the menu loads. Press
 * sends a key and StepUntilGlade waits until the glade is asked for; the outcome is then read from
 * StoryProgress.Current or from the file.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.Loading;
using Foxglade.Game.Scenes;
using Foxglade.Game.Story;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Story;

[Collection(ClassWideStateCollection.Name)]
public sealed class StoryMenuTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Continue_is_offered_first_when_a_journey_is_kept_and_takes_the_player_back_to_it()
    {
        var kept = new StoryProgress();
        kept.Reach(StoryPlace.Hollow);
        kept.Reach(StoryPlace.Cottage);
        kept.Set("Key_Door_Interior.002");
        StoryProgressFile.Save(folder.Path, kept, new GameLog(null, null, false));
        using var host = Menu();

        var selected = host.Engine.FindObjectOfType<EventSystem>()!.CurrentSelectedObject;
        Assert.Equal("Continue Button", selected?.Name);
        // Return acts on the selected button, so no move through the menu is needed before it.
        Press(host, KeyCode.Return);
        StepUntilGlade(host);

        Assert.Equal(StoryPlace.Cottage, StoryProgress.Current.LastPlace);
        Assert.True(StoryProgress.IsSet("Key_Door_Interior.002"));
    }

    [Fact]
    public void Play_starts_afresh_and_forgets_the_kept_journey()
    {
        var kept = new StoryProgress();
        kept.Reach(StoryPlace.Den);
        StoryProgressFile.Save(folder.Path, kept, new GameLog(null, null, false));
        // This tag is not part of the story. It must outlive Play, which shows that the story is
        // cleared without dropping the rest of the file.
        new TaggedSaveFile(folder.Path).WriteString("Save.txt?tag=Other_Note", "kept");
        using var host = Menu();

        host.Engine.FindObjectOfType<EventSystem>()!.SetSelection(host.Engine.Find("Play Button"));
        Press(host, KeyCode.Return);
        StepUntilGlade(host);

        Assert.False(StoryProgress.Current.HasReached(StoryPlace.Den));
        // The file must hold no begun story yet: stepping stopped when the glade was asked for,
        // before a first place could be reached there.
        Assert.False(StoryProgressFile.Load(folder.Path, new GameLog(null, null, false)).HasBegun);
        Assert.Equal("kept", new TaggedSaveFile(folder.Path).ReadString("Save.txt?tag=Other_Note"));
    }

    [Fact]
    public void Without_a_kept_journey_the_menu_has_no_Continue()
    {
        using var host = Menu();

        Assert.Null(host.Engine.Find("Continue Button"));
        Assert.Equal("Play Button", host.Engine.FindObjectOfType<EventSystem>()!.CurrentSelectedObject?.Name);
    }

    private HeadlessHost Menu()
    {
        var host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.Path, folder.Path), fontMetrics: new RaylibFontMetrics());
        BuildList.Register(host.Engine);
        host.Engine.Scenes.Load(BuildIndex.MainMenu);
        // The frames let the menu come up and select its first button, which the tests read
        // straight away. The caller disposes the host.
        host.Step(3);
        return host;
    }

    private static void Press(HeadlessHost host, KeyCode key)
    {
        // The press is set for the frame that the Step below runs: with FrameCount at 3, that is
        // frame 4.
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.QueueKeyPress(key));
        host.Step();
    }

    // The glade itself comes through the loading screen; its being asked for is enough here.
    private static void StepUntilGlade(HeadlessHost host) =>
        host.StepUntil(() => LoadingScreenManager.sceneToLoad == BuildIndex.Glade, maxFrames: 600);
}
