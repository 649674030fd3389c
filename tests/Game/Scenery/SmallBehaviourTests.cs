/*
 * Runs small scenery components inside a `TestWorld` and checks what they did after a counted
 * number of frames. Each test builds its scene in the callback given to the world, captures the
 * objects it needs in locals, calls `Step`, then reads transforms, log lines or engine state.
 * Building the world already runs the callback and the first frame, so some checks need no `Step`
 * and others reset or measure a starting value first. The frame length is passed in where a test
 * must tell movement per frame from movement per second.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Scenery;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Scenery;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because
/// `DoNotDestroy.instance` is static and so shared by every world in the process.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class SmallBehaviourTests
{
    /// <summary>
    /// A rotation's W is the cosine of half its angle, so a 30 degree turn has W = cos 15° ≈ 0.966
    /// and gives 30 back. `Abs` makes q and −q, which are the same rotation, agree; the result lies
    /// in 0 to 180 and carries no direction. The clamp stops a W rounded just above 1 from turning
    /// into NaN.
    /// </summary>
    private static float Degrees(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void The_billboard_turns_to_a_camera_high_in_the_east_and_stays_upright()
    {
        SceneObject sign = null!;
        using var w = new TestWorld(scene =>
        {
            var camera = scene.Create("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(30, 40, 0);
            camera.AddComponent(new Camera());
            sign = scene.Create("Scarecrow");
            sign.Transform.Position = new Vector3(0, 1, 0);
            sign.AddComponent(new Billboard());
        });
        w.Step();

        // The camera is 30 east and 39 above the sign, so facing it directly would give a forward
        // X of about 0.61. Exactly 1 means that only the heading is followed and the height
        // ignored.
        Assert.Equal(1f, sign.Transform.Forward.X, 4);
        Assert.Equal(1f, sign.Transform.Up.Y, 4);
    }

    [Fact]
    public void A_wiggle_moves_only_on_its_axes_within_its_distance_and_holds_still_the_frame_it_picks_anew()
    {
        SceneObject fly = null!;
        Wiggle wiggle = null!;
        using var w = new TestWorld(scene =>
        {
            fly = scene.Create("Butterfly");
            fly.Transform.Position = new Vector3(2, 1, 3);
            // Only y has a distance, 0.5 around the starting height of 1, which gives the 0.5 to
            // 1.5 range below and lets x and z be compared exactly.
            wiggle = fly.AddComponent(new Wiggle { distance = new Vector3(0, 0.5f, 0), speed = 0.5f });
        }, frameSeconds: 0.03f);
        // Shows that at least one new cycle began in the 200 frames (6 s); without it the checks
        // inside the `if` could be skipped and the test still pass.
        bool held = false;
        for (int i = 0; i < 200; i++)
        {
            var before = fly.Transform.Position;
            // Read before the step, since a changed `timeStart` is how the test recognises the
            // frame that begins a new cycle.
            float started = wiggle.timeStart;
            w.Step();
            var p = fly.Transform.Position;
            Assert.Equal(2f, p.X);
            Assert.Equal(3f, p.Z);
            Assert.InRange(p.Y, 0.5f - 1e-4f, 1.5f + 1e-4f);
            if (wiggle.timeStart != started)
            {
                // The frame a new cycle starts, the butterfly stays where the last one left it.
                Assert.Equal(before, p);
                Assert.InRange(wiggle.toPos.Y, 0.5f, 1.5f);
                held = true;
            }
        }
        Assert.True(held);
    }

    [Theory]
    [InlineData(typeof(ContinuousRotate), 30f)]
    [InlineData(typeof(ContinuousRotate_Y), 30f)]
    [InlineData(typeof(ContinuousRotate_Y1), 30f)]
    public void A_constant_rotator_turns_half_a_degree_a_frame_whatever_the_frame_time(Type rotator, float afterSixtyFrames)
    {
        // Sixty frames last 1 s at the first length and 3 s at the second, so a rotator that used
        // elapsed time could not reach 30 degrees in both.
        foreach (float frame in (float[])[1f / 60f, 1f / 20f])
        {
            SceneObject obj = null!;
            using var w = new TestWorld(scene => (obj = scene.Create("Sails")).AddComponent((Component)Activator.CreateInstance(rotator)!), frameSeconds: frame);
            // The frame run while the world was built has already turned the object, so the
            // rotation is reset to make exactly 60 frames of 0.5 degrees count.
            obj.Transform.LocalRotation = Quaternion.Identity;
            w.Step(60);

            Assert.Equal(afterSixtyFrames, Degrees(obj.Transform.LocalRotation), 2);
        }
    }

    [Fact]
    public void The_rotators_turn_about_their_own_axes_and_the_test_rotator_by_time()
    {
        SceneObject x = null!, y = null!, back = null!, timed = null!;
        using var w = new TestWorld(scene =>
        {
            x = scene.Create("X");
            // A quarter turn about z points the object's own x axis along world y. Turning about
            // world x instead would swing that axis by about 10 degrees and fail the dot product
            // check.
            x.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            x.AddComponent(new ContinuousRotate());
            (y = scene.Create("Y")).AddComponent(new ContinuousRotate_Y());
            (back = scene.Create("Back")).AddComponent(new ContinuousRotate_Y1());
            (timed = scene.Create("Timed")).AddComponent(new DudeTest());
        }, frameSeconds: 0.1f);
        var xAxis = x.Transform.Right;
        w.Step(20);

        // Still the same own x axis, as that is what it turns about.
        Assert.Equal(1f, Vector3.Dot(xAxis, x.Transform.Right), 4);
        Assert.True(y.Transform.Forward.X < 0, "0.5 degrees a frame about +y turns forward towards −x");
        Assert.True(back.Transform.Forward.X > 0);
        // 21 frames of 0.1 s at 5 degrees a second.
        Assert.Equal(10.5f, Degrees(timed.Transform.LocalRotation), 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void M_or_the_pad_west_button_fades_the_fox_into_looking_at_a_tree(bool pad)
    {
        Animator animator = null!;
        using var w = new TestWorld(scene =>
        {
            var fox = scene.Create("Fox");
            var model = scene.Create("Model", fox);
            animator = model.AddComponent(new Animator
            {
                Controller = new AnimatorController("Fox").State("Idle", new AnimationClip("idle") { Length = 2f }).State("Look Tree", new AnimationClip("look") { Length = 2f }),
            });
            // The component is handed the fox, while the animator sits on the child model, so it
            // has to reach an animator below the object it is given.
            scene.Create("Look").AddComponent(new LookAtTreeAnim { Fox = fox });
        });
        w.Step(3);
        Assert.Equal("Idle", animator.CurrentState);

        // Input is scripted for the next frame number, the one the single `Step` below runs; a
        // press queued for a later frame would not be seen before the assert.
        w.Host.Input.Script.At(w.Engine.Time.FrameCount + 1, i =>
        {
            if (!pad) i.QueueKeyPress(KeyCode.M);
            else
            {
                i.SetGamepadConnected(0, true);
                i.SetGamepadButton(0, GamepadButton.West, true);
            }
        });
        w.Step();

        // During a fade the target is in `NextState` while `CurrentState` may still be Idle; once
        // no fade is running, `NextState` is null and the current state is the one to check.
        Assert.Equal("Look Tree", animator.NextState ?? animator.CurrentState);
    }

    [Fact]
    public void Only_the_first_persistent_object_survives_scenes_loaded_one_after_another()
    {
        using var w = new TestWorld(scene => scene.Create("Ambience").AddComponent(new DoNotDestroy()));
        var first = DoNotDestroy.instance;
        w.Engine.Scenes.Register(new SceneDefinition("second", scene => scene.Create("Ambience").AddComponent(new DoNotDestroy())));
        // Index 1 is the scene just registered, after the world's own at 0. Its `DoNotDestroy`
        // meets the one carried over from the first scene.
        w.Engine.Scenes.Load(1);
        w.Step(2);

        var survivors = w.Engine.FindObjectsOfType<DoNotDestroy>();
        // `Single` fails on none as well as on two, and `Same` then rules out that the newcomer
        // replaced the first.
        Assert.Same(first, Assert.Single(survivors));
        Assert.False(first!.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Disabling_fires_the_bound_listeners_each_time_and_nothing_without_any()
    {
        int fired = 0;
        DisableEvent bound = null!, unbound = null!;
        using var w = new TestWorld(scene =>
        {
            bound = scene.Create("Bound").AddComponent(new DisableEvent { onDisable = () => fired++ });
            unbound = scene.Create("Unbound").AddComponent(new DisableEvent());
        });
        // Disabling the component counts 1, enabling it adds nothing, and deactivating its object
        // makes 2. The unbound one must neither count nor throw.
        bound.Enabled = false;
        bound.Enabled = true;
        bound.SceneObject.SetActive(false);
        unbound.Enabled = false;

        Assert.Equal(2, fired);
    }

    [Fact]
    public void Over_a_thirty_degree_slope_a_body_leans_a_tenth_of_the_way_each_frame_keeping_its_heading()
    {
        SceneObject body = null!;
        var slope = EulerAngles.ToQuaternion(new Vector3(30, 0, 0));
        var normal = Vector3.Transform(Vector3.UnitY, slope);
        using var w = new TestWorld(scene =>
        {
            var ground = scene.Create("Slope");
            ground.Transform.Rotation = slope;
            // The box is 1 high and centred at −0.5, so its top face passes through the slope's
            // origin, below the body.
            ground.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40), Center = new Vector3(0, -0.5f, 0) });
            body = scene.Create("Barrel");
            // Keeps ray casts that skip this layer from hitting the body's own capsule instead of
            // the slope.
            body.Layer = Rays.IgnoreRaycastLayer;
            body.Transform.Position = new Vector3(0, 2, 0);
            body.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1f, Center = new Vector3(0, 0.5f, 0) });
            body.AddComponent(new Rigidbody { IsKinematic = true });
            body.AddComponent(new RotatePlayerTest());
        });
        // In radians. The clamp guards `Acos` against a dot product rounded past 1, which becomes
        // likely as the two directions meet.
        float Angle() => MathF.Acos(Math.Clamp(Vector3.Dot(body.Transform.Up, normal), -1f, 1f));
        float before = Angle();
        w.Step();
        float after = Angle();

        // A tenth of the remaining angle goes each frame, so the ratio is 0.9 whatever the angle
        // was at the start. After 80 more frames 0.9 to the 81st, about 0.0002, of it is left.
        Assert.InRange(after / before, 0.88f, 0.92f);
        Assert.Equal(0f, body.Transform.Forward.X, 3);
        w.Step(80);
        Assert.True(Angle() < 0.01f);
        Assert.True(body.Transform.Forward.Z < 0, "still heading north, now along the slope");
    }

    [Fact]
    public void The_tag_listing_logs_every_player_and_the_demo_object_removes_itself()
    {
        using var w = new TestWorld(scene =>
        {
            scene.Create("Fox").Tag = "Player";
            scene.Create("Deer");
            scene.Create("Second Fox").Tag = "Player";
            scene.Create("Listing").AddComponent(new FindSceneObjectsTags());
            scene.Create("Marker").AddComponent(new demo());
        });
        w.Step();

        // `Contains` on an array compares whole messages, so "Second Fox (SceneObject)" cannot
        // stand in for "Fox (SceneObject)".
        var info = w.Host.LogLines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message).ToArray();
        Assert.Contains("Fox (SceneObject)", info);
        Assert.Contains("Second Fox (SceneObject)", info);
        Assert.DoesNotContain("Deer (SceneObject)", info);
        Assert.Null(w.Engine.Find("Marker"));
    }

    [Fact]
    public void The_detail_switch_turns_the_active_terrain_grass_off()
    {
        Terrain terrain = null!;
        using var w = new TestWorld(scene =>
        {
            terrain = scene.Create("Terrain").AddComponent(new Terrain { Data = new TerrainData(new float[2, 2], new Vector3(10, 1, 10)) });
            scene.Create("Switch").AddComponent(new DisableDetailPatch());
        });

        // Checked without a `Step`: the switch has to act while the scene is being loaded.
        Assert.False(terrain.CollectDetailPatches);
    }
}
