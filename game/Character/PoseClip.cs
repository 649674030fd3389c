using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;

namespace Foxglade.Game.Character;

/// <summary>Makes animation clips from pose functions by sampling them at even keys.</summary>
/// <remarks>
/// Every clip keys the rotation of every joint and the position of the moving ones, so a cross-fade never blends
/// from a pose another clip or the leg rig left behind.
/// </remarks>
public static class PoseClip
{
    /// <summary>A clip of <paramref name="seconds"/> whose pose at each key comes from <paramref name="pose"/> (given 0 to 1 through the clip).</summary>
    /// <param name="name">The clip's name.</param>
    /// <param name="joints">The rig's joints.</param>
    /// <param name="moving">Names of the joints whose positions are keyed.</param>
    /// <param name="seconds">Length of the clip.</param>
    /// <param name="loop">Whether it loops; a looping clip's last key repeats its first.</param>
    /// <param name="keys">Keys over the clip.</param>
    /// <param name="pose">Writes the pose at a point of the clip.</param>
    public static AnimationClip Make(string name, IReadOnlyList<Joint> joints, IReadOnlyCollection<string> moving,
        float seconds, bool loop, int keys, Action<float, Pose> pose)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = seconds };
        var samples = new Pose[keys + 1];
        for (int k = 0; k <= keys; k++)
        {
            samples[k] = new Pose();
            pose(loop && k == keys ? 0f : k / (float)keys, samples[k]);
        }
        foreach (var joint in joints)
        {
            var rotations = new (float, Quaternion)[keys + 1];
            var places = new (float, Vector3)[keys + 1];
            for (int k = 0; k <= keys; k++)
            {
                float t = seconds * k / keys;
                rotations[k] = (t, EulerAngles.ToQuaternion(joint.RestAngles + samples[k].AnglesOf(joint.Name)));
                places[k] = (t, joint.Rest + samples[k].ShiftOf(joint.Name));
            }
            clip.Rotation(joint.Path, rotations);
            if (moving.Contains(joint.Name)) clip.Position(joint.Path, places);
        }
        return clip;
    }

    /// <summary>A smooth 0-to-1-to-0 bump over [<paramref name="from"/>, <paramref name="to"/>] of the clip, 0 elsewhere.</summary>
    public static float Bump(float t, float from, float to)
    {
        if (t <= from || t >= to) return 0f;
        return MathF.Sin(MathF.PI * (t - from) / (to - from));
    }

    /// <summary>A smooth step from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    public static float Ease(float t, float from, float to)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
