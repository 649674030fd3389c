using Foxglade.Engine.Audio;

namespace Foxglade.Tests.Audio;

/// <summary>Keeps a mixdown in memory, left and right apart, with ways to measure what a player would hear.</summary>
internal sealed class MixCapture : IMixdownSink
{
    public List<float> Left { get; } = [];

    public List<float> Right { get; } = [];

    public int Frames => Left.Count;

    public void Write(ReadOnlySpan<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            Left.Add(stereo[i]);
            Right.Add(stereo[i + 1]);
        }
    }

    /// <summary>Root-mean-square loudness of both channels over a range of frames.</summary>
    public float Rms(int from = 0, int? to = null) => (Rms(Left, from, to) + Rms(Right, from, to)) / 2f;

    public static float Rms(List<float> s, int from = 0, int? to = null)
    {
        int end = Math.Min(to ?? s.Count, s.Count);
        if (end <= from) return 0f;
        double sum = 0;
        for (int i = from; i < end; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / (end - from));
    }

    public float Peak() => Math.Max(Left.Max(Math.Abs), Right.Max(Math.Abs));

    /// <summary>The power at one frequency (Goertzel), averaged over the range.</summary>
    public static double PowerAt(List<float> s, double hz, int rate, int from, int to)
    {
        double w = 2 * Math.PI * hz / rate, coeff = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        for (int i = from; i < to; i++)
        {
            double s0 = s[i] + coeff * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        double n = to - from;
        return (s1 * s1 + s2 * s2 - coeff * s1 * s2) / (n * n);
    }

    /// <summary>The summed power of several frequencies in a band, to compare one band against another.</summary>
    public static double BandPower(List<float> s, double loHz, double hiHz, int rate, int from, int to)
    {
        double total = 0;
        for (int k = 0; k < 8; k++) total += PowerAt(s, loHz + (hiHz - loHz) * k / 7.0, rate, from, to);
        return total;
    }
}
