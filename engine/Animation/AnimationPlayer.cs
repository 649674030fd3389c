using Foxglade.Engine.Core;

namespace Foxglade.Engine.Animation;

/// <summary>Plays one clip on its object, from the start, by game time; clip events send the object messages.</summary>
public sealed class AnimationPlayer : Component, IClipEventTarget
{
    private ClipPlayback? playback;

    /// <summary>The default clip.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Play the default clip on start without being asked.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Whether a clip is playing: a looping one until stopped, another until its end has been shown.</summary>
    public bool IsPlaying => Own() is not null;

    /// <summary>Plays the default clip from its start; does nothing without one.</summary>
    public void Play()
    {
        if (Clip is not null) Play(Clip);
    }

    /// <summary>Plays <paramref name="clip"/> from its start.</summary>
    public void Play(AnimationClip clip)
    {
        playback = new ClipPlayback(clip, Transform);
        playback.Apply(1f);
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => playback = null;

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        if (Own() is not { } p) return;
        p.Advance(Host.Time.DeltaTime, this);
        p.Apply(1f);
        if (p.Finished && playback == p) playback = null;
    }

    void IClipEventTarget.Fire(AnimationEvent e) => SceneObject.SendMessage(e.Name, e.Argument);

    // A copied player does not carry on the original's playback.
    private ClipPlayback? Own() => playback?.Root == Transform ? playback : null;
}
