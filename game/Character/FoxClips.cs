using System.Numerics;
using Foxglade.Engine.Animation;
using static Foxglade.Game.Character.PoseClip;

namespace Foxglade.Game.Character;

/// <summary>The fox's animation clips, made in code, and the controller that plays them; the sad set swaps in the sad clips.</summary>
public static class FoxClips
{
    /// <summary>Slow and wide-stepping, each foot down in turn.</summary>
    public static readonly Gait Walk = new("Walk", 0.45f, 0.62f, [0.25f, 0.75f, 0f, 0.5f], 26f, 22f, 45f, FoxRig.Legs, FoxRig.LegLength);

    /// <summary>Diagonal pairs together, with a moment in the air.</summary>
    public static readonly Gait Trot = new("Trot", 0.36f, 0.45f, [0f, 0.5f, 0.5f, 0f], 34f, 30f, 65f, FoxRig.Legs, FoxRig.LegLength);

    /// <summary>A gallop: the hind pair, then the front pair, reaching far.</summary>
    public static readonly Gait Run = new("Run", 0.4f, 0.32f, [0.5f, 0.6f, 0f, 0.1f], 50f, 45f, 85f, FoxRig.Legs, FoxRig.LegLength);

    /// <summary>Short, heavy steps.</summary>
    public static readonly Gait Sad = new("SadWalk", 0.62f, 0.66f, [0.25f, 0.75f, 0f, 0.5f], 20f, 17f, 28f, FoxRig.Legs, FoxRig.LegLength);

    /// <summary>The locomotion states with the gait each plays.</summary>
    public static readonly (string State, Gait Gait)[] Locomotion = [("Walk", Walk), ("Trot", Trot), ("Run", Run), ("SadWalk", Sad)];

    /// <summary>The fox's controller and its sad override set.</summary>
    public static (AnimatorController Controller, AnimatorOverrideSet Sad) Build()
    {
        var idle = Idle("Idle", sad: false);
        var walk = Moving(Walk, (t, p) => { p.Turn("Neck", 2f * MathF.Sin(MathF.Tau * 2f * t)); p.Turn("Body", 0, 0, 2f * MathF.Sin(MathF.Tau * t)); });
        var trot = Moving(Trot, (t, p) => p.Turn("Tail1", -10f));
        var run = Moving(Run, (t, p) =>
        {
            p.Turn("Body", 6f * MathF.Sin(MathF.Tau * t)).Shift("Body", new Vector3(0, 0.015f * MathF.Sin(MathF.Tau * t), 0));
            p.Turn("Neck", -14f - 6f * MathF.Sin(MathF.Tau * t)).Turn("Tail1", -26f + 6f * MathF.Sin(MathF.Tau * t));
            p.Turn("EarL", 22f).Turn("EarR", 22f);
        }).Event(0f, "PlayDustCloudParticle");
        var sadWalk = Moving(Sad, (t, p) => Downcast(p));
        var controller = new AnimatorController("Fox")
            .State("Idle", idle)
            .State("Walk", walk)
            .State("Trot", trot)
            .State("Run", run)
            .State("SadWalk", sadWalk)
            .State("Jump", Jump())
            .State("Fall", Fall())
            .State("Land", Land())
            .State("Look Tree", LookTree())
            .State("Wake", Wake())
            .State("Curl Up", CurlUp());
        var sad = new AnimatorOverrideSet("Fox (sad)", controller)
            .Swap(idle, Idle("SadIdle", sad: true))
            .Swap(walk, sadWalk)
            .Swap(trot, sadWalk)
            .Swap(run, sadWalk);
        return (controller, sad);
    }

    /// <summary>
    /// In a pose, t runs from 0 to 1 over the clip, whatever its seconds. A positive first angle
    /// lifts a part that points to the nose, lowers one that points back and swings a hanging leg
    /// forward; that is why Downcast droops with -42 on the neck but +34 on the tail.
    /// </summary>
    private static AnimationClip Make(string name, float seconds, bool loop, int keys, Action<float, Pose> pose) =>
        PoseClip.Make(name, FoxRig.Joints, FoxRig.Moving, seconds, loop, keys, pose);

