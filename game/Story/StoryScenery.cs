/*
 * Sets up the objects through which a scene tells the story: Add fills the glade, AddHouse the
 * house, each on a "Story" object that carries the director, the keeper and the state machines.
 * Trigger spheres made by Volume send FoxArrived and FoxLeft to the place, shelter and hint
 * machines, whose states call the director by method name. The den's and the stone's machines then
 * send DenReached and ShelterReached to the Story object, where the main machine turns them into
 * the sad walk and the ending. What was reached earlier comes in through the director's Recall and
 * Resume, so a continued journey skips what is already told.
 */
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using Foxglade.Game.Messages;

namespace Foxglade.Game.Story;

/// <summary>Puts the story into a scene: the place volumes and their beacons, the commentary orbs and the story's state machines.</summary>
/// <remarks>
/// Call it at the end of a scene builder, after the fox and the shelter stone exist: it finds the stone's reading and
/// message fetch and takes them into the story. Every state a story machine enters is written to the log.
/// </remarks>
public static class StoryScenery
{
    /// <summary>
    /// Passed to each Wait beside a second, shorter time, such as 0.4 against 8.5 seconds, so one
    /// name governs the short timing of the whole story.
    /// </summary>
    private const string Fast = "DebugFast";
    private static readonly Color OrbColor = new(1f, 0.85f, 0.4f);

    /// <summary>Adds the glade's story; <paramref name="groundHeight"/> gives the terrain's height at (x, z).</summary>
    public static SceneObject Add(Scene scene, Func<float, float, float> groundHeight)
    {
        // Turns a plan position into a world one: the plan's Y becomes world Z, and height comes
        // from the terrain. With ground at 2, (-5, 143) lifted by 1.3 gives (-5, 3.3, 143).
        Vector3 Ground(Vector2 at, float lift = 0f) => new(at.X, groundHeight(at.X, at.Y) + lift, at.Y);

        var story = scene.Create("Story");
        var director = story.AddComponent(new StoryDirector());
        story.AddComponent(new StoryKeeper());
        director.Card = story.AddComponent(new ClosingCard());
        // Has to come before the loop, which needs the stone's volume both to place the trigger
        // and to build the shelter machine; it stays null in a scene without a stone.
        TakeShelterStone(scene, out var shelterVolume);

        var chime = Chime();
        foreach (var place in StoryPlaces.Glade)
        {
            // Stored before the hollow is skipped, so a story continued from the hollow also finds
            // a spawn point.
            director.SpawnPoints[place.Place] = Ground(place.Spawn, 0.3f);
            // The main machine's Intro state reaches the hollow itself, so it needs no beacon,
            // volume or machine.
            if (place.Place == StoryPlace.Hollow) continue;
            // The stone's actual position wins over the layout's, so beacon and trigger stay with
            // a stone that stands elsewhere. Y is dropped because Ground works out the height
            // again.
            var centre = place.Place == StoryPlace.ShelterStone && shelterVolume is not null
                ? shelterVolume.Transform.Position with { Y = 0 } : new Vector3(place.Centre.X, 0, place.Centre.Y);
            var at = Ground(new Vector2(centre.X, centre.Z));
            var beacon = Beacon(scene, place.Place, at, chime);
            var machine = story.AddComponent(Logged(place.Place == StoryPlace.ShelterStone
                ? ShelterMachine(director, beacon, shelterVolume, story)
                : PlaceMachine(place, director, beacon, story)));
            Volume(scene, $"{place.Place} Volume", at, place.Radius, machine);
        }

        // This sphere shares its centre with the sawmill's, but has radius 9 against 13, so a fox
        // walking in sets off the place before the hint.
        var hintUse = story.AddComponent(Logged(HintMachine("HintUse", director, "hint_use")));
        Volume(scene, "Timber Machine Hint Volume", Ground(StoryPlaces.TimberMachine), 9f, hintUse);
        var hintCap = story.AddComponent(Logged(HintMachine("HintCap", director, "hint_cap")));
        Volume(scene, "Cap Rack Hint Volume", Ground(StoryPlaces.CapRack), 4f, hintCap);

        // Has to sit on the same object that the den's and the stone's machines send their events
        // to.
        story.AddComponent(Logged(MainMachine(director)));
        var deer = story.AddComponent(new DeerWalkOff());
        // WalkingOff has no transition out, so the deer walks off once per scene, however often
        // FoxNear comes.
        story.AddComponent(Logged(new StateMachineBuilder("Deer")
            .State("Grazing").On("FoxNear", "WalkingOff")
            .State("WalkingOff").Call(deer, nameof(DeerWalkOff.WalkOff))
            .Build()));

        var commentary = CommentaryRoot(scene);
        foreach (var (id, at) in StoryPlaces.Commentary) CommentaryOrb(scene, commentary, id, Ground(at, 1.3f));
        return story;
    }

