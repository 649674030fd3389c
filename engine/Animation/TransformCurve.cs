using System.Numerics;

namespace Foxglade.Engine.Animation;

/// <summary>Keys of one transform channel of one object below the animated one, interpolated linearly (rotations spherically).</summary>
/// <remarks>Rotations are kept as (x, y, z, w); positions and scales as (x, y, z, 0).</remarks>
public sealed class TransformCurve
{
    /// <summary>Creates a curve; the keys must be in time order.</summary>
    /// <exception cref="ArgumentException">No keys, or times out of order.</exception>
    public TransformCurve(string path, TransformChannel channel, float[] times, Vector4[] values)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("A curve needs one value per key time, at least one.");
        for (int i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException("Key times must not go back.", nameof(times));
        Path = path;
        Channel = channel;
        Times = times;
        Values = values;
    }

    /// <summary>Path of names from the animated object to the driven one; empty for the animated object itself.</summary>
    public string Path { get; }

    /// <summary>The driven channel.</summary>
    public TransformChannel Channel { get; }

    /// <summary>Key times in seconds.</summary>
    public float[] Times { get; }

    /// <summary>Key values.</summary>
    public Vector4[] Values { get; }

    /// <summary>Time of the last key.</summary>
    public float End => Times[^1];

    /// <summary>The value at <paramref name="time"/>, held at the first and last keys beyond them.</summary>
    public Vector4 Sample(float time)
    {
        if (time <= Times[0]) return Values[0];
        if (time >= End) return Values[^1];
        int i = Array.BinarySearch(Times, time);
        if (i >= 0) return Values[i];
        int next = ~i, prev = next - 1;
        float t = (time - Times[prev]) / (Times[next] - Times[prev]);
        return Blend(Channel, Values[prev], Values[next], t);
    }

    /// <summary>Blends two values of a channel.</summary>
    internal static Vector4 Blend(TransformChannel channel, Vector4 a, Vector4 b, float t)
    {
        if (channel != TransformChannel.Rotation) return Vector4.Lerp(a, b, t);
        var q = Quaternion.Slerp(new Quaternion(a.X, a.Y, a.Z, a.W), new Quaternion(b.X, b.Y, b.Z, b.W), t);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }
}
