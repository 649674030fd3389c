using Foxglade.Engine.Core;

namespace Foxglade.Engine.Audio;

/// <summary>Muffles everything heard above a cut-off frequency while enabled; the first enabled one in the game applies.</summary>
public sealed class AudioLowPassFilter : Component
{
    /// <summary>The cut-off frequency in Hz.</summary>
    public float CutoffFrequency { get; set; } = 5000f;
}
