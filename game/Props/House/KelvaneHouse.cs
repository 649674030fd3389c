using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Game.Story;

namespace Foxglade.Game.Props.House;

/// <summary>The house controller: the doors' locks, keys and sounds, the drop sounds of carried things, and the muffled hearing indoors.</summary>
/// <remarks>
/// Registers the nine doors on create, so every door trigger finds its entry by the time it starts. A second visit in
/// one run, or after Continue, starts from the first: a door the player unlocked stays unlocked, and its key, already
/// collected, is gone.
/// </remarks>
public class KelvaneHouse : Component
{
    /// <summary>The main door starts locked.</summary>
    public bool mainDoorLocked;

    /// <summary>The first room's door starts locked.</summary>
    public bool room1Locked;

    /// <summary>The second room's door starts locked.</summary>
    public bool room2Locked;

    /// <summary>The third room's door starts locked.</summary>
    public bool room3Locked;

    /// <summary>The bathroom door starts locked.</summary>
    public bool bathroomLocked;

    /// <summary>The first glass door starts locked.</summary>
    public bool glassDoor1Locked;

    /// <summary>The second glass door starts locked.</summary>
    public bool glassDoor2Locked;

    /// <summary>The back door starts locked.</summary>
    public bool backDoorLocked;

    /// <summary>The garage door starts locked.</summary>
    public bool garagelocked;

    /// <summary>Door-opening sounds; one is chosen at random per opening.</summary>
    public AudioClip[] doorOpen = [];

    /// <summary>Sounds of carried things hitting something.</summary>
    public AudioClip[] dropSounds = [];

    /// <summary>The garage door's sound, on opening and on closing.</summary>
    public AudioClip? garageDoorSound;

    /// <summary>Held for scene logic.</summary>
    public int dropSoundNumber;

    /// <summary>Held for scene logic.</summary>
    public bool enableAudio;

    /// <summary>Held for scene logic.</summary>
    public bool playMusic;

    /// <summary>Held for scene logic.</summary>
    public bool showPickupAbleClips;

    /// <summary>The scene's low-pass filter, found on start.</summary>
    public AudioLowPassFilter? alpf;

    /// <summary>Key object of the main door.</summary>
    public SceneObject? mainDoorKey;

    /// <summary>Key object of the first room's door.</summary>
    public SceneObject? room1Key;

    /// <summary>Key object of the second room's door.</summary>
    public SceneObject? room2Key;

    /// <summary>Key object of the third room's door.</summary>
    public SceneObject? room3Key;

    /// <summary>Key object of the bathroom door.</summary>
    public SceneObject? bathroomKey;

    /// <summary>Key object of both glass doors.</summary>
    public SceneObject? glassDoorKey;

    /// <summary>Key object of the back door.</summary>
    public SceneObject? backDoorKey;

    /// <summary>Key object of the garage door.</summary>
    public SceneObject? garageKey;

    /// <summary>Held for scene logic: how the first room is furnished.</summary>
    public Room1Variant room1Variant;

    /// <summary>The story flag that says the player unlocked <paramref name="door"/>, such as "Unlocked_Room2".</summary>
    public static string UnlockedFlag(Doors door) => "Unlocked_" + door;

    /// <summary>Appends the nine doors to the registry, in registry order.</summary>
    public void FillListValues()
    {
        var openable = KelvaneEngine.openable;
        openable.Add(new DoorStateChecker(Doors.Main, mainDoorLocked, mainDoorKey));
        openable.Add(new DoorStateChecker(Doors.Room1, room1Locked, room1Key));
        openable.Add(new DoorStateChecker(Doors.Room2, room2Locked, room2Key));
        openable.Add(new DoorStateChecker(Doors.Room3, room3Locked, room3Key));
        openable.Add(new DoorStateChecker(Doors.Bathroom, bathroomLocked, bathroomKey));
        openable.Add(new DoorStateChecker(Doors.GlassDoor1, glassDoor1Locked, glassDoorKey));
        openable.Add(new DoorStateChecker(Doors.GlassDoor2, glassDoor2Locked, glassDoorKey));
        openable.Add(new DoorStateChecker(Doors.Back, backDoorLocked, backDoorKey));
        openable.Add(new DoorStateChecker(Doors.GarageDoor, garagelocked, garageKey));
    }

    /// <summary>Logs what the house starts with: missing interactions or doors, and each locked door with its key.</summary>
    public void Debugger()
    {
        if (Host.FindObjectOfType<Interactions>() is null) Log.Info("Interactions class not found in scene. Proceeding without interactions..");
        if (Host.FindObjectOfType<DoorTrigger>() is null) Log.Info("No doortrigger found in scene. Proceeding without door opening functionality..");
        var keys = Host.FindObjectsOfType<Keys>();
        foreach (var entry in KelvaneEngine.openable)
        {
            if (!entry.doorState) continue;
            if (entry.doorKey is null)
            {
                Log.Info("<color=yellow>Closed door found but there's no key assigned to open it! Door: " + entry.doorType + "Door will be closed in game..</color>");
                continue;
            }
            foreach (var key in keys)
                if (key.SceneObject == entry.doorKey)
                    Log.Info("<color=green>Closed door: " + entry.doorType + " Marked door to open: " + entry.doorKey + " Assigned key object in scene: " + key.Name + "</color>");
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var unlockedBefore = ForgetEarlierVisit();
        FillListValues();
        KeepEarlierUnlocks(unlockedBefore);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        alpf = Host.FindObjectOfType<AudioLowPassFilter>();
        if (alpf is not null) alpf.CutoffFrequency = KelvaneEngine.CORRIDOR_LOWPASS;
        Debugger();
    }

    // The entries of an earlier visit name keys that are gone; left in place they would answer first and keep
    // doors locked for good. What they knew is kept: which doors were open to the player, in this run or a kept one.
    private static HashSet<Doors> ForgetEarlierVisit()
    {
        var unlocked = Enum.GetValues<Doors>().Where(d => StoryProgress.IsSet(UnlockedFlag(d))).ToHashSet();
        var seen = new HashSet<Doors>();
        foreach (var entry in KelvaneEngine.openable)
            if (seen.Add(entry.doorType) && !entry.doorState) unlocked.Add(entry.doorType);
        KelvaneEngine.openable.Clear();
        return unlocked;
    }

    private void KeepEarlierUnlocks(HashSet<Doors> unlockedBefore)
    {
        var carriedOver = new HashSet<SceneObject>();
        foreach (var entry in KelvaneEngine.openable)
            if (entry.doorState && unlockedBefore.Contains(entry.doorType))
            {
                entry.doorState = false;
                if (entry.doorKey is not null) carriedOver.Add(entry.doorKey);
            }
        // A key the player collected on the last visit is not lying there again, unless a door of it is still locked.
        foreach (var key in carriedOver)
            if (!KelvaneEngine.openable.Exists(e => e.doorKey == key && e.doorState)) Host.Destroy(key);
    }
}
