using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;
using Foxglade.Game.Props.House;

namespace Foxglade.Tests.House;

/// <summary>China thrown in the real house breaks on the surface it is thrown at: a solid wall, a door, a window.</summary>
/// <remarks>The player stands in the bedroom, picks a cup up, turns to the target and throws it with the house's throw force.</remarks>
[Collection(ClassWideStateCollection.Name)]
public sealed class ThrowTableTests
{
    public enum From { Shelf, Table, MidAir }

    public enum At { Wall, Door, Window }

    // The bedroom's west wall beside its door, the door itself (locked, so it stays shut), the east wall's window.
    private static readonly Dictionary<At, (string Surface, Vector3 Point, Vector3 Normal)> Targets = new()
    {
        [At.Wall] = ("Wall", new Vector3(2f, 0, 1.2f), Vector3.UnitX),
        [At.Door] = ("Door_Interior.002", new Vector3(2f, 0, 0f), Vector3.UnitX),
        [At.Window] = ("Window Pane", new Vector3(8f, 0, 0f), -Vector3.UnitX),
    };

    [Theory]
    [InlineData(From.Shelf, At.Wall, 0.5f, 0f)]
    [InlineData(From.Shelf, At.Wall, 1.3f, 0f)]
    [InlineData(From.Shelf, At.Wall, 2.2f, -12f)]
    [InlineData(From.Table, At.Wall, 3.4f, -8f)]
    [InlineData(From.MidAir, At.Wall, 1.7f, 0f)]
    [InlineData(From.Table, At.Door, 0.6f, 0f)]
    [InlineData(From.Shelf, At.Door, 1.3f, 0f)]
    [InlineData(From.Table, At.Door, 2.0f, 5f)]
    [InlineData(From.MidAir, At.Door, 2.8f, -4f)]
    [InlineData(From.Shelf, At.Door, 2.3f, -6f)]
    [InlineData(From.Shelf, At.Window, 0.45f, 0f)]
    [InlineData(From.Shelf, At.Window, 1.3f, 0f)]
    [InlineData(From.Shelf, At.Window, 1.9f, -10f)]
    [InlineData(From.Table, At.Window, 2.5f, 8f)]
    [InlineData(From.MidAir, At.Window, 3.1f, 0f)]
    [InlineData(From.Shelf, At.Window, 3.6f, 6f)]
    public void A_thrown_cup_breaks_on_the_surface_it_is_thrown_at(From from, At at, float distance, float degreesOff)
    {
        using var world = new HouseWorld();
        // Past the pickables' quiet start, with everything settled where it stands.
        world.Host.Step(120);
        var interactions = world.Engine.FindObjectOfType<Interactions>()!;
        var cup = TakeCup(world, interactions, from);
        var hits = cup.AddComponent(new Hits());

        var (surface, point, normal) = Targets[at];
        Stand(world, point + normal * distance, -normal, degreesOff);
        world.Host.Step(60);
        Assert.Same(cup, interactions.carriedObject);
        world.Host.Input.Script.At(world.Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.E, true));
        world.Host.Input.Script.At(world.Engine.Time.FrameCount + 2, i => i.SetKey(KeyCode.E, false));
        world.Host.Step(100);

        Assert.True(cup.IsDestroyed, $"the cup is whole at {cup.Transform.Position}; it met {string.Join(", ", hits.Collisions.Select(c => $"{c.Other.Name} at {c.RelativeVelocity.Length():0.0}"))}");
        var blow = hits.Collisions.First(c => c.RelativeVelocity.Length() > 5.5f);
        Assert.Equal(surface, blow.Other.Name);
        Assert.True(Vector3.Dot(blow.Point - point, normal) > -0.05f, $"broke at {blow.Point}, behind the {surface}");
    }

    private static SceneObject TakeCup(HouseWorld world, Interactions interactions, From from)
    {
        var cups = world.Engine.FindObjectsOfType<Destructible>().Select(d => d.SceneObject).Where(o => o.Name == "Cup").ToList();
        // A cup on the bedroom's china shelf, or on the kitchen table.
        var near = from == From.Table ? new Vector3(-4.75f, 0.77f, 2.5f) : new Vector3(3.05f, 0.92f, 1.66f);
        var cup = cups.MinBy(c => Vector3.Distance(c.Transform.Position, near))!;
        Assert.True(Vector3.Distance(cup.Transform.Position, near) < 0.1f, $"the cup lies at {cup.Transform.Position}");
        if (from == From.MidAir)
        {
            // Tossed up in the middle of the room, and caught as it falls.
            near = new Vector3(3.5f, 1.9f, 0.6f);
            cup.Transform.Position = near;
        }
        Stand(world, new Vector3(near.X, 0, near.Z - 1.4f), Vector3.UnitZ, 0f);
        if (from == From.MidAir)
        {
            world.Host.Step(10);
            Assert.True(cup.Transform.Position.Y > 1.1f && cup.GetComponent<Rigidbody>()!.Velocity.Y < -1f, "the cup is falling");
        }
        interactions.PickUpObject(cup.Transform);
        interactions.StartRoutine(interactions.delay(0.3f));
        world.Host.Step(5);
        return cup;
    }

    // Teleports the player to stand facing along the floor direction, turned aside by some degrees.
    private static void Stand(HouseWorld world, Vector3 feet, Vector3 facing, float degreesOff)
    {
        world.Player.Transform.Position = feet + new Vector3(0, 0.05f, 0);
        // The controller's heading: 0 looks along −Z, positive turns toward −X.
        world.Controller.Yaw = MathF.Atan2(-facing.X, -facing.Z) * 180f / MathF.PI + degreesOff;
        world.Host.Step();
    }

    private sealed class Hits : Component, ICollisionEnterHandler
    {
        public List<Collision> Collisions { get; } = [];

        public void OnCollisionEnter(Collision collision) => Collisions.Add(collision);
    }
}
