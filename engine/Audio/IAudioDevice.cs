namespace Foxglade.Engine.Audio;

/// <summary>Sound output: plays clips as voices and filters the whole mix.</summary>
/// <remarks>
/// The engine decides what plays and for how long on its own clock; a device only makes it heard. Every call
/// must succeed without a sound card. Pan runs from −1 (left) through 0 (centre) to 1 (right).
/// </remarks>
public interface IAudioDevice
{
    /// <summary>Whether sound actually reaches a speaker.</summary>
    bool IsAvailable { get; }

    /// <summary>Prepares a clip for playing; playing an unprepared clip prepares it first.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts a voice playing <paramref name="clip"/> from its start and returns its id.</summary>
    int Play(AudioClip clip, float volume, float pan, bool loop);

    /// <summary>Stops a voice; an unknown or finished one is ignored.</summary>
    void Stop(int voice);

    /// <summary>Sets a playing voice's volume (0 to 1) and pan.</summary>
    void SetVolumeAndPan(int voice, float volume, float pan);

    /// <summary>Filters the whole mix with a low-pass at <paramref name="cutoffHz"/>; null turns it off.</summary>
    void SetLowPass(float? cutoffHz);

    /// <summary>Called once per frame with the frame's real seconds: restarts looping voices, frees finished ones.</summary>
    void Update(float frameSeconds);
}
