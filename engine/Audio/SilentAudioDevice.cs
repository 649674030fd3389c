namespace Foxglade.Engine.Audio;

/// <summary>An audio device that plays nothing and accepts everything: the headless host's, and the fallback without a sound card.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int lastVoice;

    /// <inheritdoc/>
    public bool IsAvailable => false;

    /// <inheritdoc/>
    public void Load(AudioClip clip) { }

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pan, bool loop) => ++lastVoice;

    /// <inheritdoc/>
    public void Stop(int voice) { }

    /// <inheritdoc/>
    public void SetVolumeAndPan(int voice, float volume, float pan) { }

    /// <inheritdoc/>
    public void SetLowPass(float? cutoffHz) { }

    /// <inheritdoc/>
    public void Update(float frameSeconds) { }
}
