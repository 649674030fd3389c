using Foxglade.Engine.Audio;

namespace Foxglade.Game.Scenes;

/// <summary>The house's sounds, synthesised: door creaks, the garage door's rumble, knocks, china breaking, switch clicks and the evening outside.</summary>
public static class HouseSounds
{
    /// <summary>Three creaks of a hinge: slow, wavering pitch sweeps.</summary>
    public static AudioClip[] Creaks() =>
    [
        Creak("Creak low", 190f, 120f, 0.9f, 1),
        Creak("Creak long", 260f, 150f, 1.2f, 2),
        Creak("Creak short", 320f, 230f, 0.6f, 3),
    ];

    /// <summary>The garage door: a low rumble with a rattle.</summary>
    public static AudioClip GarageRumble()
    {
        var hum = Synth.Tremolo(Synth.Sweep(Waveform.Saw, 48f, 40f, 1.8f, 0.35f), 11f, 0.5f);
        var rattle = Synth.Tremolo(Synth.LowPass(Synth.Noise(1.8f, 21, 0.35f), 420f), 17f, 0.8f);
        return Synth.Clip("Garage door", Synth.Envelope(Synth.Mix(Synth.LowPass(hum, 300f), rattle), 0.15f, 0.2f, 0.85f, 0.45f));
    }

    /// <summary>Five knocks of things landing; the last two, hollow thuds, are kept for heavier scene logic.</summary>
    public static AudioClip[] Drops() =>
    [
        Knock("Knock wood", 5, 900f, 0.09f),
        Knock("Knock soft", 6, 500f, 0.12f),
        Knock("Knock tap", 7, 1600f, 0.06f),
        Knock("Thud", 8, 260f, 0.2f),
        Knock("Thud deep", 9, 180f, 0.25f),
    ];

    /// <summary>China breaking: a noise burst with ringing partials.</summary>
    public static AudioClip[] Breaks() => [Shatter("Shatter", 31, 2350f), Shatter("Shatter bright", 32, 3100f)];

    /// <summary>The switch turning on: a short bright click.</summary>
    public static AudioClip ClickOn() => Click("Switch on", 41, 3200f);

    /// <summary>The switch turning off: a slightly lower click.</summary>
    public static AudioClip ClickOff() => Click("Switch off", 42, 2400f);

    /// <summary>The evening outside, as a loop: wind in slow gusts and a few bird chirps.</summary>
    public static AudioClip Evening()
    {
        const float seconds = 8f, crossfade = 0.3f;
        var air = Synth.LowPass(Synth.HighPass(Synth.Noise(seconds + crossfade, 51, 0.3f), 180f), 900f);
        var wind = Synth.Tremolo(Synth.Loop(air, crossfade), 0.25f, 0.7f);
        var birds = Synth.Then(
            Synth.Silence(1.3f), Chirp(2600f, 3400f), Synth.Silence(0.2f), Chirp(2800f, 3600f),
            Synth.Silence(3.1f), Chirp(3100f, 2500f), Synth.Silence(2.4f));
        return Synth.Clip("Evening outside", Synth.Mix(wind, birds));
    }

    private static AudioClip Creak(string name, float from, float to, float seconds, int seed)
    {
        var groan = Synth.Tremolo(Synth.Sweep(Waveform.Saw, from, to, seconds, 0.22f), 23f + seed * 4f, 0.75f);
        var grit = Synth.LowPass(Synth.Noise(seconds, 10 + seed, 0.05f), 2000f);
        return Synth.Clip(name, Synth.Envelope(Synth.LowPass(Synth.Mix(groan, grit), 1800f), 0.08f, 0.2f, 0.8f, 0.25f));
    }

    private static AudioClip Knock(string name, int seed, float body, float seconds)
    {
        var thump = Synth.Decay(Synth.Tone(Waveform.Sine, body, seconds, 0.6f), seconds / 4f);
        var tick = Synth.Decay(Synth.LowPass(Synth.Noise(seconds, seed, 0.5f), body * 3f), seconds / 8f);
        // Faded over its last quarter: the thump is still ringing when the clip stops.
        return Synth.Clip(name, Synth.Envelope(Synth.Mix(thump, tick), 0f, 0f, 1f, seconds / 4f));
    }

    private static AudioClip Shatter(string name, int seed, float ring)
    {
        var burst = Synth.Decay(Synth.HighPass(Synth.Noise(0.7f, seed, 0.7f), 1500f), 0.08f);
        var partials = Synth.Mix(
            Synth.Decay(Synth.Tone(Waveform.Sine, ring, 0.7f, 0.18f), 0.15f),
            Synth.Decay(Synth.Tone(Waveform.Sine, ring * 1.52f, 0.7f, 0.12f), 0.1f),
            Synth.Decay(Synth.Tone(Waveform.Sine, ring * 2.31f, 0.7f, 0.08f), 0.07f));
        var tinkles = Synth.Then(Synth.Silence(0.18f), Synth.Decay(Synth.HighPass(Synth.Noise(0.52f, seed + 5, 0.3f), 3000f), 0.05f));
        // Kept below full scale, with room for the house's other sounds heard at the same moment.
        return Synth.Clip(name, Synth.Gain(Synth.Mix(burst, partials, tinkles), 0.7f));
    }

    private static AudioClip Click(string name, int seed, float pitch)
    {
        var snap = Synth.Decay(Synth.HighPass(Synth.Noise(0.05f, seed, 0.6f), pitch), 0.006f);
        var body = Synth.Decay(Synth.Tone(Waveform.Square, pitch / 4f, 0.05f, 0.15f), 0.01f);
        return Synth.Clip(name, Synth.Mix(snap, body));
    }

    private static float[] Chirp(float from, float to) =>
        Synth.Envelope(Synth.Sweep(Waveform.Sine, from, to, 0.12f, 0.08f), 0.01f, 0.03f, 0.6f, 0.05f);
}
