/*
 * Plays the glade's story headless, from the intro lines to the closing card, by moving the fox
 * between places in a StoryWorld. Step and Walk let time pass, and the tests then look at the
 * messages said, the control calls made, the active states and the log. The progress and the
 * subtitle catalogue are static, so a test that needs a certain progress sets it in the before
 * callback. Times are counted in frames, 20 to the second, so 3 * 20 is three seconds. The house
 * test builds its own small scene on a HeadlessHost.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Game.Messages;
using Foxglade.Game.Story;
using Foxglade.Game.Subtitling;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Story;

[Collection(ClassWideStateCollection.Name)]
public sealed class StoryTests
{
    /// <summary>
    /// These are points on the ground: the vector's Y is the world's Z, as where the fox is placed
    /// at Shelter.X and Shelter.Y + 9.
    /// </summary>
    private static readonly Vector2 Sawmill = new(-70, 90), Cottage = new(60, 30), Shelter = new(0, -20), HouseDoor = new(0, -124), Den = new(-110, -60);

    [Fact]
    public void The_story_opens_with_the_three_intro_lines_and_logs_each_state_it_enters()
    {
        using var world = new StoryWorld();

        // After three seconds just the first line has been said, which shows that the others wait
        // their turn. Twenty more seconds are enough for all three and for the change to
        // Wandering.
        world.Step(3 * 20);
        Assert.Equal([StoryWorld.Line("intro_1")], world.Said);
        world.Step(20 * 20);

        Assert.Equal(["intro_1", "intro_2", "intro_3"], world.Said.Select(Id));
        Assert.Equal("Wandering", world.Machine("Story").ActiveStateName);
        Assert.True(world.Logged("Story state: Story/Begin"));
        Assert.True(world.Logged("Story state: Story/Intro"));
        Assert.True(world.Logged("Story state: Story/Wandering"));
        // The fox has walked nowhere, yet Hollow is reached, because the story begins there.
        Assert.Equal(StoryPlace.Hollow, StoryProgress.Current.LastPlace);
    }

    [Fact]
    public void DebugFast_shortens_the_waits_between_lines()
    {
        using var world = new StoryWorld(fast: true);

        // 30 frames are 1.5 s. At the normal pace even 3 s bring only the first line, so three
        // lines here prove the shorter waits.
        world.Step(30);

        Assert.Equal(["intro_1", "intro_2", "intro_3"], world.Said.Select(Id));
    }

    [Fact]
    public void The_whole_story_from_the_hollow_to_the_closing_card_and_back_to_the_menu()
    {
        using var world = new StoryWorld(fast: true);
        world.Step(30);

        // The order of the walks sets the order of the lines expected below. The waking calls are
        // the only ones up to the house door; StartSadWalk comes with the den, and a last
        // StopPlayerControl with the return to the shelter.
        foreach (var place in new[] { Sawmill, Cottage, Shelter, HouseDoor }) world.Walk(place, 30);
        string[] woken = ["StopPlayerControl", "StartLevel1Animation", "ResumePlayerControl"];
        Assert.Equal(woken, world.Calls.Calls);
        world.Walk(Den, 30);
        Assert.Equal([.. woken, "StartSadWalk"], world.Calls.Calls);
        Assert.Equal("SadWalk", world.Machine("Story").ActiveStateName);
        world.Walk(Shelter, 30);

        // Hints and commentary are left out, so that only the story's own lines are compared. Id
        // gives null for a text outside the catalogue, and the comparison with true drops those as
        // well.
        Assert.Equal(
            ["intro_1", "intro_2", "intro_3", "sawmill_1", "sawmill_2", "cottage_1", "cottage_2", "shelter_1",
             "house_1", "den_1", "den_2", "ending_1", "ending_2"],
            world.Said.Select(Id).Where(id => id?.Contains('_') == true && !id.StartsWith("hint", StringComparison.Ordinal) && !id.StartsWith("comm", StringComparison.Ordinal)));
        Assert.Contains(StoryWorld.Line("hint_use"), world.Said);
        Assert.Contains(DefaultSentences.English, world.Said);
        Assert.Equal([.. woken, "StartSadWalk", "StopPlayerControl"], world.Calls.Calls);
        Assert.True(world.Story.GetComponent<ClosingCard>()!.IsShown);

        world.Host.StepUntil(() => world.Engine.Scenes.Active?.Name == "Menu", maxFrames: 400);
        // The finished journey is forgotten by the time the menu is the active scene.
        Assert.False(StoryProgress.Current.HasBegun);
        Assert.DoesNotContain(world.Host.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_fox_wakes_curled_up_in_the_hollow_and_is_the_players_once_it_stands_and_curls_up_by_the_stone_at_the_end()
    {
        using var world = new StoryWorld();
        var animator = world.Fox.GetComponent<Engine.Animation.Animator>()!;
        var start = world.Fox.Transform.Position;
        // Presses W again for each coming frame, also while the fox is waking, so the distances
        // below tell whether the fox obeys and not whether it was asked to move.
        void Forward(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                world.Host.Input.Script.At(world.Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, true));
                world.Step();
            }
        }
        Forward(2 * 20);
        Assert.Equal("Wake", animator.CurrentState);
        Assert.True(Vector3.Distance(start, world.Fox.Transform.Position) < 0.1f, "the fox stays put while it wakes");
        Forward(3 * 20);
        Assert.True(Vector3.Distance(start, world.Fox.Transform.Position) > 1f, "the fox walks once it stands");

        world.Walk(Den, 20 * 20);
        // Walking in, as a player does: the curl-up holds while the walk dies away.
        world.Fox.Transform.Position = new Vector3(Shelter.X, 0.05f, Shelter.Y + 9f);
        // The walk has at most 20 s to bring on the ending, and input stops as soon as it does, so
        // the fox is still moving when the curl-up starts.
        for (int f = 0; f < 20 * 20 && world.Machine("Story").ActiveStateName != "Ending"; f++) Forward(1);
        world.Step(3 * 20);
        // During a blend the state being entered is in NextState, so that one is looked at first;
        // with no blend it is null and the current state counts.
        Assert.Equal("Curl Up", animator.NextState ?? animator.CurrentState);
        Assert.False(world.Story.GetComponent<ClosingCard>()!.IsShown);
        world.Step(12 * 20);
        Assert.Equal("Curl Up", animator.CurrentState);
        Assert.Contains(StoryWorld.Line("ending_2"), world.Said);
        // The pose has to last until the card is shown, not just until the last line is said, so
        // it is checked once more after this wait.
        world.Host.StepUntil(() => world.Story.GetComponent<ClosingCard>()!.IsShown, maxFrames: 200);
        Assert.Equal("Curl Up", animator.CurrentState);
    }

    [Fact]
    public void A_place_speaks_once_and_keeps_its_beacon_as_an_ember_when_the_fox_comes_back()
    {
        using var world = new StoryWorld(fast: true);
        world.Step(30);

        world.Walk(Cottage, 30);
        // The fox goes 50 units away, from Z 30 to Z 80, so that the next walk is a new arrival
        // and not a longer stay.
        world.Walk(new Vector2(60, 80), 10);
        world.Walk(Cottage, 30);

        Assert.Equal(1, world.Said.Count(l => l == StoryWorld.Line("cottage_1")));
        Assert.Equal("Done", world.Machine("Cottage").ActiveStateName);
    }

    [Fact]
    public void The_den_before_everything_else_still_leads_to_the_ending()
    {
        using var world = new StoryWorld(fast: true);

        // The den comes first and the sawmill, cottage and house are left out, so the ending must
        // not depend on those visits.
        world.Walk(Den, 30);
        world.Walk(Shelter, 60);
        world.Host.StepUntil(() => world.Engine.Scenes.Active?.Name == "Menu", maxFrames: 400);

        Assert.True(world.Logged("Story state: Story/End"));
    }

    [Fact]
    public void Each_reached_place_is_written_to_the_save_file_beside_the_settings()
    {
        // A story started directly leaves the story tags on disk alone, as DirectStartTests
        // checks. StartAfresh is called first so that this one writes its places.
        using var world = new StoryWorld(before: StoryProgress.StartAfresh);
        // The setting goes into the same file before Sawmill is reached, so the write made there
        // has to keep the 3.
        new TaggedSaveFile(world.Persistent).WriteInt("Save.txt?tag=Pref_GraphicsSlider", 3);
        world.Step(30);

        world.Walk(Sawmill, 30);

        var file = new TaggedSaveFile(world.Persistent).Open("Save.txt");
        Assert.Equal("Sawmill", file.GetString("Story_Place"));
        // Hollow is listed although the test never walks there, because the story had begun in it
        // during the steps above.
        Assert.Equal("Hollow,Sawmill", file.GetString("Story_Reached"));
        Assert.Equal(3, file.GetInt("Pref_GraphicsSlider"));
    }

    [Fact]
    public void A_continued_story_starts_at_the_last_place_without_the_intro_or_the_lines_already_heard()
    {
        // Declared before the world, the folder is disposed after it, since using declarations end
        // in reverse order.
        using var keep = new TempFolder();
        var kept = new StoryProgress();
        kept.Reach(StoryPlace.Hollow);
        kept.Reach(StoryPlace.Sawmill);
        kept.Set("Key_Door_Interior.002");
        StoryProgressFile.Save(keep.Path, kept, new GameLog(null, null, false));

        using var world = new StoryWorld(persistent: keep, before: () => StoryProgress.Continue(StoryProgressFile.Load(keep.Path, new GameLog(null, null, false))));
        world.Step(2);
        // Two frames in, before the walk below moves the fox, it must already stand within 1 unit
        // of the sawmill's spawn point along X.
        Assert.Equal(StoryPlaces.Glade.Single(p => p.Place == StoryPlace.Sawmill).Spawn.X, world.Fox.Transform.Position.X, 1f);
        world.Walk(Sawmill, 30);

        Assert.Equal("Wandering", world.Machine("Story").ActiveStateName);
        Assert.DoesNotContain(world.Said, l => l == StoryWorld.Line("intro_1") || l == StoryWorld.Line("sawmill_1"));
        Assert.True(StoryProgress.IsSet("Key_Door_Interior.002"));
    }

    [Fact]
    public void A_story_continued_after_the_den_walks_sadly_on_to_the_ending()
    {
        using var keep = new TempFolder();
        using var world = new StoryWorld(persistent: keep, before: () =>
        {
            // Den as the last place is enough to bring the sad walk back: no flag is set and no
            // walk is made, yet the world calls StartSadWalk by itself.
            var kept = new StoryProgress();
            kept.Reach(StoryPlace.Den);
            StoryProgress.Continue(kept);
        });
        world.Step(2);

        Assert.Equal(["StartSadWalk"], world.Calls.Calls);
        Assert.Equal("SadWalk", world.Machine("Story").ActiveStateName);
    }

    [Fact]
    public void Commentary_orbs_speak_only_while_commentary_is_on()
    {
        using var world = new StoryWorld();
        var commentary = world.Engine.FindWithTag("Commentary")!;
        var orb = commentary.Transform.Find("Commentary comm_4")!.Position;

        // The silent visit comes first because Said keeps what was spoken; after a visit with
        // commentary on, a silent one could no longer be told apart.
        commentary.SetActive(false);
        world.Walk(new Vector2(orb.X, orb.Z), 10);
        Assert.DoesNotContain(StoryWorld.Line("comm_4"), world.Said);

        // The fox leaves the orb before commentary is switched on, so that the second visit is an
        // arrival too.
        world.Walk(new Vector2(40, 40), 10);
        commentary.SetActive(true);
        world.Walk(new Vector2(orb.X, orb.Z), 10);
        Assert.Contains(StoryWorld.Line("comm_4"), world.Said);
    }

    [Fact]
    public void A_place_reached_during_the_intro_waits_until_its_last_line_has_faded()
    {
        using var world = new StoryWorld();
        world.Step(3 * 20);
        // One frame at the sawmill is enough to reach it, three seconds in, while the intro still
        // has lines to say.
        world.Walk(Sawmill, 1);

        // Frames are counted from the arrival, and -1 means that intro_3 has not been said yet.
        // When it is, its duration and half a second of fading are added at 20 frames a second: a
        // line of 4 s would add (4 + 0.5) * 20 = 90 frames. The limit of 60 * 20 ends the loop
        // after a minute if the sawmill stays silent.
        int frame = 0, introEnds = -1;
        while (!world.Said.Contains(StoryWorld.Line("sawmill_1")) && frame++ < 60 * 20)
        {
            world.Step();
            if (introEnds < 0 && world.Said.Contains(StoryWorld.Line("intro_3")))
                introEnds = frame + (int)((Subtitles.subtitlesDatabase["intro_3"].duration + 0.5f) * 20f);
        }

        Assert.Equal(["intro_1", "intro_2", "intro_3", "sawmill_1"], world.Said.Select(Id).Where(id => id != "hint_use"));
        // The sawmill may not speak before the intro's last line is gone, and must do so within
        // two frames after that, which leaves room for the cast that cuts off part of a frame.
        Assert.InRange(frame, introEnds, introEnds + 2);
    }

    [Fact]
    public void A_hint_fades_when_the_fox_leaves_what_it_names_and_one_left_too_soon_waits_for_the_next_visit()
    {
        using var world = new StoryWorld(fast: true);
        world.Step(30);
        // Looks at the subtitles shown at this moment, whereas Said also holds those that have
        // faded.
        bool OnScreen() => Subtitles.subtitles.Any(l => l.message == StoryWorld.Line("hint_use"));

        // Two frames, a tenth of a second, are too short a visit for the hint, and it must not
        // turn up later while the fox is away.
        world.Walk(Sawmill, 2);
        world.Walk(new Vector2(-70, 130), 30);
        Assert.False(OnScreen());

        world.Walk(Sawmill, 20);
        Assert.True(OnScreen());
        // Two frames after leaving, the hint is still there because it fades and does not vanish
        // at once. With the 12 frames below, 0.7 s in all, it is gone.
        world.Walk(new Vector2(-70, 130), 2);
        Assert.True(OnScreen());
        world.Step(12);
        Assert.False(OnScreen());

        world.Walk(Sawmill, 30);
        // The count covers the whole run: the first visit was too short to show the hint, the
        // second showed it, and the third must not repeat it.
        Assert.Equal(1, world.Said.Count(l => l == StoryWorld.Line("hint_use")));
    }

    [Fact]
    public void A_hint_names_the_gamepad_buttons_after_the_gamepad_was_used()
    {
        using var world = new StoryWorld();
        // The gamepad is used before the fox gets to the sawmill, so that it is the last device
        // used when the hint is chosen.
        world.Host.Input.Script.At(world.Engine.Time.FrameCount + 1, i =>
        {
            i.SetGamepadConnected(0, true);
            i.SetGamepadButton(0, GamepadButton.South, true);
        });
        world.Step(2);

        world.Walk(new Vector2(-70, 90), 30);

        Assert.Contains(StoryWorld.Line("hint_use_pad"), world.Said);
        Assert.DoesNotContain(StoryWorld.Line("hint_use"), world.Said);
    }

    [Fact]
    public void Entering_the_house_reaches_it_and_its_commentary_orb_speaks()
    {
        using var folder = new TempFolder();
        using var host = new Engine.Hosting.HeadlessHost(new GameFolders(Text.GameDataFolder.Path, folder.Path, folder.Path), 0.05f);
        SceneObject player = null!;
        host.Engine.Scenes.Register(new SceneDefinition("House", scene =>
        {
            // StoryWorld is not used here, so the scene loads the subtitle catalogue itself; the
            // lines compared below are looked up in it.
            Subtitles.loadFromXML("subtitles_en.xml");
            // The box is 1 high with its centre at -0.5, so its top lies at height 0, where the
            // lower end of the player's capsule is too: 0.875 - 1.75 / 2 = 0.
            scene.Create("Floor").AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
            player = scene.Create("Player");
            player.Tag = "Player";
            player.AddComponent(new Engine.Physics.Rigidbody { Mass = 70f, FreezeRotation = true });
            player.AddComponent(new Engine.Physics.CapsuleCollider { Radius = 0.3f, Height = 1.75f, Center = new Vector3(0, 0.875f, 0) });
            StoryScenery.AddHouse(scene, new Vector3(0, 1.2f, -4f));
        }));
        // Called before the scene loads, so that reaching the house is written to the save file
        // and can be read back below.
        StoryProgress.StartAfresh();
        host.Engine.Scenes.Load(0);
        host.Step(3);

        Assert.Equal(StoryPlace.House, StoryProgress.Current.LastPlace);
        Assert.Equal("House", new TaggedSaveFile(folder.Path).ReadString("Save.txt?tag=Story_Place"));
        Assert.DoesNotContain(Subtitles.subtitles, m => m.message == StoryWorld.Line("comm_5"));

        // The player started 4 units along Z from the point given to AddHouse, where the orb kept
        // silent; now it is half a unit away.
        player.Transform.Position = new Vector3(0, 0.05f, -3.5f);
        host.Step(5);
        Assert.Contains(Subtitles.subtitles, m => m.message == StoryWorld.Line("comm_5"));
    }

    [Fact]
    public void The_deer_walks_off_away_from_the_fox_when_it_comes_near()
    {
        using var world = new StoryWorld();

        // The deer ignores a fox at X 60 and reacts to one at X 70, so its range ends between the
        // two.
        world.Walk(new Vector2(60, 0), 10);
        Assert.Empty(world.Deer.Requests);
        world.Walk(new Vector2(70, 0), 20);
        Assert.NotEmpty(world.Deer.Requests);
        // Each request is straight ahead with no sideways part, and the yaw is the same -90
        // degrees throughout once rounded, so the deer does not turn on its way.
        Assert.All(world.Deer.Requests, r => Assert.Equal((0f, 1f, -90f), (r.Horizontal, r.Forward, MathF.Round(r.Yaw))));

        // After these ten seconds the count of requests must stand still for another second: the
        // walk has an end, although the state remains WalkingOff.
        world.Step(200);
        int walked = world.Deer.Requests.Count;
        world.Step(20);
        Assert.Equal(walked, world.Deer.Requests.Count);
        Assert.Equal("WalkingOff", world.Machine("Deer").ActiveStateName);
    }

    /// <summary>
    /// The nl case is a device language without a sentence of its own, which gets the English one.
    /// </summary>
    [Theory]
    [InlineData("fr", "Cet endroit peut devenir un abri, si tu le laisses faire.")]
    [InlineData("ja", "どんな場所も、心を許せば、安らぎの場所になる。")]
    [InlineData("nl", DefaultSentences.English)]
    public void The_shelter_stone_default_sentence_is_in_the_device_language(string language, string sentence)
    {
        using var world = new StoryWorld(language);

        Assert.Equal(sentence, world.Engine.FindObjectOfType<FetchUserMessages>()!.DefaultMessageIfBlank);
    }

    // The catalogue ID of a queued text, or null for another player's message.
    private static string? Id(string text) =>
        Subtitles.subtitlesDatabase.Keys.FirstOrDefault(id => Subtitles.getMessageByID(id) == text);
}
