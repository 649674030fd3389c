/*
 * Tests the sawmill's timber machine: F or the use button sends a ray from the camera, and a hit
 * starts the animation, the sounds, the sawdust and the scrolling of each material's texture. Most
 * tests use the nested Machine, a small stand of known distances and materials, and the last uses
 * the real sawmill prefab. Frames last 0.1 s, so frame counts read directly as tenths of a second.
 * Tap runs one frame itself and has to be counted with the steps that follow.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Props.Sawmill;

namespace Foxglade.Tests.Props;

public sealed class TimberTests
{
    private const float Frame = 0.1f;

    /// <summary>A camera at the origin looking down −Z with the use key, and a machine <c>distance</c> ahead: animation and machine sound on the root, work sound and sawdust below.</summary>
    private sealed class Machine : IDisposable
    {
        /// <summary>
        /// The box reaches half a unit towards the camera from the machine's centre: a distance of
        /// 2.5 puts its face at 2.0, and 3.5 puts it at 3.0. The wall, if asked for, stands between
        /// them at about one unit. The properties are filled in by the build action, which has run
        /// by the time the PropsWorld constructor returns.
        /// </summary>
        public Machine(float distance = 2.5f, Timber.Timbering[]? materials = null, float animationSeconds = 3f, bool wall = false)
        {
            World = new PropsWorld(scene =>
            {
                PropsWorld.Camera(scene, new Vector3(0, 1, 0), new Vector3(0, 1, -10));
                scene.Create("Use").AddComponent(new UseItems());
                if (wall)
                {
                    var w = scene.Create("Wall");
                    w.Transform.Position = new Vector3(0, 1, -1);
                    w.AddComponent(new BoxCollider { Size = new Vector3(4, 3, 0.2f) });
                }
                var root = scene.Create("Machine Root");
                root.Transform.Position = new Vector3(0, 0, -distance);
                // Both keys hold the root's own position, so the clip lasts for the given time
                // without moving the machine out of the ray.
                Animation = root.AddComponent(new AnimationPlayer { Clip = new AnimationClip("Run").Position("", (0f, root.Transform.Position), (animationSeconds, root.Transform.Position)) });
                Background = root.AddComponent(new AudioSource { Clip = Loop("Machine"), Loop = true });
                var part = scene.Create("Timber Machine", root);
                part.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 1), Center = new Vector3(0, 1, 0) });
                Work = part.AddComponent(new AudioSource { Clip = Loop("Saw"), Loop = true });
                Sawdust = scene.Create("Sawdust", part);
                // Starts switched off, so that seeing it active later proves the machine turned it
                // on.
                Sawdust.SetActive(false);
                Timber = part.AddComponent(new Timber { materials = materials ?? [new Timber.Timbering { mat = new Material("Log") }], particle = Sawdust });
            }, Frame);
        }

        public PropsWorld World { get; }
        public AnimationPlayer Animation { get; private set; } = null!;
        public AudioSource Background { get; private set; } = null!;
        public AudioSource Work { get; private set; } = null!;
        public SceneObject Sawdust { get; private set; } = null!;
        public Timber Timber { get; private set; } = null!;

        public Vector2 Offset(int i) => Timber.materials[i].mat!.MainTextureOffset;

        /// <summary>
        /// The work sound and the sawdust belong together: both must be on to count as working.
        /// </summary>
        public bool Working => Work.IsPlaying && Sawdust.ActiveSelf;

        public void Dispose() => World.Dispose();

        private static AudioClip Loop(string name) => Synth.Clip(name, Synth.Tone(Waveform.Sine, 220f, 0.5f));
    }

    [Fact]
    public void One_default_material_scrolls_to_minus_0_4_over_two_seconds_with_machine_sound_work_sound_and_sawdust_and_ends_exactly_there()
    {
        using var m = new Machine();
        m.World.Tap(KeyCode.F);
        Assert.True(m.Animation.IsPlaying);
        Assert.True(m.Working);
        // The default run is 0.4 in two seconds, or 0.02 in each frame of 0.1 s. The frame of the
        // key press already scrolls once.
        Assert.Equal(-0.02f, m.Offset(0).X, 4);
        m.World.Step();
        Assert.True(m.Background.IsPlaying);

        // Nineteen frames in all give about -0.38, just short of the end, so sound and sawdust
        // must still be on.
        m.World.Step(17);
        Assert.True(m.Working);
        Assert.InRange(m.Offset(0).X, -0.4f, -0.35f);

        // Four more frames pass the twentieth, and the offset must stop at exactly -0.4 without
        // overshooting.
        m.World.Step(4);
        Assert.Equal(new Vector2(-0.4f, 0f), m.Offset(0));
        Assert.False(m.Timber.use);
        Assert.False(m.Work.IsPlaying);
        Assert.False(m.Sawdust.ActiveSelf);
        Assert.Equal(0f, m.Timber.time);
    }

    [Fact]
    public void A_material_starting_a_second_later_scrolls_a_second_later_and_the_first_to_finish_stops_sound_and_sawdust()
    {
        using var m = new Machine(materials:
        [
            new Timber.Timbering { mat = new Material("Log") },
            new Timber.Timbering { mat = new Material("Planks"), timeStart = 1f },
        ]);
        m.World.Tap(KeyCode.F);
        // Nine frames in all make 0.9 s, still before the second material's start at 1 s; two more
        // bring it to 1.1 s.
        m.World.Step(8);
        Assert.Equal(Vector2.Zero, m.Offset(1));
        m.World.Step(2);
        Assert.True(m.Offset(1).X < 0f);

        m.World.Host.StepUntil(() => m.Offset(0).X == -0.4f, maxFrames: 40);
        Assert.False(m.Work.IsPlaying);
        Assert.False(m.Sawdust.ActiveSelf);
        // The first material ends after two seconds, when the second has scrolled for about one
        // and stands near -0.2. Sound and sawdust stop here, but use stays set until the last
        // material has arrived.
        Assert.InRange(m.Offset(1).X, -0.3f, -0.1f);

        m.World.Host.StepUntil(() => m.Offset(1).X == -0.4f, maxFrames: 40);
        Assert.False(m.Timber.use);
    }

    [Fact]
    public void F_again_while_the_machine_is_starting_or_scrolling_changes_nothing()
    {
        using var m = new Machine(materials:
        [
            new Timber.Timbering { mat = new Material("Log") },
            new Timber.Timbering { mat = new Material("Planks"), timeStart = 0.5f },
        ]);
        m.World.Tap(KeyCode.F);
        m.World.Step(2);
        float before = m.Offset(0).X;
        m.World.Tap(KeyCode.F);
        // One more plain step of 0.02 shows that the press neither restarted the scroll nor sped
        // it up.
        Assert.Equal(before - 0.02f, m.Offset(0).X, 4);

        m.World.Step(8);
        // After twelve frames every material has started and the start clock is back at zero,
        // though the scrolling goes on. A guard that looked at time alone would let F through
        // here, so the press is tried again in this phase.
        Assert.Equal(0f, m.Timber.time);
        Assert.True(m.Timber.use);
        before = m.Offset(0).X;
        m.World.Tap(KeyCode.F);
        Assert.Equal(before - 0.02f, m.Offset(0).X, 4);
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void The_use_ray_reaches_three_units_through_a_wall_and_logs_every_object_it_passes(float distance, bool starts)
    {
        using var m = new Machine(distance, wall: true);
        m.World.Tap(KeyCode.F);
        Assert.Equal(starts, m.Timber.use);
        var names = m.World.Host.LogLines.Select(l => l.Message).ToList();
        // The wall is logged in both cases, as the ray goes on through what it meets; the
        // machine's name appears only when it is within reach.
        Assert.Contains("Wall", names);
        Assert.Equal(starts, names.Contains("Timber Machine"));
    }

    [Fact]
    public void The_gamepad_use_button_starts_the_machine_too()
    {
        using var m = new Machine();
        m.World.Pad(Foxglade.Game.Props.PropControls.UseButton);
        Assert.True(m.Animation.IsPlaying);
        Assert.True(m.Timber.use);
    }

    [Fact]
    public void A_material_ending_above_zero_jumps_there_at_once_without_scrolling()
    {
        // Scrolling runs downwards from 0, so an end of 0.4 is already passed at the start, and
        // the first frame sets the offset there and finishes.
        using var m = new Machine(materials: [new Timber.Timbering { mat = new Material("Odd"), maxOffset = 0.4f }]);
        m.World.Tap(KeyCode.F);
        Assert.Equal(new Vector2(0.4f, 0f), m.Offset(0));
        Assert.False(m.Timber.use);
        Assert.False(m.Work.IsPlaying);
        Assert.False(m.Sawdust.ActiveSelf);
    }

    [Fact]
    public void The_machine_sound_stops_in_the_first_frame_the_animation_has_ended_and_plays_whenever_the_animation_does()
    {
        using var m = new Machine(animationSeconds: 1f);
        m.World.Tap(KeyCode.F);
        // No further step follows before the check, so the sound must stop in the same frame in
        // which the animation is first seen to have ended.
        m.World.Host.StepUntil(() => !m.Animation.IsPlaying, maxFrames: 30);
        Assert.False(m.Background.IsPlaying);

        // Thirty frames let the two-second scroll finish as well. Playing the animation by hand
        // then shows that the machine sound follows the animation and not the use flag.
        m.World.Step(30);
        m.Animation.Play();
        m.World.Step();
        Assert.True(m.Background.IsPlaying);
        Assert.False(m.Timber.use);
    }

    [Fact]
    public void With_no_materials_the_process_ends_at_once_and_the_machine_can_start_again()
    {
        using var m = new Machine(materials: []);
        m.World.Tap(KeyCode.F);
        Assert.Equal(0f, m.Timber.time);
        // Four seconds outlast the three-second animation, so the one seen playing afterwards is a
        // new run.
        m.World.Step(40);
        m.World.Tap(KeyCode.F);
        Assert.True(m.Animation.IsPlaying);
    }

    [Fact]
    public void The_sawmill_starts_when_F_is_pressed_with_the_camera_behind_the_fox_looking_at_its_machine()
    {
        using var w = new PropsWorld(scene =>
        {
            PropsWorld.Ground(scene);
            var mill = SawmillPrefab.Build(scene, new Vector3(-70, 3, 90), 30f);
            var machine = mill.Transform.Find("Timber Machine")!;
            var at = machine.Position + new Vector3(0, 1, 0);
            // The camera is about 6.6 units from the point it looks at, like one trailing the fox.
            // The test adds no UseItems of its own.
            PropsWorld.Camera(scene, at + mill.Transform.Forward * 6.5f + new Vector3(0, 1.2f, 0), at);
        }, Frame);
        var timber = w.Engine.FindObjectOfType<Timber>()!;
        w.Tap(KeyCode.F);
        // Thirteen frames in all, or 1.3 s: long enough for every material of the prefab to have
        // begun, while the machine is still in use.
        w.Step(12);
        Assert.True(timber.use);
        Assert.True(timber.background!.IsPlaying);
        Assert.All(timber.materials, t => Assert.True(t.mat!.MainTextureOffset.X < 0f));
    }
}