    /// <summary>Adds the house's story: entering it counts as reaching the house, and a commentary orb floats at <paramref name="commentaryAt"/>.</summary>
    public static SceneObject AddHouse(Scene scene, Vector3 commentaryAt)
    {
        var story = scene.Create("Story");
        var director = story.AddComponent(new StoryDirector());
        story.AddComponent(new StoryKeeper());
        // Needs no trigger volume: the only state makes the call as the machine starts. The place
        // is passed by name, as the place machines do.
        story.AddComponent(Logged(new StateMachineBuilder("House")
            .State("Inside").Call(director, nameof(StoryDirector.Reach), nameof(StoryPlace.House))
            .Build()));
        CommentaryOrb(scene, CommentaryRoot(scene), "comm_5", commentaryAt);
        return story;
    }

    /// <summary>
    /// A state moves on through the "Told" it sends itself after its last action. Resume must
    /// answer Begin with Fresh, Continued or Sad, or the story stays there. In Intro the waits add
    /// up: 1.5 + 1.9 = 3.4 s returns control, intro_2 follows at 9.1 s and intro_3 at 17.6 s. Intro
    /// also listens for DenReached, so a fox that runs straight to the den is not missed. Only
    /// SadWalk listens for ShelterReached, so a visit to the stone before the den cannot end the
    /// story.
    /// </summary>
    private static StateMachine MainMachine(StoryDirector director) => new StateMachineBuilder(StoryDirector.MainMachine)
        .State("Begin").Call(director, nameof(StoryDirector.Resume))
            .On("Fresh", "Intro").On("Continued", "Wandering").On("Sad", "SadAgain")
        .State("Intro").Call(director, nameof(StoryDirector.Reach), nameof(StoryPlace.Hollow))
            .Call(director, nameof(StoryDirector.Telling), true).Call(director, nameof(StoryDirector.WakeFox))
            .Wait(1.5f, Fast, 0.2f).Call(director, nameof(StoryDirector.Say), "intro_1")
            // The wake lasts 3.4 s; the fox is the player's once it stands.
            .Wait(1.9f, Fast, 0.1f).Call(director, nameof(StoryDirector.ResumePlayerControl))
            .Wait(5.7f, Fast, 0.3f).Call(director, nameof(StoryDirector.Say), "intro_2")
            .Wait(8.5f, Fast, 0.4f).Call(director, nameof(StoryDirector.Say), "intro_3")
            .Call(director, nameof(StoryDirector.Telling), false)
            .Send("Told").On("Told", "Wandering").On("DenReached", "Den")
        .State("Wandering").On("DenReached", "Den")
        .State("Den").Call(director, nameof(StoryDirector.Say), "den_1")
            .Wait(8.4f, Fast, 0.5f).Call(director, nameof(StoryDirector.Say), "den_2")
            .Call(director, nameof(StoryDirector.StartSadWalk))
            .Send("Told").On("Told", "SadWalk")
        .State("SadAgain").Call(director, nameof(StoryDirector.StartSadWalk)).Send("Told").On("Told", "SadWalk")
        .State("SadWalk").On("ShelterReached", "Ending")
        .State("Ending").Call(director, nameof(StoryDirector.StopPlayerControl)).Call(director, nameof(StoryDirector.CurlUp))
            .Call(director, nameof(StoryDirector.Say), "ending_1")
            .Wait(8f, Fast, 0.5f).Call(director, nameof(StoryDirector.Say), "ending_2")
            .Wait(8.2f, Fast, 0.5f).Call(director, nameof(StoryDirector.FinishStory)).Call(director, nameof(StoryDirector.ShowClosingCard))
            .Wait(7f, Fast, 2f).Call(director, nameof(StoryDirector.ReturnToMenu))
            .Send("Told").On("Told", "End")
        .State("End")
        .Build();

