using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.Cottage;

/// <summary>The porch lamp: E (or the use button) switches its light and the glow of its glass while the player looks at it.</summary>
/// <remarks>Only <see cref="CottageWindow"/>'s look ray sets <see cref="playerInRange"/>; the lamp's renderer glows in its second material slot.</remarks>
public sealed class CottagePorchlight : Component
{
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Whether the lamp is lit; set on start when its light is enabled.</summary>
    public bool isOn;

    /// <summary>The switch's click; the lamp switches silently without one.</summary>
    public AudioClip? lightSwitchSound;

    /// <summary>Whether the player is looking at the lamp.</summary>
    public bool playerInRange;

    /// <summary>The first light in the lamp's subtree.</summary>
    public Light? pointLight;

    /// <summary>The lamp's own renderer.</summary>
    public MeshRenderer? r;

    /// <summary>The glow of the lit glass.</summary>
    public static Color OnGlow => Times(Yellow, ColorSpace.LinearToGamma(8f));

    /// <summary>The faint glow left when the lamp is off.</summary>
    public static Color OffGlow => Times(Yellow, ColorSpace.LinearToGamma(0.0001f));

    /// <inheritdoc/>
    protected override void OnStart()
    {
        pointLight = SceneObject.GetComponentInChildren<Light>(includeInactive: true);
        r = GetComponent<MeshRenderer>();
        if (pointLight is { Enabled: true }) isOn = true;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!playerInRange || !PropControls.UsePressed(Host)) return;
        if (lightSwitchSound is not null) AudioSource.PlayAtPoint(lightSwitchSound, Transform.Position);
        Color glow;
        if (isOn)
        {
            if (pointLight is not null) pointLight.Enabled = false;
            isOn = false;
            glow = OffGlow;
        }
        else
        {
            if (pointLight is not null) pointLight.Enabled = true;
            glow = OnGlow;
            isOn = true;
        }
        if (r is null || r.SlotCount < 2) return;
        r.Materials[1].SetColor(Material.EmissionColorProperty, glow);
        SceneRenderer.Of(Host).GlobalIllumination.ReportEmissive(r, glow);
    }

    // Every component, alpha too.
    private static Color Times(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);
}
