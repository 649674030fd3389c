using System.Numerics;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Physics;

public sealed class MeshColliderTests
{
    [Fact]
    public void A_shard_with_a_hull_of_its_mesh_comes_to_rest_on_a_triangle_ground()
    {
        using var w = new TestWorld(scene =>
        {
            var ground = scene.Create("Ground");
            ground.AddComponent(new MeshCollider { Mesh = MeshFactory.Plane(10f, 10) });
            var shard = scene.Create("Shard");
            shard.Transform.Position = new Vector3(0.3f, 2f, 0.2f);
            shard.Transform.LocalScale = new Vector3(2, 1, 1);
            shard.AddComponent(new MeshCollider { Mesh = MeshFactory.Box(new Vector3(0.2f, 0.2f, 0.2f)) });
            shard.AddComponent(new Rigidbody { Mass = 0.1f });
        });

        w.Step(150);

        var shard = w.Engine.Find("Shard")!.Transform;
        Assert.Equal(0.1f, shard.Position.Y, 1);
        Assert.True(Rays.Cast(new Vector3(3.3f, 1, 2.6f), -Vector3.UnitY, out var ground, 2f));
        Assert.Equal("Ground", ground.SceneObject.Name);
        Assert.Equal(Vector3.UnitY, ground.Normal);
        Assert.True(Rays.Cast(shard.Position + new Vector3(0.15f, 1, 0), -Vector3.UnitY, out var top, 2f));
        Assert.Equal("Shard", top.SceneObject.Name);
    }
}
