/*
 * Runs the game's scenes headless over a save file that already holds a journey, and checks that
 * the journey survives unless Play is pressed. The constructor resets the class-wide state, writes
 * Journey to Save.txt and only then makes the host and registers the build list. Tests load scenes
 * by build index and step them, and AssertJourneyKept opens the file anew to compare its three
 * story tags. Dispose stops the host before the folder it uses is deleted.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.Loading;
using Foxglade.Game.Scenes;
using Foxglade.Game.Story;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Story;

/// <summary>A scene started directly (the command line's --scene, the debug panel) never writes over the journey kept in the save file.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DirectStartTests : IDisposable
{
    /// <summary>
    /// The last place is Sawmill, while a story begun afresh in the glade stands at Hollow, so a
    /// write by the started scene would show in the tags.
    /// </summary>
    private const string Journey = "Foxglade tagged save 1\nStory_Place\tstring\tSawmill\nStory_Reached\tstring\tHollow,Sawmill\nStory_Flags\tstring\tKey_Door_Interior.002\n";

    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;

    public DirectStartTests()
    {
        ClassWideState.ResetAll();
        File.WriteAllText(folder.File("Save.txt"), Journey);
        host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.Path, folder.Path), fontMetrics: new RaylibFontMetrics());
        BuildList.Register(host.Engine);
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// There is one case for each entry of the build list, so a scene added there is covered with
    /// no change here.
    /// </summary>
    public static TheoryData<int> Scenes() => [.. Enumerable.Range(0, BuildList.Scenes.Count)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_started_directly_leaves_the_kept_journey_as_it_is(int scene)
    {
        host.Engine.Scenes.Load(scene);
        host.Step(240);
        // Loading the menu makes the game leave the scene, so a write on the way out would be
        // caught as well.
        host.Engine.Scenes.Load(BuildIndex.MainMenu);
        host.Step(2);

        AssertJourneyKept();
        // The glade's story did run, so leaving the tags alone is not just nothing having happened.
        if (scene == BuildIndex.Glade) Assert.Equal(StoryPlace.Hollow, StoryProgress.Current.LastPlace);
    }

    [Fact]
    public void A_scene_loaded_from_the_debug_panel_leaves_it_too_and_only_Play_starts_afresh()
    {
        host.Engine.Scenes.Load(BuildIndex.MainMenu);
        host.Step(3);
        var panel = host.Engine.Find("Debug Canvas/Debug Menu")!.Transform.Find("Debug Panel")!.SceneObject;
        panel.SetActive(true);
        host.Step();
        panel.Transform.Find("Load 2 Button")!.SceneObject.GetComponent<Button>()!.OnSubmit(new BaseEventData());
        host.Step(240);
        Assert.Equal(BuildIndex.Glade, host.Engine.Scenes.Active!.BuildIndex);
        AssertJourneyKept();

        host.Engine.Scenes.Load(BuildIndex.MainMenu);
        host.Step(3);
        host.Engine.Find("Main Menu Canvas/Main Menu/Play Button")!.GetComponent<Button>()!.OnSubmit(new BaseEventData());
        host.Step();
        // Unlike the debug panel, Play clears the kept place on disk, and does so within the one
        // frame stepped above.
        Assert.Equal("", new TaggedSaveFile(folder.Path).ReadString("Save.txt?tag=Story_Place"));
    }

    private void AssertJourneyKept()
    {
        var file = new TaggedSaveFile(folder.Path).Open("Save.txt");
        Assert.Equal(("Sawmill", "Hollow,Sawmill", "Key_Door_Interior.002"),
            (file.GetString("Story_Place"), file.GetString("Story_Reached"), file.GetString("Story_Flags")));
    }
}
