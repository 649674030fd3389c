using Foxglade.Engine.Audio;

namespace Foxglade.Game.Scenes;

/// <summary>The glade's ambience, synthesised: wind in slow gusts, the stream's murmur with bubbles, birdsong, wings.</summary>
public static class GladeSounds
{
    /// <summary>Wind: low, band-passed noise that swells and sinks.</summary>
    public static AudioClip Wind()
    {
        var air = Synth.Loop(Synth.HighPass(Synth.LowPass(Synth.Noise(12f + Crossfade, seed: 81, amplitude: 0.9f), 520f), 90f), Crossfade);
        // Whole cycles of both swells in the twelve seconds, so the gusts carry on over the loop.
        var gusts = Synth.Tremolo(Synth.Tremolo(air, 1f / 12f, 0.55f), 0.25f, 0.2f);
        return Synth.Clip("Wind", Synth.Gain(gusts, 0.7f));
    }

    /// <summary>The stream: bright filtered noise with bubbles rising through it.</summary>
    public static AudioClip Stream()
    {
        var rush = Synth.Loop(Synth.HighPass(Synth.LowPass(Synth.Noise(6f + Crossfade, seed: 82, amplitude: 0.5f), 2400f), 320f), Crossfade);
        var random = new Random(83);
        var parts = new List<float[]> { rush };
        for (int i = 0; i < 26; i++)
        {
            float from = 380f + 500f * random.NextSingle();
            var bubble = Synth.Decay(Synth.Sweep(Waveform.Sine, from, from * 1.9f, 0.05f, 0.18f), 0.012f);
            parts.Add(Synth.Then(Synth.Silence(random.NextSingle() * 5.8f), bubble));
        }
        return Synth.Clip("Stream", Synth.Mix([.. parts]));
    }

    /// <summary>Birdsong: a few short chirps far apart, with long quiet between.</summary>
    public static AudioClip Birds(int seed)
    {
        var random = new Random(seed);
        var song = new List<float[]>();
        for (int phrase = 0; phrase < 3; phrase++)
        {
            song.Add(Synth.Silence(1.2f + 2.5f * random.NextSingle()));
            float pitch = 2600f + 1400f * random.NextSingle();
            int notes = 2 + random.Next(4);
            for (int n = 0; n < notes; n++)
            {
                float up = random.NextSingle() < 0.5f ? 1.35f : 0.75f;
                song.Add(Synth.Decay(Synth.Sweep(Waveform.Sine, pitch, pitch * up, 0.07f + 0.05f * random.NextSingle(), 0.35f), 0.04f));
                song.Add(Synth.Silence(0.05f + 0.08f * random.NextSingle()));
            }
        }
        song.Add(Synth.Silence(2f));
        return Synth.Clip($"Birds {seed}", Synth.Then([.. song]));
    }

    /// <summary>Wings: a soft flutter as butterflies lift off.</summary>
    public static AudioClip Flutter() =>
        Synth.Clip("Flutter", Synth.Envelope(Synth.Tremolo(Synth.LowPass(Synth.Noise(0.6f, seed: 84, amplitude: 0.5f), 1800f), 22f, 0.9f), 0.03f, 0.2f, 0.5f, 0.3f));

    // Seconds of a looping bed's end faded into its start, so it joins without a click or a gap.
    private const float Crossfade = 0.3f;
}
