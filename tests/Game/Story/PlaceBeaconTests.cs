/*
 * Checks that a beacon's glow stays visible from afar and that its arrival flare spares a camera
 * close by. World builds a scene with a main camera and a beacon that has an orb and a point
 * light, and returns the parts to move or measure. A test places the camera, steps a frame so the
 * beacon can react to the distance, then reads the orb's scale or the light's intensity. The
 * caller has to dispose the returned game.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Story;

namespace Foxglade.Tests.Story;

public sealed class PlaceBeaconTests
{
    private const float OrbRadius = 0.28f;

    private static (HeadlessGame Game, Transform Camera, PlaceBeacon Beacon, Transform Orb, Light Light) World()
    {
        var game = new HeadlessGame(frameSeconds: 0.05f);
        // The callback below fills these in, so it must have run by the time Load returns.
        Transform camera = null!, orb = null!;
        PlaceBeacon beacon = null!;
        Light light = null!;
        game.Load(scene =>
        {
            var eye = scene.Create("Camera");
            eye.Tag = Camera.MainCameraTag;
            eye.AddComponent(new Camera());
            camera = eye.Transform;
            var glow = scene.Create("Beacon");
            glow.Transform.Position = new Vector3(0, 3.2f, 0);
            orb = scene.Create("Glow", glow).Transform;
            orb.SceneObject.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(OrbRadius, 5, 8) });
            light = scene.Create("Light", glow).AddComponent(new Light { Kind = LightKind.Point, Range = 14f });
            // The beacon is handed neither child, so it is added once Glow and Light exist and can
            // be found.
            beacon = glow.AddComponent(new PlaceBeacon());
        });
        return (game, camera, beacon, orb, light);
    }

    // Seen across the valley (the den from the shelter stone is 117 m), the glow looks as big as it does close by.
    [Theory]
    [InlineData(5f)]
    [InlineData(40f)]
    [InlineData(117f)]
    public void The_glow_looks_no_smaller_from_afar_than_from_its_own_clearing(float metres)
    {
        var (game, camera, _, orb, _) = World();
        using var _ = game;
        camera.Position = new Vector3(metres, 3.2f, 0);
        game.Host.Step();
        // For a small angle, radius over distance gives the size in radians. At 117 m the orb must
        // therefore be scaled up by about 117 / TrueSizeWithin; the 1e-4 allows for rounding.
        float seen = OrbRadius * orb.LossyScale.X / metres;
        Assert.True(seen >= OrbRadius / PlaceBeacon.TrueSizeWithin - 1e-4f, $"{seen} rad at {metres} m");
    }

    /// <summary>
    /// The allowed peak grows with distance: none at 3 m, up to 60 percent of FlareLight at 8 m,
    /// and at least 80 percent of it at 30 m.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f)]
    [InlineData(8f, 0.1f, PlaceBeacon.FlareLight * 0.6f)]
    [InlineData(30f, PlaceBeacon.FlareLight * 0.8f, PlaceBeacon.FlareLight)]
    public void The_arrival_flare_lights_the_place_only_when_the_camera_is_not_close_under_it(float metres, float least, float most)
    {
        var (game, camera, beacon, _, light) = World();
        using var _ = game;
        camera.Position = new Vector3(0, 3.2f, metres);
        game.Host.Step();
        beacon.Announce();
        float brightest = 0f;
        // 80 frames of 0.05 s cover 4 s. The peak is kept because the flare changes over time, and
        // an inactive light counts as dark whatever its Intensity holds.
        for (int frame = 0; frame < 80; frame++)
        {
            game.Host.Step();
            if (light.SceneObject.ActiveSelf) brightest = MathF.Max(brightest, light.Intensity);
        }
        Assert.InRange(brightest, least, most);
    }
}
