/*
 * Tests AudioSource against a RecordingAudio device that notes voices, stops and low-pass changes
 * instead of making sound. World sets up a listener and a speaker with a one-second clip in frames
 * of 0.1 s, so nine frames fall just short of the clip's end and eleven pass it. Voices are
 * numbered from 1 in the order they are played, which is how the tests tell a restarted sound from
 * the first one.
 */
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// As many mono samples as the rate has per second make exactly one second; silence is enough,
    /// since no test here listens to it.
    /// </summary>
    private static readonly AudioClip OneSecond = new("beep", new float[AudioClip.DefaultSampleRate]);

    private static TestWorld World(RecordingAudio device) => new(scene =>
    {
        scene.Create("Ears").AddComponent(new AudioListener());
        scene.Create("Speaker").AddComponent(new AudioSource { Clip = OneSecond });
    }, frameSeconds: 0.1f, audio: device);

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_source_plays_until_the_clip_would_end_whatever_the_time_scale(float timeScale, bool loop)
    {
        var device = new RecordingAudio();
        using var w = World(device);
        var source = w.Engine.Find("Speaker")!.GetComponent<AudioSource>()!;
        source.Loop = loop;
        w.Engine.Time.TimeScale = timeScale;

        source.Play();
        w.Step(9);
        Assert.True(source.IsPlaying);
        // Also holds for a time scale of 0: the source follows unscaled time, so a paused game
        // does not freeze its sounds.
        Assert.Equal(0.9f, source.Time, 3);
        w.Step(2);

        Assert.Equal(loop, source.IsPlaying);
        Assert.Equal(loop, device.Voices[1].Loop);
        source.Stop();
        Assert.False(source.IsPlaying);
        // Stop reaches the device for the loop, which is still running. The one-shot ended by
        // itself at 1 s, so no stop is sent for it.
        Assert.Equal(loop ? [1] : [], device.Stopped);
    }

    [Fact]
    public void Playing_again_restarts_and_disabling_stops()
    {
        var device = new RecordingAudio();
        using var w = World(device);
        var source = w.Engine.Find("Speaker")!.GetComponent<AudioSource>()!;

        source.Play();
        w.Step(5);
        source.Play();
        w.Step(8);
        // 1.3 s after the first Play but 0.8 s after the second, so it is still playing only if
        // the second call restarted the clip.
        Assert.True(source.IsPlaying);
        source.Enabled = false;

        Assert.False(source.IsPlaying);
        // Voice 1 was stopped by the restart and voice 2 by disabling the source.
        Assert.Equal([1, 2], device.Stopped);
    }

    [Fact]
    public void Play_at_point_leaves_no_object_behind_once_the_clip_ends()
    {
        using var w = World(new RecordingAudio());

        var shot = AudioSource.PlayAtPoint(OneSecond, new Vector3(3, 0, 0))!;
        Assert.Null(AudioSource.PlayAtPoint(null, Vector3.Zero));
        w.Step(9);
        Assert.True(shot.IsPlaying);
        Assert.NotNull(w.Engine.Find(AudioSource.OneShotName));
        w.Step(2);

        Assert.Null(w.Engine.Find(AudioSource.OneShotName));
        Assert.True(shot.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Volume is one over the distance: 1/4 at 4 units. It is held at 1 when nearer than one unit,
    /// as at 0.5, and is no lower than 1/500 at 2000.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 0f, 0.25f, 1f)]
    [InlineData(-1f, 0f, 0f, 1f, -1f)]
    [InlineData(0f, 0f, -0.5f, 1f, 0f)]
    [InlineData(0f, 0f, 2000f, 1f / 500f, 0f)]
    public void A_spatial_source_is_quieter_far_off_and_panned_to_its_side(float x, float y, float z, float volume, float pan)
    {
        var device = new RecordingAudio();
        using var w = World(device);

        AudioSource.PlayAtPoint(OneSecond, new Vector3(x, y, z));
        w.Step();

        Assert.Equal(volume, device.Voices[1].Volume, 4);
        Assert.Equal(pan, device.Voices[1].Pan, 4);
    }

    [Fact]
    public void The_first_enabled_low_pass_filter_reaches_the_device()
    {
        var device = new RecordingAudio();
        using var w = World(device);
        var filter = w.Engine.Find("Ears")!.AddComponent(new AudioLowPassFilter());

        filter.CutoffFrequency = 1000f;
        w.Step();
        w.Step();
        filter.Enabled = false;
        w.Step();

        // Two frames at the same cutoff give a single 1000 entry, so the device is told of changes
        // and not once per frame; null means no filter.
        Assert.Equal([1000f, null], device.LowPass);
    }
}
