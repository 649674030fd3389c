using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Foxglade.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Foxglade.Player.Devices;

/// <summary>Sound through raylib: one sound per clip, aliases for overlapping voices, a low-pass over the whole mix.</summary>
/// <remarks>
/// Without a sound card raylib fails softly, except that aliasing an invalid sound crashes: every alias is made
/// only once the device is ready and the sound is valid. Looping voices are restarted in <see cref="Update"/>.
/// </remarks>
internal sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    // The mix callback runs on the audio thread and can reach only static state.
    private static readonly LowPassFilter MixFilter = new(20000f, 48000f);
    private static volatile bool filtering;

    private readonly Dictionary<AudioClip, ClipSounds> clips = [];
    private readonly Dictionary<int, (ClipSounds Sounds, int Slot, bool Loop)> voices = [];
    private readonly bool ready;
    private int lastVoice;

    /// <summary>Opens the default audio device; without one, says so once and everything after is silent.</summary>
    public RaylibAudio()
    {
        AlsaErrors.Silence();
        // raylib's own warning would say the same as the line below, less plainly.
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        ready = IsAudioDeviceReady();
        if (ready) AttachAudioMixedProcessor(&FilterMix);
        else Console.Error.WriteLine("Foxglade: no sound device found; the game runs without sound.");
    }

    /// <inheritdoc/>
    public bool IsAvailable => ready;

    /// <inheritdoc/>
    public void Load(AudioClip clip) => Sounds(clip);

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pan, bool loop)
    {
        int id = ++lastVoice;
        if (Sounds(clip) is not { } sounds) return id;
        int slot = sounds.FreeSlot();
        var sound = sounds.Slots[slot];
        SetSoundVolume(sound, volume);
        SetSoundPan(sound, RaylibPan(pan));
        PlaySound(sound);
        voices[id] = (sounds, slot, loop);
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        StopSound(v.Sounds.Slots[v.Slot]);
        v.Sounds.Busy[v.Slot] = false;
    }

    /// <inheritdoc/>
    public void SetVolumeAndPan(int voice, float volume, float pan)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        var sound = v.Sounds.Slots[v.Slot];
        SetSoundVolume(sound, volume);
        SetSoundPan(sound, RaylibPan(pan));
    }

    /// <inheritdoc/>
    public void SetLowPass(float? cutoffHz)
    {
        if (cutoffHz is { } hz) MixFilter.CutoffHz = hz;
        filtering = cutoffHz is not null;
    }

    /// <inheritdoc/>
    public void Update(float frameSeconds)
    {
        foreach (var (id, v) in voices.ToArray())
        {
            var sound = v.Sounds.Slots[v.Slot];
            if (IsSoundPlaying(sound)) continue;
            if (v.Loop)
            {
                PlaySound(sound);
                continue;
            }
            voices.Remove(id);
            v.Sounds.Busy[v.Slot] = false;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!ready) return;
        DetachAudioMixedProcessor(&FilterMix);
        foreach (var s in clips.Values)
        {
            for (int i = 1; i < s.Slots.Count; i++) UnloadSoundAlias(s.Slots[i]);
            UnloadSound(s.Slots[0]);
        }
        clips.Clear();
        CloseAudioDevice();
    }

    // raylib's pan is the share of the left speaker: 1 is left, 0 is right.
    private static float RaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

    private ClipSounds? Sounds(AudioClip clip)
    {
        if (!ready) return null;
        if (clips.TryGetValue(clip, out var known)) return known;
        Sound sound;
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = LoadSoundFromWave(wave);
        }
        if (!IsSoundValid(sound)) return null;
        MixFilter.SampleRate = sound.Stream.SampleRate;
        return clips[clip] = new ClipSounds(sound);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FilterMix(void* buffer, uint frames)
    {
        if (filtering) MixFilter.Process(new Span<float>(buffer, (int)frames * 2), 2);
    }

    /// <summary>A clip's sound and its aliases; each plays one voice at a time.</summary>
    private sealed class ClipSounds(Sound sound)
    {
        public List<Sound> Slots { get; } = [sound];

        public List<bool> Busy { get; } = [false];

        public int FreeSlot()
        {
            int free = Busy.IndexOf(false);
            if (free < 0)
            {
                Slots.Add(LoadSoundAlias(Slots[0]));
                Busy.Add(false);
                free = Slots.Count - 1;
            }
            Busy[free] = true;
            return free;
        }
    }
}