    private static AnimationClip Moving(Gait gait, Action<float, Pose> extra)
    {
        var clip = Make(gait.Name, gait.Cycle, loop: true, keys: 16, (t, p) =>
        {
            gait.Pose(t, p);
            // Lowest as the feet pass under the body, twice a cycle.
            p.Shift("Body", new Vector3(0, -0.008f * MathF.Cos(MathF.Tau * 2f * t), 0));
            // Tail2 trails Tail1 by 0.8 radians, about an eighth of a cycle, so the sway travels
            // down the tail.
            p.Turn("Tail1", 0, 6f * MathF.Sin(MathF.Tau * t)).Turn("Tail2", 0, 9f * MathF.Sin(MathF.Tau * t - 0.8f));
            extra(t, p);
        });
        // Run's clip starts the dust cloud in Build; the other gaits stop it here, so it ends when
        // the fox changes from a run to one of them.
        if (gait != Run) clip.Event(0f, "StopDustCloudParticle");
        return gait.WithFootprints(clip);
    }

    // Head and tail low, ears laid back.
    private static void Downcast(Pose p) =>
        p.Turn("Neck", -42f).Turn("Head", -8f).Turn("Tail1", 34f).Turn("Tail2", 12f).Turn("EarL", 38f, 0, 14f).Turn("EarR", 38f, 0, -14f);

    /// <summary>
    /// The left ear's flick lasts only 0.04 of the clip, 0.16 seconds. With 48 keys about two fall
    /// inside it; with far fewer, the flick could slip between keys and vanish.
    /// </summary>
    private static AnimationClip Idle(string name, bool sad) => Make(name, 4f, loop: true, keys: 48, (t, p) =>
    {
        // One breath every four seconds; an ear flicks now and then.
        float breath = MathF.Sin(MathF.Tau * t);
        p.Shift("Body", new Vector3(0, 0.003f * breath, 0)).Turn("Body", 0.8f * breath);
        p.Turn("Neck", 1.5f * breath).Turn("Head", 0, 12f * Bump(t, 0.3f, 0.5f) - 9f * Bump(t, 0.76f, 0.92f));
        p.Turn("EarR", 0, 0, -28f * Bump(t, 0.62f, 0.68f)).Turn("EarL", 14f * Bump(t, 0.18f, 0.22f));
        p.Turn("Tail1", 0, 8f * MathF.Sin(MathF.Tau * t)).Turn("Tail2", 0, 12f * MathF.Sin(MathF.Tau * t - 0.7f));
        if (sad) Downcast(p);
    }).Event(0f, "StopDustCloudParticle");

    private static AnimationClip Jump() => Make("Jump", 0.4f, loop: false, keys: 8, (t, p) =>
    {
        // Full at t = 0.5, that is 0.2 seconds, then held to the end, so the tucked pose stays
        // until another state takes over.
        float k = Ease(t, 0f, 0.5f);
        p.Turn("Body", 14f * k).Shift("Body", new Vector3(0, 0.03f * k, 0)).Turn("Neck", 8f * k);
        p.Turn("LegFL", 55f * k).Turn("LowerFL", -95f * k).Turn("LegFR", 48f * k).Turn("LowerFR", -90f * k);
        p.Turn("LegHL", -40f * k).Turn("LowerHL", -20f * k).Turn("LegHR", -44f * k).Turn("LowerHR", -18f * k);
        p.Turn("Tail1", -22f * k).Turn("EarL", 18f * k).Turn("EarR", 18f * k);
    }).Event(0f, "PlayJump").Event(0f, "PlayDoubleJumpParticle").Event(0f, "StopDustCloudParticle");

    private static AnimationClip Fall() => Make("Fall", 0.6f, loop: true, keys: 6, (t, p) =>
    {
        // Only the tail moves, by one whole wave; the other joints hold still, so the loop has no
        // seam and needs few keys.
        float wave = MathF.Sin(MathF.Tau * t);
        p.Turn("Body", -8f).Turn("Neck", -6f);
        p.Turn("LegFL", 26f).Turn("LowerFL", -12f).Turn("LegFR", 22f).Turn("LowerFR", -10f);
        p.Turn("LegHL", 24f).Turn("LowerHL", 14f).Turn("LegHR", 20f).Turn("LowerHR", 16f);
        p.Turn("Tail1", -18f + 5f * wave).Turn("Tail2", -6f * wave).Turn("EarL", 25f).Turn("EarR", 25f);
    });

    private static AnimationClip Land() => Make("Land", 0.35f, loop: false, keys: 7, (t, p) =>
    {
        // The bump starts and ends at zero, so the fox lands from and returns to its standing
        // pose; the second factor weakens the crouch with time, to 0.85 halfway through.
        float b = Bump(t, 0f, 1f) * (1f - 0.3f * t);
        p.Shift("Body", new Vector3(0, -0.05f * b, 0)).Turn("Body", -5f * b).Turn("Neck", -10f * b);
        p.Turn("LegFL", 12f * b).Turn("LowerFL", -28f * b).Turn("LegFR", 12f * b).Turn("LowerFR", -28f * b);
        p.Turn("LegHL", 14f * b).Turn("LowerHL", 22f * b).Turn("LegHR", 14f * b).Turn("LowerHR", 22f * b);
        p.Turn("Tail1", 10f * b);
    }).Event(0f, "PlayLand").Event(0f, "PlayDustRockParticle");

