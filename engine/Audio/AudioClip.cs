namespace Foxglade.Engine.Audio;

/// <summary>A sound as float samples in −1 to 1, interleaved when stereo.</summary>
public sealed class AudioClip
{
    /// <summary>The sample rate clips made by the synthesiser use.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Creates a clip; the samples are kept, not copied.</summary>
    /// <exception cref="ArgumentException">The channel count is not 1 or 2, the rate is not positive, or a frame is incomplete.</exception>
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentException("A clip is mono or stereo.", nameof(channels));
        if (sampleRate <= 0) throw new ArgumentException("The sample rate must be positive.", nameof(sampleRate));
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>The samples, interleaved left and right when stereo.</summary>
    public float[] Samples { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
