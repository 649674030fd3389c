using Foxglade.Engine.Animation;

namespace Foxglade.Game.Character;

/// <summary>A way of moving the four legs: cycle length, each leg's phase, how long a foot stays down, and how far the legs swing.</summary>
/// <param name="Name">The clip's name.</param>
/// <param name="Cycle">Seconds of one full cycle at the clip's own pace.</param>
/// <param name="Stance">Share of the cycle each foot is on the ground.</param>
/// <param name="Phases">Where in the cycle each leg of <paramref name="Legs"/> puts its foot down, 0 to 1.</param>
/// <param name="FrontSwing">Degrees the front legs swing either side of upright.</param>
/// <param name="HindSwing">Degrees the hind legs swing either side of upright.</param>
/// <param name="Lift">Degrees the lower legs fold while a foot is carried forward.</param>
/// <param name="Legs">The legs as (upper joint, lower joint, front leg), front ones first.</param>
/// <param name="LegLength">Height of the front shoulder above the sole.</param>
public sealed record Gait(string Name, float Cycle, float Stance, float[] Phases, float FrontSwing, float HindSwing, float Lift,
    (string Upper, string Lower, bool Front)[] Legs, float LegLength)
{
    /// <summary>Ground speed at which the feet neither slip nor drag at the clip's own pace.</summary>
    public float Speed => 2f * LegLength * MathF.Sin(FrontSwing * MathF.PI / 180f) / (Stance * Cycle);

    /// <summary>Writes the legs at point <paramref name="t"/> (0 to 1) of the cycle.</summary>
    public void Pose(float t, Pose pose)
    {
        for (int i = 0; i < Legs.Length; i++)
        {
            var (upper, lower, front) = Legs[i];
            float q = t - Phases[i];
            q -= MathF.Floor(q);
            float swing = front ? FrontSwing : HindSwing, angle, fold = 0f;
            if (q < Stance)
            {
                angle = swing * (1f - 2f * q / Stance);
            }
            else
            {
                float s = (q - Stance) / (1f - Stance);
                angle = -swing + 2f * swing * PoseClip.Ease(s, 0f, 1f);
                fold = Lift * PoseClip.Bump(s, 0f, 1f);
            }
            // A front paw folds back at the wrist, a hind one forward at the hock.
            pose.Turn(upper, angle + (front ? fold * 0.35f : -fold * 0.2f));
            pose.Turn(lower, front ? -fold : fold);
        }
    }

    /// <summary>Adds a "Footprint" event for each front foot as it comes down.</summary>
    public AnimationClip WithFootprints(AnimationClip clip)
    {
        for (int i = 0; i < 2; i++) clip.Event(Phases[i] * clip.Length, "Footprint", i);
        return clip;
    }
}
