using Foxglade.Engine.Audio;

namespace Foxglade.Game.Props.Cottage;

/// <summary>The cottage's sounds, synthesised: the door's creak, the sashes, breaking glass and the lamp's switch.</summary>
internal static class CottageSounds
{
    /// <summary>A hinge creak: two slow, juddering pitch sweeps.</summary>
    public static AudioClip DoorSqueak() => Synth.Clip("Door squeak", Synth.LowPass(Synth.Mix(
        Synth.Envelope(Synth.Tremolo(Synth.Sweep(Waveform.Saw, 340f, 560f, 0.8f, 0.22f), 21f, 0.7f), 0.05f, 0.2f, 0.8f, 0.25f),
        Synth.Envelope(Synth.Tremolo(Synth.Sweep(Waveform.Triangle, 690f, 1050f, 0.7f, 0.12f), 17f, 0.8f), 0.08f, 0.2f, 0.7f, 0.2f)), 3200f));

    /// <summary>A sash sliding up in its runners: a rumble of wood that rises, and a knock as it stops.</summary>
    public static AudioClip WindowOpen() => Synth.Clip("Window open", Slide(130f, 210f, seed: 3));

    /// <summary>A sash sliding down: the rumble falls, then the knock on the sill.</summary>
    public static AudioClip WindowClose() => Synth.Clip("Window close", Slide(210f, 120f, seed: 4));

    /// <summary>Glass breaking: a burst of bright noise, ringing partials and a few late tinkles.</summary>
    public static AudioClip GlassBreak()
    {
        var burst = Synth.Decay(Synth.HighPass(Synth.Noise(0.6f, 7, 0.9f), 1800f), 0.06f);
        var ring = Synth.Mix(
            Synth.Decay(Synth.Tone(Waveform.Sine, 2310f, 0.9f, 0.22f), 0.12f),
            Synth.Decay(Synth.Tone(Waveform.Sine, 3170f, 0.9f, 0.18f), 0.09f),
            Synth.Decay(Synth.Tone(Waveform.Sine, 4460f, 0.9f, 0.14f), 0.07f),
            Synth.Decay(Synth.Tone(Waveform.Sine, 5920f, 0.9f, 0.1f), 0.05f));
        float[] Tinkle(float after, float hz) => Synth.Then(Synth.Silence(after), Synth.Decay(Synth.Tone(Waveform.Sine, hz, 0.25f, 0.12f), 0.04f));
        // The burst and the ring peak together; scaled down so the crack stays under full scale beside other sounds.
        return Synth.Clip("Glass break", Synth.Gain(Synth.Mix(burst, ring, Tinkle(0.21f, 3900f), Tinkle(0.34f, 5200f), Tinkle(0.5f, 4300f)), 0.55f));
    }

    /// <summary>A lamp switch: a short, dry click.</summary>
    public static AudioClip LightSwitch() => Synth.Clip("Light switch", Synth.Mix(
        Synth.Decay(Synth.HighPass(Synth.Noise(0.05f, 9, 0.7f), 2500f), 0.004f),
        Synth.Decay(Synth.Tone(Waveform.Sine, 1650f, 0.05f, 0.3f), 0.006f)));

    private static float[] Slide(float fromHz, float toHz, int seed)
    {
        var rumble = Synth.Envelope(Synth.Tremolo(Synth.LowPass(Synth.Noise(0.55f, seed, 0.6f), 700f), 26f, 0.6f), 0.04f, 0.1f, 0.8f, 0.12f);
        var tone = Synth.Envelope(Synth.Sweep(Waveform.Triangle, fromHz, toHz, 0.55f, 0.12f), 0.05f, 0.1f, 0.7f, 0.15f);
        var knock = Synth.Decay(Synth.Mix(Synth.Tone(Waveform.Sine, 95f, 0.2f, 0.5f), Synth.LowPass(Synth.Noise(0.2f, seed + 10, 0.4f), 900f)), 0.03f);
        return Synth.Then(Synth.Mix(rumble, tone), knock);
    }
}
