using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Platform;

namespace Foxglade.Engine.Audio;

/// <summary>The host's sound: starts and stops voices on the audio device, places spatial sources around the listener,
/// applies the low-pass filter and removes finished one-shot sources.</summary>
/// <remarks>Runs once per frame after the drawing, so it hears every change the frame made.</remarks>
public sealed class AudioMixer : IDrawStage, IComponentRegistry<AudioListener>, IComponentRegistry<AudioLowPassFilter>
{
    /// <summary>The mixer's place among the frame's drawing stages: after all of them.</summary>
    public const int MixOrder = 1000;

    private readonly EngineHost host;
    private readonly IAudioDevice device;
    private readonly List<AudioSource> playing = [];
    private float? appliedCutoff;

    internal AudioMixer(EngineHost host)
    {
        this.host = host;
        device = host.Device<IAudioDevice>();
    }

    /// <summary>The mixer of a host, created on first use.</summary>
    public static AudioMixer Of(EngineHost host) => host.System(h => new AudioMixer(h));

    /// <inheritdoc/>
    public int DrawOrder => MixOrder;

    private readonly float[] busVolumes = [1f, 1f, 1f];
    private float masterVolume = 1f;

    /// <summary>The loudness of everything, 0 to 1; heard from the next frame, by sounds already playing too.</summary>
    public float MasterVolume { get => masterVolume; set => masterVolume = Unit(value); }

    /// <summary>Whether everything is silent for now, whatever the volumes (the window lost the focus); the volumes are kept.</summary>
    public bool Silenced { get; set; }

    /// <summary>The loudness of one group of sounds, 0 to 1, on top of the master volume.</summary>
    public float BusVolume(AudioBus bus) => busVolumes[(int)bus];

    /// <summary>Sets one group's loudness, 0 to 1; a value that is not a number counts as full.</summary>
    public void SetBusVolume(AudioBus bus, float volume) => busVolumes[(int)bus] = Unit(volume);

    /// <summary>Sources playing now.</summary>
    public IReadOnlyList<AudioSource> Playing => playing;

    internal List<AudioListener> Listeners { get; } = [];

    internal List<AudioLowPassFilter> Filters { get; } = [];

    void IComponentRegistry<AudioListener>.Register(AudioListener component) => Listeners.Add(component);

    void IComponentRegistry<AudioListener>.Unregister(AudioListener component) => Listeners.Remove(component);

    void IComponentRegistry<AudioLowPassFilter>.Register(AudioLowPassFilter component) => Filters.Add(component);

    void IComponentRegistry<AudioLowPassFilter>.Unregister(AudioLowPassFilter component) => Filters.Remove(component);

    /// <inheritdoc/>
    public void Draw()
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            if (s.IsPlaying) continue;
            playing.RemoveAt(i);
            s.Voice = 0;
            if (s.RemoveWhenDone) host.Destroy(s.SceneObject);
        }
        foreach (var s in playing)
        {
            var (volume, pan) = Heard(s);
            device.SetVolumeAndPan(s.Voice, volume, pan);
        }
        float? cutoff = Filters.Count > 0 ? Filters[0].CutoffFrequency : null;
        if (cutoff != appliedCutoff)
        {
            appliedCutoff = cutoff;
            device.SetLowPass(cutoff);
        }
        device.Update(host.Time.UnscaledDeltaTime);
    }

    internal void Start(AudioSource source)
    {
        Stop(source);
        var (volume, pan) = Heard(source);
        source.Voice = device.Play(source.Clip!, volume, pan, source.Loop);
        source.StartedAt = host.Time.UnscaledTime;
        playing.Add(source);
    }

    internal void Stop(AudioSource source)
    {
        if (source.Voice == 0) return;
        device.Stop(source.Voice);
        source.Voice = 0;
        playing.Remove(source);
    }

    /// <summary>Volume and pan as the listener hears the source.</summary>
    private (float Volume, float Pan) Heard(AudioSource s)
    {
        float mix = Silenced ? 0f : masterVolume * busVolumes[(int)s.Bus];
        if (!s.Spatial || Listeners.Count == 0) return (s.Volume * mix, 0f);
        var ear = Listeners[0].Transform;
        var offset = s.Transform.Position - ear.Position;
        float distance = offset.Length();
        float min = MathF.Max(s.MinDistance, 1e-3f);
        float gain = min / Math.Clamp(distance, min, MathF.Max(min, s.MaxDistance));
        float pan = distance < 1e-4f ? 0f : Vector3.Dot(offset / distance, ear.Right);
        return (s.Volume * mix * gain, pan);
    }

    private static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
