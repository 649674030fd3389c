using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>Captures the light of a box-shaped area (a room); surfaces inside it are lit by the capture.</summary>
/// <remarks>
/// The capture is the scene's ambient light plus the bounce light at the probe's centre. It is taken when
/// the probe first starts and again only when <see cref="RenderProbe"/> is called, so a room keeps
/// its look until its probe is asked to catch up with a change of its lights.
/// </remarks>
public sealed class ReflectionProbe : Component
{
    /// <summary>Full size of the box, centred on the object.</summary>
    public Vector3 Size { get; set; } = new(10, 10, 10);

    /// <summary>Multiplies the captured light.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The light captured last; black before the first capture.</summary>
    public Color Captured { get; private set; } = Color.Black;

    /// <summary>How many times the probe has captured.</summary>
    public int RenderCount { get; private set; }

    /// <summary>The box in the world.</summary>
    public BoundingBox Bounds => new(Transform.Position - Size / 2, Transform.Position + Size / 2);

    /// <summary>Captures the area's light again now.</summary>
    public void RenderProbe()
    {
        var renderer = SceneRenderer.Of(Host);
        var c = renderer.Ambient;
        var bounce = renderer.GlobalIllumination.BounceAt(Transform.Position);
        Captured = new Color((c.R + bounce.R) * Intensity, (c.G + bounce.G) * Intensity, (c.B + bounce.B) * Intensity);
        RenderCount++;
    }

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        // By now every light of the scene is enabled, so the first capture sees them all.
        if (RenderCount == 0) RenderProbe();
    }
}
