/*
 * Drops a breakable cup in a headless prop scene and checks when it shatters, when it merely
 * knocks, and how long its shards last. Cup builds a shard template and a cup held still in the
 * air. Release lets it fall after the warm-up, and the tests then step time and read the scene and
 * the clips played. The threshold test skips the fall and hands the collision handler an exact
 * speed.
 */
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Props.House;

namespace Foxglade.Tests.House;

[Collection(ClassWideStateCollection.Name)]
public sealed class DestructibleTests
{
    private static readonly AudioClip Smash = Synth.Clip("smash", Synth.Noise(0.2f, 3));

    [Fact]
    public void A_cup_falling_fast_shatters_once_its_pieces_freeze_after_three_seconds_and_go_after_thirty()
    {
        SceneObject cup = null!;
        using var bench = new PropBench(scene => cup = Cup(scene, height: 2.4f));
        // At 9.81 m/s², a free fall of 2.4 m ends near 6.9 m/s after about 0.7 s, above the 5.5
        // limit; the 1.2 m drop in the next test ends near 4.9 m/s, below it.
        Release(bench, cup);
        bench.Wait(1.5f);
        Assert.True(cup.IsDestroyed);
        var pieces = bench.Host.Engine.Find("Broken Cup")!;
        Assert.Equal(4, pieces.Transform.ChildCount);
        Assert.Single(bench.Played, "smash");
        Assert.NotEmpty(pieces.GetComponentsInChildren<Rigidbody>());

        // This brings the time since release to 4.1 s, past the landing plus three seconds. The
        // next wait brings it to 31.6 s, past the landing plus thirty.
        bench.Wait(2.6f);
        Assert.Empty(pieces.GetComponentsInChildren<Rigidbody>());
        Assert.Empty(pieces.GetComponentsInChildren<MeshCollider>());
        Assert.False(pieces.IsDestroyed);
        bench.Wait(27.5f);
        Assert.True(pieces.IsDestroyed);
    }

    [Fact]
    public void A_cup_set_down_gently_only_knocks()
    {
        SceneObject cup = null!;
        using var bench = new PropBench(scene => cup = Cup(scene, height: 1.2f));
        Release(bench, cup);
        bench.Wait(1.5f);
        Assert.False(cup.IsDestroyed);
        // Cup has already made a template of this name, so a null here also relies on Find not
        // returning templates.
        Assert.Null(bench.Host.Engine.Find("Broken Cup"));
        Assert.DoesNotContain("smash", bench.Played);
        Assert.NotEmpty(bench.Played);
    }

    /// <summary>
    /// The two speeds straddle the limit to show that it is exclusive: exactly 5.5 leaves the cup
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(5.5f, false)]
    [InlineData(5.51f, true)]
    public void China_breaks_only_when_hit_faster_than_five_and_a_half(float speed, bool breaks)
    {
        SceneObject cup = null!;
        using var bench = new PropBench(scene => cup = Cup(scene, height: 1.2f));
        bench.Wait(0.1f);
        var ground = cup.GetComponent<BoxCollider>()!;
        ((ICollisionEnterHandler)cup.GetComponent<Destructible>()!).OnCollisionEnter(new Collision(ground, new Vector3(0, -speed, 0), cup.Transform.Position));
        bench.Wait(0.1f);
        Assert.Equal(breaks, cup.IsDestroyed);
    }

    // After the warm-up, so the landing may knock.
    private static void Release(PropBench bench, SceneObject cup)
    {
        bench.Wait(2.2f);
        cup.GetComponent<Rigidbody>()!.IsKinematic = false;
    }

    private static SceneObject Cup(Scene scene, float height)
    {
        var broken = scene.Host.CreateTemplate("Broken Cup");
        for (int i = 0; i < 4; i++)
        {
            var shard = scene.Host.CreateTemplateChild(broken, "Shard");
            // The centres fall at x -0.18, -0.06, 0.06 and 0.18, so the 0.05 boxes start apart and
            // do not push each other.
            shard.Transform.LocalPosition = new Vector3(i * 0.12f - 0.18f, 0.05f, 0);
            var mesh = MeshFactory.Box(new Vector3(0.05f));
            shard.AddComponent(new MeshRenderer { Mesh = mesh });
            shard.AddComponent(new Rigidbody { Mass = 1f });
            shard.AddComponent(new MeshCollider { Mesh = mesh });
        }
        var cup = scene.Create("Cup");
        cup.Transform.Position = new Vector3(3, height, 0);
        cup.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(new Vector3(0.1f)) });
        // Kinematic until Release, so the cup hangs at its height through the warm-up.
        cup.AddComponent(new Rigidbody { Mass = 0.3f, IsKinematic = true });
        cup.AddComponent(new BoxCollider { Size = new Vector3(0.1f) });
        cup.AddComponent(new Pickupable());
        cup.AddComponent(new Destructible { fracturedTemplate = broken, breakSound = [Smash] });
        return cup;
    }
}
