namespace Foxglade.Engine.Audio;

/// <summary>A small synthesiser for sounds made in code: tones, sweeps, noise, envelopes and filters over mono samples.</summary>
/// <remarks>Every operation works at <see cref="AudioClip.DefaultSampleRate"/>; those that take samples change them in place and return them.</remarks>
public static class Synth
{
    private const float Rate = AudioClip.DefaultSampleRate;

    /// <summary>A steady tone.</summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, float amplitude = 1f) =>
        Sweep(wave, frequency, frequency, seconds, amplitude);

    /// <summary>A tone gliding from one frequency to another along an exponential curve.</summary>
    public static float[] Sweep(Waveform wave, float fromHz, float toHz, float seconds, float amplitude = 1f)
    {
        var s = new float[Frames(seconds)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = s.Length > 1 ? i / (float)(s.Length - 1) : 0f;
            float f = fromHz * MathF.Pow(toHz / fromHz, t);
            s[i] = amplitude * Shape(wave, (float)phase);
            phase = (phase + f / Rate) % 1.0;
        }
        return s;
    }

    /// <summary>White noise, the same for the same seed.</summary>
    public static float[] Noise(float seconds, int seed, float amplitude = 1f)
    {
        var random = new Random(seed);
        var s = new float[Frames(seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * (float)(random.NextDouble() * 2.0 - 1.0);
        return s;
    }

    /// <summary>Shapes the loudness: rise over <paramref name="attack"/>, fall to <paramref name="sustain"/> over
    /// <paramref name="decay"/>, hold, and fade out over the last <paramref name="release"/> seconds.</summary>
    public static float[] Envelope(float[] s, float attack, float decay, float sustain, float release)
    {
        int a = Frames(attack), d = Frames(decay), r = Math.Min(Frames(release), s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            float g = i < a ? i / (float)a
                : i < a + d ? 1f - (1f - sustain) * (i - a) / d
                : sustain;
            int left = s.Length - 1 - i;
            if (left < r) g *= left / (float)r;
            s[i] *= g;
        }
        return s;
    }

    /// <summary>An exponential fade that halves the loudness every <paramref name="halfLife"/> seconds: plucks, clicks, glass.</summary>
    public static float[] Decay(float[] s, float halfLife)
    {
        float k = MathF.Pow(0.5f, 1f / (halfLife * Rate)), g = 1f;
        for (int i = 0; i < s.Length; i++, g *= k) s[i] *= g;
        return s;
    }

    /// <summary>Loudness wobbling at <paramref name="rateHz"/> by <paramref name="depth"/> (0 to 1): the judder of a creak or a motor.</summary>
    public static float[] Tremolo(float[] s, float rateHz, float depth)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= 1f - depth * 0.5f * (1f + MathF.Sin(2f * MathF.PI * rateHz * i / Rate));
        return s;
    }

    /// <summary>Keeps what lies below <paramref name="cutoffHz"/>: muffles.</summary>
    public static float[] LowPass(float[] s, float cutoffHz)
    {
        new LowPassFilter(cutoffHz, Rate).Process(s, 1);
        return s;
    }

    /// <summary>Keeps what lies above <paramref name="cutoffHz"/>: thins.</summary>
    public static float[] HighPass(float[] s, float cutoffHz)
    {
        var low = (float[])s.Clone();
        LowPass(low, cutoffHz);
        for (int i = 0; i < s.Length; i++) s[i] -= low[i];
        return s;
    }

    /// <summary>Makes a loop that joins without a click or a dip: the last <paramref name="crossfade"/> seconds are faded
    /// into the start with equal power, so the new, shorter array ends where it begins.</summary>
    /// <remarks>For noise and other sounds without a steady pitch; a steady tone loops cleanly by whole cycles instead.</remarks>
    public static float[] Loop(float[] s, float crossfade)
    {
        int n = Math.Min(Frames(crossfade), s.Length / 2);
        var loop = s[..^n];
        for (int i = 0; i < n; i++)
        {
            float t = MathF.PI / 2f * i / n;
            loop[i] = s[i] * MathF.Sin(t) + s[s.Length - n + i] * MathF.Cos(t);
        }
        return loop;
    }

    /// <summary>Scales every sample.</summary>
    public static float[] Gain(float[] s, float gain)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }

    /// <summary>Adds sounds together from the same start; the result is as long as the longest.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var s = new float[parts.Length == 0 ? 0 : parts.Max(p => p.Length)];
        foreach (var p in parts)
            for (int i = 0; i < p.Length; i++) s[i] += p[i];
        return s;
    }

    /// <summary>Plays sounds one after another.</summary>
    public static float[] Then(params float[][] parts) => [.. parts.SelectMany(p => p)];

    /// <summary>Silence.</summary>
    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    /// <summary>Makes a mono clip, clamping samples into −1 to 1.</summary>
    public static AudioClip Clip(string name, float[] s)
    {
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return new AudioClip(name, s);
    }

    private static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    private static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => 1f - 4f * MathF.Abs(phase - 0.5f),
    };
}
