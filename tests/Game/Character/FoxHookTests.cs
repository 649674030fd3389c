/*
 * Drives a complete fox in a headless world and checks what its components do over time: the sad
 * walk, jump sounds and particles, leg rig weight, control locks, animations and footprints. xUnit
 * builds a new instance for each test, so a test starts with its own FoxWorld, already settled on
 * the ground, and Dispose tears it down. Tests queue keys through Hold and Press, advance the
 * clock in 0.02 s frames, then read component state. Time passes only when the world is stepped,
 * so each wait is an exact count of frames.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Character;

namespace Foxglade.Tests.Character;

/// <summary>
/// Tests of one collection do not run in parallel. JumpAbility.SadAbilities, read below, is static
/// and so shared by every world in the process.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class FoxHookTests : IDisposable
{
    private readonly FoxWorld world = new();

    [Fact]
    public void The_sad_walk_logs_at_once_fades_three_seconds_later_and_blocks_jumping_and_running_four_seconds_after_that()
    {
        var animator = world.Get<Animator>();
        var jump = world.Get<JumpAbility>();
        // Taken before the call, so both waits below are measured from the same moment: 3 s to the
        // fade, then 4 s more to the block, 7 s in all.
        float start = world.Now;
        world.Get<FoxAnimatorOverride>().StartSadWalk();
        Assert.Contains("sad walk enabled", world.Log);

        world.StepUntil(() => animator.NextState == "SadWalk" || animator.CurrentState == "SadWalk");
        Assert.InRange(world.Now - start, 2.99f, 3.05f);

        // Before the block a jump still starts.
        world.StepSeconds(2f);
        // At about 5 s the block is still 2 s away. Press also runs the frame that receives the
        // key, so Jumping can be read at once.
        world.Press(KeyCode.Space);
        Assert.True(jump.Jumping);
        world.StepUntil(() => JumpAbility.SadAbilities);
        Assert.InRange(world.Now - start, 6.99f, 7.05f);
        Assert.IsType<AnimatorOverrideSet>(animator.Controller);

        // The jump begun at about 5 s must be over by now, or Jumping would still be true from it
        // and say nothing about the new key press.
        world.StepSeconds(1f);
        world.Press(KeyCode.Space);
        Assert.False(jump.Jumping);
        world.Hold(KeyCode.W, true);
        world.Hold(KeyCode.LeftShift, true);
        world.StepSeconds(1f);
        Assert.False(world.Get<SpeedChangeAbility>().IsActive);
        Assert.Equal(0.9f, world.Character.Speed, 0.05f);
    }

    [Fact]
    public void A_jump_plays_its_sound_and_one_puff_and_the_landing_its_sound_and_ten_bits_of_grit()
    {
        var sounds = world.Get<FoxJumpSound>();
        var puff = sounds.sourceOfPsJump0!.GetComponent<ParticleSystem>()!;
        var grit = sounds.sourceOfDustRock!.GetComponent<ParticleSystem>()!;
        world.Press(KeyCode.Space);
        world.Step();
        Assert.True(sounds.sourceOfJump!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1, puff.ParticleCount);

        world.StepUntil(() => world.Character.Grounded);
        // Two frames beyond touchdown give the landing effects time to run before they are read.
        world.Step(2);
        Assert.True(sounds.sourceOfLand!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(10, grit.ParticleCount);

        // Counted afresh because particles from the jump may have expired. The two direct calls
        // are checked with no frame between, so nothing ages: 10 + 10 grit, and one more puff.
        int puffs = puff.ParticleCount;
        sounds.PlayDustRockParticle();
        sounds.PlayDoubleJumpParticle();
        Assert.Equal(20, grit.ParticleCount);
        Assert.Equal(puffs + 1, puff.ParticleCount);
    }

    [Fact]
    public void The_rig_lets_go_for_the_jump_and_takes_hold_again_after_landing()
    {
        var rig = world.Get<LegRig>();
        Assert.Equal(1f, rig.Weight);
        world.Press(KeyCode.Space);
        Assert.True(rig.Suspended);
        // Ten frames are enough for the weight to run from 1 to 0; after landing it gets fifteen
        // to come back.
        world.StepSeconds(0.2f);
        Assert.Equal(0f, rig.Weight);

        world.StepUntil(() => world.Character.Grounded);
        Assert.False(rig.Suspended);
        world.StepSeconds(0.3f);
        Assert.Equal(1f, rig.Weight);
    }

    [Fact]
    public void Controls_taken_away_leave_the_fox_standing_until_they_are_given_back()
    {
        var misc = world.Get<FoxControllerMisc>();
        var start = world.Fox.Transform.Position;
        misc.StopPlayerControl();
        world.Hold(KeyCode.W, true);
        world.StepSeconds(1f);
        Assert.True(Vector3.Distance(start, world.Fox.Transform.Position) < 0.05f);

        misc.ResumePlayerControl();
        // W is still held from before, so walking resumes without a new key press. Forward is -Z,
        // hence start minus current.
        world.StepSeconds(1f);
        Assert.True(start.Z - world.Fox.Transform.Position.Z > 2f);
    }

    [Fact]
    public void The_first_level_animation_starts_once_holds_the_fox_still_and_does_not_start_again_while_it_plays()
    {
        var misc = world.Get<FoxControllerMisc>();
        var animator = world.Get<Animator>();
        Assert.True(misc.StartLevel1Animation());
        Assert.IsType<GenericAbility>(misc.m_Ability);
        Assert.False(misc.StartLevel1Animation());
        world.Step();
        // NextState is null when no cross-fade is running, so the fallback reads the state already
        // reached.
        Assert.Equal("Wake", animator.NextState ?? animator.CurrentState);
        var start = world.Fox.Transform.Position;
        world.Hold(KeyCode.W, true);
        world.StepSeconds(1f);
        Assert.True(Vector3.Distance(start, world.Fox.Transform.Position) < 0.05f);

        // With the frames above this makes 1 + 50 + 125 = 176 frames, or 3.52 s after the start,
        // when the ability has ended by itself. W stays down throughout, so the fox then walks off
        // unprompted.
        world.StepSeconds(2.5f);
        Assert.False(misc.m_Ability!.IsActive);
        world.StepSeconds(0.5f);
        Assert.True(start.Z - world.Fox.Transform.Position.Z > 0.5f);
        Assert.True(misc.StartLevel1Animation());
    }

    [Fact]
    public void Looking_at_a_tree_plays_out_while_the_fox_stands_and_gives_way_when_it_walks()
    {
        var animator = world.Get<Animator>();
        animator.CrossFade("Look Tree", 0.7f);
        world.StepSeconds(3f);
        Assert.Equal("Look Tree", animator.CurrentState);
        Assert.False(animator.IsInTransition);
        world.StepSeconds(2.5f);
        Assert.Equal("Idle", animator.NextState ?? animator.CurrentState);

        animator.CrossFade("Look Tree", 0.7f);
        // Walking begins 0.5 s into a 0.7 s fade, so the look must yield even before it has fully
        // blended in.
        world.StepSeconds(0.5f);
        world.Hold(KeyCode.W, true);
        world.StepSeconds(0.5f);
        Assert.Equal("Trot", animator.NextState ?? animator.CurrentState);
    }

    [Fact]
    public void Walking_leaves_footprints_that_fade_and_go_and_are_never_more_than_the_limit()
    {
        var prints = world.Get<FoxFootprints>();
        prints.MaxPrints = 6;
        world.Hold(KeyCode.W, true);
        world.StepSeconds(3f);
        var left = world.Engine.FindObjectsOfType<DestroyFootprint>();
        Assert.Equal(6, left.Count);
        Assert.All(left, p => Assert.True(p.Transform.Position.Y < 0.02f));

        world.Hold(KeyCode.W, false);
        // A print lasts its waiting time plus its dissolve time; the extra 0.1 s is five frames of
        // slack for the last one laid.
        world.StepSeconds(prints.TimeToDestroy + prints.DissolveSpeed + 0.1f);
        Assert.Empty(world.Engine.FindObjectsOfType<DestroyFootprint>());
    }

    [Fact]
    public void The_fox_stays_cheap_to_draw()
    {
        int triangles = FoxModel.Parts().Sum(m => m.TriangleCount);
        Assert.InRange(triangles, 200, 700);
        Assert.All(FoxCaps.Templates(world.Engine), cap => Assert.InRange(cap.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount, 10, 200));
    }

    public void Dispose() => world.Dispose();
}
