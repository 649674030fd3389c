/*
 * Takes RaylibAudio through playing, adjusting, filtering and stopping a one-shot and a looping
 * sound, and passes when no call throws and the two Play calls return different ids, which later
 * calls use to address each sound.
 */
using Foxglade.Engine.Audio;
using Foxglade.Player.Devices;

namespace Foxglade.Tests.Audio;

public sealed class RaylibAudioTests
{
    [Fact]
    public void Every_call_is_safe_with_or_without_a_sound_card()
    {
        var clip = Synth.Clip("click", Synth.Decay(Synth.Noise(0.05f, 3), 0.01f));
        using var device = new RaylibAudio();

        int first = device.Play(clip, 1f, -1f, loop: false);
        int second = device.Play(clip, 0.5f, 1f, loop: true);
        device.SetVolumeAndPan(second, 0.2f, 0f);
        device.SetLowPass(1000f);
        device.Update(1f / 60f);
        device.Stop(first);
        device.Stop(second);
        device.SetLowPass(null);

        Assert.NotEqual(first, second);
    }
}