    private static AnimationClip LookTree() => Make("Look Tree", 5f, loop: false, keys: 30, (t, p) =>
    {
        // Up into the branches and a little to the side, a tilt of the head, and back; long enough that the slow fade from
        // standing still (0.7 of the four-second idle) reaches the full look.
        float k = Ease(t, 0f, 0.2f) * (1f - Ease(t, 0.8f, 1f));
        p.Turn("Body", 5f * k).Shift("Body", new Vector3(0, 0.01f * k, 0.015f * k));
        // Pitch adds up along body, neck and head: 5 + 26 + 30 = 61 degrees at the full look.
        p.Turn("Neck", 26f * k).Turn("Head", 30f * k, -22f * k, 12f * Bump(t, 0.35f, 0.75f));
        p.Turn("EarL", -12f * k).Turn("EarR", -12f * k).Turn("Tail1", 0, 10f * MathF.Sin(MathF.Tau * 2f * t));
        p.Turn("LegHL", 6f * k).Turn("LowerHL", 6f * k).Turn("LegHR", 6f * k).Turn("LowerHR", 6f * k);
    });

    /// <summary>
    /// The 3.4 seconds must match the Duration of FoxPrefab's GenericAbility, which plays this
    /// state.
    /// </summary>
    private static AnimationClip Wake() => Make("Wake", 3.4f, loop: false, keys: 34, (t, p) =>
    {
        // Curled up asleep, the head comes up, the fox stands, stretches forward and shakes its head.
        float lying = 1f - Ease(t, 0.3f, 0.55f), head = 1f - Ease(t, 0.12f, 0.3f);
        // Each stage begins where the last one ends: head up by 0.3, standing by 0.55, the stretch
        // over by 0.82, then the shake.
        float bow = Bump(t, 0.55f, 0.82f), shake = Bump(t, 0.82f, 1f);
        p.Shift("Body", new Vector3(0, -0.2f * lying - 0.06f * bow, 0.03f * bow)).Turn("Body", -10f * bow);
        p.Turn("Neck", -50f * head + 10f * bow).Turn("Head", -10f * head, 0, 28f * shake * MathF.Sin(MathF.Tau * 3f * t));
        p.Turn("LegFL", 84f * lying + 40f * bow).Turn("LowerFL", -6f * lying - 10f * bow);
        p.Turn("LegFR", 80f * lying + 40f * bow).Turn("LowerFR", -4f * lying - 10f * bow);
        p.Turn("LegHL", 70f * lying - 10f * bow).Turn("LowerHL", -130f * lying);
        p.Turn("LegHR", 70f * lying - 10f * bow).Turn("LowerHR", -130f * lying);
        p.Turn("Tail1", -20f * lying, 75f * lying).Turn("Tail2", 0, 40f * lying);
        p.Turn("EarL", 30f * head).Turn("EarR", 30f * head);
    });

    // Wake's first moments the other way round: the fox lies down, tucks its legs, wraps its tail round and rests
    // its head; the last pose holds.
    private static AnimationClip CurlUp() => Make("Curl Up", 3.2f, loop: false, keys: 32, (t, p) =>
    {
        float lying = Ease(t, 0.1f, 0.6f), head = Ease(t, 0.55f, 0.85f), breath = Bump(t, 0.85f, 1f);
        p.Shift("Body", new Vector3(0, -0.2f * lying + 0.005f * breath, 0));
        p.Turn("Neck", -50f * head).Turn("Head", -10f * head, 0, 0);
        p.Turn("LegFL", 84f * lying).Turn("LowerFL", -6f * lying);
        p.Turn("LegFR", 80f * lying).Turn("LowerFR", -4f * lying);
        p.Turn("LegHL", 70f * lying).Turn("LowerHL", -130f * lying);
        p.Turn("LegHR", 70f * lying).Turn("LowerHR", -130f * lying);
        p.Turn("Tail1", -20f * lying, 75f * lying).Turn("Tail2", 0, 40f * lying);
        p.Turn("EarL", 30f * head).Turn("EarR", 30f * head);
    });
}
