using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Physics;

/// <summary>A tumbling crowd gives the same bodies and the same contacts, in the same order, however its steps are shared out.</summary>
public sealed class RepeatableStepTests
{
    // Enough awake bodies that the engine would share the steps with Jitter's workers.
    private const int Crowd = 100;
    private const int Steps = 150;

    [Fact]
    public void A_crowd_steps_alike_on_the_calling_thread_and_on_the_workers()
    {
        string alone = Digest(threaded: false);
        Assert.Equal(alone, Digest(threaded: true));
    }

    private static string Digest(bool threaded)
    {
        using var world = new TestWorld(Pile);
        PhysicsWorld.Of(world.Engine).ThreadedStepBodies = threaded ? 0 : int.MaxValue;
        world.Step(Steps);
        return string.Join(' ', world.Engine.StateDigest().Select(p => $"{p.Name}={p.Value:x16}"));
    }

    // Boxes and balls dropped in a heap, so they strike the floor and each other in the same steps.
    private static void Pile(Scene scene)
    {
        scene.Create("Floor").AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40), Center = new Vector3(0, -0.5f, 0) });
        for (int i = 0; i < Crowd; i++)
        {
            var piece = scene.Create($"Piece {i}");
            piece.Transform.Position = new Vector3(i % 5 * 0.9f, 1f + i / 25 * 0.8f + i % 3 * 0.05f, i / 5 % 5 * 0.9f);
            if (i % 2 == 0) piece.AddComponent(new BoxCollider { Size = new Vector3(0.7f, 0.5f, 0.6f) });
            else piece.AddComponent(new SphereCollider { Radius = 0.4f });
            piece.AddComponent(new Rigidbody { Mass = 1f + i % 4 });
        }
    }
}