    /// <summary>
    /// Runs Waiting, Arrived, Telling (only with lines) and Done. A place known from an earlier
    /// session goes straight to Done, so neither its chime nor its lines come again; a known den
    /// does not send DenReached either, and the main machine takes the sad walk from Resume
    /// instead.
    /// </summary>
    private static StateMachine PlaceMachine(StoryPlaces.Entry place, StoryDirector director, PlaceBeacon beacon, SceneObject story)
    {
        // This enum name serves as machine name, log text and argument to Recall and Reach, so all
        // of them follow a renamed place.
        string name = place.Place.ToString();
        // Reach comes before the wait for a quiet narrator, so the place counts even if the player
        // leaves before its lines are spoken.
        var machine = new StateMachineBuilder(name)
            .State("Waiting").Call(director, nameof(StoryDirector.Recall), name).On("Known", "Done").On("FoxArrived", "Arrived")
            .State("Arrived").Call(beacon, nameof(PlaceBeacon.Announce)).Call(director, nameof(StoryDirector.Reach), name);
        // A fox that runs ahead hears the intro out before the place speaks.
        if (place.Lines.Length > 0) machine.WhenTrue(StoryDirector.NarratorQuiet, "Telling").State("Telling");
        // The builder adds to the state opened last: Telling for a place with lines, Arrived for
        // one without.
        machine.Call(director, nameof(StoryDirector.Telling), true);
        for (int i = 0; i < place.Lines.Length; i++)
        {
            machine.Call(director, nameof(StoryDirector.Say), place.Lines[i].Id);
            // Waits only between lines. The cottage says cottage_1, waits 8.3 s, says cottage_2
            // and goes on at once.
            if (i < place.Lines.Length - 1) machine.Wait(place.Lines[i].Seconds, Fast, 0.4f);
        }
        machine.Call(director, nameof(StoryDirector.Telling), false);
        // The den's lines belong to the main machine, which is why its entry has none and this
        // event hands over to it.
        if (place.Place == StoryPlace.Den) machine.Send("DenReached", story);
        return machine.Send("Told").On("Told", "Done").State("Done").Build();
    }

    /// <summary>
    /// Unlike a place, the stone never finishes. The first visit reads the message, and each later
    /// one only sends ShelterReached again, since the first may fall before the den: a fox that
    /// reads the stone while wandering must be able to return on the sad walk and bring on the
    /// ending.
    /// </summary>
    private static StateMachine ShelterMachine(StoryDirector director, PlaceBeacon beacon, ShelterStoneVolume? reading, SceneObject story)
    {
        string name = nameof(StoryPlace.ShelterStone);
        // A known stone goes to Read, not to a dead end, so a continued story can still reach its
        // ending.
        var machine = new StateMachineBuilder(name)
            .State("Waiting").Call(director, nameof(StoryDirector.Recall), name).On("Known", "Read").On("FoxArrived", "Arrived")
            .State("Arrived").Call(beacon, nameof(PlaceBeacon.Announce)).Call(director, nameof(StoryDirector.Reach), name);
        // The stone reads "WebStringGlobal", the message another player left, once the fetch has written it.
        if (reading is not null) machine.Call(reading, nameof(ShelterStoneVolume.ReadAloud));
        else machine.Call(director, nameof(StoryDirector.Say), "shelter_1");
        return machine.Send("ShelterReached", story).Send("Told").On("Told", "Read")
            .State("Read").On("FoxArrived", "Returned")
            .State("Returned").Send("ShelterReached", story).Send("Told").On("Told", "Read")
            .Build();
    }

    // Shown once, a beat after arriving; it leaves the screen when the player leaves the thing it names, and one
    // left before the beat is over waits for the next visit.
    private static StateMachine HintMachine(string name, StoryDirector director, string hint) => new StateMachineBuilder(name)
        .State("Waiting").On("FoxArrived", "Arriving")
        .State("Arriving").Wait(1f, Fast, 0.5f).Call(director, nameof(StoryDirector.Hint), hint).Send("Said")
            .On("Said", "Shown").On("FoxLeft", "Waiting")
        .State("Shown").On("FoxLeft", "Gone")
        .State("Gone").Call(director, nameof(StoryDirector.EndHint), hint)
        .Build();

