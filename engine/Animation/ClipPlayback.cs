using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Animation;

/// <summary>One clip playing on an object: its time, the transforms its curves drive, and the events it passes.</summary>
internal sealed class ClipPlayback(AnimationClip clip, Transform root)
{
    private readonly Transform?[] targets = [.. clip.Curves.Select(c => c.Path.Length == 0 ? root : root.Find(c.Path))];

    public AnimationClip Clip { get; } = clip;

    /// <summary>The animated object; a copied component finds it is not its own.</summary>
    public Transform Root { get; } = root;

    /// <summary>Seconds since the clip started, growing past its end.</summary>
    public float Time { get; set; }

    /// <summary>Time within the clip: wrapped when looping, held at the end otherwise.</summary>
    public float ClipTime => Clip.Loop && Clip.Length > 0f ? Time % Clip.Length : MathF.Min(Time, Clip.Length);

    public bool Finished => !Clip.Loop && Time >= Clip.Length;

    /// <summary>Moves on by <paramref name="dt"/> and reports each event passed to <paramref name="target"/>, in time order.</summary>
    public void Advance(float dt, IClipEventTarget target)
    {
        float from = Time, to = Time + dt;
        Time = to;
        if (dt <= 0f || Clip.Events.Count == 0) return;
        float length = Clip.Length;
        if (!Clip.Loop || length <= 0f)
        {
            ReportPassed(0f, from, to, target);
            return;
        }
        for (float cycle = MathF.Floor(from / length) * length; cycle < to; cycle += length) ReportPassed(cycle, from, to, target);
    }

    // Walks the events by time (equal times in list order) without sorting a copy: a clip has only a few.
    private void ReportPassed(float cycle, float from, float to, IClipEventTarget target)
    {
        var events = Clip.Events;
        float lastTime = float.NegativeInfinity;
        int lastIndex = -1;
        for (int n = 0; n < events.Count; n++)
        {
            int next = -1;
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if (t < lastTime || (t == lastTime && i <= lastIndex)) continue;
                if (next < 0 || t < events[next].Time) next = i;
            }
            if (next < 0) return;
            var e = events[next];
            lastTime = e.Time;
            lastIndex = next;
            float at = cycle + e.Time;
            if (at >= from && at < to) target.Fire(e);
        }
    }

    /// <summary>Poses the driven transforms, blending from their present pose by <paramref name="weight"/>.</summary>
    public void Apply(float weight)
    {
        float t = ClipTime;
        for (int i = 0; i < targets.Length; i++)
        {
            if (targets[i] is not { } target) continue;
            var curve = Clip.Curves[i];
            var value = curve.Sample(t);
            if (weight < 1f) value = TransformCurve.Blend(curve.Channel, Read(target, curve.Channel), value, weight);
            Write(target, curve.Channel, value);
        }
    }

    private static Vector4 Read(Transform t, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => new Vector4(t.LocalPosition, 0f),
        TransformChannel.Scale => new Vector4(t.LocalScale, 0f),
        _ => new Vector4(t.LocalRotation.X, t.LocalRotation.Y, t.LocalRotation.Z, t.LocalRotation.W),
    };

    private static void Write(Transform t, TransformChannel channel, Vector4 v)
    {
        switch (channel)
        {
            case TransformChannel.Position: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TransformChannel.Scale: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            default: t.LocalRotation = new Quaternion(v.X, v.Y, v.Z, v.W); break;
        }
    }
}
