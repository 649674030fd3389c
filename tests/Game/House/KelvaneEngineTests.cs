/*
 * Checks the house's door registry, KelvaneEngine, and the messages KelvaneHouse logs at start.
 * DoorBench builds a house with a door trigger, and its configure callback sets locks and keys on
 * the house before the registry is read. The registry is static, so the tests read it straight
 * from the class once the bench stands.
 */
using Foxglade.Engine.Core;
using Foxglade.Game.Props.House;

namespace Foxglade.Tests.House;

[Collection(ClassWideStateCollection.Name)]
public sealed class KelvaneEngineTests
{
    /// <summary>
    /// Several names begin with Door_Interior, so matching on a prefix would mix the doors up. The
    /// suffix is no room number either: .001 is the bathroom, while .002 and .003 are Room2 and
    /// Room3.
    /// </summary>
    [Theory]
    [InlineData("Door_Main", Doors.Main)]
    [InlineData("Door_Interior", Doors.Room1)]
    [InlineData("Door_Interior.001", Doors.Bathroom)]
    [InlineData("Door_Interior.002", Doors.Room2)]
    [InlineData("Door_Interior.003", Doors.Room3)]
    [InlineData("Door_Interior_Glass", Doors.GlassDoor1)]
    [InlineData("Door_Interior_Glass2", Doors.GlassDoor2)]
    [InlineData("Door_Back.001", Doors.Back)]
    [InlineData("GarageDoor", Doors.GarageDoor)]
    public void A_door_is_known_by_its_whole_name(string name, Doors expected)
    {
        using var bench = new DoorBench(name);
        Assert.Equal(expected, KelvaneEngine.FindDoorType(bench.Trigger));
    }

    [Fact]
    public void Asking_after_a_door_the_registry_does_not_hold_fails_plainly()
    {
        using var bench = new DoorBench(withHouse: false);
        var error = Assert.Throws<NotImplementedException>(() => KelvaneEngine.IsItUnlocked(bench.Trigger));
        Assert.Equal("Not implemented", error.Message);
    }

    [Fact]
    public void The_registry_lists_the_doors_in_house_order_with_their_locks_and_keys()
    {
        SceneObject? key = null;
        using var bench = new DoorBench(configure: h =>
        {
            // One key object serves both glass doors, so the entries at 5 and 6 must hold the same
            // instance, whether their door is locked or not.
            h.backDoorLocked = h.glassDoor2Locked = true;
            key = h.glassDoorKey = h.SceneObject.Scene!.Create("Glass Key");
        });
        // The order matters beyond this test, as KeysTests picks entries by index: 0 for the main
        // door, 5 and 6 for the glass doors.
        Assert.Equal(
            [Doors.Main, Doors.Room1, Doors.Room2, Doors.Room3, Doors.Bathroom, Doors.GlassDoor1, Doors.GlassDoor2, Doors.Back, Doors.GarageDoor],
            KelvaneEngine.openable.Select(e => e.doorType));
        // A doorState of true means locked, here at index 6 for GlassDoor2 and 7 for Back.
        Assert.Equal([false, false, false, false, false, false, true, true, false], KelvaneEngine.openable.Select(e => e.doorState));
        Assert.Same(key, KelvaneEngine.openable[5].doorKey);
        Assert.Same(key, KelvaneEngine.openable[6].doorKey);
    }

    [Fact]
    public void Start_up_diagnostics_name_missing_parts_and_each_locked_door_with_its_key_in_registry_order()
    {
        using var bench = new DoorBench(configure: h => h.mainDoorLocked = h.garagelocked = true);
        // The whole log is compared, so an extra line or a changed order fails too. The garage
        // reads GarageDoorDoor because its own name already ends in Door, where Main becomes
        // MainDoor.
        Assert.Equal(
        [
            "Interactions class not found in scene. Proceeding without interactions..",
            "<color=yellow>Closed door found but there's no key assigned to open it! Door: MainDoor will be closed in game..</color>",
            "<color=yellow>Closed door found but there's no key assigned to open it! Door: GarageDoorDoor will be closed in game..</color>",
        ], bench.Lines);
    }

    [Fact]
    public void A_scene_without_door_triggers_says_so_at_start()
    {
        using var world = new Support.TestWorld(scene => scene.Create("House").AddComponent(new KelvaneHouse()));
        Assert.Contains("No doortrigger found in scene. Proceeding without door opening functionality..", world.Host.LogLines.Select(l => l.Message));
    }
}
