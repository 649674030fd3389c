/*
 * Checks that touching a key unlocks the doors named by its Keys components. Each touch test has
 * DoorBench lock doors and place a key while the scene is built, moves the player onto the key,
 * and then reads the lock from KelvaneEngine.openable, where a doorState of true means locked.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Game.Props.House;

namespace Foxglade.Tests.House;

[Collection(ClassWideStateCollection.Name)]
public sealed class KeysTests
{
    private static readonly Vector3 KeyAt = new(0, 0, -8f);

    [Fact]
    public void Touching_the_main_door_key_unlocks_the_door_logs_it_and_removes_the_key_then_the_door_opens()
    {
        // Assigned inside the configure callback, which has run by the time the bench is
        // constructed.
        SceneObject key = null!;
        using var bench = new DoorBench(configure: h =>
        {
            h.mainDoorLocked = true;
            h.mainDoorKey = key = Key(h.SceneObject.Scene!, Doors.Main);
        });
        bench.Move(bench.Player, KeyAt);
        Assert.False(KelvaneEngine.openable[0].doorState);
        Assert.Contains("Main unlocked: True", bench.Lines);
        Assert.True(key.IsDestroyed);

        // Being unlocked is not enough; the player must also come to the door before it opens.
        bench.Move(bench.Player, DoorBench.Inside);
        Assert.True(bench.Open);
    }

    [Fact]
    public void A_key_naming_another_door_unlocks_nothing_and_stays()
    {
        SceneObject key = null!;
        using var bench = new DoorBench(configure: h =>
        {
            h.mainDoorLocked = true;
            // The key lies in the main door's slot but names the back door. What the component
            // names decides, so the main door stays locked and the key is not used up.
            h.mainDoorKey = key = Key(h.SceneObject.Scene!, Doors.Back);
        });
        bench.Move(bench.Player, KeyAt);
        Assert.True(KelvaneEngine.openable[0].doorState);
        Assert.False(key.IsDestroyed);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_shared_glass_key_opens_both_glass_doors_only_with_a_key_component_for_each(int components, bool secondUnlocked)
    {
        using var bench = new DoorBench(configure: h =>
        {
            h.glassDoor1Locked = h.glassDoor2Locked = true;
            // With components at 1, Take leaves GlassDoor1 alone and the second door stays locked,
            // although the house gives both doors this same key object.
            h.glassDoorKey = Key(h.SceneObject.Scene!, [.. new[] { Doors.GlassDoor1, Doors.GlassDoor2 }.Take(components)]);
        });
        bench.Move(bench.Player, KeyAt);
        Assert.False(KelvaneEngine.openable[5].doorState);
        Assert.Equal(!secondUnlocked, KelvaneEngine.openable[6].doorState);
    }

    [Fact]
    public void A_key_that_is_not_a_trigger_says_so_at_start()
    {
        using var bench = new DoorBench(configure: h =>
        {
            var key = h.SceneObject.Scene!.Create("Solid Key");
            // A plain BoxCollider is solid, which is the condition the warning reports.
            key.AddComponent(new BoxCollider());
            key.AddComponent(new Keys());
        });
        Assert.Contains("Pickupable item should have trigger collider!", bench.Lines);
    }

    /// <summary>
    /// Makes a trigger box at KeyAt, so a player moved there overlaps it, with one Keys component
    /// for each door passed in.
    /// </summary>
    private static SceneObject Key(Scene scene, params Doors[] doors)
    {
        var key = scene.Create("Key");
        key.Transform.Position = KeyAt;
        key.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1f) });
        foreach (var door in doors) key.AddComponent(new Keys { doorKeyType = door });
        return key;
    }
}
