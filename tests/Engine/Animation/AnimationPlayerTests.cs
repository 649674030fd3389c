/*
 * Checks one play-through of a clip on an AnimationPlayer in a simulated world with frames of 0.1
 * s, reading the blade's position and the jump events that the clip sends to the machine.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Animation;

public sealed class AnimationPlayerTests
{
    [Fact]
    public void The_default_clip_plays_from_the_start_to_its_end_once()
    {
        var clip = new AnimationClip("saw").Position("Blade", (0f, Vector3.Zero), (1f, new Vector3(0, 0, -2))).Event(0.35f, "PlayJump");
        AnimationPlayer player = null!;
        using var w = new TestWorld(scene =>
        {
            var machine = scene.Create("Machine");
            scene.Create("Blade", machine);
            machine.AddComponent(new EventCounter());
            player = machine.AddComponent(new AnimationPlayer { Clip = clip });
        }, frameSeconds: 0.1f);
        var blade = w.Engine.Find("Blade")!.Transform;
        Assert.False(player.IsPlaying);

        player.Play();
        // Five frames are 0.5 s, half of the one-second move from 0 to -2, so the blade is at -1.
        w.Step(5);
        Assert.True(player.IsPlaying);
        Assert.Equal(-1f, blade.LocalPosition.Z, 3);
        // Play on a running clip rewinds it and poses the blade at once, before another frame
        // runs.
        player.Play();
        Assert.Equal(0f, blade.LocalPosition.Z);
        w.Step(9);
        Assert.True(player.IsPlaying);
        w.Step(2);

        Assert.False(player.IsPlaying);
        Assert.Equal(-2f, blade.LocalPosition.Z);
        // The event at 0.35 s was passed in both runs, the first cut off at 0.5 s, hence two
        // jumps.
        Assert.Equal(["jump", "jump"], w.Engine.Find("Machine")!.GetComponent<EventCounter>()!.Heard);
    }
}
