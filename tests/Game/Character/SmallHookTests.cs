/*
 * Checks small components one at a time in a bare TestWorld: footprints that fade and vanish, a
 * mesh switched at start, and a deer steered by calls. Each test builds its objects in the scene
 * callback, keeps references in captured locals, steps frames and reads the result. The frame
 * counts fit a step of 0.02 s, so a change of step would move every checkpoint.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Character;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Character;

public sealed class SmallHookTests
{
    [Fact]
    public void A_footprint_keeps_its_colour_then_fades_for_its_dissolve_time_and_is_removed()
    {
        MeshRenderer? renderer = null;
        using var world = new TestWorld(scene =>
        {
            var print = scene.Create("Footprint");
            renderer = print.AddComponent(new MeshRenderer { Mesh = MeshFactory.Plane(0.1f) });
            renderer.Material.SetColor(Material.TintColorProperty, new Color(1, 1, 1, 0.6f));
            print.AddComponent(new DestroyFootprint { TimeToDestroy = 2f, DissolveSpeed = 1f });
        });
        float Alpha() => renderer!.Material.GetColor(Material.TintColorProperty).A;

        // Two seconds of waiting and one of fading, sampled at 1.9 s (alpha untouched), 2.5 s
        // (half of 0.6, about 0.3), 2.96 s (about 0.024, still there) and 3.04 s (gone).
        world.Step(95);
        Assert.Equal(0.6f, Alpha());
        world.Step(30);
        Assert.InRange(Alpha(), 0.2f, 0.4f);
        world.Step(23);
        Assert.False(renderer!.SceneObject.IsDestroyed);
        Assert.True(Alpha() is > 0f and < 0.05f);
        world.Step(4);
        Assert.True(renderer.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_footprint_without_a_renderer_goes_after_its_time_without_fading()
    {
        SceneObject? print = null;
        using var world = new TestWorld(scene =>
        {
            print = scene.Create("Footprint");
            // The long dissolve time is what gives the test its force: were it counted, the object
            // would last 6 s, yet it must be gone by frame 53, about 1.06 s.
            print.AddComponent(new DestroyFootprint { TimeToDestroy = 1f, DissolveSpeed = 5f });
        });
        world.Step(45);
        Assert.False(print!.IsDestroyed);
        world.Step(8);
        Assert.True(print.IsDestroyed);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void Enable_mesh_sets_the_mesh_shown_or_hidden_at_start_and_ignores_an_object_without_one(bool hasMesh, bool wanted, bool shown)
    {
        SceneObject? obj = null;
        using var world = new TestWorld(scene =>
        {
            obj = scene.Create("Thing");
            if (hasMesh) obj.AddComponent(new MeshRenderer { Mesh = MeshFactory.Plane(1f) });
            obj.AddComponent(new EnableMesh { enabled = wanted });
        });
        // An object without a renderer yields null and counts as not shown, so the third case
        // mainly proves that starting does not throw.
        Assert.Equal(shown, obj!.GetComponent<MeshRenderer>()?.Enabled ?? false);
    }

    [Fact]
    public void Move_deer_forward_walks_the_deer_while_turning_it_to_the_heading_asked_for()
    {
        SceneObject? deer = null;
        using var world = new TestWorld(scene =>
        {
            scene.Create("Ground").AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60), Center = new Vector3(0, -0.5f, 0) });
            deer = DeerPrefab.Build(scene, new Vector3(0, 0.02f, 0));
        });
        world.Step(20);
        var move = deer!.GetComponent<MoveDeer>()!;
        var start = deer.Transform.Position;
        for (int i = 0; i < 150; i++)
        {
            // Asked again before each frame, because the deer walks only while it is being told
            // to; after 100 frames without a call it is back in Stand.
            move.MoveDeerForward(0f, 1f, 90f);
            world.Step();
        }
        var heading = Vector3.Transform(-Vector3.UnitZ, EulerAngles.ToQuaternion(new Vector3(0, 90, 0)));
        var travelled = deer.Transform.Position - start;
        // The dot product counts only distance along the requested heading, so ground covered
        // sideways during the turn does not help. For the facing, above 0.99 means within about 8
        // degrees.
        Assert.True(Vector3.Dot(travelled, heading) > 3f);
        Assert.True(Vector3.Dot(deer.GetComponent<Foxglade.Engine.Packages.ThirdPerson.ThirdPersonCharacter>()!.Forward, heading) > 0.99f);
        Assert.Equal("Walk", deer.GetComponent<Foxglade.Engine.Animation.Animator>()!.CurrentState);

        world.Step(100);
        Assert.Equal("Stand", deer.GetComponent<Foxglade.Engine.Animation.Animator>()!.CurrentState);
    }
}
