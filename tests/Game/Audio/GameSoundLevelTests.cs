/*
 * Measures the raw samples of the game's sounds, with no mixer or playback in between. Names feeds
 * the keys of the Sounds table to a single theory, which makes the clip and takes its length,
 * peak, offset and loudness. The Loops flag then picks the rule for the ending: a loop must join
 * its end to its start, a one-shot must have faded out. A new sound is covered only once it has a
 * row in the table.
 */
using Foxglade.Engine.Audio;
using Foxglade.Game.Character;
using Foxglade.Game.Props.Cottage;
using Foxglade.Game.Props.Sawmill;
using Foxglade.Game.Scenes;
using Foxglade.Game.Story;
using Xunit.Abstractions;

namespace Foxglade.Tests.Audio;

/// <summary>Every sound the game makes, measured as a player would hear it: audible, never clipped, one-shots dying away
/// before they stop, loops joining without a click or a dip.</summary>
public sealed class GameSoundLevelTests(ITestOutputHelper output)
{
    /// <summary>
    /// Window is a hundredth of a second in samples, the 10 ms stretch that the messages speak of.
    /// </summary>
    private const int Rate = AudioClip.DefaultSampleRate, Window = Rate / 100;

    /// <summary>
    /// Make is a delegate, so a clip is generated only when its own case runs. Seconds is the
    /// expected length, checked to within 0.01 s.
    /// </summary>
    private static readonly Dictionary<string, (Func<AudioClip> Make, float Seconds, bool Loops)> Sounds = new()
    {
        ["Creak low"] = (() => HouseSounds.Creaks()[0], 0.9f, false),
        ["Creak long"] = (() => HouseSounds.Creaks()[1], 1.2f, false),
        ["Creak short"] = (() => HouseSounds.Creaks()[2], 0.6f, false),
        ["Garage door"] = (HouseSounds.GarageRumble, 1.8f, false),
        ["Knock wood"] = (() => HouseSounds.Drops()[0], 0.09f, false),
        ["Knock soft"] = (() => HouseSounds.Drops()[1], 0.12f, false),
        ["Knock tap"] = (() => HouseSounds.Drops()[2], 0.06f, false),
        ["Thud"] = (() => HouseSounds.Drops()[3], 0.2f, false),
        ["Thud deep"] = (() => HouseSounds.Drops()[4], 0.25f, false),
        ["Shatter"] = (() => HouseSounds.Breaks()[0], 0.7f, false),
        ["Shatter bright"] = (() => HouseSounds.Breaks()[1], 0.7f, false),
        ["Switch on"] = (HouseSounds.ClickOn, 0.05f, false),
        ["Switch off"] = (HouseSounds.ClickOff, 0.05f, false),
        ["Evening outside"] = (HouseSounds.Evening, 8f, true),
        ["Door squeak"] = (CottageSounds.DoorSqueak, 0.8f, false),
        ["Window open"] = (CottageSounds.WindowOpen, 0.75f, false),
        ["Window close"] = (CottageSounds.WindowClose, 0.75f, false),
        ["Glass break"] = (CottageSounds.GlassBreak, 0.9f, false),
        ["Light switch"] = (CottageSounds.LightSwitch, 0.05f, false),
        ["Machine"] = (SawmillSounds.Machine, 2f, true),
        ["Saw"] = (SawmillSounds.Saw, 1f, true),
        ["Wind"] = (GladeSounds.Wind, 12f, true),
        ["Stream"] = (GladeSounds.Stream, 6f, true),
        ["Birds 200"] = (() => GladeSounds.Birds(200), 10.8f, true),
        ["Birds 207"] = (() => GladeSounds.Birds(207), 13.91f, true),
        ["Flutter"] = (GladeSounds.Flutter, 0.6f, false),
        ["Fox Jump"] = (FoxSounds.Jump, 0.22f, false),
        ["Fox Land"] = (FoxSounds.Land, 0.2f, false),
        ["Place chime"] = (StoryScenery.Chime, 2.2f, false),
    };

