using System.Numerics;

namespace Foxglade.Engine.Animation;

/// <summary>Keyed transform curves of an object and its children over time, with named events.</summary>
public sealed class AnimationClip(string name)
{
    private float? length;

    /// <summary>The clip's name.</summary>
    public string Name { get; } = name;

    /// <summary>Start again at the end.</summary>
    public bool Loop { get; set; }

    /// <summary>Length in seconds: the last key or event unless set.</summary>
    public float Length
    {
        get => length ?? LastKeyOrEvent();
        set => length = value;
    }

    /// <summary>The curves.</summary>
    public List<TransformCurve> Curves { get; } = [];

    /// <summary>The events, in any order.</summary>
    public List<AnimationEvent> Events { get; } = [];

    /// <summary>Adds position keys for the object at <paramref name="path"/>.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, TransformChannel.Position, keys.Select(k => (k.Time, new Vector4(k.Value, 0f))));

    /// <summary>Adds rotation keys for the object at <paramref name="path"/>.</summary>
    public AnimationClip Rotation(string path, params (float Time, Quaternion Value)[] keys) =>
        Add(path, TransformChannel.Rotation, keys.Select(k => (k.Time, new Vector4(k.Value.X, k.Value.Y, k.Value.Z, k.Value.W))));

    /// <summary>Adds scale keys for the object at <paramref name="path"/>.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, TransformChannel.Scale, keys.Select(k => (k.Time, new Vector4(k.Value, 0f))));

    /// <summary>Adds an event that runs the operation <paramref name="operation"/> at <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string operation, object? argument = null)
    {
        Events.Add(new AnimationEvent(time, operation, argument));
        return this;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    // Read every frame by players, so a loop rather than a query.
    private float LastKeyOrEvent()
    {
        float last = 0f;
        foreach (var c in Curves) last = MathF.Max(last, c.End);
        foreach (var e in Events) last = MathF.Max(last, e.Time);
        return last;
    }

    private AnimationClip Add(string path, TransformChannel channel, IEnumerable<(float Time, Vector4 Value)> keys)
    {
        var list = keys.ToArray();
        Curves.Add(new TransformCurve(path, channel, [.. list.Select(k => k.Time)], [.. list.Select(k => k.Value)]));
        return this;
    }
}
