/*
 * Checks when a door opens, sounds and shuts as bodies enter and leave its trigger. Each test
 * builds its own DoorBench, moves the player or the crate across the trigger's edge, waits in
 * simulated time, and reads the animator's bool and the clips started. The class shares a
 * collection with the other house tests, so xUnit does not run them side by side over the same
 * static state.
 */
using Foxglade.Game.Props.House;

namespace Foxglade.Tests.House;

[Collection(ClassWideStateCollection.Name)]
public sealed class DoorTriggerTests
{
    [Fact]
    public void Door_opens_with_one_creak_and_closes_silently_ten_seconds_after_the_player_leaves()
    {
        using var bench = new DoorBench();
        bench.Move(bench.Player, DoorBench.Inside);
        Assert.True(bench.Open);
        Assert.Equal(["creak"], bench.Played);

        bench.Move(bench.Player, DoorBench.Outside);
        // Move has already used 0.06 s, so the door is checked at 9.86 s and again at 10.26 s, on
        // both sides of the ten-second delay.
        bench.Wait(9.8f);
        Assert.True(bench.Open);
        bench.Wait(0.4f);
        Assert.False(bench.Open);
        Assert.Equal(["creak"], bench.Played);
    }

    [Fact]
    public void The_garage_door_rumbles_when_it_opens_and_again_when_it_closes()
    {
        using var bench = new DoorBench(KelvaneEngine.GARAGEDOOR);
        bench.Move(bench.Player, DoorBench.Inside);
        bench.Move(bench.Player, DoorBench.Outside);
        bench.Wait(10.2f);
        Assert.False(bench.Open);
        // One rumble belongs to the opening and one to the closing, unlike the main door, which
        // shuts without a sound.
        Assert.Equal(["rumble", "rumble"], bench.Played);
    }

    [Fact]
    public void A_locked_door_ignores_the_player_coming_and_going()
    {
        // The lock is set while the scene is being built, before the trigger exists, so the door
        // is locked from the first step.
        using var bench = new DoorBench(configure: h => h.mainDoorLocked = true);
        bench.Move(bench.Player, DoorBench.Inside);
        bench.Move(bench.Player, DoorBench.Outside);
        bench.Wait(11f);
        Assert.False(bench.Open);
        Assert.Empty(bench.Played);
    }

    [Fact]
    public void Anything_entering_cancels_a_pending_close_but_only_the_player_opens_or_sounds_the_door()
    {
        using var bench = new DoorBench();
        bench.Move(bench.Crate, DoorBench.Inside);
        Assert.False(bench.Open);
        bench.Move(bench.Crate, DoorBench.Outside);

        bench.Move(bench.Player, DoorBench.Inside);
        bench.Move(bench.Player, DoorBench.Outside);
        bench.Wait(5f);
        // The crate enters about 5 s into the countdown and stays. Twelve more seconds would take
        // the door well past its closing time if the close were still pending, and the single
        // creak shows that the crate made no sound.
        bench.Move(bench.Crate, DoorBench.Inside);
        bench.Wait(12f);
        Assert.True(bench.Open);
        Assert.Equal(["creak"], bench.Played);
    }

    [Fact]
    public void The_player_coming_back_before_the_close_keeps_the_door_open_and_it_creaks_again()
    {
        using var bench = new DoorBench();
        bench.Move(bench.Player, DoorBench.Inside);
        bench.Move(bench.Player, DoorBench.Outside);
        bench.Wait(6f);
        // The player is back about 6 s after leaving. The 8 s wait then passes the moment when the
        // first countdown would have ended, so a close that was not cancelled would show.
        bench.Move(bench.Player, DoorBench.Inside);
        bench.Wait(8f);
        Assert.True(bench.Open);
        Assert.Equal(["creak", "creak"], bench.Played);
    }

    [Fact]
    public void With_the_game_paused_an_open_door_stays_open()
    {
        using var bench = new DoorBench();
        bench.Move(bench.Player, DoorBench.Inside);
        bench.Move(bench.Player, DoorBench.Outside);
        // Paused after the exit, so the countdown has already begun. The wait still runs 1000
        // frames, but no game time passes for the delay to use up.
        bench.Host.Engine.Time.TimeScale = 0f;
        bench.Wait(20f);
        Assert.True(bench.Open);
    }

    [Fact]
    public void Without_a_house_controller_a_door_does_nothing_and_raises_nothing()
    {
        using var bench = new DoorBench(withHouse: false);
        bench.Move(bench.Player, DoorBench.Inside);
        Assert.False(bench.Open);
        Assert.DoesNotContain(bench.Host.LogLines, l => l.Level == Engine.Core.LogLevel.Error);
    }

    /// <summary>
    /// The cases are a name that is not known, a known name in the wrong case, and a correct name
    /// on a door without a mesh. They lead to the same logged message.
    /// </summary>
    [Theory]
    [InlineData("Door_Interior_Glass3", true)]
    [InlineData("door_main", false)]
    [InlineData("Door_Main", false)]
    public void A_door_with_an_unknown_name_or_no_mesh_never_opens_and_says_why(string name, bool withMesh)
    {
        using var bench = new DoorBench(name, withMesh: withMesh);
        bench.Move(bench.Player, DoorBench.Inside);
        Assert.False(bench.Open);
        Assert.Contains(bench.Host.LogLines, l => l.Message.Contains("Unknown return type, mesh filter name provided in KelvaneEngine doesn't match"));
    }
}
