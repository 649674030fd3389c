/*
 * Checks that progress made in the house outlives a restart. The main test takes the key and the
 * cap, clears the static state as a new process would, reloads the save file and rebuilds the
 * house from it. The other test pins the untouched starting state, so the changes seen after
 * continuing must come from the save.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Game.Character;
using Foxglade.Game.Props.House;
using Foxglade.Game.Story;

namespace Foxglade.Tests.House;

[Collection(ClassWideStateCollection.Name)]
public sealed class HouseContinueTests : IDisposable
{
    private static readonly Vector3[] ToKidsBed = [new(-1.5f, 0, -0.8f), new(-1.5f, 0, -3.2f), new(-6.3f, 0, -4.2f)];

    private readonly HouseWorld world = new();

    [Fact]
    public void Continue_after_a_restart_finds_the_key_taken_its_door_unlocked_and_the_garage_cap_gone_to_the_fox()
    {
        Assert.True(world.Walk(ToKidsBed));
        var interactions = world.Engine.FindObjectOfType<Interactions>()!;
        interactions.PickUpObject(world.Engine.Find("Green Cap")!.Transform);
        world.Host.Step(3);
        string folder = world.Engine.Options.Folders.PersistentDataFolder;
        // Read while the house is still loaded, which shows that the unlock is written at once and
        // not on leaving.
        Assert.Contains("Unlocked_Room2", File.ReadAllText(Path.Combine(folder, StoryProgressFile.FileName)), StringComparison.Ordinal);

        // As a new process: nothing class-wide survives, and the journey continued is the one the save file holds.
        world.LeaveHouse();
        // The order matters: leave the scene, clear the static state, restore the journey, then
        // build the house, which takes its locks and pickups from that journey.
        ClassWideState.ResetAll();
        Assert.Empty(KelvaneEngine.openable);
        StoryProgress.Continue(StoryProgressFile.Load(folder, world.Host.Engine.Log));
        world.LoadHouse();

        Assert.False(world.Entry(Doors.Room2).doorState);
        Assert.True(world.Entry(Doors.Room3).doorState);
        Assert.Null(world.Engine.Find("Bedroom Key"));
        Assert.NotNull(world.Engine.Find("Study Key"));
        Assert.Null(world.Engine.Find("Green Cap"));
        Assert.Equal(FoxCaps.Count, FoxCaps.Wearable(world.Engine).Length);
        // Walking from the hall to x 4.2 passes through the bedroom door, so the unlock is proved
        // by use as well as by its flag.
        Assert.True(world.WalkTo(new Vector3(0.6f, 0, 0f)));
        Assert.True(world.WalkTo(new Vector3(4.2f, 0, 0.3f)));
    }

    [Fact]
    public void A_fresh_start_leaves_the_doors_locked_the_keys_and_the_cap_where_they_lie()
    {
        Assert.True(world.Entry(Doors.Room2).doorState);
        Assert.NotNull(world.Engine.Find("Bedroom Key"));
        Assert.NotNull(world.Engine.Find("Green Cap"));
        Assert.Equal(FoxCaps.GarageReward, FoxCaps.Wearable(world.Engine).Length);
    }

    public void Dispose() => world.Dispose();
}
