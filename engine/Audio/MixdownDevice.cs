
namespace Foxglade.Engine.Audio;

/// <summary>Mixes every voice in software, in step with the game's frames, and hands the stereo mix to a sink;
/// the calls are passed on to a device that is heard, if there is one.</summary>
/// <remarks>
/// Each <see cref="Update"/> renders exactly the frame's seconds of sound, so N frames at 60 fps give N/60 seconds
/// whatever the speakers did. Volume and pan follow the same rules as the heard device: pan moves sound between
/// the speakers without making the near one louder. The low-pass filters the whole mix, as on the heard device.
/// </remarks>
public sealed class MixdownDevice : IAudioDevice
{
    private readonly IMixdownSink sink;
    private readonly IAudioDevice? heard;
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private readonly LowPassFilter filter;
    private float[] block = new float[2048];
    private double pendingFrames;
    private bool filtering;
    private int lastVoice;

    /// <summary>Creates a mixdown into <paramref name="sink"/> at <paramref name="sampleRate"/>, passing calls on to <paramref name="heard"/>.</summary>
    public MixdownDevice(IMixdownSink sink, IAudioDevice? heard = null, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.sink = sink;
        this.heard = heard;
        SampleRate = sampleRate;
        filter = new LowPassFilter(20000f, sampleRate);
    }

    /// <summary>Frames per second of the mix.</summary>
    public int SampleRate { get; }

    /// <summary>Frames of sound mixed so far.</summary>
    public long FramesMixed { get; private set; }

    /// <inheritdoc/>
    public bool IsAvailable => heard?.IsAvailable ?? false;

    /// <inheritdoc/>
    public void Load(AudioClip clip) => heard?.Load(clip);

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pan, bool loop)
    {
        int id = ++lastVoice;
        int heardId = heard?.Play(clip, volume, pan, loop) ?? 0;
        voices[id] = new Voice(clip, heardId) { Volume = volume, Pan = pan, Loop = loop };
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.HeardId != 0) heard?.Stop(v.HeardId);
    }

    /// <inheritdoc/>
    public void SetVolumeAndPan(int voice, float volume, float pan)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        v.Pan = pan;
        if (v.HeardId != 0) heard?.SetVolumeAndPan(v.HeardId, volume, pan);
    }

    /// <inheritdoc/>
    public void SetLowPass(float? cutoffHz)
    {
        if (cutoffHz is { } hz) filter.CutoffHz = hz;
        filtering = cutoffHz is not null;
        heard?.SetLowPass(cutoffHz);
    }

    /// <inheritdoc/>
    public void Update(float frameSeconds)
    {
        heard?.Update(frameSeconds);
        if (!(frameSeconds > 0f) || !float.IsFinite(frameSeconds)) return;
        pendingFrames += frameSeconds * (double)SampleRate;
        int frames = (int)pendingFrames;
        pendingFrames -= frames;
        if (frames == 0) return;
        if (block.Length < frames * 2) block = new float[frames * 2];
        var mix = block.AsSpan(0, frames * 2);
        mix.Clear();
        foreach (var (id, v) in voices)
            if (!v.MixInto(mix, SampleRate)) finished.Add(id);
        foreach (var id in finished) voices.Remove(id);
        finished.Clear();
        if (filtering) filter.Process(mix, 2);
        sink.Write(mix);
        FramesMixed += frames;
    }

    /// <summary>One playing clip: where it is in the clip and how it is heard.</summary>
    private sealed class Voice(AudioClip clip, int heardId)
    {
        private double position;

        public int HeardId { get; } = heardId;

        public float Volume { get; set; }

        public float Pan { get; set; }

        public bool Loop { get; set; }

        /// <summary>Adds the voice to the block; false once a one-shot clip has ended.</summary>
        public bool MixInto(Span<float> mix, int mixRate)
        {
            int length = clip.Frames;
            if (length == 0) return false;
            double step = clip.SampleRate / (double)mixRate;
            float pan = Math.Clamp(Pan, -1f, 1f);
            float left = Volume * MathF.Min(1f, 1f - pan), right = Volume * MathF.Min(1f, 1f + pan);
            var samples = clip.Samples;
            int channels = clip.Channels;
            for (int i = 0; i < mix.Length; i += 2)
            {
                if (position >= length)
                {
                    if (!Loop) return false;
                    position %= length;
                }
                int at = (int)position;
                float t = (float)(position - at);
                int next = at + 1 < length ? at + 1 : Loop ? 0 : at;
                float l = Lerp(samples[at * channels], samples[next * channels], t);
                float r = channels == 2 ? Lerp(samples[at * 2 + 1], samples[next * 2 + 1], t) : l;
                mix[i] += l * left;
                mix[i + 1] += r * right;
                position += step;
            }
            return Loop || position < length;
        }

        private static float Lerp(float a, float b, float t) => a + (b - a) * t;
    }
}
