/*
 * Tests the cottage's windows and porch light, both worked by what the main camera looks at.
 * Looking builds a cottage and sets the camera before the first frame; a test then presses keys or
 * buttons, moves the view with Aim, and reads sash heights, shards, sounds and the drawn hint.
 * Sash limits are world heights, while the helpers find parts by their path under the cottage. Aim
 * runs no frame itself, so a step has to follow before the new view counts.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Props.Cottage;

namespace Foxglade.Tests.Props;

public sealed class CottageWindowTests
{
    private const string Hint = "E to open, G to break windows";

    // On the glade's ground at the cottage and turned by an uneven angle, so world heights go through a rotated parent.
    private static readonly Vector3 Site = new(60, 4, 30);

    /// <summary>
    /// The view is worked out from the finished cottage, since the positions of its parts depend on
    /// the site and the turn. The camera has to be made here and not after construction: the first
    /// frame runs in the PropsWorld constructor, and a window watcher that finds no main camera
    /// removes itself.
    /// </summary>
    private static PropsWorld Looking(Func<SceneObject, (Vector3 From, Vector3 At)> view, Action<Scene, SceneObject>? more = null) => new(scene =>
    {
        var cottage = CottagePrefab.Build(scene, Site, 37f);
        var (from, at) = view(cottage);
        PropsWorld.Camera(scene, from, at);
        more?.Invoke(scene, cottage);
    });

    /// <summary>
    /// For use inside the build action, where the cottage object is at hand; the overload below
    /// finds it by name in the running world.
    /// </summary>
    private static Transform Part(SceneObject cottage, string path) => cottage.Transform.Find(path)!;

    private static Transform Part(PropsWorld w, string path) => w.Engine.Find("Cottage")!.Transform.Find(path)!;

    // From three units out of the house, level with the point.
    private static (Vector3, Vector3) Facing(Transform window, Vector3 point) => (point + window.Forward * 3f, point);

    /// <summary>
    /// The point aimed at is the part's own position, but the direction to step back comes from the
    /// window.
    /// </summary>
    private static (Vector3, Vector3) AtPart(SceneObject cottage, string window, string part) =>
        Facing(Part(cottage, window), Part(cottage, $"{window}/{part}").Position);

    // The sash's bottom rail, below its pane.
    private static Vector3 Rail(Transform sash) => sash.Find(sash.SceneObject.Name.Replace("Slide", "BOT"))!.Position - sash.Up * 0.39f;

    private static CottageWindow Watcher(PropsWorld w) => w.Engine.FindObjectOfType<CottageWindow>()!;

    private static void Aim(PropsWorld w, (Vector3 From, Vector3 At) view)
    {
        var cam = Camera.Main(w.Engine)!.Transform;
        cam.Position = view.From;
        cam.LookAt(view.At);
    }

    [Fact]
    public void E_on_a_sash_left_halfway_opens_it_to_the_top_and_again_closes_it_to_the_bottom()
    {
        using var w = Looking(cottage =>
        {
            var sash = Part(cottage, "Window 3/Window 3 Slide");
            // Only the world height changes, so the sash starts between its two ends and the first
            // press has to choose a direction.
            sash.Position = sash.Position with { Y = 2.5f };
            return Facing(Part(cottage, "Window 3"), Rail(sash));
        });
        var sash = Part(w, "Window 3/Window 3 Slide");
        Assert.Contains(Hint, w.Drawn);

        w.Tap(KeyCode.E);
        Assert.Equal(1, w.Playing("Window open"));
        // The comparison is exact on purpose: the sash must land on the limit itself and not
        // merely come near it.
        w.Host.StepUntil(() => sash.Position.Y == CottageWindow.yMax, maxFrames: 300);

        // The rail has risen with the sash, so the view is aimed again at its new height; the step
        // lets the watcher see it before E is pressed.
        Aim(w, Facing(Part(w, "Window 3"), Rail(sash)));
        w.Step();
        w.Tap(KeyCode.E);
        Assert.Equal(1, w.Playing("Window close"));
        w.Host.StepUntil(() => sash.Position.Y == CottageWindow.yMin, maxFrames: 300);
        // Ten more frames show that the sash rests at the bottom and does not run on below it.
        w.Step(10);
        Assert.Equal(CottageWindow.yMin, sash.Position.Y);
    }

    [Fact]
    public void G_on_an_upper_pane_throws_its_shards_along_the_view_at_two_to_six_and_clears_them_later_while_E_does_nothing_there()
    {
        using var w = Looking(cottage => AtPart(cottage, "Window 3", "Window 3 TOP"));
        var pane = Part(w, "Window 3/Window 3 TOP").SceneObject;
        Assert.Contains(Hint, w.Drawn);

        // E comes first, while the pane is still whole: an upper pane belongs to no sash, so
        // nothing may be chosen to slide.
        w.Tap(KeyCode.E);
        Assert.Equal(0, w.Playing("Window open"));
        Assert.Null(Watcher(w).windowToSlide);

        w.Tap(KeyCode.G);
        Assert.True(pane.IsDestroyed);
        Assert.Equal(1, w.Playing("Glass break"));
        // The list is made right after the break and kept, so the same shards can be asked later
        // whether they are destroyed.
        var shards = w.Engine.FindObjectsOfType<Rigidbody>().Where(b => b.SceneObject.Name.StartsWith("Shard", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(shards);
        var forward = Camera.Main(w.Engine)!.Transform.Forward;
        foreach (var shard in shards)
        {
            // The part of the velocity along the view is the strength of the throw. The view is
            // level, so any falling speed adds nothing to it. Strengths are whole numbers: 3.004
            // passes as 3, while 3.4 would fail the comparison to two decimals.
            float along = Vector3.Dot(shard.Velocity, forward);
            Assert.InRange(along, 1.99f, 6.01f);
            Assert.Equal(MathF.Round(along), along, 2);
        }

        // Turns the delay into frames of 0.02 s; a delay of 5 s would give 250. The two extra
        // frames make up for the cast, which cuts off fractions, and for the frame in which the
        // removal happens.
        w.Step((int)(Watcher(w).removeShardsAfter / 0.02f) + 2);
        Assert.All(shards, s => Assert.True(s.SceneObject.IsDestroyed));
    }

    [Fact]
    public void E_and_G_together_on_a_lower_pane_slide_its_sash_and_break_the_pane_and_the_broken_sash_still_slides()
    {
        using var w = Looking(cottage => AtPart(cottage, "Window 4/Window 4 Slide", "Window 4 BOT"));
        var sash = Part(w, "Window 4/Window 4 Slide");
        var pane = sash.Find("Window 4 BOT")!.SceneObject;

        // Both keys fall in the same frame. The pane is a child of the sash, so breaking it must
        // leave the sash itself alive and still chosen for sliding.
        w.Tap(KeyCode.E, KeyCode.G);
        Assert.True(pane.IsDestroyed);
        Assert.Equal(1, w.Playing("Window open"));
        Assert.Equal(1, w.Playing("Glass break"));
        Assert.Same(sash, Watcher(w).windowToSlide);
        w.Host.StepUntil(() => sash.Position.Y == CottageWindow.yMax, maxFrames: 300);
    }

    [Fact]
    public void The_gamepad_shoulders_slide_a_sash_and_break_a_pane_as_E_and_G_do()
    {
        using var w = Looking(cottage => AtPart(cottage, "Window 4/Window 4 Slide", "Window 4 BOT"));
        var sash = Part(w, "Window 4/Window 4 Slide");
        var pane = sash.Find("Window 4 BOT")!.SceneObject;

        // Pad runs two frames, so the sash is already on its way up when the second button is
        // pressed. The camera stays where it is, and its ray must still meet the pane.
        w.Pad(Foxglade.Game.Props.PropControls.InteractButton);
        Assert.Same(sash, Watcher(w).windowToSlide);
        w.Pad(Foxglade.Game.Props.PropControls.BreakButton);
        Assert.True(pane.IsDestroyed);
    }

    [Fact]
    public void The_hint_stays_while_the_view_wanders_to_the_sky_and_goes_when_it_meets_the_wall()
    {
        using var w = Looking(cottage => AtPart(cottage, "Window 3", "Window 3 TOP"));
        var window = Part(w, "Window 3");
        Assert.Contains(Hint, w.Drawn);

        // From nine units above the window straight up, the ray meets nothing, and the last hint
        // stays. It goes only once the ray meets something else, here the wall beside the window.
        Aim(w, (window.Position + new Vector3(0, 9, 0), window.Position + new Vector3(0, 20, 0)));
        w.Step();
        Assert.Contains(Hint, w.Drawn);

        Aim(w, Facing(window, window.Position + window.Right * 0.95f + window.Up * 1.6f));
        w.Step();
        Assert.DoesNotContain(Hint, w.Drawn);
    }

    [Fact]
    public void The_look_ray_passes_through_the_fox_between_the_camera_and_the_window()
    {
        using var w = Looking(cottage => AtPart(cottage, "Window 3", "Window 3 TOP"), (scene, cottage) =>
        {
            var pane = Part(cottage, "Window 3/Window 3 TOP");
            var fox = scene.Create("Fox");
            fox.Tag = "Player";
            // The fox stands halfway along the three units of view. Its capsule centre is 0.45 -
            // 0.5 = 0.05 below the line of sight, well within the radius of 0.3, so the ray does
            // run through it.
            fox.Transform.Position = pane.Position + pane.Forward * 1.5f - new Vector3(0, 0.5f, 0);
            fox.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 0.9f, Center = new Vector3(0, 0.45f, 0) });
        });
        w.Tap(KeyCode.G);
        Assert.Equal(1, w.Playing("Glass break"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void E_or_the_use_button_while_looking_at_the_porch_light_switches_its_light_glow_and_bounce_with_a_click(bool pad)
    {
        using var w = Looking(cottage =>
        {
            // The camera stands 0.4 below the lamp and looks slightly up at it.
            var lamp = Part(cottage, "Porch Light");
            return (lamp.Position + cottage.Transform.Forward * 3f - new Vector3(0, 0.4f, 0), lamp.Position);
        });
        var lamp = w.Engine.FindObjectOfType<CottagePorchlight>()!;
        var renderer = lamp.r!;
        Assert.True(lamp.isOn);
        Assert.True(lamp.playerInRange);

        void Use()
        {
            if (pad) w.Pad(Foxglade.Game.Props.PropControls.InteractButton);
            else w.Tap(KeyCode.E);
        }

        Use();
        Assert.False(lamp.isOn);
        Assert.False(lamp.pointLight!.Enabled);
        // The glow is kept in two places, the renderer's second material and the global
        // illumination, and switching must change both or the bounced light would not match the
        // lamp.
        Assert.Equal(CottagePorchlight.OffGlow, renderer.Materials[1].GetColor(Material.EmissionColorProperty));
        Assert.Equal(CottagePorchlight.OffGlow, SceneRenderer.Of(w.Engine).GlobalIllumination.EmissiveOf(renderer));
        Assert.Equal(1, w.Playing("Light switch"));

        Use();
        Assert.True(lamp.isOn);
        Assert.True(lamp.pointLight.Enabled);
        Assert.Equal(CottagePorchlight.OnGlow, renderer.Materials[1].GetColor(Material.EmissionColorProperty));
    }

    [Fact]
    public void E_while_looking_at_the_wall_beside_the_porch_light_leaves_it_alone()
    {
        using var w = Looking(cottage =>
        {
            var lamp = Part(cottage, "Porch Light");
            // The ray is aimed 0.6 to the side of the lamp and 0.4 above it, enough to miss it
            // from three units away.
            return (lamp.Position + cottage.Transform.Forward * 3f, lamp.Position + cottage.Transform.Right * 0.6f + new Vector3(0, 0.4f, 0));
        });
        var lamp = w.Engine.FindObjectOfType<CottagePorchlight>()!;
        w.Tap(KeyCode.E);
        Assert.False(lamp.playerInRange);
        Assert.True(lamp.isOn);
        Assert.Equal(0, w.Playing("Light switch"));
    }

    [Fact]
    public void Looking_away_from_the_porch_light_lets_it_go_so_E_at_the_porch_boards_leaves_it_alone()
    {
        using var w = Looking(cottage =>
        {
            var lamp = Part(cottage, "Porch Light");
            return (lamp.Position + cottage.Transform.Forward * 3f - new Vector3(0, 0.4f, 0), lamp.Position);
        });
        var lamp = w.Engine.FindObjectOfType<CottagePorchlight>()!;
        // Being in range first is what gives this test its meaning: the lamp must let go of a look
        // it already had.
        Assert.True(lamp.playerInRange);
        var light = Part(w, "Porch Light");
        var cottage = w.Engine.Find("Cottage")!.Transform;
        // Down at the porch boards: something else is looked at now.
        Aim(w, (light.Position + cottage.Forward * 1.5f, light.Position + cottage.Forward * 1.2f - new Vector3(0, 3f, 0)));
        w.Step();
        Assert.False(lamp.playerInRange);
        w.Tap(KeyCode.E);
        Assert.True(lamp.isOn);
    }

    [Fact]
    public void Over_many_breaks_the_shard_strengths_run_from_two_to_six_and_no_further()
    {
        using var w = Looking(cottage => AtPart(cottage, "Window 3", "Window 3 TOP"));
        var watcher = Watcher(w);
        var forward = Camera.Main(w.Engine)!.Transform.Forward;
        // Calls BreakWindow directly on bare objects to gather many throws in one world. They are
        // placed two units apart at a height of 40, away from the cottage.
        for (int i = 0; i < 20; i++)
        {
            var pane = w.Engine.CreateObject("Pane");
            pane.Transform.Position = new Vector3(i * 2f, 40f, 0);
            watcher.BreakWindow(watcher.topShards, pane.Transform);
        }
        w.Step();
        var strengths = w.Engine.FindObjectsOfType<Rigidbody>()
            .Where(b => b.SceneObject.Name.StartsWith("Shard", StringComparison.Ordinal))
            .Select(b => (int)MathF.Round(Vector3.Dot(b.Velocity, forward))).ToHashSet();
        // The set must match in full: a missing 2 or 6 means the range has shrunk, and a 1 or 7
        // that it has grown.
        Assert.Equal([2, 3, 4, 5, 6], strengths.Order());
    }

    [Fact]
    public void Without_a_main_camera_the_window_watcher_says_so_and_removes_itself()
    {
        // Builds the world without Looking, which would add a camera.
        using var w = new PropsWorld(scene => CottagePrefab.Build(scene, Site, 0f));
        w.Step();
        Assert.Contains(w.Host.LogLines, l => l.Message == "No main camera found! Proceeding without interactions..");
        Assert.Null(w.Engine.FindObjectOfType<CottageWindow>());
        Assert.NotNull(w.Engine.Find("Cottage"));
    }

    [Fact]
    public void Every_closed_sash_of_a_cottage_on_any_ground_stands_at_the_closed_world_height_and_its_glass_in_its_opening()
    {
        foreach (float ground in (float[])[0f, 4f])
        {
            using var w = new PropsWorld(scene => CottagePrefab.Build(scene, new Vector3(-12, ground, 7), -90f));
            for (int i = 1; i <= 4; i++)
            {
                var sash = Part(w, $"Window {i}/Window {i} Slide");
                // The sash's own height is the same on both grounds, but its glass has to rise
                // with the house. On ground 4 the pane must lie between 5.2 and 6.05 in the world,
                // so its offset below the sash has to take up the difference.
                Assert.Equal(CottageWindow.yMin, sash.Position.Y, 4);
                float glass = sash.Find($"Window {i} BOT")!.Position.Y - ground;
                Assert.InRange(glass, 1.2f, 2.05f);
            }
        }
    }
}
