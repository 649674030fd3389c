/*
 * Checks the sound generators and the low-pass filter on raw sample arrays, without a world or a
 * device. Exact values are compared where the arithmetic allows it; elsewhere the tests count zero
 * crossings or compare RMS levels within a range.
 */
using Foxglade.Engine.Audio;

namespace Foxglade.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// Root mean square, summed in double so that many small squares are not lost; an empty span
    /// would give NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return (float)Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void A_tone_has_its_frequency_and_stays_within_its_amplitude(Waveform wave)
    {
        var s = Synth.Tone(wave, 441f, 1f, 0.5f);

        int crossings = 0;
        // Counts upward crossings, one per cycle. At 441 Hz a cycle is 100 samples; the range
        // allows for the first and last cycle, whose crossing may fall outside the array.
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) crossings++;

        Assert.Equal(AudioClip.DefaultSampleRate, s.Length);
        Assert.InRange(crossings, 439, 442);
        Assert.All(s, v => Assert.InRange(v, -0.5f, 0.5f));
    }

    [Theory]
    [InlineData(200f, 0.9f, 1f)]
    [InlineData(8000f, 0f, 0.2f)]
    public void The_low_pass_keeps_low_tones_and_muffles_high_ones(float frequency, float least, float most)
    {
        var tone = Synth.Tone(Waveform.Sine, frequency, 0.5f);
        // Taken first, because Process overwrites the samples in place.
        float before = Rms(tone);

        var filter = new LowPassFilter(1000f, AudioClip.DefaultSampleRate);
        // Filtering in two calls shows that the state carries over between buffers. The level is
        // then taken after the first quarter, once the filter has settled.
        filter.Process(tone.AsSpan(0, tone.Length / 2), 1);
        filter.Process(tone.AsSpan(tone.Length / 2), 1);

        Assert.InRange(Rms(tone.AsSpan(tone.Length / 4)) / before, least, most);
    }

    [Fact]
    public void The_stereo_filter_keeps_the_channels_apart()
    {
        var s = new float[2000];
        // Interleaved stereo: even indexes are the left channel, held at 1, and the right stays 0.
        // Any leak between the channels would make the last right sample nonzero.
        for (int i = 0; i < s.Length; i += 2) s[i] = 1f;

        new LowPassFilter(1000f, 48000f).Process(s, 2);

        Assert.Equal(1f, s[^2], 2);
        Assert.Equal(0f, s[^1]);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_envelopes_start_and_end_silent()
    {
        Assert.Equal(Synth.Noise(0.1f, 7), Synth.Noise(0.1f, 7));
        Assert.NotEqual(Synth.Noise(0.1f, 7), Synth.Noise(0.1f, 8));

        var shaped = Synth.Envelope(Synth.Tone(Waveform.Square, 100f, 1f), 0.1f, 0.2f, 0.5f, 0.3f);
        Assert.Equal(0f, shaped[0]);
        Assert.Equal(0f, shaped[^1]);
        // A square wave has constant magnitude, so this reads the envelope itself. Half a second
        // is after the first 0.1 and 0.2 s and before the final 0.3 s, where the level holds at
        // 0.5.
        Assert.Equal(0.5f, MathF.Abs(shaped[AudioClip.DefaultSampleRate / 2]), 3);

        var pluck = Synth.Decay(Synth.Tone(Waveform.Square, 100f, 1f), 0.25f);
        // The level halves every 0.25 s, so after one second it is 0.5 to the fourth, 0.0625.
        Assert.Equal(0.0625f, MathF.Abs(pluck[^1]), 2);
    }

    [Fact]
    public void A_clip_knows_its_length_and_rejects_broken_stereo()
    {
        // The mix is as long as its longer part, 0.5 s, and noise asked for at 3 must be back
        // within -1 to 1 once it is a clip.
        var clip = Synth.Clip("creak", Synth.Mix(Synth.Sweep(Waveform.Saw, 300f, 120f, 0.5f), Synth.Noise(0.25f, 1, 3f)));

        Assert.Equal(0.5f, clip.Length, 4);
        Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], channels: 2));
        // 22050 floats in two channels are 11025 frames, 0.25 s at 44100 Hz.
        Assert.Equal(0.25f, new AudioClip("stereo", new float[22050], 2).Length, 4);
    }

    [Fact]
    public void A_crossfaded_loop_ends_where_it_begins_and_keeps_its_loudness_across_the_join()
    {
        var noise = Synth.Noise(1.25f, 3, 0.5f);
        var loop = Synth.Loop(noise, 0.25f);

        Assert.Equal(AudioClip.DefaultSampleRate, loop.Length);
        // The loop opens with the sample that followed its last one in the noise, so jumping from
        // end to start continues the same signal. The 0.25 s used for the fade shorten 1.25 s to 1
        // s.
        Assert.Equal(noise[loop.Length], loop[0]);
        int w = AudioClip.DefaultSampleRate / 50;
        float[] join = [.. loop[^w..], .. loop[..w]];
        Assert.InRange(Rms(join) / Rms(loop), 0.85f, 1.15f);
        // From 0.1 to 0.2 s, inside the fade. Straight-line weights on two unrelated stretches of
        // noise would dip to about 0.71 of the level midway, below the 0.85 allowed.
        Assert.InRange(Rms(loop.AsSpan((w * 5)..(w * 10))) / Rms(loop), 0.85f, 1.15f);
    }
}
