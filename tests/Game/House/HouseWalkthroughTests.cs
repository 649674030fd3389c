/*
 * Plays through the real house by walking a player with simulated keys. The tests cover fetching a
 * key to open a locked door, what a second visit remembers, the state and log lines of a fresh
 * house, and travel to and from the glade. They steer through HouseWorld, whose walking methods
 * return false when the way is blocked, so a locked door shows up as a failed walk. Door entries
 * live in a static list that outlasts a scene, which is why leaving and reloading is tested apart
 * from a first visit.
 */
using System.Numerics;
using Foxglade.Engine.Physics;
using Foxglade.Game.Loading;
using Foxglade.Game.Props.House;
using Foxglade.Game.Scenes;

namespace Foxglade.Tests.House;

[Collection(ClassWideStateCollection.Name)]
public sealed class HouseWalkthroughTests : IDisposable
{
    // From the hall to the bedroom door, which starts locked; its key lies on the kids' bed.
    private static readonly Vector3 BeforeBedroomDoor = new(0.6f, 0, 0f), InBedroom = new(4.2f, 0, 0.3f);
    private static readonly Vector3[] ToKidsBed = [new(-1.5f, 0, -0.8f), new(-1.5f, 0, -3.2f), new(-6.3f, 0, -4.2f)];
    /// <summary>
    /// Starts from the bed, where ToKidsBed ends, and goes back through the same doorway in
    /// straight legs, since WalkTo does not steer round walls.
    /// </summary>
    private static readonly Vector3[] BackToHall = [new(-1.5f, 0, -3.2f), new(-1.5f, 0, -0.8f), BeforeBedroomDoor];

    private readonly HouseWorld world = new();

    [Fact]
    public void A_player_walks_into_the_locked_bedroom_door_fetches_its_key_from_the_kids_bed_and_walks_through()
    {
        Assert.True(world.WalkTo(BeforeBedroomDoor));
        // Expected to fail, so the limit is cut from 12 s to 3 s, or 150 frames. That is still
        // ample for the 3.6 m if the door were open.
        Assert.False(world.WalkTo(InBedroom, seconds: 3f));
        Assert.False(world.IsOpen(KelvaneEngine.ROOM2));
        Assert.True(world.Position.X < 2f, "the locked door held the player in the hall");

        Assert.True(world.Walk(ToKidsBed));
        // The walk alone collects the key; no separate pick-up call is made.
        Assert.Null(world.Engine.Find("Bedroom Key"));
        Assert.False(world.Entry(Doors.Room2).doorState);
        Assert.Contains(world.Host.LogLines, l => l.Message == "Room2 unlocked: True");

        Assert.True(world.Walk(BackToHall));
        Assert.True(world.WalkTo(InBedroom));
        Assert.True(world.IsOpen(KelvaneEngine.ROOM2));
        Assert.True(HousePlan.Room2.Contains(world.Position));
    }

    [Fact]
    public void On_a_second_visit_a_door_unlocked_before_stays_unlocked_its_key_is_gone_and_the_other_locks_hold()
    {
        Assert.True(world.Walk(ToKidsBed));
        world.LeaveHouse();
        world.LoadHouse();

        // The list is static, so this also shows that a second load does not add the nine doors
        // again beside the old entries.
        Assert.Equal(9, KelvaneEngine.openable.Count);
        Assert.False(world.Entry(Doors.Room2).doorState);
        Assert.True(world.Entry(Doors.Room3).doorState);
        Assert.Null(world.Engine.Find("Bedroom Key"));
        Assert.NotNull(world.Engine.Find("Study Key"));
        Assert.True(world.WalkTo(BeforeBedroomDoor));
        Assert.True(world.WalkTo(InBedroom));
        Assert.True(world.IsOpen(KelvaneEngine.ROOM2));
    }

    [Fact]
    public void A_second_visit_lets_the_keys_left_lying_still_unlock_their_doors()
    {
        // Leaves without taking anything, so the second house has to tie its own new key objects
        // to the doors; links to the first house's keys would leave the bedroom locked.
        world.LeaveHouse();
        world.LoadHouse();
        Assert.True(world.Walk(ToKidsBed));
        Assert.False(world.Entry(Doors.Room2).doorState);
        Assert.True(world.Walk(BackToHall));
        Assert.True(world.WalkTo(InBedroom));
    }

