/*
 * Plays whole scenes headless and measures the mix that MixCapture records, not the single clips.
 * A test steps the engine, may keep mix.Frames as a mark between two phases, and then compares
 * loudness or band power over stretches of the recording. Positions in the mix are audio frames,
 * while Step counts engine steps, so the two must not be confused. The shared collection keeps
 * these tests from running in parallel with others that belong to it.
 */
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Game.Props.Cottage;
using Foxglade.Game.Props.House;
using Foxglade.Game.Props.Sawmill;
using Foxglade.Game.Scenes;
using Foxglade.Tests.House;
using Foxglade.Tests.Props;
using Foxglade.Tests.Support;
using Xunit.Abstractions;

namespace Foxglade.Tests.Audio;

/// <summary>The game's own sounds through its own components, mixed headless and measured as a player would hear them.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class GameSoundsHeardTests(ITestOutputHelper output)
{
    /// <summary>
    /// Window is a twentieth of a second in frames, that is 50 ms.
    /// </summary>
    private const int Rate = AudioClip.DefaultSampleRate, Window = Rate / 20;

    // The loudest 50 ms stretch of the mix within a range of frames.
    private static float Loudest(MixCapture mix, int from, int to)
    {
        float loudest = 0f;
        // Windows overlap by half, so a short sound cut by one window's edge is caught better by
        // the next. A range shorter than one window yields 0.
        for (int i = from; i + Window <= to; i += Window / 2) loudest = MathF.Max(loudest, mix.Rms(i, i + Window));
        return loudest;
    }

    [Fact]
    public void A_house_door_creaks_as_the_player_walks_into_it_and_then_falls_silent()
    {
        var mix = new MixCapture();
        using var house = new HouseWorld(mix);
        // Turned down before the first step, so that the evening outside does not hide how quiet
        // the hall is or how loud the creak.
        AudioMixer.Of(house.Engine).SetBusVolume(AudioBus.Ambience, 0f);
        house.Host.Step(25);
        // Marks the end of standing still: the half second before it is the quiet reference, and
        // what follows holds the walk and the door.
        int walking = mix.Frames;

        Assert.True(house.WalkTo(new Vector3(-1.5f, 0, -0.8f)));
        Assert.True(house.IsOpen(KelvaneEngine.ROOM1));
        // Gives the creak time to run out, so that the last half second can be expected to be
        // quiet.
        house.Host.Step(100);

        output.WriteLine($"hall {Loudest(mix, walking - Rate / 2, walking):E1}, door {Loudest(mix, walking, mix.Frames):F3}, last half second {mix.Rms(mix.Frames - Rate / 2):E1}");
        Assert.True(Loudest(mix, walking - Rate / 2, walking) < 1e-3f, $"the hall is quiet with the evening turned down: {Loudest(mix, walking - Rate / 2, walking)}");
        Assert.True(Loudest(mix, walking, mix.Frames) > 0.02f, "the creak is heard");
        Assert.True(mix.Rms(mix.Frames - Rate / 2) < 1e-3f, "the creak has ended");
    }

    [Fact]
    public void The_corridor_low_pass_started_by_the_house_takes_the_highs_out_of_the_evening_outside()
    {
        var muffledMix = new MixCapture();
        var openMix = new MixCapture();
        using var muffled = new HouseWorld(muffledMix);
        using var open = new HouseWorld(openMix);
        // The second house differs only in this filter being off. It serves as the reference, and
        // both are stepped equally so that the same frames can be compared.
        open.Engine.Find("Corridor Filter")!.SetActive(false);
        muffled.Host.Step(100);
        open.Host.Step(100);

        // Two seconds of the evening: the wind throughout, the first two bird calls at 1.3 s.
        int from = Rate / 10, to = Rate * 2 - Rate / 10;
        // Dividing the power at 3 to 8 kHz by that at 150 to 500 Hz cancels the overall volume, so
        // only a change in tone moves the figure.
        double Highs(MixCapture m) =>
            MixCapture.BandPower(m.Left, 3000, 8000, Rate, from, to) / MixCapture.BandPower(m.Left, 150, 500, Rate, from, to);
        output.WriteLine($"highs against lows: {Highs(muffledMix):E2} muffled, {Highs(openMix):E2} open; evening RMS {muffledMix.Rms(from, to):F4} muffled");
        Assert.Equal(KelvaneEngine.CORRIDOR_LOWPASS, muffled.Engine.FindObjectOfType<AudioLowPassFilter>()!.CutoffFrequency);
        Assert.True(muffledMix.Rms(from, to) > 0.005f, "the evening is heard in the house");
        // A fifth of the power ratio is a drop of about 7 dB.
        Assert.True(Highs(muffledMix) < Highs(openMix) / 5, $"highs against lows: {Highs(muffledMix):E2} muffled, {Highs(openMix):E2} open");
    }

    [Fact]
    public void The_machine_at_work_china_and_a_pane_breaking_and_the_stream_together_do_not_clip()
    {
        var mix = new MixCapture();
        // The props are built apart from each other; the sources and the listener are brought
        // together below, once the scene exists.
        using var world = new TestWorld(scene =>
        {
            SawmillPrefab.Build(scene, Vector3.Zero, 0f);
            CottagePrefab.Build(scene, new Vector3(40, 0, 0), 0f);
            new HouseProps(scene, new HouseMaterials()).Cup(new Vector3(0, 0, 0));
            var stream = scene.Create("Stream Sound");
            stream.AddComponent(new AudioSource { Clip = GladeSounds.Stream(), Bus = AudioBus.Ambience, Loop = true, PlayOnStart = true, Spatial = true, Volume = 0.55f, MinDistance = 4f, MaxDistance = 60f });
            PropsWorld.Camera(scene, Vector3.Zero, -Vector3.UnitZ).SceneObject.AddComponent(new AudioListener());
        }, 1f / 60f, new MixdownDevice(mix));

        // The player stands beside the saw with the stream just behind, a cup and a pane breaking at arm's length.
        var ears = world.Engine.FindObjectOfType<AudioListener>()!.Transform;
        var timber = world.Engine.FindObjectOfType<Timber>()!;
        var saw = timber.Transform.Position;
        ears.Position = saw + new Vector3(0, 1.6f, 2f);
        world.Engine.Find("Stream Sound")!.Transform.Position = ears.Position + new Vector3(0, -1.5f, 3f);
        world.Engine.FindObjectOfType<Destructible>()!.Transform.Position = ears.Position + new Vector3(0.6f, -0.6f, -0.4f);
        // Only this pane is moved, not the cottage, and the same transform is handed to
        // BreakWindow further down.
        var pane = world.Engine.Find("Cottage")!.Transform.Find("Window 1/Window 1 TOP")!;
        pane.Position = ears.Position + new Vector3(-0.8f, 0, -0.6f);
        // Sixty steps of 1/60 s give the machine one second of running before anything breaks.
        timber.BeginProcess();
        world.Step(60);

        // Both breaks are triggered before the same step, so their onsets fall together, which is
        // when the sum is most likely to clip.
        world.Engine.FindObjectOfType<Destructible>()!.Fracture();
        var window = world.Engine.FindObjectOfType<CottageWindow>()!;
        window.BreakWindow(window.topShards, pane);
        int busy = mix.Frames;
        world.Step();
        // Counted after a single step, before the breaking sounds can run out. Without it the peak
        // check could pass merely because a sound had never started.
        Assert.Equal(5, world.Engine.FindObjectsOfType<AudioSource>().Count(s => s.IsPlaying));
        world.Step(59);

        Assert.True(Loudest(mix, busy, mix.Frames) > 0.1f, "a busy moment is loud");
        float peak = 0f;
        int run = 0, longestRun = 0;
        for (int i = busy; i < mix.Frames; i++)
        {
            // The louder of the two channels counts, since either of them can clip alone.
            float v = MathF.Max(Math.Abs(mix.Left[i]), Math.Abs(mix.Right[i]));
            peak = MathF.Max(peak, v);
            run = v >= 0.99f ? run + 1 : 0;
            longestRun = Math.Max(longestRun, run);
        }
        output.WriteLine($"busy moment: peak {peak:F3}, loudest 50 ms {Loudest(mix, busy, mix.Frames):F3}");
        Assert.True(peak < 1f, $"peak {peak:F3} before clamping");
        // A longest run of 0 means that no single frame reached 0.99, which is stricter than the
        // peak check above.
        Assert.Equal(0, longestRun);
    }
}
