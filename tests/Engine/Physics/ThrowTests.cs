using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Physics;

/// <summary>A small cup carried off a shelf and thrown hard at a thin wall: the hit is reported, and the cup stays on the thrower's side.</summary>
public sealed class ThrowTests
{
    private const float WallX = 3f, WallThickness = 0.16f, ThrowSpeed = 16.7f;

    private static SceneObject Cup(Scene scene, Vector3 at, bool continuous)
    {
        var cup = scene.Create("Cup");
        cup.Transform.Position = at;
        cup.AddComponent(new BoxCollider { Size = new Vector3(0.09f, 0.085f, 0.09f), Center = new Vector3(0, 0.0425f, 0) });
        cup.AddComponent(new Rigidbody { Mass = 0.3f, ContinuousCollision = continuous });
        cup.AddComponent(new PhysicsRecorder());
        return cup;
    }

    private static TestWorld Room(bool onShelf, bool continuous = true) => new(scene =>
    {
        scene.Create("Floor").AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40), Center = new Vector3(0, -0.5f, 0) });
        var wall = scene.Create("Wall");
        wall.Transform.Position = new Vector3(WallX, 1.5f, 0);
        wall.AddComponent(new BoxCollider { Size = new Vector3(WallThickness, 3f, 6f) });
        var shelf = scene.Create("Shelf");
        shelf.Transform.Position = new Vector3(-1f, 0.45f, 0);
        shelf.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.9f, 0.4f) });
        var cup = Cup(scene, onShelf ? new Vector3(-1f, 0.9f, 0) : new Vector3(-1f, 1.4f, 0), continuous);
        if (!onShelf) cup.GetComponent<Rigidbody>()!.UseGravity = false;
    });

    // Picked up (kinematic), carried to the hand by moving its transform, then let go and given the throw's speed.
    private static void CarryAndThrow(TestWorld w, SceneObject cup, float fromX, float height)
    {
        var body = cup.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        var hand = new Vector3(fromX, height, 0);
        for (int i = 0; i < 20; i++)
        {
            cup.Transform.Position = Vector3.Lerp(cup.Transform.Position, hand, 0.3f);
            w.Step();
        }
        body.IsKinematic = false;
        body.UseGravity = true;
        body.ApplyImpulse(new Vector3(ThrowSpeed * body.Mass, 0, 0));
        w.Step(60);
    }

    [Theory]
    [InlineData(true, 0.4f, 1.3f)]
    [InlineData(true, 1.2f, 1.1f)]
    [InlineData(true, 2.1f, 1.5f)]
    [InlineData(true, 2.7f, 1.0f)]
    [InlineData(false, 0.4f, 1.3f)]
    [InlineData(false, 2.1f, 1.5f)]
    public void A_cup_thrown_at_a_thin_wall_hits_it_hard_and_stays_on_this_side(bool fromShelf, float fromX, float height)
    {
        using var w = Room(fromShelf);
        var cup = w.Engine.Find("Cup")!;
        w.Step(30);

        CarryAndThrow(w, cup, fromX, height);

        var wallHits = cup.GetComponent<PhysicsRecorder>()!.Collisions.Where(c => c.Other.Name == "Wall").ToList();
        Assert.NotEmpty(wallHits);
        Assert.True(wallHits[0].RelativeVelocity.Length() > 5.5f, $"met the wall at {wallHits[0].RelativeVelocity.Length()}");
        Assert.True(cup.Transform.Position.X < WallX, $"the cup ended at {cup.Transform.Position}");
    }

    [Fact]
    public void Without_continuous_collision_the_same_throw_can_pass_through_the_wall()
    {
        // The fixture is able to show tunnelling: a step of 0.02 s at this speed is twice the wall's thickness.
        int through = 0;
        foreach (float fromX in new[] { 0.4f, 0.9f, 1.4f, 1.9f, 2.4f })
        {
            using var w = Room(onShelf: false, continuous: false);
            var cup = w.Engine.Find("Cup")!;
            CarryAndThrow(w, cup, fromX, 1.3f);
            if (cup.Transform.Position.X > WallX) through++;
        }
        Assert.True(through > 0);
    }

    [Fact]
    public void A_thrown_cup_is_drawn_where_physics_has_it_from_the_first_frame()
    {
        using var w = Room(onShelf: true);
        var cup = w.Engine.Find("Cup")!;
        w.Step(30);
        var body = cup.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        cup.Transform.Position = new Vector3(0.5f, 1.3f, 0);
        w.Step(3);

        body.IsKinematic = false;
        w.Step();

        // Released at the hand, it falls from there; the shelf it was picked from is a metre and a half away.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 1.3f, 0), cup.Transform.Position) < 0.05f, $"drawn at {cup.Transform.Position}");
    }
}
