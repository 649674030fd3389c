/*
 * Renders scenes through a MixdownDevice and measures the sound that comes out. Listen builds a
 * world with a listener at the origin and returns it with the MixCapture that collects the
 * samples; Speaker adds sources that start by themselves. A test steps the world, disposes it and
 * then examines level, balance or frequency content. The last test drives the device directly into
 * a WavFileSink and reads the bytes back.
 */
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Audio;

public sealed class MixdownTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    private static AudioClip Tone(float hz, float seconds) => Synth.Clip("tone", Synth.Tone(Waveform.Sine, hz, seconds, 0.5f));

    // The listener stands at the origin looking down −Z, so +X is its right.
    private static (TestWorld World, MixCapture Mix) Listen(Action<Scene> build, float frameSeconds = 1f / 60f)
    {
        var mix = new MixCapture();
        var world = new TestWorld(scene =>
        {
            scene.Create("Ears").AddComponent(new AudioListener());
            build(scene);
        }, frameSeconds, new MixdownDevice(mix));
        return (world, mix);
    }

    private static AudioSource Speaker(Scene scene, string name, AudioClip clip, Vector3 at, bool loop = false)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = at;
        return obj.AddComponent(new AudioSource { Clip = clip, Spatial = true, Loop = loop, PlayOnStart = true, MinDistance = 2f });
    }

    [Theory]
    [InlineData(60, 1f / 60f)]
    [InlineData(7, 0.1f)]
    [InlineData(300, 1f / 144f)]
    public void The_mix_lasts_as_long_as_the_frames_it_covers(int frames, float frameSeconds)
    {
        var (w, mix) = Listen(_ => { }, frameSeconds);
        // Creating the TestWorld already accounts for one frame, so one fewer is stepped here and
        // in the tests below.
        using (w) w.Step(frames - 1);

        // Seven frames of 0.1 s at 44100 Hz give 30870 samples; one either way allows for rounding
        // of the frame time.
        Assert.InRange(mix.Frames, (int)(frames * frameSeconds * Rate) - 1, (int)(frames * frameSeconds * Rate) + 1);
    }

    [Fact]
    public void A_one_shot_is_heard_and_then_ends_in_silence()
    {
        var (w, mix) = Listen(scene => Speaker(scene, "Creak", Tone(220, 0.5f), new Vector3(0, 0, -1)));
        using (w) w.Step(59);

        // The tone covers the first half of a one-second mix. The 100 samples skipped on both
        // sides of its end keep the boundary out of the measurements, so the rest can be compared
        // with exact zero.
        Assert.True(mix.Rms(0, Rate / 2 - 100) > 0.1f);
        Assert.Equal(0f, mix.Rms(Rate / 2 + 100));
    }

    [Fact]
    public void A_sound_far_away_is_quieter_and_a_sound_to_the_right_leans_right()
    {
        var clip = Tone(440, 1f);
        var (near, nearMix) = Listen(scene => Speaker(scene, "Near", clip, new Vector3(3, 0, 0), loop: true));
        var (far, farMix) = Listen(scene => Speaker(scene, "Far", clip, new Vector3(40, 0, 0), loop: true));
        using (near) near.Step(30);
        using (far) far.Step(30);

        // Both sources lie beyond the MinDistance of 2, where distance lowers the volume. 40
        // against 3 units is a ratio of about 13, so a factor of 5 leaves a wide margin.
        Assert.True(nearMix.Rms() > 5 * farMix.Rms());
        Assert.True(MixCapture.Rms(nearMix.Right) > 2 * MixCapture.Rms(nearMix.Left));
    }

    [Fact]
    public void The_low_pass_takes_the_high_frequencies_out_of_what_is_heard()
    {
        var noise = Synth.Clip("wind", Synth.Gain(Synth.Noise(1f, 5), 0.3f));
        var (open, openMix) = Listen(scene => Speaker(scene, "Wind", noise, new Vector3(0, 0, -1), loop: true));
        var (muffled, muffledMix) = Listen(scene =>
        {
            Speaker(scene, "Wind", noise, new Vector3(0, 0, -1), loop: true);
            scene.Create("Corridor").AddComponent(new AudioLowPassFilter { CutoffFrequency = 1000f });
        });
        using (open) open.Step(40);
        using (muffled) muffled.Step(40);

        // Measures from 0.1 s, past the start of the sound, to 0.5 s, which lies within the 41
        // frames (about 0.68 s) rendered.
        int from = Rate / 10, to = Rate / 2;
        // High band over low band: dividing cancels the overall loudness, so a filter that merely
        // turned everything down would not pass.
        double Ratio(MixCapture m) =>
            MixCapture.BandPower(m.Left, 6000, 12000, Rate, from, to) / MixCapture.BandPower(m.Left, 100, 400, Rate, from, to);
        Assert.True(Ratio(muffledMix) < Ratio(openMix) / 20);
    }

    [Fact]
    public void The_wav_file_holds_the_whole_mix_as_16_bit_stereo()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "out.wav");
        // The block disposes the sink before the file is read back, so the header and data are
        // complete by then.
        using (var file = new WavFileSink(path))
        {
            var device = new MixdownDevice(file);
            device.Play(Tone(440, 1f), 1f, 0f, loop: false);
            for (int i = 0; i < 30; i++) device.Update(1f / 60f);
        }

        var bytes = File.ReadAllBytes(path);
        // Offsets in a plain 44-byte WAV header: channels at 22, sample rate at 24, bits per
        // sample at 34 and data size at 40.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(Rate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        int data = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, data);
        // Thirty updates of 1/60 s are half a second: 22050 frames of 4 bytes, two channels of 16
        // bits, or 88200 bytes.
        Assert.Equal(Rate / 2 * 4, data);
        // A 440 Hz cycle is about 100 samples, so frame 25 is near the first crest; there the 0.5
        // tone must stay within half of full scale, give or take rounding.
        Assert.InRange(BitConverter.ToInt16(bytes, 44 + 4 * 25), -short.MaxValue / 2 - 2, short.MaxValue / 2 + 2);
    }
}