    /// <summary>
    /// Wrap a machine before adding it to an object, so its first state is logged too. The host is
    /// looked up only when a state is entered, by which time the machine has been attached.
    /// </summary>
    private static StateMachine Logged(StateMachine machine)
    {
        machine.StateEntered += (m, state) => m.Host.Log.Info($"Story state: {m.MachineName}/{state}");
        return machine;
    }

    // The stone's own volume would read on every entry; the story reads it once, in its turn, and in the device language.
    private static void TakeShelterStone(Scene scene, out ShelterStoneVolume? volume)
    {
        volume = null;
        var language = ScreenService.Of(scene.Host).InterfaceLanguage;
        // Goes through the whole scene without stopping: every stone volume stops reading by
        // itself, and the last one found is the one the story uses.
        foreach (var obj in scene.AllObjects())
        {
            if (obj.GetComponent<ShelterStoneVolume>() is { } found)
            {
                found.AutoRead = false;
                volume = found;
            }
            // Checked apart from the volume, since the fetch may sit on another object.
            if (obj.GetComponent<FetchUserMessages>() is { } fetch) fetch.DefaultMessageIfBlank = DefaultSentences.For(language);
        }
    }

    private static void Volume(Scene scene, string name, Vector3 at, float radius, StateMachine machine)
    {
        var volume = scene.Create(name);
        // The centre is raised by 1, so the reach on level ground is slightly less than the
        // radius: 3.5 gives about 3.35.
        volume.Transform.Position = at + new Vector3(0, 1f, 0);
        volume.AddComponent(new SphereCollider { Radius = radius, IsTrigger = true });
        volume.AddComponent(new StoryTrigger { Machine = machine });
    }

    private static PlaceBeacon Beacon(Scene scene, StoryPlace place, Vector3 ground, AudioClip chime)
    {
        var beacon = scene.Create($"{place} Beacon");
        beacon.Transform.Position = ground + new Vector3(0, 3.2f, 0);
        var orb = scene.Create("Glow", beacon);
        orb.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(0.28f, 5, 8), Color = new Color(1f, 0.8f, 0.5f), ShadowCasting = ShadowCasting.Off });
        var light = scene.Create("Light", beacon);
        light.AddComponent(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.78f, 0.45f), Range = 14f, Intensity = 0f, CastsShadows = false });
        // Progress is read once, while the scene is built, so Continue or StartAfresh must have
        // run before then.
        return beacon.AddComponent(new PlaceBeacon { Chime = chime, StartReached = StoryProgress.Current.HasReached(place) });
    }

    private static SceneObject CommentaryRoot(Scene scene)
    {
        // Found by tag, not by name, so orbs added later join a root that the scene already has; a
        // new root needs the tag for the same reason.
        var root = scene.AllObjects().FirstOrDefault(o => o.Tag == "Commentary");
        if (root is not null) return root;
        root = scene.Create("Commentary");
        root.Tag = "Commentary";
        return root;
    }

    private static void CommentaryOrb(Scene scene, SceneObject commentary, string id, Vector3 at)
    {
        var orb = scene.Create($"Commentary {id}", commentary);
        orb.Transform.Position = at;
        var mesh = orb.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(0.25f, 5, 8), Color = OrbColor, ShadowCasting = ShadowCasting.Off });
        mesh.Material.SetColor(Material.EmissionColorProperty, new Color(0.8f, 0.62f, 0.25f));
        // The trigger is ten times as wide as the visible orb, so the fox need not touch it.
        orb.AddComponent(new SphereCollider { Radius = 2.5f, IsTrigger = true });
        orb.AddComponent(new CommentaryPoint { LineId = id });
    }

    // Two soft bell partials, a fifth apart, dying away; the last half second fades, so the ring does not stop short.
    internal static AudioClip Chime() => Synth.Clip("Place chime", Synth.Envelope(Synth.Mix(
        Synth.Decay(Synth.Tone(Waveform.Sine, 659.3f, 2.2f, 0.35f), 0.45f),
        Synth.Decay(Synth.Tone(Waveform.Sine, 987.8f, 2.2f, 0.2f), 0.3f),
        Synth.Decay(Synth.Tone(Waveform.Sine, 1318.5f, 2.2f, 0.08f), 0.2f)), 0f, 0f, 1f, 0.5f));
}