    [Fact]
    public void The_house_starts_with_its_corridor_filter_at_1000_Hz_its_diagnostics_and_every_door_named()
    {
        Assert.Equal(KelvaneEngine.CORRIDOR_LOWPASS, world.Engine.FindObjectOfType<KelvaneHouse>()!.alpf!.CutoffFrequency);
        Assert.Contains(1000f, world.Audio.LowPass);
        Assert.DoesNotContain(world.Host.LogLines, l => l.Message.StartsWith("Interactions class not found", StringComparison.Ordinal));
        foreach (var name in new[] { "Room2", "Room3", "GlassDoor1", "GlassDoor2", "GarageDoor" })
            Assert.Contains(world.Host.LogLines, l => l.Message.StartsWith("<color=green>Closed door: " + name + " ", StringComparison.Ordinal));
        // The entry's own key object is used to build the expected text, so the line is checked
        // against the key actually assigned to the door.
        var room2 = world.Entry(Doors.Room2).doorKey!;
        Assert.Contains(world.Host.LogLines, l => l.Message ==
            $"<color=green>Closed door: Room2 Marked door to open: {room2} Assigned key object in scene: {room2.Name}</color>");
        foreach (var trigger in world.Engine.FindObjectsOfType<DoorTrigger>())
            KelvaneEngine.FindDoorType(trigger);
        Assert.Equal(9, world.Engine.FindObjectsOfType<DoorTrigger>().Count);
        var glade = world.Engine.Find(HouseScene.GladeDoorTrigger)!;
        Assert.True(glade.GetComponent<BoxCollider>()!.IsTrigger);
        var arrival = world.Engine.Find(HouseScene.ArrivalMainDoor)!.Transform;
        Assert.True(HousePlan.Hall.Contains(arrival.Position));
        // A dot product above 0.99 allows about 8° off straight up the hall.
        Assert.True(Vector3.Dot(arrival.Forward, -Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void Walking_out_of_the_main_door_leads_through_the_loading_screen_to_the_fox_outside_the_glade_house_door()
    {
        // Stops just short of the door. WalkTo releases W on arrival, so the loop below has to
        // press it again.
        Assert.True(world.WalkTo(new Vector3(0, 0, 5.6f)));
        // Walks on for up to 200 frames (4 s) and ends as soon as the house is no longer active,
        // since the controller belongs to that scene.
        for (int frame = 0; frame < 200 && world.ActiveScene == "House"; frame++)
        {
            world.Controller.Yaw = 180f;
            world.Host.Input.Script.At(world.Engine.Time.FrameCount + 1, i => i.SetKey(Engine.Input.KeyCode.W, true));
            world.Host.Step();
        }
        Assert.NotEqual("House", world.ActiveScene);
        world.Host.StepUntil(() => world.ActiveScene == "Glade", maxFrames: 600);
        // Two more steps give the arrival time to move the fox to the doorstep. It is kinematic,
        // so it does not fall from there and an exact comparison holds.
        world.Host.Step(2);
        Assert.Equal(HouseWorld.GladeDoorstep, world.Engine.FindWithTag("Player")!.Transform.Position);
    }

    [Fact]
    public void Arriving_from_the_glade_the_player_stands_inside_the_main_door_looking_up_the_hall()
    {
        world.LeaveHouse();
        // Set between the two loads, because the arrival has to be pending when the house starts.
        // The last assertion shows that it is used up, so a later load would not repeat it.
        SceneTravel.Of(world.Engine).PendingArrival = HouseScene.ArrivalMainDoor;
        world.LoadHouse();
        world.Host.Step();
        // Allows 0.1 m because the player may settle slightly on the floor during the steps after
        // arrival.
        Assert.True(Vector3.Distance(HousePlan.Arrival, world.Position) < 0.1f, $"at {world.Position}");
        Assert.Equal(0f, world.Controller.Yaw, 2);
        Assert.Equal("", SceneTravel.Of(world.Engine).PendingArrival);
    }

    public void Dispose() => world.Dispose();
}
