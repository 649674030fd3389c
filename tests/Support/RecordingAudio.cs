/*
 * Stands in for a sound device in tests: it plays nothing, hands out voice numbers and keeps what
 * it was told for a test to read.
 */
using Foxglade.Engine.Audio;

namespace Foxglade.Tests.Audio;

/// <summary>An audio device that remembers what it was asked to do.</summary>
internal sealed class RecordingAudio : IAudioDevice
{
    private int lastVoice;

    public bool IsAvailable => true;

    public Dictionary<int, (AudioClip Clip, float Volume, float Pan, bool Loop)> Voices { get; } = [];

    public List<int> Stopped { get; } = [];

    public List<float?> LowPass { get; } = [];

    public void Load(AudioClip clip) { }

    public int Play(AudioClip clip, float volume, float pan, bool loop)
    {
        // Counts up before use, so the first voice is 1, not 0.
        Voices[++lastVoice] = (clip, volume, pan, loop);
        return lastVoice;
    }

    public void Stop(int voice) => Stopped.Add(voice);

    /// <summary>
    /// Replaces what Play stored; a voice that was never played throws KeyNotFoundException.
    /// </summary>
    public void SetVolumeAndPan(int voice, float volume, float pan) => Voices[voice] = Voices[voice] with { Volume = volume, Pan = pan };

    public void SetLowPass(float? cutoffHz) => LowPass.Add(cutoffHz);

    public void Update(float frameSeconds) { }
}
