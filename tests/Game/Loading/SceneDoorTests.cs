/*
 * Tests travel between two small scenes through a trigger door: a start scene holding a fox and a
 * door, and a target scene holding a fox and two named arrival points. Most tests build the pair
 * with WorldWithDoor, then WalkIn moves the fox into the box and steps until the target scene is
 * active. The others step the host themselves, because no travel is expected or the fox begins
 * inside the door. Results are read from the active scene, the fox's transform, the pending
 * arrival and the log.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Game.Loading;

namespace Foxglade.Tests.Loading;

[Collection(ClassWideStateCollection.Name)]
public sealed class SceneDoorTests
{
    private static SceneObject Player(Scene scene, Vector3 at, string tag = "Player")
    {
        var fox = scene.Create("Fox");
        fox.Tag = tag;
        fox.Transform.Position = at;
        // A kinematic body stays where the test puts it, so setting the position is enough to walk
        // the fox in or out.
        fox.AddComponent(new Rigidbody { IsKinematic = true });
        fox.AddComponent(new SphereCollider { Radius = 0.3f });
        return fox;
    }

    private static void Door(Scene scene, int target, string arrival)
    {
        var door = scene.Create("Front Door");
        // The box spans x -1 to 1, y 0 to 2 and z -0.5 to 0.5 around the door, so a fox at (0,
        // 0.5, 0) is inside and one at (10, 0.5, 0) is outside.
        door.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 1), Center = new Vector3(0, 1, 0), IsTrigger = true });
        door.AddComponent(new SceneDoor { targetScene = target, arrivalPoint = arrival });
    }

    private static void Arrival(Scene scene, string name, Vector3 at, Vector3 facing)
    {
        var point = scene.Create(name);
        point.Transform.Position = at;
        point.Transform.Rotation = Transform.LookRotation(facing, Vector3.UnitY);
        point.AddComponent(new ArrivalPoint());
    }

    private static void Arrivals(Scene scene)
    {
        // The fox starts at zero, away from both points, so its final position tells whether an
        // arrival was applied and which one.
        Player(scene, Vector3.Zero);
        Arrival(scene, "Porch", new Vector3(5, 1, -3), facing: Vector3.UnitX);
        Arrival(scene, "Cellar", new Vector3(-9, 0, 9), facing: Vector3.UnitZ);
    }

    private static LoadingWorld WorldWithDoor(string arrival, string visitorTag = "Player") => new(
        start: s =>
        {
            Player(s, new Vector3(10, 0.5f, 0), visitorTag);
            Door(s, LoadingWorld.Target, arrival);
        },
        target: Arrivals)
    {
        GateOpen = true,
    };

    private static void WalkIn(LoadingWorld world)
    {
        world.Engine.Find("Fox")!.Transform.Position = new Vector3(0, 0.5f, 0);
        world.Host.StepUntil(() => world.ActiveScene == "Target", maxFrames: 60);
        // The target scene gets one more frame after it becomes active, before a test reads where
        // the fox stands.
        world.Host.Step();
    }

    [Fact]
    public void Walking_through_a_door_loads_its_scene_and_the_player_arrives_at_the_named_point_facing_its_way()
    {
        using var world = WorldWithDoor("Porch");
        WalkIn(world);
        var fox = world.Engine.FindWithTag("Player")!;
        Assert.Equal(new Vector3(5, 1, -3), fox.Transform.Position);
        // Forward is -Z here, so turning -Z by the fox's rotation gives its facing; Porch faces
        // +X, with a small tolerance for float rounding.
        var forward = Vector3.Transform(-Vector3.UnitZ, fox.Transform.Rotation);
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-4f, $"facing {forward}");
        Assert.Equal("", SceneTravel.Of(world.Engine).PendingArrival);
    }

    [Fact]
    public void A_player_who_starts_inside_a_door_goes_nowhere_until_they_have_walked_out_and_back_in()
    {
        using var world = new LoadingWorld(start: s =>
        {
            Player(s, new Vector3(0, 0.5f, 0));
            Door(s, LoadingWorld.Target, "Porch");
        }, target: Arrivals)
        {
            GateOpen = true,
        };
        world.Host.Step(30);
        Assert.Equal("Start", world.ActiveScene);
        var fox = world.Engine.Find("Fox")!.Transform;
        fox.Position = new Vector3(10, 0.5f, 0);
        // These frames outside the box let the exit register before WalkIn puts the fox back.
        world.Host.Step(3);
        WalkIn(world);
        Assert.Equal("Target", world.ActiveScene);
    }

    [Fact]
    public void A_door_without_an_arrival_point_leaves_the_player_where_the_scene_starts_it()
    {
        using var world = WorldWithDoor("");
        WalkIn(world);
        Assert.Equal(Vector3.Zero, world.Engine.FindWithTag("Player")!.Transform.Position);
    }

    [Fact]
    public void Only_the_player_opens_a_door()
    {
        using var world = WorldWithDoor("Porch", visitorTag: "Untagged");
        world.Engine.Find("Fox")!.Transform.Position = new Vector3(0, 0.5f, 0);
        world.Host.Step(20);
        Assert.Equal("Start", world.ActiveScene);
    }

    [Fact]
    public void A_door_to_a_scene_that_does_not_exist_keeps_the_player_here_and_forgets_the_arrival()
    {
        using var world = new LoadingWorld(start: s =>
        {
            Player(s, new Vector3(10, 0.5f, 0));
            Door(s, target: 7, "Porch");
        });
        world.Engine.Find("Fox")!.Transform.Position = new Vector3(0, 0.5f, 0);
        world.Host.Step(20);
        Assert.Equal("Start", world.ActiveScene);
        Assert.Equal("", SceneTravel.Of(world.Engine).PendingArrival);
        // The refused travel is reported by exactly one error, not one for each of the 20 frames
        // spent in the door.
        Assert.Single(world.Host.LogLines, l => l.Level == LogLevel.Error);
    }
}
