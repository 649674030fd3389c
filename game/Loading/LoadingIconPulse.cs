using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Loading;

/// <summary>Breathes an image's opacity in and out on unscaled time, so a still loading screen visibly lives.</summary>
public sealed class LoadingIconPulse : Component
{
    /// <summary>Breaths per second.</summary>
    public float rate = 1.2f;

    /// <summary>The lowest opacity of a breath.</summary>
    public float lowest = 0.35f;

    private Image? image;

    /// <inheritdoc/>
    protected override void OnStart() => image = GetComponent<Image>();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (image is null) return;
        float wave = 0.5f + 0.5f * MathF.Cos(2f * MathF.PI * rate * (float)Host.Time.UnscaledTime);
        image.Color = image.Color with { A = lowest + (1f - lowest) * wave };
    }
}
