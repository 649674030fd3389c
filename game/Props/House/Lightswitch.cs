using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.House;

/// <summary>A light switch: turns a room's lamp and its glowing shade on and off with a click, and refreshes the room's reflections.</summary>
/// <remarks>The lamp's renderer has two material slots: the base material, and the glow while lit. Scene data starts the light, the materials and <see cref="itsOn"/> in agreement.</remarks>
public class Lightswitch : Component
{
    /// <summary>Sound of switching on.</summary>
    public AudioClip? lightOn;

    /// <summary>Sound of switching off.</summary>
    public AudioClip? lightOff;

    /// <summary>The room's reflection probe.</summary>
    public ReflectionProbe? probe;

    /// <summary>The lamp's light, found on start.</summary>
    public Light? roomLight;

    /// <summary>The lamp; its subtree holds the light and the lamp's renderer.</summary>
    public SceneObject? lamp;

    /// <summary>The lamp's base material.</summary>
    public Material? lampsMat;

    /// <summary>The glowing material of the lit lamp.</summary>
    public Material? lampsEmissionMat;

    /// <summary>True while the light is on.</summary>
    public bool itsOn;

    /// <summary>The lamp's renderer, found on start.</summary>
    public MeshRenderer? r;

    /// <summary>The lamp's materials while off.</summary>
    public Material[] offStateMaterials = [];

    /// <summary>The lamp's materials while on.</summary>
    public Material[] onStateMaterials = [];

    /// <summary>Flips the light; reached by the message "SwitchLight".</summary>
    public void SwitchLight()
    {
        if (itsOn)
        {
            AudioSource.PlayAtPoint(lightOff, Transform.Position);
            roomLight!.Enabled = false;
            r!.SharedMaterials = offStateMaterials;
        }
        else
        {
            AudioSource.PlayAtPoint(lightOn, Transform.Position);
            roomLight!.Enabled = true;
            r!.SharedMaterials = onStateMaterials;
        }
        probe!.RenderProbe();
        itsOn = !itsOn;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (lightOn is null || lightOff is null || probe is null || lamp is null || lampsMat is null || lampsEmissionMat is null)
        {
            Log.Info("Lightswitch has missing assignments in inspector. Ignoring this lightswitch: " + InstanceId);
            Host.Destroy(this);
            return;
        }
        roomLight = lamp.GetComponentInChildren<Light>();
        r = lamp.GetComponentInChildren<MeshRenderer>();
        offStateMaterials = [lampsMat, lampsMat];
        onStateMaterials = [lampsMat, lampsEmissionMat];
    }
}
