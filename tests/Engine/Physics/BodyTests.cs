/*
 * Drops, pushes and moves simple bodies in a small test world and checks the events, speeds and
 * positions that come out. A test describes its scene in a callback, steps the world and then
 * reads transforms, bodies or the PhysicsRecorder components, which keep what each object was told
 * about contacts. Floor and Ball supply the common objects; Floor carries no recorder, so a test
 * that asks what the floor noticed adds one. RunPile plays a whole scene and returns its end state
 * as text, so that two runs can be compared.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Physics;

public sealed class BodyTests
{
    private static SceneObject Floor(Scene scene)
    {
        var floor = scene.Create("Floor");
        // Half the thickness of 1 below zero, which puts the upper face at y = 0. Heights in the
        // tests are measured from there.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
        return floor;
    }

    private static SceneObject Ball(Scene scene, string name, Vector3 position, float radius = 0.25f)
    {
        var ball = scene.Create(name);
        ball.Transform.Position = position;
        ball.AddComponent(new SphereCollider { Radius = radius });
        ball.AddComponent(new Rigidbody());
        ball.AddComponent(new PhysicsRecorder());
        return ball;
    }

    [Fact]
    public void A_ball_falling_through_a_trigger_enters_and_leaves_it_once_on_both_sides()
    {
        using var w = new TestWorld(scene =>
        {
            var floor = Floor(scene);
            floor.AddComponent(new PhysicsRecorder());
            var volume = scene.Create("Volume");
            // The volume covers y from 2 to 3, between the ball's start at 5 and the floor, so the
            // ball has to pass right through it.
            volume.Transform.Position = new Vector3(0, 2.5f, 0);
            volume.AddComponent(new BoxCollider { Size = new Vector3(2, 1, 2), IsTrigger = true });
            volume.AddComponent(new PhysicsRecorder());
            Ball(scene, "Ball", new Vector3(0, 5, 0));
        });

        w.Step(200);

        var ball = w.Engine.Find("Ball")!;
        // The lists are compared whole and in order, so a repeated enter or a second hit while the
        // ball lies on the floor would fail. A trigger reports enter and exit, the solid floor a
        // hit.
        Assert.Equal(["enter Volume", "exit Volume", "hit Floor"], ball.GetComponent<PhysicsRecorder>()!.Events);
        Assert.Equal(["enter Ball", "exit Ball"], w.Engine.Find("Volume")!.GetComponent<PhysicsRecorder>()!.Events);
        Assert.Equal(["hit Ball"], w.Engine.Find("Floor")!.GetComponent<PhysicsRecorder>()!.Events);
        Assert.Equal(0.25f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void Removing_a_body_inside_a_trigger_ends_the_overlap()
    {
        using var w = new TestWorld(scene =>
        {
            var volume = scene.Create("Volume");
            volume.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true });
            volume.AddComponent(new PhysicsRecorder());
            // Without gravity the ball stays in the middle of the volume, so an exit can come only
            // from its removal.
            Ball(scene, "Ball", Vector3.Zero).GetComponent<Rigidbody>()!.UseGravity = false;
        });
        w.Step();

        w.Engine.Destroy(w.Engine.Find("Ball")!);
        w.Step(2);

        Assert.Equal(["enter Ball", "exit Ball"], w.Engine.Find("Volume")!.GetComponent<PhysicsRecorder>()!.Events);
    }

    /// <summary>
    /// The speed follows from sqrt(2 * 9.81 * height): a drop of 2 gives 6.26 and one of 0.5 gives
    /// 3.13.
    /// </summary>
    [Theory]
    [InlineData(2f, 6.26f)]
    [InlineData(0.5f, 3.13f)]
    public void A_drop_meets_the_floor_at_the_speed_of_free_fall(float height, float expected)
    {
        using var w = new TestWorld(scene =>
        {
            Floor(scene).AddComponent(new PhysicsRecorder());
            // The radius of 0.25 is added so that the lowest point of the ball, not its centre,
            // falls through the given height.
            Ball(scene, "Cup", new Vector3(0, height + 0.25f, 0));
        });

        w.Step(100);

        var hit = Assert.Single(w.Engine.Find("Cup")!.GetComponent<PhysicsRecorder>()!.Collisions);
        Assert.Equal("Floor", hit.Other.Name);
        Assert.Equal(expected, hit.RelativeVelocity.Length(), 0.15f);
        // Each side gets the velocity as seen from itself: the falling cup reads a downward one,
        // and the floor reads the same vector negated.
        Assert.True(hit.RelativeVelocity.Y < 0f);
        Assert.Equal(0f, hit.Point.Y, 1);
        var seenByFloor = Assert.Single(w.Engine.Find("Floor")!.GetComponent<PhysicsRecorder>()!.Collisions);
        Assert.Equal(-hit.RelativeVelocity, seenByFloor.RelativeVelocity);
        Assert.Equal("Cup", seenByFloor.OtherObject.Name);
    }

    [Fact]
    public void A_falling_body_is_drawn_lower_every_frame_though_frames_and_steps_keep_different_paces()
    {
        SceneObject? ball = null;
        using var world = new TestWorld(scene =>
        {
            ball = scene.Create("Ball");
            ball.Transform.Position = new Vector3(0, 20, 0);
            ball.AddComponent(new SphereCollider { Radius = 0.2f });
            ball.AddComponent(new Rigidbody());
        }, frameSeconds: 1f / 60f);
        var heights = new List<float>();
        // 30 frames at 60 a second are half a second, in which the ball falls a little over 1 from
        // its height of 20. With 25 physics steps in that time, several frames must show movement
        // without a step of their own.
        for (int i = 0; i < 30; i++)
        {
            world.Step();
            heights.Add(ball!.Transform.Position.Y);
        }
        // Sixty frames a second over fifty steps a second leaves some frames without a step; they still move.
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.True(pair.Second < pair.First, $"{pair.Second} is not below {pair.First}"));
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_takes_impulses_once_dynamic()
    {
        using var w = new TestWorld(scene =>
        {
            var box = scene.Create("Crate");
            box.Transform.Position = new Vector3(0, 5, 0);
            box.AddComponent(new BoxCollider());
            box.AddComponent(new Rigidbody { Mass = 4f, IsKinematic = true });
        });
        var crate = w.Engine.Find("Crate")!;
        var body = crate.GetComponent<Rigidbody>()!;

        w.Step(25);
        // Exact equality is right here: gravity must not touch a kinematic body at all.
        Assert.Equal(new Vector3(0, 5, 0), crate.Transform.Position);
        crate.Transform.Position = new Vector3(3, 5, 0);
        // The step carries the hand-made move into the simulation. The ray then has to meet the
        // crate at x = 3, which shows that the collider moved along with the transform.
        w.Step();
        Assert.True(Rays.Cast(new Vector3(3, 0, 0), Vector3.UnitY, out var hit, 10f));
        Assert.Equal("Crate", hit.SceneObject.Name);

        // The move by hand may have left a velocity on the body, so the ignored impulse is checked
        // against this value and not against zero.
        var driven = body.Velocity;
        body.ApplyImpulse(new Vector3(0, 4, 8));
        Assert.Equal(driven, body.Velocity);
        body.IsKinematic = false;
        body.ApplyImpulse(new Vector3(0, 4, 8));
        // The impulse (0, 4, 8) over the mass of 4 gives (0, 1, 2). The exact match also requires
        // that the body became dynamic with no velocity left from before.
        Assert.Equal(new Vector3(0, 1, 2), body.Velocity);
        w.Step(10);

        // At 2 a second along z, passing 0.3 takes 0.15 s. Gravity needs about 0.1 s to use up the
        // upward speed of 1, so by then the crate is falling.
        Assert.True(crate.Transform.Position.Z > 0.3f);
        Assert.True(body.Velocity.Y < 0f);
    }

    [Fact]
    public void An_impulse_off_the_centre_spins_the_body()
    {
        using var w = new TestWorld(scene =>
            Ball(scene, "Ball", Vector3.Zero, radius: 0.5f).GetComponent<Rigidbody>()!.UseGravity = false);
        var body = w.Engine.Find("Ball")!.GetComponent<Rigidbody>()!;

        body.ApplyImpulse(Vector3.UnitX, new Vector3(0, 0.5f, 0));
        // The offset crossed with the impulse gives (0, 0, -0.5). A solid ball of mass 1 and
        // radius 0.5 has an inertia of 0.4 * 1 * 0.25 = 0.1, so the spin is -0.5 / 0.1 = -5 about
        // z.
        Assert.Equal(-5f, body.AngularVelocity.Z, 0.01f);
        w.Step(10);

        // W is the cosine of half the turned angle, so a value below 0.99 means a turn of more
        // than about 16 degrees.
        Assert.True(w.Engine.Find("Ball")!.Transform.Rotation.W < 0.99f);
    }

    [Fact]
    public void A_scripted_run_repeats_exactly()
    {
        Assert.Equal(RunPile(), RunPile());
    }

    /// <summary>
    /// Drops 24 pieces of three shapes and four masses onto the floor. They start in close,
    /// slightly shifted columns with differing rotations, so they knock into each other and a
    /// difference in the order of solving would show in the result.
    /// </summary>
    private static string RunPile()
    {
        using var w = new TestWorld(scene =>
        {
            Floor(scene);
            for (int i = 0; i < 24; i++)
            {
                var o = scene.Create($"Piece{i}");
                o.Transform.Position = new Vector3(i % 3 * 0.4f, 1f + i * 0.6f, i % 2 * 0.3f);
                o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i, i * 0.5f, 0f);
                if (i % 3 == 0) o.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.3f, 0.4f) });
                else if (i % 3 == 1) o.AddComponent(new SphereCollider { Radius = 0.25f });
                else o.AddComponent(new CapsuleCollider { Radius = 0.15f, Height = 0.7f });
                o.AddComponent(new Rigidbody { Mass = 1f + i % 4 });
            }
        });
        w.Step(150);
        var pieces = w.Engine.Scenes.Active!.RootObjects.Where(o => o.Name.StartsWith("Piece", StringComparison.Ordinal));
        // No piece starts below y = 1, so this proves that something fell. Without it, two runs in
        // which nothing moved would count as equal.
        Assert.Contains(pieces, p => p.Transform.Position.Y < 1f);
        // Positions and rotations of all the pieces go into the text, so one differing number in
        // one piece makes the runs unequal.
        return string.Join(";", pieces.Select(p => $"{p.Transform.Position}{p.Transform.Rotation}"));
    }
}
