using Foxglade.Engine.Animation;
using static Foxglade.Game.Character.PoseClip;

namespace Foxglade.Game.Character;

/// <summary>The deer's clips, made in code: standing alert, grazing and walking.</summary>
public static class DeerClips
{
    /// <summary>An unhurried walk, each hoof down in turn.</summary>
    public static readonly Gait Walk = new("Walk", 1.05f, 0.64f, [0.25f, 0.75f, 0f, 0.5f], 20f, 18f, 50f, DeerModel.Legs, 2f * DeerModel.FrontSegment);

    /// <summary>The deer's controller: "Graze" first, then "Stand" and "Walk".</summary>
    public static AnimatorController Build() => new AnimatorController("Deer")
        .State("Graze", Graze())
        .State("Stand", Stand())
        .State("Walk", Walking());

    private static AnimationClip Make(string name, float seconds, bool loop, int keys, Action<float, Pose> pose) =>
        PoseClip.Make(name, DeerModel.Joints, DeerModel.Moving, seconds, loop, keys, pose);

    private static AnimationClip Graze() => Make("Graze", 3f, loop: true, keys: 24, (t, p) =>
    {
        // Head down in the grass, cropping it in small tugs, an ear turning now and then.
        float tug = Bump(t, 0.1f, 0.2f) + Bump(t, 0.35f, 0.45f) + Bump(t, 0.6f, 0.7f);
        p.Turn("Neck", -98f + 4f * tug).Turn("Head", -8f + 6f * tug);
        p.Turn("EarL", 0, 0, -20f * Bump(t, 0.75f, 0.85f)).Turn("Tail", 14f * Bump(t, 0.45f, 0.52f));
        p.Turn("LegFL", 6f).Turn("LowerFL", -4f).Turn("LegFR", -2f);
        p.Turn("Body", -2f);
    });

    private static AnimationClip Stand() => Make("Stand", 4f, loop: true, keys: 32, (t, p) =>
    {
        // Head up, looking round, ears turning to sounds.
        float breath = MathF.Sin(MathF.Tau * t);
        p.Shift("Body", new System.Numerics.Vector3(0, 0.005f * breath, 0)).Turn("Neck", 2f * breath);
        p.Turn("Head", 0, 25f * Bump(t, 0.15f, 0.45f) - 20f * Bump(t, 0.55f, 0.85f));
        p.Turn("EarR", 0, 0, 22f * Bump(t, 0.3f, 0.38f)).Turn("EarL", 0, 0, -18f * Bump(t, 0.62f, 0.7f));
        p.Turn("Tail", 20f * Bump(t, 0.9f, 0.96f));
    });

    private static AnimationClip Walking() => Make("Walk", Walk.Cycle, loop: true, keys: 16, (t, p) =>
    {
        Walk.Pose(t, p);
        p.Shift("Body", new System.Numerics.Vector3(0, -0.015f * MathF.Cos(MathF.Tau * 2f * t), 0));
        p.Turn("Neck", -10f + 4f * MathF.Sin(MathF.Tau * 2f * t)).Turn("Body", 0, 0, 1.5f * MathF.Sin(MathF.Tau * t));
    });
}
