using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Audio;

/// <summary>Plays a clip from its object's place.</summary>
/// <remarks>
/// Playback runs on unscaled time, as sound does not slow down with the game: <see cref="IsPlaying"/> turns false
/// when the clip would end, in every host, whether or not a device is heard. Disabling the source stops it.
/// </remarks>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    /// <summary>The name of the temporary objects <see cref="PlayAtPoint"/> makes.</summary>
    public const string OneShotName = "One shot audio";

    /// <summary>The clip to play.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>The volume group the player's mix sets this source's loudness by.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>Start again at the end, until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Play on start without being asked.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Heard from its place: quieter with distance from the listener and panned towards its side; otherwise flat.</summary>
    public bool Spatial { get; set; }

    /// <summary>Distance within which a spatial source is heard at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance beyond which a spatial source grows no quieter.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Whether the clip is playing: from <see cref="Play"/> until <see cref="Stop"/> or the clip's end.</summary>
    public bool IsPlaying => Voice != 0 && Clip is not null && (Loop || PlayedSeconds < Clip.Length);

    /// <summary>Seconds since the clip started, within the clip when looping.</summary>
    public float Time
    {
        get
        {
            if (Voice == 0 || Clip is null) return 0f;
            float t = PlayedSeconds;
            return Loop && Clip.Length > 0f ? t % Clip.Length : MathF.Min(t, Clip.Length);
        }
    }

    internal int Voice { get; set; }

    internal double StartedAt { get; set; }

    internal bool RemoveWhenDone { get; set; }

    private float PlayedSeconds => (float)(Host.Time.UnscaledTime - StartedAt);

    /// <summary>Plays the clip from its start; does nothing without a clip or while the source is disabled.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        AudioMixer.Of(Host).Start(this);
    }

    /// <summary>Stops playing.</summary>
    public void Stop() => AudioMixer.Of(Host).Stop(this);

    /// <summary>Plays a clip once at a point through a temporary spatial source, removed when the clip ends.</summary>
    /// <returns>The temporary source, or null without a clip.</returns>
    public static AudioSource? PlayAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return null;
        var obj = EngineHost.Current.CreateObject(OneShotName);
        obj.Transform.Position = position;
        var source = obj.AddComponent(new AudioSource { Clip = clip, Volume = volume, Spatial = true, RemoveWhenDone = true });
        source.Play();
        return source;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        // A copy of a playing source starts silent.
        Voice = 0;
    }

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();
}
