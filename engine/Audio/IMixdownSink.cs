namespace Foxglade.Engine.Audio;

/// <summary>Where a <see cref="MixdownDevice"/> sends the mix, one frame's block at a time.</summary>
public interface IMixdownSink
{
    /// <summary>Takes a block of interleaved stereo samples in −1 to 1; the span is only valid during the call.</summary>
    void Write(ReadOnlySpan<float> stereo);
}
