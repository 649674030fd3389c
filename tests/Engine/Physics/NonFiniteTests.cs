/*
 * Checks that bad numbers and faults in a physics step do not stop the world. In the first test a
 * Poison component hands its object a NaN or an infinity in the middle of a run, while a second
 * ball shows that the rest goes on. The second test calls StepPhysics directly with a negative
 * time to make the simulation throw, then steps normally. Both read the host's log and the
 * FailedSteps counter to tell a refused value from a failed step.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Physics;

public sealed class NonFiniteTests
{
    private sealed class Poison(Action<SceneObject> poison) : Component
    {
        public int Frames;

        protected internal override void OnPhysicsStep()
        {
            // Acts once, on the third physics step, so the bad value arrives after two ordinary
            // steps and from inside a physics hook. Frames counts physics steps here.
            if (++Frames == 3) poison(SceneObject);
        }
    }

    [Theory]
    [InlineData("placement")]
    [InlineData("velocity")]
    [InlineData("impulse")]
    public void A_non_finite_number_given_to_a_body_is_refused_with_a_warning_and_the_world_steps_on(string what)
    {
        SceneObject poisoned = null!, other = null!;
        using var w = new TestWorld(scene =>
        {
            SceneObject Ball(string name, float x)
            {
                var ball = scene.Create(name);
                ball.Transform.Position = new Vector3(x, 5, 0);
                ball.AddComponent(new SphereCollider { Radius = 0.25f });
                ball.AddComponent(new Rigidbody());
                return ball;
            }
            poisoned = Ball("Poisoned", 0);
            // Placed 3 away, so the two balls of radius 0.25 cannot touch and this one is affected
            // only if the world itself stops.
            other = Ball("Other", 3);
            poisoned.AddComponent(new Poison(o =>
            {
                switch (what)
                {
                    case "placement": o.Transform.Position = new Vector3(float.NaN, 0, 0); break;
                    case "velocity": o.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, float.PositiveInfinity, 0); break;
                    default: o.GetComponent<Rigidbody>()!.ApplyImpulse(new Vector3(float.NaN, 0, 0)); break;
                }
            }));
        });
        w.Step(60);
        // The warning has to begin with the object's name, so that whoever reads the log can find
        // the culprit.
        Assert.Contains(w.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Poisoned:", StringComparison.Ordinal));
        Assert.DoesNotContain(w.Host.LogLines, l => l.Level == LogLevel.Error);
        Assert.True(float.IsFinite(poisoned.Transform.Position.X) && float.IsFinite(poisoned.Transform.Position.Y));
        // Falling from 5 to below 4 takes close to half a second, far more than the three steps
        // before the bad value, so the ball must have kept falling afterwards.
        Assert.True(other.Transform.Position.Y < 4f, "the other ball keeps falling");
        // No failed step means the value was turned away before it reached the simulation, and not
        // caught after a throw.
        Assert.Equal(0, PhysicsWorld.Of(w.Engine).FailedSteps);
    }

    [Fact]
    public void A_fault_inside_the_simulation_is_logged_like_a_hook_fault_and_the_next_steps_run()
    {
        SceneObject ball = null!;
        using var w = new TestWorld(scene =>
        {
            ball = scene.Create("Ball");
            ball.Transform.Position = new Vector3(0, 5, 0);
            ball.AddComponent(new SphereCollider { Radius = 0.25f });
            ball.AddComponent(new Rigidbody());
        });
        var physics = PhysicsWorld.Of(w.Engine);
        // Jitter refuses a negative step by throwing from inside its step.
        physics.StepPhysics(-0.02f);
        // The same fault a second time: both steps are counted as failed, but the error is logged
        // once.
        physics.StepPhysics(-0.02f);
        Assert.Equal(2, physics.FailedSteps);
        Assert.Single(w.Host.LogLines, l => l.Level == LogLevel.Error);
        // Taken after the failed steps, so the comparison below shows movement that comes from the
        // normal steps alone.
        float before = ball.Transform.Position.Y;
        w.Step(20);
        Assert.True(ball.Transform.Position.Y < before, "the ball falls again");
    }
}
