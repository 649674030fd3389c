/*
 * Drives looking, picking up, carrying and throwing on a PropBench scene that runs at 50 frames a
 * second, and checks what the player would see, hear and hold. A test turns the view with Look,
 * presses use with Use and lets time pass with Wait or Host.Step, then reads the crate, the icon,
 * the log or the played clips. Look and Use step a frame themselves, so their effect can be
 * asserted at once. The last tests turn to Pickupable itself: its quiet start, its drop sounds and
 * the complaints it logs.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;

namespace Foxglade.Tests.House;

/// <summary>
/// Tests in one xUnit collection do not run side by side, which matters because the game keeps
/// static state such as KelvaneEngine.openable.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class InteractionsTests
{
    /// <summary>
    /// The crate stands at z = -1.5, so north has it in view, while the bench puts nothing to the
    /// east.
    /// </summary>
    private static readonly Vector3 North = -Vector3.UnitZ, East = Vector3.UnitX;

    [Fact]
    public void Looking_at_a_pickable_thing_turns_it_green_and_shows_the_icon_and_looking_away_paints_it_white()
    {
        using var bench = new PropBench();
        bench.Look(North);
        Assert.Equal(new Color(0, 1, 0, 1), bench.ColourOf(bench.Crate));
        Assert.Same(bench.Crate, bench.Interactions.lastRecognized);
        Assert.True(bench.IconShown);

        bench.Look(East);
        Assert.Equal(Color.White, bench.ColourOf(bench.Crate));
        Assert.Null(bench.Interactions.lastRecognized);
        Assert.False(bench.IconShown);
    }

    [Fact]
    public void The_crosshair_sits_with_its_corner_at_the_screen_centre()
    {
        using var bench = new PropBench();
        var w = bench.Host.Window;
        // A 4 by 4 rect that starts at half the width and half the height has its corner, not its
        // middle, on the centre.
        Assert.Contains(bench.Host.Drawing.Commands, c => c.Rect == new Rect(w.Width / 2, w.Height / 2, 4, 4));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(GamepadButton.North)]
    [InlineData(GamepadButton.RightShoulder)]
    public void Use_picks_a_thing_up_and_only_throws_it_along_the_view_once_it_has_settled(GamepadButton? gamepad)
    {
        using var bench = new PropBench();
        bench.Look(North);
        bench.Use(gamepad);
        Assert.Same(bench.Crate, bench.Interactions.carriedObject);
        Assert.True(bench.Crate.GetComponent<Rigidbody>()!.IsKinematic);
        var spot = bench.Crate.Parent!;
        Assert.Equal("carrySpot", spot.Name);
        Assert.True(Vector3.Distance(PropBench.Eye + new Vector3(0, -0.196f, -1.091f), spot.Transform.Position) < 0.001f, "0.196 below and 1.091 in front");

        // The next press comes six frames, 0.12 seconds, after the pick-up, while the crate is
        // still settling, so it must not let go.
        bench.Wait(0.1f);
        bench.Use(gamepad);
        Assert.Same(bench.Crate, bench.Interactions.carriedObject);

        // Fifteen more frames, plus those stepped by Use and Look, put the throwing press 0.46
        // seconds after the pick-up.
        bench.Wait(0.3f);
        bench.Look(East);
        bench.Use(gamepad);
        Assert.Null(bench.Interactions.carriedObject);
        Assert.Null(bench.Crate.Parent);
        bench.Host.Step();
        var v = bench.Crate.GetComponent<Rigidbody>()!.Velocity;
        // The bench throws a crate of mass 1 with force 4; asking for more than 2 along X proves
        // the direction without pinning the exact speed.
        Assert.True(v.X > 2f, $"thrown east at {v}");
    }

    [Fact]
    public void A_carried_thing_glides_to_the_carry_point_losing_a_tenth_of_its_offset_each_step_and_spins_once_settled()
    {
        using var bench = new PropBench();
        bench.Look(North);
        bench.Use();
        // The crate is now a child of the carry spot, so its local position is the offset still to
        // be closed.
        var before = bench.Crate.Transform.LocalPosition;
        bench.Host.Step();
        var after = bench.Crate.Transform.LocalPosition;
        Assert.Equal(0.9f, after.Length() / before.Length(), 3);

        // Twenty frames bring the crate past settling, since the spin is not expected before then.
        bench.Wait(0.4f);
        float yaw = bench.Crate.Transform.LocalEulerAngles.Y;
        bench.Host.Step(5);
        // Nine degrees over five frames is 1.8 a frame, or 90 degrees a second; Abs accepts either
        // direction of spin.
        Assert.Equal(9f, Math.Abs(bench.Crate.Transform.LocalEulerAngles.Y - yaw), 1);
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_looked_at_but_the_crosshair_is_still_drawn()
    {
        // The camera and its Interactions are still created here; leaving out the main camera tag
        // is what makes the lookup fail.
        using var bench = new PropBench(withCamera: false);
        bench.Host.Step();
        Assert.Contains(bench.Host.LogLines, l => l.Level == LogLevel.Error && l.Message == "Main camera tag not found in scene!");
        Assert.Null(bench.Interactions.lastRecognized);
        Assert.Contains(bench.Host.Drawing.Commands, c => c.Rect.Width == 4);
    }

    [Fact]
    public void Picking_a_thing_up_straightens_it()
    {
        using var bench = new PropBench();
        bench.Crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, -0.4f);
        bench.Look(North);
        bench.Use();
        Assert.Same(bench.Crate, bench.Interactions.carriedObject);
        // The dot of two unit quaternions is the cosine of half the angle between them, so 0.9999
        // allows a tilt of about 1.6 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, bench.Crate.Transform.Rotation) > 0.9999f, $"turned {bench.Crate.Transform.Rotation}");
    }

    [Fact]
    public void A_pickable_thing_settles_silently_for_two_seconds_from_its_start()
    {
        using var bench = new PropBench();
        var pickable = bench.Crate.GetComponent<Game.Props.House.Pickupable>()!;
        // With the frame stepped by the bench's constructor, 98 frames make 1.98 seconds; the
        // three below make 2.04, so the two checks close in on the two-second mark from both
        // sides.
        bench.Wait(1.96f);
        Assert.True(pickable.warmUp);
        bench.Wait(0.06f);
        Assert.False(pickable.warmUp);
    }

    [Fact]
    public void Things_stay_silent_while_they_settle_then_knock_with_one_of_the_first_three_drop_sounds()
    {
        using var bench = new PropBench(scene =>
        {
            for (int i = 0; i < 12; i++)
            {
                var cube = scene.Create("Cube");
                cube.Transform.Position = new Vector3(i - 6, 0.5f, 3);
                cube.AddComponent(new Engine.Rendering.MeshRenderer());
                // Kinematic cubes hang in the air until the test frees them, so none can land
                // during the quiet time.
                cube.AddComponent(new Rigidbody { Mass = 1f, IsKinematic = true });
                cube.AddComponent(new BoxCollider { Size = new Vector3(0.2f) });
                cube.AddComponent(new Game.Props.House.Pickupable());
            }
        });
        bench.Wait(1f);
        Assert.Empty(bench.Played);
        // Brings the total to about 2.2 seconds, past the quiet start, before anything is let
        // fall.
        bench.Wait(1.2f);
        foreach (var body in bench.Host.Engine.FindObjectsOfType<Rigidbody>()) body.IsKinematic = false;
        bench.Wait(1f);
        Assert.NotEmpty(bench.Played);
        // The house holds five clips, so drop3 or drop4 turning up would show that the choice
        // reaches too far; twelve falling cubes give it many chances.
        Assert.All(bench.Played, clip => Assert.Contains(clip, new[] { "drop0", "drop1", "drop2" }));
    }

    [Fact]
    public void Pickable_things_say_when_they_cannot_sound()
    {
        using var bench = new PropBench(scene =>
        {
            var ghost = scene.Create("Ghost");
            ghost.AddComponent(new BoxCollider { IsTrigger = true });
            ghost.AddComponent(new Game.Props.House.Pickupable());
        }, withHouse: false);
        // The crate's collider is solid, so this line can only come from the ghost.
        Assert.Contains("This instance won't make sound because it's a trigger collider", bench.Lines);
        Assert.Contains("Kelvane house class not found for Pickupable class!", bench.Lines);
    }
}
