namespace Foxglade.Engine.Audio;

/// <summary>A one-pole low-pass filter over interleaved samples, keeping its state between blocks.</summary>
/// <remarks>The cut-off may be changed from another thread while a block is being filtered.</remarks>
public sealed class LowPassFilter
{
    private readonly float[] state = new float[2];
    private volatile float cutoffHz;

    /// <summary>Creates a filter at a cut-off frequency for a sample rate.</summary>
    public LowPassFilter(float cutoffHz, float sampleRate)
    {
        CutoffHz = cutoffHz;
        SampleRate = sampleRate;
    }

    /// <summary>The cut-off frequency in Hz.</summary>
    public float CutoffHz { get => cutoffHz; set => cutoffHz = MathF.Max(1f, value); }

    /// <summary>Frames per second of what is filtered.</summary>
    public float SampleRate { get; set; }

    /// <summary>Filters a block in place; <paramref name="channels"/> is 1 or 2.</summary>
    public void Process(Span<float> samples, int channels)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);
        for (int ch = 0; ch < channels; ch++)
        {
            float z = state[ch];
            for (int i = ch; i < samples.Length; i += channels)
            {
                z += a * (samples[i] - z);
                samples[i] = z;
            }
            state[ch] = z;
        }
    }
}
