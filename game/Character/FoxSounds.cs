using Foxglade.Engine.Audio;

namespace Foxglade.Game.Character;

/// <summary>The fox's jump and landing sounds, synthesised.</summary>
public static class FoxSounds
{
    /// <summary>A quick rustle and a small rising breath as the paws push off.</summary>
    public static AudioClip Jump() => Synth.Clip("Fox Jump", Synth.Mix(
        Synth.Envelope(Synth.HighPass(Synth.LowPass(Synth.Noise(0.22f, 7, 0.5f), 2600f), 300f), 0.01f, 0.12f, 0f, 0.08f),
        Synth.Envelope(Synth.Decay(Synth.Sweep(Waveform.Sine, 260f, 420f, 0.14f, 0.22f), 0.05f), 0f, 0f, 1f, 0.03f)));

    /// <summary>A soft thump of paws on earth, with a little grit.</summary>
    public static AudioClip Land() => Synth.Clip("Fox Land", Synth.Envelope(Synth.Mix(
        Synth.Decay(Synth.Sweep(Waveform.Sine, 120f, 55f, 0.2f, 0.7f), 0.045f),
        Synth.Decay(Synth.LowPass(Synth.Noise(0.18f, 11, 0.6f), 900f), 0.03f),
        Synth.Decay(Synth.HighPass(Synth.Noise(0.12f, 13, 0.12f), 2500f), 0.02f)), 0f, 0f, 1f, 0.04f));
}
