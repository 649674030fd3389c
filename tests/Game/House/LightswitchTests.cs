/*
 * Checks the light switch from the player's side: looking at it, pressing use, and what then
 * happens to bulb, lamp material, reflection probe and sound. Switch adds the needed objects to a
 * PropBench scene, and the bench's Look and Use drive them. A second case leaves out one
 * assignment and expects the switch to drop out with a logged message.
 */
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Props.House;

namespace Foxglade.Tests.House;

[Collection(ClassWideStateCollection.Name)]
public sealed class LightswitchTests
{
    private static readonly AudioClip On = Synth.Clip("on", Synth.Noise(0.05f, 1)), Off = Synth.Clip("off", Synth.Noise(0.05f, 2));
    private static readonly Material Shade = new("shade"), Glow = new("glow");

    [Fact]
    public void Use_on_a_switch_turns_the_lamp_and_its_glow_on_with_a_click_and_refreshes_the_room_then_back_off()
    {
        Lightswitch light = null!;
        ReflectionProbe probe = null!;
        using var bench = new PropBench(scene => (light, probe) = Switch(scene, withProbe: true));
        bench.Look(Vector3.UnitX);
        Assert.Equal(new Color(0, 1, 0, 1), bench.ColourOf(light.SceneObject));
        // The probe may already have rendered at start, so later counts are compared with this one
        // rather than with zero.
        int captures = probe.RenderCount;

        bench.Use();
        Assert.True(light.itsOn);
        Assert.True(light.roomLight!.Enabled);
        // The glow goes into the second material slot; the first keeps its shade throughout.
        Assert.Equal([Shade, Glow], light.r!.SharedMaterials);
        Assert.Equal(captures + 1, probe.RenderCount);
        Assert.Equal(["on"], bench.Played);

        bench.Use();
        Assert.False(light.itsOn);
        Assert.False(light.roomLight.Enabled);
        Assert.Equal([Shade, Shade], light.r.SharedMaterials);
        Assert.Equal(captures + 2, probe.RenderCount);
        Assert.Equal(["on", "off"], bench.Played);
    }

    [Fact]
    public void A_switch_missing_its_probe_says_so_with_its_id_and_is_removed()
    {
        Lightswitch light = null!;
        using var bench = new PropBench(scene => (light, _) = Switch(scene, withProbe: false));
        Assert.Contains("Lightswitch has missing assignments in inspector. Ignoring this lightswitch: " + light.InstanceId, bench.Lines);
        bench.Look(Vector3.UnitX);
        // The plate and its collider still stand in the line of sight, so a null here shows that
        // the Lightswitch component itself is what made it recognisable.
        Assert.Null(bench.Interactions.lastRecognized);
        bench.Use();
        Assert.Empty(bench.Played);
    }

    private static (Lightswitch, ReflectionProbe) Switch(Scene scene, bool withProbe)
    {
        // Created in both cases; withProbe decides whether the switch is told about it.
        var probe = scene.Create("Probe").AddComponent(new ReflectionProbe());
        var lamp = scene.Create("Lamp");
        lamp.AddComponent(new MeshRenderer { SharedMaterials = [Shade, Shade] });
        // The bulb starts dark to match a switch that is off. Neither roomLight nor r is assigned
        // in this method, so the switch has to fill them in itself.
        scene.Create("Bulb", lamp).AddComponent(new Light { Kind = LightKind.Point }).Enabled = false;
        var plate = scene.Create("Switch");
        // Eye height and 1.5 to the east, well within the bench's ray distance of 3, so looking
        // along +X meets it.
        plate.Transform.Position = PropBench.Eye + new Vector3(1.5f, 0, 0);
        plate.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(new Vector3(0.1f)) });
        plate.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.15f, 0.1f) });
        var light = plate.AddComponent(new Lightswitch { lightOn = On, lightOff = Off, probe = withProbe ? probe : null, lamp = lamp, lampsMat = Shade, lampsEmissionMat = Glow });
        return (light, probe);
    }
}
