using Foxglade.Engine.Audio;

namespace Foxglade.Game.Props.Sawmill;

/// <summary>The timber machine's sounds, synthesised as seamless loops.</summary>
internal static class SawmillSounds
{
    /// <summary>The machine running: a low motor with a slow chug; two seconds that loop without a seam.</summary>
    public static AudioClip Machine() => Synth.Clip("Machine", Synth.Mix(
        Synth.Tremolo(Settled(Synth.LowPass(Synth.Tone(Waveform.Saw, 55f, 3f, 0.45f), 420f)), 4f, 0.35f),
        Synth.Tremolo(Synth.Tone(Waveform.Sine, 110f, 2f, 0.18f), 2f, 0.3f)));

    /// <summary>The saw in the wood: a 110 Hz sawtooth with a band of noise that judders as the teeth bite; one second, looping.</summary>
    public static AudioClip Saw()
    {
        var buzz = Settled(Synth.LowPass(Synth.Tone(Waveform.Saw, 110f, 2f, 0.35f), 2400f));
        var rasp = Synth.Tremolo(Synth.Loop(Synth.LowPass(Synth.HighPass(Synth.Noise(1.2f, 21, 0.5f), 1400f), 5200f), 0.2f), 9f, 0.55f);
        // Scaled down to sit beside the machine, the breaking china and glass of a busy moment without clipping.
        return Synth.Clip("Saw", Synth.Gain(Synth.Mix(buzz, rasp), 0.7f));
    }

    // A filter starts from rest, so the first second is dropped; what is left holds whole cycles and ends as it begins.
    private static float[] Settled(float[] s) => s[AudioClip.DefaultSampleRate..];
}
