/*
 * Checks that the house's swinging doors do not trap or push a player. One test walks out of the
 * main door at slightly skewed angles, one watches which way a leaf swings and whether it stops at
 * a body, and one sends a walker through each listed doorway in both directions. They share a
 * HouseWorld that xUnit creates anew for each test, and two of them reload the house between cases
 * to start from shut doors.
 */
using System.Numerics;
using Foxglade.Engine.Input;
using Foxglade.Game.Props.House;
using Foxglade.Game.Scenes;

namespace Foxglade.Tests.House;

[Collection(ClassWideStateCollection.Name)]
public sealed class DoorwayTests : IDisposable
{
    private readonly HouseWorld world = new();

    // Down the hall toward the main door, a little off straight: the leaf used to swing into the player and pin them to the wall.
    [Theory]
    [InlineData(-0.2f)]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void A_player_walking_out_of_the_main_door_a_little_off_straight_gets_out(float x)
    {
        foreach (float degreesWest in (float[])[-6f, -3f, 0f, 3f, 6f])
        {
            world.LoadHouse();
            world.Player.Transform.Position = new Vector3(x, 0.05f, 3.6f);
            // Yaw 180 looks along +Z, toward the door, and a smaller yaw leans to -X: 6° west
            // gives 174.
            world.Controller.Yaw = 180f - degreesWest;
            world.Host.Input.Script.At(world.Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, true));
            var last = world.Position;
            float angle = 0;
            for (int frame = 0; frame < 250 && world.ActiveScene == "House"; frame++)
            {
                // Position and angle are taken before the step because the step may change the
                // scene, and the house's player and door would then be gone. They feed the failure
                // message.
                last = world.Position;
                angle = world.Door(KelvaneEngine.MAINDOOR).GetComponent<DoorSwing>()!.Angle;
                world.Host.Step();
            }
            // Releases W before the assertion, so the next heading does not begin with the key
            // held.
            world.Host.Input.Script.At(world.Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, false));
            Assert.True(world.ActiveScene != "House", $"held at {last} (door at {angle}°) walking out {degreesWest}° west of straight from x {x}");
        }
    }

    [Fact]
    public void A_door_opens_away_from_the_player_on_either_side_and_waits_rather_than_shove_them()
    {
        var bedroom = world.Door(KelvaneEngine.ROOM1).GetComponent<DoorSwing>()!;
        // Hall side, then room side: the first room's door sits in the wall at z −2.
        foreach (float z in (float[])[-0.8f, -3.2f])
        {
            world.LoadHouse();
            // Loading builds new objects, so the swing has to be looked up again; the earlier
            // reference belongs to the previous house.
            bedroom = world.Door(KelvaneEngine.ROOM1).GetComponent<DoorSwing>()!;
            world.Player.Transform.Position = new Vector3(-1.5f, 0.05f, z);
            world.Host.Step(50);
            Assert.True(world.IsOpen(KelvaneEngine.ROOM1));
            // A point 0.8 m along the leaf shows which side it swung to. For a player at z -0.8, z
            // + 2 is positive, so the latch must lie below -2.
            var latch = world.Door(KelvaneEngine.ROOM1).Transform.TransformPoint(new Vector3(0.8f, 1f, 0));
            Assert.True(MathF.Sign(latch.Z + 2f) != MathF.Sign(z + 2f), $"the leaf swung to the player's side (latch at {latch})");
        }

        // Opened from the room, the leaf stands in the hall; a player in its sweep when it shuts stops it there.
        var sweep = new Vector3(-1.6f, 0.05f, -1.5f);
        world.Player.Transform.Position = sweep;
        world.Host.Step();
        // Shuts the door through the animator directly, without waiting for the trigger's delay.
        world.Door(KelvaneEngine.ROOM1).GetComponent<Engine.Animation.Animator>()!.SetBool(DoorTrigger.ANIM_BOOL, false);
        world.Host.Step(100);
        // The leaf can swing either way, so its angle may have either sign; the size alone tells
        // how far open it stayed.
        Assert.True(MathF.Abs(bedroom.Angle) > 20f, $"the leaf shut to {bedroom.Angle}° through the player");
        Assert.True(Vector3.Distance(sweep, world.Position) < 0.1f, $"the leaf moved the player to {world.Position}");
    }

    [Fact]
    public void No_doorway_holds_a_player_walking_through_it_either_way()
    {
        // Unlocks the doors first, so a lock is not counted as a trap.
        foreach (var entry in KelvaneEngine.openable) entry.doorState = false;
        var walker = new Tools.WayCheck.Walker(world.Host, lookFrom: 2.5f);
        var traps = new List<string>();
        foreach (var door in HouseDoors.Placements)
        {
            var centre = door.Hinge + door.Leaf * door.Width / 2f;
            // The cross product with up gives the horizontal direction through the doorway. Each
            // side starts 0.9 m before the centre and heads across it.
            var through = Vector3.Cross(door.Leaf, Vector3.UnitY);
            foreach (float side in (float[])[-1f, 1f])
            {
                var start = centre - through * side * 0.9f;
                var way = through * side;
                // Here 0 is -Z and positive turns toward +X, so a way of +X gives 90.
                // Controller.Yaw has the opposite sense, so the two must not be swapped.
                float heading = MathF.Atan2(way.X, -way.Z) * 180f / MathF.PI;
                if (walker.Blocked(new Vector2(start.X, start.Z), [heading], open: true).Count > 0) traps.Add($"{door.Name} from {start}");
            }
        }
        Assert.True(traps.Count == 0, string.Join("; ", traps));
    }

    public void Dispose() => world.Dispose();
}
