/*
 * Checks how probes, reported glow and point lights reach the ambient colour and the frame. Each
 * test builds a RenderScene, which has loaded its scene and stepped the host once by the time it
 * returns, and then reads AmbientAt or the captured frame. The probe and glow tests change their
 * lamp after that first step and ask again without another one.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Tests.Rendering;

public sealed class LightingTests
{
    private static readonly Color Warm = new(1f, 0.8f, 0.4f);

    [Fact]
    public void A_room_keeps_its_light_until_its_probe_renders_again()
    {
        Light lamp = null!;
        ReflectionProbe probe = null!;
        using var scene = new RenderScene(s =>
        {
            var room = s.Create("Room");
            room.Transform.Position = new Vector3(0, 1, -20);
            probe = room.AddComponent(new ReflectionProbe { Size = new Vector3(8, 4, 8) });
            lamp = room.AddComponent(new Light { Kind = LightKind.Point, Color = Warm, Intensity = 2f, Range = 6f });
        });
        // One unit off the room's centre, so well within the probe's size and the lamp's range of
        // 6.
        var inside = new Vector3(1, 1, -20);
        var lit = scene.Renderer.AmbientAt(inside);

        lamp.Enabled = false;
        Assert.Equal(lit, scene.Renderer.AmbientAt(inside));

        probe.RenderProbe();
        var dark = scene.Renderer.AmbientAt(inside);
        Assert.Equal(scene.Renderer.Ambient, dark);
        Assert.True(lit.R > dark.R + 0.1f);
        // One render came with loading and the first step, the other from the call above; reading
        // the ambient light adds none.
        Assert.Equal(2, probe.RenderCount);
    }

    [Fact]
    public void Reported_glow_brightens_the_ambient_light_nearby_and_black_ends_it()
    {
        MeshRenderer lamp = null!;
        using var scene = new RenderScene(s =>
        {
            var obj = s.Create("Porch lamp");
            obj.Transform.Position = new Vector3(0, 2, -10);
            lamp = obj.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(0.3f) });
        });
        var gi = scene.Renderer.GlobalIllumination;
        var ambient = scene.Renderer.Ambient;

        gi.ReportEmissive(lamp, Warm * new Color(8, 8, 8));
        Assert.True(scene.Renderer.AmbientAt(new Vector3(0, 1, -11)).R > ambient.R + 0.3f);
        // About 30 units from the lamp the ambient colour is exactly the plain one, so the glow
        // has an end.
        Assert.Equal(ambient, scene.Renderer.AmbientAt(new Vector3(0, 1, -40)));

        gi.ReportEmissive(lamp, Color.Black);
        Assert.Equal(ambient, scene.Renderer.AmbientAt(new Vector3(0, 1, -11)));
    }

    [Fact]
    public void Point_lights_in_view_reach_the_frame_nearest_first_up_to_the_limit()
    {
        using var scene = new RenderScene(s =>
        {
            SceneRenderer.Of(s.Host).MaxPointLights = 2;
            foreach (float z in (float[])[-30f, -5f, -15f, 40f])
                s.Create($"Light {z}").AddComponent(new Light { Kind = LightKind.Point, Range = 5f }).Transform.Position = new Vector3(0, 1, z);
        });

        // From the camera at z 0, looking down −Z, 40 lies behind; of the other three, -30 is the
        // farthest and falls to the limit of 2.
        Assert.Equal([-5f, -15f], scene.Frame.PointLights.Select(l => l.Position.Z));
    }
}
