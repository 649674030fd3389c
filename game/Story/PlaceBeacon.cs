using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Story;

/// <summary>A warm glow floating over a place the fox has not reached yet, seen from afar; on arrival it chimes, flares and fades to an ember.</summary>
/// <remarks>
/// Past <see cref="TrueSizeWithin"/> metres the glow grows with its distance from the camera, so it looks as big from
/// across the valley as from close by. Its flare's light fades out as the camera comes near: it stands right over the
/// fox as it arrives, where a full flare lit the whole view white.
/// </remarks>
public sealed class PlaceBeacon : Component
{
    /// <summary>Within this distance of the camera the glow is drawn at its own size.</summary>
    public const float TrueSizeWithin = 14f;

    /// <summary>The brightest the flare's light gets.</summary>
    public const float FlareLight = 2.5f;

    private static readonly Color Glow = new(1f, 0.78f, 0.42f);
    private const float FlareSeconds = 3f, DarkWithin = 4f, DimWithin = 12f, MostGrowth = 10f;

    private MeshRenderer? orb;
    private Light? light;
    private Vector3 home;
    private double flaredAt = double.NegativeInfinity;
    private bool reached;

    /// <summary>The chime played on arrival.</summary>
    public AudioClip? Chime;

    /// <summary>Whether the place was reached before this scene started; then the beacon starts as an ember.</summary>
    public bool StartReached;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        orb = SceneObject.GetComponentInChildren<MeshRenderer>();
        light = SceneObject.GetComponentInChildren<Light>();
        home = Transform.LocalPosition;
        reached = StartReached;
        Shine(reached ? 0.15f : 1f, 0f);
    }

    /// <summary>The fox has arrived: chime, flare, then fade.</summary>
    public void Announce()
    {
        if (reached) return;
        reached = true;
        flaredAt = Host.Time.Time;
        AudioSource.PlayAtPoint(Chime, Transform.Position, 0.7f);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        double now = Host.Time.Time;
        Transform.LocalPosition = home + new Vector3(0, 0.25f * MathF.Sin((float)now * 1.3f), 0);
        float fromCamera = Camera.Main(Host) is { } camera ? Vector3.Distance(camera.Transform.Position, Transform.Position) : TrueSizeWithin;
        if (orb is not null) orb.Transform.LocalScale = Vector3.One * Math.Clamp(fromCamera / TrueSizeWithin, 1f, MostGrowth);
        if (!reached) return;
        float t = (float)Math.Clamp((now - flaredAt) / FlareSeconds, 0, 1);
        // A bright flash on arrival, easing down to an ember that still marks the place.
        float strength = t < 0.2f ? 1f + 2f * (t / 0.2f) : 3f - 2.85f * ((t - 0.2f) / 0.8f);
        float x = Math.Clamp((fromCamera - DarkWithin) / (DimWithin - DarkWithin), 0f, 1f);
        float near = x * x * (3f - 2f * x);
        Shine(strength, t < 1f ? FlareLight * near * (1f - t) : 0f);
    }

    private void Shine(float strength, float lightIntensity)
    {
        if (orb is not null)
        {
            float e = Math.Clamp(strength, 0f, 1f);
            orb.Material.SetColor(Material.EmissionColorProperty, new Color(Glow.R * e, Glow.G * e, Glow.B * e));
        }
        if (light is not null)
        {
            light.Intensity = lightIntensity;
            light.SceneObject.SetActive(lightIntensity > 0.01f);
        }
    }
}