    /// <summary>
    /// Passing names instead of the table's entries gives readable test cases and keeps delegates
    /// out of the theory data.
    /// </summary>
    public static TheoryData<string> Names() => [.. Sounds.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_game_sound_is_audible_unclipped_centred_and_ends_or_loops_cleanly(string name)
    {
        var (make, seconds, loops) = Sounds[name];
        var s = make().Samples;
        int n = s.Length;
        // dc is the mean of the samples; an offset from zero eats into the headroom and can click
        // at start and stop. steepest is the largest jump between neighbouring samples, used below
        // as the yardstick for the seam.
        double peak = s.Max(Math.Abs), dc = s.Average(v => (double)v), steepest = 0;
        for (int i = 1; i < n; i++) steepest = Math.Max(steepest, Math.Abs(s[i] - s[i - 1]));
        double loudest = double.NegativeInfinity;
        // The windows do not overlap, and a remainder shorter than one window is left out.
        for (int i = 0; i + Window <= n; i += Window) loudest = Math.Max(loudest, Db(s, i, i + Window));
        double seam = Math.Abs(s[0] - s[n - 1]);
        // Written before the checks, so a failing sound still leaves all its figures in the
        // output.
        output.WriteLine($"{name}: {n / (double)Rate:F3} s, peak {peak:F3}, RMS {Db(s, 0, n):F1} dBFS, loudest 10 ms {loudest:F1} dBFS, " +
            $"DC {dc:F4}, last 2 ms {Db(s, n - 88, n):F1} dBFS, seam jump {seam:F4} (steepest step {steepest:F3}), " +
            $"10 ms across the seam {Db(s, n - Window / 2, n + Window / 2):F1} dBFS against {Db(s, n - Window, n):F1} before and {Db(s, 0, Window):F1} after");

        Assert.InRange(n / (double)Rate, seconds - 0.01, seconds + 0.01);
        Assert.True(peak <= 0.98, $"peak {peak:F3}: clipped or at the edge of it");
        Assert.True(loudest >= -30, $"loudest 10 ms at {loudest:F1} dBFS: too quiet to hear");
        Assert.InRange(dc, -0.01, 0.01);
        if (loops)
        {
            // The join adds no edge sharper than the sound's own, and no dip or swell in loudness.
            Assert.True(seam <= steepest, $"seam jump {seam:F4} against the steepest step {steepest:F3}");
            // The levels on both sides are taken over 20 ms and leave out the 10 ms next to the
            // seam. The stretch across it takes half a window from the end and, by wrapping in Db,
            // half a window from the start.
            double before = Db(s, n - 3 * Window, n - Window), across = Db(s, n - Window / 2, n + Window / 2), after = Db(s, Window, 3 * Window);
            // With -30 dB before and -28 dB after, the seam may lie between -33 and -25. Where
            // both sides are at -60 or below, the check is left out, as differences that quiet are
            // not heard.
            if (Math.Max(before, after) > -60) Assert.InRange(across, Math.Min(before, after) - 3, Math.Max(before, after) + 3);
        }
        else
        {
            Assert.True(Db(s, n - 88, n) <= -40, "still sounding when it stops: a click at the end");
        }
    }

    // Loudness of a stretch in dBFS; a stretch past the end carries on from the start, as a loop is heard.
    private static double Db(float[] s, int from, int to)
    {
        // Ten times the logarithm of the mean square equals twenty times that of the RMS. The tiny
        // addend keeps the logarithm finite: pure silence gives -180 dB.
        double sum = 0;
        for (int i = from; i < to; i++)
        {
            // The remainder in C# keeps the sign of its left side, so the length is added and the
            // remainder taken again. In a clip of 10 samples, index 12 reads sample 2 and index -1
            // reads sample 9.
            float v = s[((i % s.Length) + s.Length) % s.Length];
            sum += v * v;
        }
        return 10 * Math.Log10(sum / (to - from) + 1e-18);
    }
}
