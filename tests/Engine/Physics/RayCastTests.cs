/*
 * Checks what rays report against one scene that Corridor builds anew for each case: a wall, a
 * trigger and a kinematic body in line along −Z. Each test makes that world, may change the ray
 * settings or move the wall, then casts and reads the hits. The casts name no world, so w is held
 * to keep it alive until the test ends.
 */
using System.Numerics;
using Foxglade.Engine.Physics;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Physics;

public sealed class RayCastTests
{
    // A wall 2 units in front of the origin, a machine behind it at 4, a door trigger at 3, all along −Z.
    private static TestWorld Corridor(int wallLayer = 0)
    {
        return new TestWorld(scene =>
        {
            var wall = scene.Create("Wall");
            wall.Layer = wallLayer;
            wall.Transform.Position = new Vector3(0, 0, -2);
            wall.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 0.2f) });
            var trigger = scene.Create("DoorTrigger");
            trigger.Transform.Position = new Vector3(0, 0, -3);
            trigger.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 0.5f), IsTrigger = true });
            var machine = scene.Create("Machine");
            machine.Transform.Position = new Vector3(0, 0, -4.5f);
            machine.AddComponent(new Rigidbody { IsKinematic = true });
            var part = scene.Create("Drum", machine);
            part.AddComponent(new SphereCollider { Radius = 0.5f });
        });
    }

    [Fact]
    public void All_hits_pass_through_the_wall_and_stop_at_the_range()
    {
        using var w = Corridor();

        var far = Rays.CastAll(Vector3.Zero, -Vector3.UnitZ, 10f);
        // Range 2.5 lies between the wall's near face at 1.9 (2 less half of 0.2) and the
        // trigger's at 2.75 (3 less half of 0.5), so the short cast can meet only the wall.
        var near = Rays.CastAll(Vector3.Zero, -Vector3.UnitZ, 2.5f);

        // Sorted by name first, so the test does not depend on the order in which CastAll returns
        // its hits.
        Assert.Equal(["DoorTrigger", "Machine", "Wall"], far.Select(h => h.SceneObject.Name).Order());
        Assert.Equal(["Wall"], near.Select(h => h.SceneObject.Name));
        var wallHit = Assert.Single(far, h => h.SceneObject.Name == "Wall");
        Assert.Equal(1.9f, wallHit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, -1.9f), wallHit.Point);
        Assert.Equal(Vector3.UnitZ, wallHit.Normal);

        // A kept list is emptied and refilled by each cast.
        var kept = new List<RayHit>();
        Assert.Equal(3, Rays.CastAll(Vector3.Zero, -Vector3.UnitZ, kept, 10f));
        Assert.Equal(1, Rays.CastAll(Vector3.Zero, -Vector3.UnitZ, kept, 2.5f));
        Assert.Equal(near, kept);
    }

    [Fact]
    public void Nearest_hit_names_the_object_of_the_rigid_body_or_of_the_collider()
    {
        using var w = Corridor();
        Rays.HitTriggers = false;

        // This ray starts behind the wall and skips the trigger, so it meets the drum first: the
        // near side is at 4.5 − 0.5 = 4, which is 1.5 from the start.
        Assert.True(Rays.Cast(new Vector3(0, 0, -2.5f), -Vector3.UnitZ, out var machine, 5f));
        Assert.True(Rays.Cast(Vector3.Zero, -Vector3.UnitZ, out var wall));
        Assert.False(Rays.Cast(Vector3.Zero, Vector3.UnitZ, out _));

        // A hit on a child's collider names the object that holds the rigid body, while Collider
        // still leads to the child. The wall has no body, so its hit names the collider's own
        // object.
        Assert.Equal("Machine", machine.SceneObject.Name);
        Assert.Equal("Drum", machine.Collider.SceneObject.Name);
        Assert.Same(machine.SceneObject.GetComponent<Rigidbody>(), machine.Rigidbody);
        Assert.Equal(1.5f, machine.Distance, 3);
        Assert.Equal("Wall", wall.SceneObject.Name);
        Assert.Null(wall.Rigidbody);
    }

    /// <summary>
    /// Each mask bit admits one layer. 0x6FFFFFEB ends in 0xEB, binary 1110 1011, so bit 4 is clear
    /// and bit 5 set: a wall on layer 4 is passed, one on layer 5 is met. A mask of 0 meets
    /// nothing, and null marks that miss.
    /// </summary>
    [Theory]
    [InlineData(0, Rays.DefaultLayers, true, "Wall")]
    [InlineData(Rays.IgnoreRaycastLayer, Rays.DefaultLayers, true, "DoorTrigger")]
    [InlineData(Rays.IgnoreRaycastLayer, Rays.DefaultLayers, false, "Machine")]
    [InlineData(4, 0x6FFFFFEB, false, "Machine")]
    [InlineData(5, 0x6FFFFFEB, false, "Wall")]
    [InlineData(0, 0, true, null)]
    public void Layer_masks_and_the_trigger_setting_choose_what_a_ray_meets(int wallLayer, int mask, bool hitTriggers, string? expected)
    {
        using var w = Corridor(wallLayer);
        Rays.HitTriggers = hitTriggers;

        bool hit = Rays.Cast(Vector3.Zero, -Vector3.UnitZ, out var nearest, 10f, mask);

        Assert.Equal(expected is not null, hit);
        if (hit) Assert.Equal(expected, nearest.SceneObject.Name);
    }

    [Fact]
    public void Moving_a_static_collider_moves_what_rays_meet()
    {
        using var w = Corridor();
        var wall = w.Engine.Find("Wall")!;

        wall.Transform.Position = new Vector3(10, 0, -2);
        w.Step();

        Assert.True(Rays.Cast(new Vector3(10, 0, 0), -Vector3.UnitZ, out var moved, 5f));
        Assert.Equal("Wall", moved.SceneObject.Name);
        // The wall is 4 wide, so at x = 10 it spans 8 to 12 and leaves this line; the trigger and
        // the machine may still be hit.
        Assert.DoesNotContain(Rays.CastAll(Vector3.Zero, -Vector3.UnitZ, 10f), h => h.SceneObject == wall);
    }
}
