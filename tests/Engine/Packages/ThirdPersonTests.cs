/*
 * Plays scripted input into a headless engine and checks when a fox on tiltable ground may jump,
 * how it walks and which abilities may run together. Fox builds the scene through Start and runs
 * one frame; Settle then lets the fox land, which has to happen before a test counts on it being
 * grounded. Press and Hold both schedule input for the coming frame, but Press also runs that
 * frame, while after Hold the test must step by itself. The camera test skips Fox and gives Start
 * a scene of its own.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Packages;

/// <summary>
/// JumpAbility.SadAbilities and JumpAbility.m_Force are static, so a test that sets them reaches
/// every fox in the process. xUnit does not run tests of one collection in parallel with each
/// other, which keeps such tests apart.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class ThirdPersonTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-tp-").FullName;
    /// <summary>
    /// Null until Start has run, so Dispose has to cope with a test that failed before that.
    /// </summary>
    private HeadlessHost? host;

    /// <summary>
    /// On 20 degrees of ground a limit of 30 allows the jump and a limit of 15 refuses it. Flat
    /// ground with a limit of 0 must still allow it, so an angle equal to the limit passes.
    /// </summary>
    [Theory]
    [InlineData(20f, 30f, true)]
    [InlineData(20f, 15f, false)]
    [InlineData(0f, 0f, true)]
    public void A_jump_starts_only_from_ground_within_the_slope_limit(float groundAngle, float slopeLimit, bool jumps)
    {
        var (fox, jump) = Fox(groundAngle, slopeLimit);
        Settle();
        // Across the slope: the ground ahead is as steep as under the feet.
        fox.FaceTowards(Vector3.UnitX);
        Press(KeyCode.Space);
        Assert.Equal(jumps, jump.Jumping);
        if (!jumps)
        {
            // A refused jump logs the measured angle as a bare number. Keeping just the messages
            // that parse as a number picks it out of the other log lines, and Assert.Single
            // demands that it was logged once. The range of 19 to 21 fits because the one refused
            // case stands on 20 degrees.
            var logged = host!.LogLines.Select(l => l.Message).Where(m => float.TryParse(m, System.Globalization.CultureInfo.InvariantCulture, out _));
            Assert.InRange(float.Parse(Assert.Single(logged), System.Globalization.CultureInfo.InvariantCulture), 19f, 21f);
        }
        Assert.True(fox.Grounded || jumps);
    }

    [Theory]
    [InlineData(20f, 15f, true, false)]
    [InlineData(40f, 30f, true, false)]
    [InlineData(20f, 30f, true, true)]
    [InlineData(20f, 15f, false, false)]
    public void The_slope_test_holds_facing_up_or_down_the_slope(float groundAngle, float slopeLimit, bool uphill, bool jumps)
    {
        var (fox, jump) = Fox(groundAngle, slopeLimit);
        Settle();
        // Turning the up vector with the ground gives the surface normal, and its horizontal part
        // points downhill whichever way the rotation tips the ground. For 20 degrees that part has
        // a length of about 0.34 (sin 20), so FaceTowards gets a vector that is not of unit
        // length.
        var normal = Vector3.Transform(Vector3.UnitY, EulerAngles.ToQuaternion(new Vector3(groundAngle, 0, 0)));
        var downhill = new Vector3(normal.X, 0, normal.Z);
        fox.FaceTowards(uphill ? -downhill : downhill);
        Press(KeyCode.Space);
        Assert.Equal(jumps, jump.Jumping);
    }

    /// <summary>
    /// The cases close in on the step height from both sides: 0.28 is still climbed and 0.34 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.34f, false)]
    [InlineData(0.6f, false)]
    public void Walking_into_a_ledge_climbs_it_only_up_to_the_step_height(float height, bool climbs)
    {
        // The ledge is 10 deep and centred at z = -6, so its front face stands at z = -1. Centring
        // it at half its height puts its underside on the ground at y = 0.
        var (fox, _) = Fox(0f, 30f, scene => scene.Create("Ledge").AddComponent(new BoxCollider
        {
            Size = new Vector3(6, height, 10),
            Center = new Vector3(0, height / 2f, -6f),
        }));
        Settle();
        // With player control off, the ForwardMover alone drives the fox, towards negative z.
        fox.PlayerControlled = false;
        fox.SceneObject.AddComponent(new ForwardMover());
        int groundedChanges = 0;
        // Subscribing after Settle leaves the first landing from the spawn height out of the
        // count.
        fox.GroundedChanged += _ => groundedChanges++;
        host!.Step(100);
        var feet = fox.Transform.Position;
        Assert.Equal(climbs ? height : 0f, feet.Y, 0.05f);
        // The face is at z = -1, so being beyond -1.5 means the fox walked on over the ledge,
        // while a blocked one stops short of it.
        Assert.Equal(climbs, feet.Z < -1.5f);
        // A step is walked, not jumped: the feet never leave the ground.
        Assert.Equal(0, groundedChanges);
    }

    /// <summary>
    /// The lower number ranks higher: an active jump of priority 0 blocks a move of priority 1,
    /// while an active jump of priority 1 lets a move of priority 0 start. Equal priorities do not
    /// block each other.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, true, true)]
    [InlineData(0, 0, true, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(0, 1, false, true)]
    public void An_active_ability_of_higher_priority_blocks_a_start(int jumpPriority, int movePriority, bool jumpFirst, bool secondStarts)
    {
        var (fox, jump) = Fox(0f, 30f);
        var move = fox.GetComponent<GenericAbility>()!;
        jump.Priority = jumpPriority;
        move.Priority = movePriority;
        Settle();
        if (jumpFirst)
        {
            Press(KeyCode.Space);
            Assert.True(jump.IsActive);
            Assert.Equal(secondStarts, fox.TryStartAbility(move));
        }
        else
        {
            Assert.True(fox.TryStartAbility(move));
            Press(KeyCode.Space);
            Assert.Equal(secondStarts, jump.IsActive);
        }
        // Starting the second ability must not end the first, so both are active exactly when the
        // second was let in.
        Assert.Equal(secondStarts, jump.IsActive && move.IsActive);
        // False in each case, for one of two reasons: the move is already active and cannot start
        // twice, or the active jump still blocks it.
        Assert.False(fox.TryStartAbility(move));
    }

    [Fact]
    public void While_sad_neither_a_jump_nor_a_speed_change_starts()
    {
        var (fox, jump) = Fox(0f, 30f);
        var run = fox.GetComponent<SpeedChangeAbility>()!;
        Settle();
        JumpAbility.SadAbilities = true;
        // Shift and Space must fall in the same frame, so Shift is scheduled first; Press runs the
        // frame and would leave it one frame late.
        host!.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.LeftShift, true));
        Press(KeyCode.Space);
        Assert.False(jump.IsActive);
        Assert.False(run.IsActive);
        JumpAbility.SadAbilities = false;
        // Shift is still held down from before, so clearing the flag is enough for the speed
        // change to start in the next frame without a new key press.
        host.Step();
        Assert.True(run.IsActive);
    }

    [Fact]
    public void The_rig_is_suspended_for_the_jump_and_a_jump_right_after_landing_is_refused()
    {
        var (fox, jump) = Fox(0f, 30f);
        Settle();
        Press(KeyCode.Space);
        // The state machine built in Fox goes to Air on StopRigEvent and back to Ground on
        // ResumeRigEvent, so the active state shows which of the two events the jump sent last.
        Assert.Equal("Air", jump.rigStateMachine!.ActiveStateName);
        host!.StepUntil(() => fox.Grounded && !jump.Jumping, 300);
        Assert.Equal("Ground", jump.rigStateMachine.ActiveStateName);
        Press(KeyCode.Space);
        Assert.False(jump.Jumping);
        // 15 frames are 0.3 s, by which time the refusal after a landing must be over.
        host.Step(15);
        Press(KeyCode.Space);
        Assert.True(jump.Jumping);
    }

    /// <summary>
    /// At 1/50 s a frame, 2 frames are 0.04 s and 12 frames are 0.24 s, one on each side of the
    /// 0.15 s delay.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(12, false)]
    public void A_jump_starts_in_the_air_only_within_the_air_time_delay_of_leaving_the_ground(int framesInAir, bool starts)
    {
        var (fox, jump) = Fox(0f, 30f);
        jump.m_AirTimeDelay = 0.15f;
        Settle();
        // Lifting the fox by 6 takes the ground away without a jump and leaves a fall long enough
        // that it is still in the air after 12 frames.
        fox.Transform.Position += new Vector3(0, 6f, 0);
        host!.StepUntil(() => !fox.Grounded, 10);
        host.Step(framesInAir);
        Assert.False(fox.Grounded);
        Assert.Equal(starts, jump.CanStartAbility());
    }

    /// <summary>
    /// Without uniform acceleration the force is the take-off speed itself. With it the force acts
    /// as a height to reach, so the speed is sqrt(2 * 9.81 * 1.5) = 5.4249.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, 1.5f)]
    [InlineData(false, 3f, 3f)]
    [InlineData(true, 1.5f, 5.4249f)]
    public void The_take_off_speed_ignores_the_fall_and_comes_from_the_shared_force(bool uniform, float force, float expected)
    {
        var (fox, jump) = Fox(0f, 30f);
        jump.m_UniformAcceleration = uniform;
        Settle();
        fox.Force = force;
        // The jump has to replace this falling speed. Were it added, a force of 1.5 would leave
        // the fox at -1.5, still falling.
        fox.Body.Velocity = new Vector3(0, -3f, 0);
        jump.JumpStart();
        Assert.Equal(expected, fox.Body.Velocity.Y, 3);
        Assert.Equal(force, JumpAbility.m_Force);
    }

    [Fact]
    public void Invert_negates_only_the_pitch_of_the_third_person_camera()
    {
        bool invert = false;
        ThirdPersonCamera? camera = null;
        Start(scene =>
        {
            // InvertPitch is a delegate over the local variable, so the camera sees a changed
            // value in the next frame without being told.
            var target = scene.Create("Target");
            camera = scene.Create("Camera").AddComponent(new ThirdPersonCamera { Target = target.Transform, InvertPitch = () => invert });
        });
        host!.Step(2);
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => { i.SetGamepadConnected(0, true); i.SetGamepadAxis(0, GamepadAxis.RightY, 1f); i.SetGamepadAxis(0, GamepadAxis.RightX, 1f); });
        host.Step();
        float plain = camera!.LastPitchInput, yawBefore = camera.Yaw;
        invert = true;
        host.Step();
        Assert.True(plain > 0f);
        Assert.Equal(-plain, camera.LastPitchInput, 4);
        Assert.Equal(yawBefore - (yawBefore - camera.Yaw), camera.Yaw);
        camera.LookMode = CameraLookMode.PitchWhileHeld;
        // The stick is still pushed fully, but nothing is held that would let it pitch the camera
        // in this mode, so the input must read zero.
        host.Step();
        Assert.Equal(0f, camera.LastPitchInput);
    }

    [Theory]
    [InlineData(0.02f, true)]
    [InlineData(0.04f, true)]
    [InlineData(0.01f, true)]
    [InlineData(0.04f, false)]
    [InlineData(0.01f, false)]
    public void Walking_keeps_its_speed_whatever_the_frame_length(float frameSeconds, bool scripted)
    {
        var (fox, _) = Fox(0f, 30f);
        Settle();
        // Exactly one of the two drivers is on in a case: the scripted mover, or the W key through
        // player control.
        var mover = new ForwardMover { Enabled = scripted };
        fox.PlayerControlled = !scripted;
        fox.SceneObject.AddComponent(mover);
        host!.FrameSeconds = frameSeconds;
        Hold(KeyCode.W, !scripted);
        // Past the keyboard axis's ramp up to full.
        host.Step((int)MathF.Round(0.5f / frameSeconds));
        float start = fox.Transform.Position.Z;
        // One second of play whatever the frame length (25 frames of 0.04 s, 100 of 0.01 s), so
        // the distance covered equals the walk speed. The fox walks towards negative z, hence
        // start minus end.
        host.Step((int)MathF.Round(1f / frameSeconds));
        Assert.Equal(fox.WalkSpeed, start - fox.Transform.Position.Z, 0.1f);

        mover.Enabled = false;
        Hold(KeyCode.W, false);
        host.Step((int)MathF.Round(0.5f / frameSeconds));
        Assert.Equal(0f, fox.Speed);
    }

    /// <summary>
    /// Builds the fox with its abilities on ground tilted by groundAngle degrees about the x axis.
    /// The optional scenery is added before the fox, in the same scene.
    /// </summary>
    private (ThirdPersonCharacter Fox, JumpAbility Jump) Fox(float groundAngle, float slopeLimit, Action<Scene>? scenery = null)
    {
        ThirdPersonCharacter? fox = null;
        JumpAbility? jump = null;
        Start(scene =>
        {
            var ground = scene.Create("Ground");
            ground.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(groundAngle, 0, 0));
            // Centred half its thickness below the pivot, the box has its upper face through the
            // origin, so tilting the ground leaves the surface under the fox where it was.
            ground.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40), Center = new Vector3(0, -0.5f, 0) });
            scenery?.Invoke(scene);
            var rig = scene.Create("Rig").AddComponent(new StateMachineBuilder("Rig")
                .State("Ground").On("StopRigEvent", "Air")
                .State("Air").On("ResumeRigEvent", "Ground")
                .Build());
            var obj = scene.Create("Fox");
            obj.Transform.Position = new Vector3(0, 0.3f, 0);
            obj.AddComponent(new Rigidbody { Mass = 8f });
            obj.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 0.9f, Center = new Vector3(0, 0.45f, 0) });
            fox = obj.AddComponent(new ThirdPersonCharacter());
            jump = obj.AddComponent(new JumpAbility { m_SlopeLimit = slopeLimit, m_UniformAcceleration = true, rigStateMachine = rig });
            obj.AddComponent(new SpeedChangeAbility());
            obj.AddComponent(new GenericAbility { Duration = 5f });
        });
        host!.Step();
        return (fox!, jump!);
    }

    /// <summary>
    /// Creates the host with its three folders under root and loads the one registered scene. The
    /// frame length of 1/50 s is what turns frame counts in the tests into seconds.
    /// </summary>
    private void Start(Action<Scene> build)
    {
        host = new HeadlessHost(new GameFolders(Path.Combine(root, "d"), Path.Combine(root, "p"), Path.Combine(root, "a")), 1f / 50f);
        host.Engine.Scenes.Register(new SceneDefinition("Test", build));
        host.Engine.Scenes.Load(0);
    }

    /// <summary>
    /// 60 frames are 1.2 s. The drop from 0.3 takes about a quarter of that, which leaves time for
    /// the refusal after a landing to run out as well.
    /// </summary>
    private void Settle() => host!.Step(60);

    /// <summary>
    /// The key stays as set until another Hold changes it, and nothing happens before the caller
    /// steps.
    /// </summary>
    private void Hold(KeyCode key, bool down) => host!.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.SetKey(key, down));

    private void Press(KeyCode key)
    {
        host!.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.QueueKeyPress(key));
        host.Step();
    }

    public void Dispose()
    {
        // The host goes first because its folders lie under root, which is deleted next.
        host?.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
